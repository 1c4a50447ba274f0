using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>
/// The shared half of the interface's small wrappers: one component of type <typeparamref name="T"/> found on a
/// named object. Without the object or the component, every call of the wrapper does nothing.
/// </summary>
public abstract class SheetPart<T>
    where T : Component
{
    protected SheetPart(GameObject? container)
    {
        Container = container;
        Part = container.Exists() ? container.GetComponent<T>() : null;
    }

    protected GameObject? Container { get; private set; }

    protected T? Part { get; private set; }

    public virtual bool IsInit => Part.Exists();

    public GameObject? GetContainer() => Container;

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(Container, value);
    }

    /// <summary>Floors the object's world x and y to whole units, so that what it draws lands on pixels.</summary>
    protected void FloorPosition()
    {
        if (!Container.Exists())
            return;
        var p = Container.Transform.Position;
        Container.Transform.Position = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), p.Z);
    }

    /// <summary>Lets go of the object; a wrapper that restores its component first overrides this.</summary>
    public virtual void Destruct()
    {
        Container = null;
        Part = null;
    }
}
