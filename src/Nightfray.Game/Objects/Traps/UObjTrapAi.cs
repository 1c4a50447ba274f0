/*
 * Setting the trap swaps its faces and, after a short timer, replaces the search for the player
 * with a watch for victims. Activation calls Sprung only when Snap succeeds. Subclasses change
 * whom the trap looks for through Search and what follows a catch through Sprung, leaving the
 * sequence itself alone.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>The bear trap: the killer sets it, and it snaps shut on the next guest to step in, never on him.</summary>
public class UObjTrapAi : ArmedTrap
{
    private const int DELAY = 2;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetUpSnap();
        GOManager.SetActive(Normal, true);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(Used, false);
        AddTimer(DELAY, LaunchSearchVictimProcess, true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
    }

    public void LaunchSearchVictimProcess()
    {
        // Ends the player search begun in Init. It has to come before StartWatch, since clearing
        // afterwards would also drop any timer StartWatch had added.
        DeleteTimers();
        StartWatch(skipKiller: true, Search);
    }

    protected virtual void Search() => SearchAnyLiveInRange();

    protected override void Activation()
    {
        if (!Snap())
            return;
        Sprung();
    }

    protected virtual void Sprung() =>
        PlacedSound(AudioController.Instance.S_BEAR_TRAP, AudioController.ChannelTypeE.Weapons, 100, 50);
}
