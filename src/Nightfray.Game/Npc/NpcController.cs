namespace Nightfray.Game.Npc;

/// <summary>The registry of all characters of a level.</summary>
public sealed partial class NpcController
{
    private NpcController() { }

    public static NpcController Instance { get; } = new();

    /// <summary>Binds the registry to the freshly loaded level.</summary>
    public void Init() { }
}
