using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Runs the level's spawners of the given names, in order.</summary>
public sealed class SpawnNewObject : ActionTask
{
    public List<string> spawnerNameList = [];

    protected override void OnStart()
    {
        foreach (var name in spawnerNameList)
            SpawnerController.Instance.LaunchCustomSpawner(name);
    }
}
