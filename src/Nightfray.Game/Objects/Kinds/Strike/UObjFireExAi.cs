/*
 * Holds the burst back twice: Use starts the hiss and a one-shot fuse, and after the fuse
 * WaitForPasserBy gets Explosion as its action. Explosion swaps to the used sprite, clears the
 * timers, trades the hiss for the burst sound and fires the weapon at the extinguisher's position.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A fire extinguisher with its pin pulled: it hisses, then bursts over the next passer-by and floods the floor.</summary>
public sealed class UObjFireExAi : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.StunWithWaterSpot);
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        StatusBarText = "mar extinguisher";
    }

    public override void Use()
    {
        base.Use();
        // The normal sprite is not hidden here, so Explosion has to hide it along with the active
        // one.
        Hide(HighLight);
        Show(Active);
        LoopSound(AudioController.Instance.S_GAS, 100, 50);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
        AddTimer(STANDART_DELAY, LaunchSearchVictimProcess, true);
    }

    private void LaunchSearchVictimProcess() => WaitForPasserBy(Explosion);

    private void Explosion()
    {
        Show(Used);
        Hide(Normal, Active);
        DeleteTimers();
        StopSound(AudioController.Instance.S_GAS);
        FireWeapon(Clip!.Transform.Position);
        PlacedSound(AudioController.Instance.S_EXTINGUISHER, AudioController.ChannelTypeE.Effects, 100, 50);
        EndForcedSign();
    }
}
