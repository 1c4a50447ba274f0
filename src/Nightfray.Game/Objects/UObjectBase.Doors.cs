using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Objects;

// What the doors share: they watch for anyone alive nearby, and sound and block the way as they open and shut.
public partial class UObjectBase
{
    /// <summary>
    /// Shows the door open or shut, blocks the way, and polls for the living: <paramref name="open"/> runs while
    /// someone is near, <paramref name="close"/> while nobody is.
    /// </summary>
    protected void WatchAsDoor(bool isOpen, Action open, Action close)
    {
        ActivationRadius = 20;
        if (BoxcolliderComp is not null)
            BoxcolliderComp.Enabled = true;
        GOManager.SetActive(Used, isOpen);
        GOManager.SetActive(Normal, !isOpen);
        OnLiveNearbyList.Add(open);
        OnNoLiveNearbyList.Add(close);
        AddTimer(RefreshRateSearch, SearchAnyLiveInRange, false);
    }

    /// <summary>The door clears the way, with its sound when the killer is within <paramref name="reach"/>.</summary>
    protected void DoorOpens(float reach)
    {
        if (KillerCloserThan(reach))
            DoorSound(AudioController.Instance.S_DOOR_OPEN, 75);
        if (BoxcolliderComp is not null)
            BoxcolliderComp.Enabled = false;
    }

    /// <summary>The door blocks the way again, with its sound when the killer is within <paramref name="reach"/>.</summary>
    protected void DoorCloses(float reach)
    {
        if (KillerCloserThan(reach))
            DoorSound(AudioController.Instance.S_DOOR_CLOSED, 50);
        if (BoxcolliderComp is not null)
            BoxcolliderComp.Enabled = true;
    }
}
