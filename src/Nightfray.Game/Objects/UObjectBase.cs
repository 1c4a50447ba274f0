namespace Nightfray.Game.Objects;

/// <summary>The base of every usable scene object.</summary>
public class UObjectBase : Component
{
    /// <summary>The kinds of usable object.</summary>
    public enum ObjectAiTypeE
    {
        ItemSpawner = 13,
        RunRoofKonga = 29,
        NeonFloor = 59,
        RoomFire = 68,
    }

    /// <summary>Uses the object: counts the use, then runs the kind's own effect.</summary>
    public virtual void Use() { }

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
