using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A swing door that opens for anyone alive who comes near and falls shut when nobody is.</summary>
public sealed class UObjDoorsAi : UObjectBase
{
    private const float OpenSoundReach = 120;
    private const float CloseSoundReach = 100;
    private bool _isOpen;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        IsDoor = true;
        ActivationRadius = 20;
        if (BoxcolliderComp is not null)
            BoxcolliderComp.Enabled = true;
        GOManager.SetActive(Used, _isOpen);
        GOManager.SetActive(Normal, !_isOpen);
        OnLiveNearbyList.Add(OpenDoor);
        OnNoLiveNearbyList.Add(CloseDoor);
        AddTimer(RefreshRateSearch, SearchAnyLiveInRange, false);
    }

    public void OpenDoor()
    {
        if (_isOpen || IsLocked)
            return;
        if (KillerCloserThan(OpenSoundReach))
            DoorSound(AudioController.Instance.S_DOOR_OPEN, 75);
        if (BoxcolliderComp is not null)
            BoxcolliderComp.Enabled = false;
        _isOpen = true;
        Show(Used);
        Hide(Normal);
    }

    public void CloseDoor()
    {
        if (!_isOpen || IsLocked)
            return;
        if (KillerCloserThan(CloseSoundReach))
            DoorSound(AudioController.Instance.S_DOOR_CLOSED, 50);
        _isOpen = false;
        if (BoxcolliderComp is not null)
            BoxcolliderComp.Enabled = true;
        Hide(Used);
        Show(Normal);
    }
}
