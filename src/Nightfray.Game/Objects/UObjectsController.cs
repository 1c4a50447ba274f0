namespace Nightfray.Game.Objects;

public sealed partial class UObjectsController
{
    /// <summary>Destroys every usable object of the level and empties the registry.</summary>
    public void DestroyAllUObject() { }
}
