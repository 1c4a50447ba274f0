namespace Nightfray.Game.Objects;

public sealed partial class UObjectsController
{
    /// <summary>The first registered usable object of the kind, or none.</summary>
    public UObjectBase? GetUObjFromListByType(UObjectBase.ObjectAiTypeE kind) => null;
}
