using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The neon dance floor's wiring: cut, the floor goes black and fries the dancers on it for a few seconds.</summary>
public sealed class UObjNeonFloorAi : UObjectBase
{
    private const int DELAY = 150;
    private const int StrikeEvery = 5;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.FireInRooms) { Radius = 70, SingleTarget = false };
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("explosion"));
        StatusBarText = "undermine dance floor";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Activate();
    }

    // The finish stands before the strikes in the timer list, so the strike due on its step never happens.
    private void Activate()
    {
        NeonDfController.TurnOff(true);
        Hide(Normal);
        Show(Active);
        AddTimer(DELAY, Finish, true);
        AddTimer(StrikeEvery, () => FireWeapon(), false);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
    }

    private void Finish()
    {
        Show(Used);
        Hide(Active);
        DeleteTimers();
        EndForcedSign();
    }
}
