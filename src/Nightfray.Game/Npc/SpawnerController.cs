namespace Nightfray.Game.Npc;

/// <summary>The level's spawners of characters, objects and targets.</summary>
public sealed partial class SpawnerController
{
    private SpawnerController() { }

    public static SpawnerController Instance { get; } = new();

    /// <summary>Binds the spawners to the freshly loaded level.</summary>
    public void Init() { }

    /// <summary>Starts every spawner that runs by itself, the killer's among them.</summary>
    public void LaunchAllAutoSpawn() { }
}
