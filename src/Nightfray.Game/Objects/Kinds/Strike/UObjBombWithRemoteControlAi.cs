using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The killer's planted bomb: it beeps, and goes off when he presses the remote or when its timer runs out,
/// whichever comes first. The blast kills close by and stuns a wider ring.
/// </summary>
public sealed class UObjBombWithRemoteControlAi : UObjectBase
{
    private const int StunRadius = 50;

    /// <summary>The killer's remote sets it off, not a use on the spot.</summary>
    public bool controlledRemotely;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.BombExplosion) { Radius = 30 };
        SearchMask = 6656;
        SetScoreOnKill(30, Lang.Transl("bomb explosion"));
        Show(Normal);
        LoopSound(AudioController.Instance.S_BOMB_BEEP, 100, 50);
        controlledRemotely = true;
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
        AddTimer(STANDART_DELAY, Use, true);
    }

    public override void Use()
    {
        base.Use();
        Explosion();
    }

    private void Explosion()
    {
        DeleteTimers();
        Show(Used);
        Hide(HighLight, Normal, Active);
        StopSound(AudioController.Instance.S_BOMB_BEEP);
        var at = Clip!.Transform.Position;
        FireWeapon(at);
        TriggerController.Instance.ProcessTriggerListener("bomb", "", 1);
        Weapon = new Weapon(Weapon.WeaponTypeE.GroupStunning) { Radius = StunRadius, SoundString = Weapon.EmptySound };
        FireWeapon(at);
        EndForcedSign();
    }
}
