using Nightfray.Game.Core;

namespace Nightfray.Game.Npc;

/// <summary>
/// Finds the level's spawners under "AssetRoot/Level/Spawners", runs those marked to spawn at level start, and runs
/// named ones later for level events, objects and trees.
/// </summary>
public sealed partial class SpawnerController
{
    public static SpawnerController Instance { get; } = new();

    private GameObject? _spawnerContainer;
    private readonly List<SpawnerNpc> _npcSpawnersNpcList = [];
    private readonly List<SpawnerJoint> _npcSpawnJointList = [];

    private SpawnerController() { }

    public IReadOnlyList<SpawnerNpc> NpcSpawners => _npcSpawnersNpcList;

    /// <summary>Binds the level's spawners; a level without the container spawns nothing.</summary>
    public void Init()
    {
        _npcSpawnersNpcList.Clear();
        _npcSpawnJointList.Clear();
        var root = GameObject.Find("AssetRoot");
        var level = GOManager.GetChildByName(root, "Level");
        _spawnerContainer = GOManager.GetChildByName(level, "Spawners");
        if (!_spawnerContainer.Exists())
            return;
        _npcSpawnersNpcList.AddRange(_spawnerContainer.GetComponentsInChildren<SpawnerNpc>());
        _npcSpawnJointList.AddRange(_spawnerContainer.GetComponentsInChildren<SpawnerJoint>());
        foreach (var joint in _npcSpawnJointList)
            joint.Init();
    }

    /// <summary>The last step of level start: every spawner and joint marked to run at once.</summary>
    public void LaunchAllAutoSpawn()
    {
        foreach (var spawner in _npcSpawnersNpcList.ToArray())
            if (spawner.RespawnOnAwake)
                spawner.ActivateSpawn();
        foreach (var joint in _npcSpawnJointList.ToArray())
            if (joint.SpawnOnAwake)
                joint.ActivateSpawn();
    }

    /// <summary>Runs every spawner whose object bears that name (case-sensitive); joints are not run by name.</summary>
    public void LaunchCustomSpawner(string label)
    {
        foreach (var spawner in _npcSpawnersNpcList.ToArray())
            if (spawner.Exists() && spawner.GameObject.Name == label)
                spawner.ActivateSpawn();
    }

    /// <summary>Forgets the level's spawners when it is quit.</summary>
    public void Destruct()
    {
        foreach (var joint in _npcSpawnJointList)
            joint.Destruct();
        _npcSpawnersNpcList.Clear();
        _npcSpawnJointList.Clear();
        _spawnerContainer = null;
    }
}
