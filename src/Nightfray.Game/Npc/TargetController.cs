namespace Nightfray.Game.Npc;

/// <summary>The target points characters walk between.</summary>
public sealed partial class TargetController
{
    private TargetController() { }

    public static TargetController Instance { get; } = new();

    /// <summary>Binds the registry to the freshly loaded level.</summary>
    public void Init() { }
}
