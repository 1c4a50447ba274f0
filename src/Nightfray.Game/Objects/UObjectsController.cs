namespace Nightfray.Game.Objects;

/// <summary>The registry and factory of the level's usable objects.</summary>
public sealed partial class UObjectsController
{
    private UObjectsController() { }

    public static UObjectsController Instance { get; } = new();

    public void DestroyAllUObject() { }
}
