/*
 * Turns a food stand into a lasting source of poison once it is used. Init only starts the search
 * for the player; Use changes the look and sets a short one-shot timer. WaitBeforeInflictDamage
 * then starts the repeating doses and the timer for Disarm, which ends them.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Status = Nightfray.Game.Npc.NpcStatusDataController.StatusE;

namespace Nightfray.Game.Objects;

/// <summary>The party's buffet or punch bowl: laced, it poisons everyone who helps himself for a long while.</summary>
public sealed class UObjPoisonedFoodAi : UObjectBase
{
    private const int DAMAGE_TIME = 4000;
    private const int DELAY_BETWEEN_DAMAGE = 300;
    private const int WEAPON_RADIUS = 40;
    private const int Lacing = 10;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SearchMask = 6656;
        StatusBarText = "Poison food";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight, Normal);
        Show(Used);
        PlacedSound(AudioController.Instance.S_POISONED_BEER, AudioController.ChannelTypeE.Effects, 100, 50);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
        AddTimer(Lacing, WaitBeforeInflictDamage, true);
    }

    private void WaitBeforeInflictDamage()
    {
        Hide(Used);
        Show(Active);
        // The first dose comes 300 after the lacing is done, and the 13th at 3900 is the last
        // before Disarm at 4000.
        AddTimer(DELAY_BETWEEN_DAMAGE, InflictDamage, false);
        AddTimer(DAMAGE_TIME, Disarm, true);
    }

    private void InflictDamage() =>
        AddEffectToNpcList(StatusEffectData.EffectTidE.Poisoned, WEAPON_RADIUS, 0, Status.CanBePoisioned);

    private void Disarm()
    {
        // Needed because the dose timer repeats and would otherwise go on.
        DeleteTimers();
        Show(Used);
        Hide(HighLight, Normal, Active);
        EndForcedSign();
    }
}
