/*
 * Init shows the standing tree and polls for the player; Use plays the saw sound and fells the
 * tree through TreeKilling. The fall is one-way here: the highlight is destroyed, the timers are
 * cleared and the fallen face stays shown.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A tree the killer saws through; it falls where its trigger pivot points and flattens whoever is there.</summary>
public sealed class UObjTreeAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.TreeFall);
        SetScoreOnKill(23, Lang.Transl("falling tree"));
        StatusBarText = "cut down a tree";
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Used, false);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        HideNormalInHighlight = true;
    }

    public override void Use()
    {
        base.Use();
        MaskKiller();
        TreeKilling();
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.S_USE_SAW, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(audio.S_USE_SAW, Clip!.Transform.Position, 150, 50);
    }

    public void TreeKilling()
    {
        if (HighLight.Exists())
            GOManager.Destroy(HighLight);
        // Drops the reference to the destroyed object, so later face switching through this field
        // does not reach it.
        HighLight = null;
        IsHighlighted = false;
        // Stops the player search that Init started.
        DeleteTimers();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Used, true);
        // The strike is aimed at the trigger pivot; without one, null is passed and no point is
        // given.
        FireWeapon(TriggerPivot.Exists() ? TriggerPivot.Transform.Position : null);
    }
}
