/*
 * Init arms the trap with an accident weapon and a timed player search; Use plays the cut, swaps
 * the sprites, stops the timers and strikes. The outcome is read from Weapon.LastVictim: a victim
 * leaves the rope in its used look, none sends it through Reset and makes the killer complain.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The rope of a window cleaner's cradle: cut it, and whoever rides it falls.</summary>
public sealed class UObjRoofBreakRopeAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.InflictDamageAccidentReportedCovered);
        SetWeaponSound(nameof(AudioController.S_MAN_SCREAM_11));
        SearchMask = 6656;
        SetScoreOnKill(23, Lang.Transl("free fall"));
        StatusBarText = "cut the rope";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Show(Active);
        PlacedSound(AudioController.Instance.S_KNIFE_ROPE, AudioController.ChannelTypeE.Effects, 100, 50);
        Show(Used);
        Hide(Normal, Active);
        DeleteTimers();
        FireWeapon();
        // LastVictim speaks for this cut once FireWeapon has run, so the test must stay below the
        // strike.
        if (Weapon.LastVictim is not null)
            return;
        Reset();
        SayKiller("I need a victim");
    }
}
