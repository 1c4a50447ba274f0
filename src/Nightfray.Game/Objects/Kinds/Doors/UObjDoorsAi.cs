using Nightfray.Game.Core;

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
        WatchAsDoor(_isOpen, OpenDoor, CloseDoor);
    }

    public void OpenDoor()
    {
        if (_isOpen || IsLocked)
            return;
        DoorOpens(OpenSoundReach);
        _isOpen = true;
        Show(Used);
        Hide(Normal);
    }

    public void CloseDoor()
    {
        if (!_isOpen || IsLocked)
            return;
        DoorCloses(CloseSoundReach);
        _isOpen = false;
        Hide(Used);
        Show(Normal);
    }
}
