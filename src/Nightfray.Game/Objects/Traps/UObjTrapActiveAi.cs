/*
 * A trap that starts out watching for victims instead of waiting to be set. Init shows the armed
 * face and starts the watch; a successful Snap in Activation then makes the trap usable and
 * registers it with UObjectsController. Use takes it off that register, shows the armed face again
 * and restarts the watch after a delay.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

/// <summary>
/// A bear trap laid ready: it is armed from the start and catches anyone, the killer included. After a catch the
/// killer may set it again.
/// </summary>
public sealed class UObjTrapActiveAi : ArmedTrap
{
    private const int DELAY = 50;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SetUpSnap();
        GOManager.SetActive(Active, true);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Used, false);
        LaunchSearchVictimProcess();
        Deactivate();
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
    }

    public void LaunchSearchVictimProcess() => StartWatch(skipKiller: false, SearchAnyLiveInRange);

    protected override void Activation()
    {
        // A failed Snap changes nothing further here: no sound, and the trap is not offered for
        // setting again.
        if (!Snap())
            return;
        PlacedSound(AudioController.Instance.S_BEAR_TRAP, AudioController.ChannelTypeE.Weapons, 100, 50);
        Reactivate();
        CanUse = true;
        _limitCurr = 0;
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        UObjectsController.Instance.AddObjectToSearching(this);
    }

    public override void Use()
    {
        base.Use();
        UObjectsController.Instance.RemoveObjectToSearching(this);
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Used, false);
        // The watch resumes only after a timer count of 50, not at the moment of setting.
        AddTimer(DELAY, LaunchSearchVictimProcess, true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjTimerSign));
    }
}
