namespace Nightfray.Game.Objects;

/// <summary>The registry and factory of usable objects.</summary>
public sealed partial class UObjectsController
{
    private UObjectsController() { }

    public static UObjectsController Instance { get; } = new();

    /// <summary>Binds the registry to the freshly loaded level.</summary>
    public void Init() { }
}
