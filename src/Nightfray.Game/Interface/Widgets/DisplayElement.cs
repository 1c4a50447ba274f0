namespace Nightfray.Game.Interface;

/// <summary>An empty base for a displayed part: <see cref="Init"/> binds children, <see cref="Destruct"/> lets go.</summary>
public class DisplayElement
{
    public virtual void Init() => InitChilds();

    public virtual void Destruct() => RemoveChilds();

    protected virtual void InitChilds() { }

    protected virtual void RemoveChilds() { }
}
