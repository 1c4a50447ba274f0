namespace Nightfray.Game.Npc;

/// <summary>The level's spawners of characters, objects and vehicles.</summary>
public sealed partial class SpawnerController
{
    private SpawnerController() { }

    public static SpawnerController Instance { get; } = new();

    public void Destruct() { }
}
