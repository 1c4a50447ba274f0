/*
 * Tries to shut a nearby victim in the refrigerator. Use plays the cover sound and masks the
 * killer, then InflictDamage shows Used, clears the timers and strikes at the clip's position.
 * Weapon.LastVictim decides whether that look stays.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The refrigerator: the killer bundles whoever stands by its door inside and slams it. One use only.</summary>
public sealed class UObjKillAndHideBodyAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody);
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        StatusBarText = "throw person";
        SetScoreOnKill(23, Lang.Transl("kill and hide body"));
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        PlacedSound(AudioController.Instance.S_BOX_COVER, AudioController.ChannelTypeE.Effects, 100, 50);
        MaskKiller();
        InflictDamage();
    }

    private void InflictDamage()
    {
        // The look changes before the outcome is known, which is why a miss has to swap it back
        // below.
        Show(Used);
        Hide(Normal);
        DeleteTimers();
        FireWeapon(Clip!.Transform.Position);
        if (Weapon.LastVictim is not null)
            return;
        Hide(Used);
        Show(Normal);
    }
}
