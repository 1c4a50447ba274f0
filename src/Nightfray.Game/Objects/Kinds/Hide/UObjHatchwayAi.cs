/*
 * Opens a trapdoor that waits for its victim. Use shows and animates the open hatch, then starts
 * WatchForPasserBy; the strike is left to Explosion, the callback given to that watch, which
 * switches to the Used look and fires at the clip's position.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A cellar trapdoor: the killer opens it and the next guest to step on it drops out of sight.</summary>
public sealed class UObjHatchwayAi : UObjectBase
{
    private SpriteAnimator? _activeComp;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _activeComp = AnimatorOf(Active);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody);
        SetWeaponSound(nameof(Effects.AudioController.S_HATCH_FALL_BODY));
        ActivationRadius = 10;
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        StatusBarText = "mar object";
        SetScoreOnKill(23, Lang.Transl("kill and hide"));
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight, Normal);
        Show(Active);
        // Without an animator on Active the hatch still opens, just with no movement.
        _activeComp?.Play();
        LaunchSearchVictimProcess();
    }

    private void LaunchSearchVictimProcess() => WatchForPasserBy(Explosion);

    private void Explosion()
    {
        Show(Used);
        Hide(Normal, Active);
        // Clears the object's timers, the player search from Init among them, as the hatch is
        // spent after this strike.
        DeleteTimers();
        // The outcome is not checked: Used stays on show even if nobody is hit.
        FireWeapon(Clip!.Transform.Position);
    }
}
