namespace Nightfray.Game.Objects;

/// <summary>The base of every usable scene object.</summary>
public partial class UObjectBase : Component
{
    public virtual void Destruct() => GameObject.Destroy(GameObject);
}

/// <summary>The registry and factory of usable objects.</summary>
public sealed partial class UObjectsController
{
    private UObjectsController() { }

    public static UObjectsController Instance { get; } = new();

    public void DestructUObject(UObjectBase? obj) => obj?.Destruct();

    public void ShowHideBodyTraps(bool show) { }
}
