namespace Nightfray.Game.Npc;

public sealed partial class SpawnerController
{
    /// <summary>Starts every character, object and vehicle spawner whose object bears exactly this name.</summary>
    public void LaunchCustomSpawner(string label) { }
}
