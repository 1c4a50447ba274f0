using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

// What the killer's controller and the items ask of the object registry.
public sealed partial class UObjectsController
{
    public enum UObjStatus
    {
        no = 0,
        door = 1,
        newspaper = 2,
    }

    public void HideAllTypeSign() { }

    public void ShowAllTypeSign() { }

    public bool UseAllInRange() => false;

    public int UseAllKillAndHideBodyInRange() => 0;

    public void ResetPlayerInRangeForAll() { }

    public UObjectBase? GetUObjFromObject(GameObject? obj) => null;

    public static bool CompareToStatus(UObjectBase? obj, UObjStatus status) => false;
}
