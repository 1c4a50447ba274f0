namespace Nightfray.Game.Level;

/// <summary>The level's named areas, read from its "Areas" object.</summary>
public sealed partial class AreaManager
{
    private AreaManager() { }

    public static AreaManager Instance { get; } = new();

    /// <summary>Binds the areas to the freshly loaded level.</summary>
    public void Init() { }
}
