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
    private readonly List<SpawnerObject> _npcSpawnersObjectsList = [];
    private readonly List<SpawnerJoint> _npcSpawnJointList = [];
    private readonly List<SpawnerNpcVehicle> _npcVehicleSpawnerList = [];

    private SpawnerController() { }

    public IReadOnlyList<SpawnerNpc> NpcSpawners => _npcSpawnersNpcList;

    public IReadOnlyList<SpawnerObject> ObjectSpawners => _npcSpawnersObjectsList;

    public IReadOnlyList<SpawnerNpcVehicle> VehicleSpawners => _npcVehicleSpawnerList;

    /// <summary>Binds the level's spawners; a level without the container spawns nothing.</summary>
    public void Init()
    {
        Forget();
        var root = GameObject.Find("AssetRoot");
        var level = GOManager.GetChildByName(root, "Level");
        _spawnerContainer = GOManager.GetChildByName(level, "Spawners");
        if (!_spawnerContainer.Exists())
            return;
        _npcSpawnersNpcList.AddRange(Active(_spawnerContainer.GetComponentsInChildren<SpawnerNpc>()));
        _npcSpawnersObjectsList.AddRange(Active(_spawnerContainer.GetComponentsInChildren<SpawnerObject>()));
        _npcVehicleSpawnerList.AddRange(Active(_spawnerContainer.GetComponentsInChildren<SpawnerNpcVehicle>()));
        _npcSpawnJointList.AddRange(Active(_spawnerContainer.GetComponentsInChildren<SpawnerJoint>()));
        foreach (var joint in _npcSpawnJointList)
            joint.Init();
    }

    /// <summary>The last step of level start: objects, characters and joints marked to run at once, then every vehicle.</summary>
    public void LaunchAllAutoSpawn()
    {
        foreach (var spawner in _npcSpawnersObjectsList.ToArray())
            if (spawner.RespawnOnAwake)
                spawner.ActivateSpawnCycle(spawner.GameObject.Name);
        foreach (var spawner in _npcSpawnersNpcList.ToArray())
            if (spawner.RespawnOnAwake)
                spawner.ActivateSpawn();
        foreach (var joint in _npcSpawnJointList.ToArray())
            if (joint.SpawnOnAwake)
                joint.ActivateSpawn();
        foreach (var spawner in _npcVehicleSpawnerList.ToArray())
            spawner.CreateNpcVehicle();
    }

    /// <summary>Runs every spawner whose object bears that name (case-sensitive); joints are not run by name.</summary>
    public void LaunchCustomSpawner(string label)
    {
        foreach (var spawner in _npcSpawnersNpcList.ToArray())
            if (spawner.Exists() && spawner.GameObject.Name == label)
                spawner.ActivateSpawn();
        foreach (var spawner in _npcSpawnersObjectsList.ToArray())
            if (spawner.Exists() && spawner.GameObject.Name == label)
                spawner.ActivateSpawnCycle("");
        foreach (var spawner in _npcVehicleSpawnerList.ToArray())
            if (spawner.Exists() && spawner.GameObject.Name == label)
                spawner.CreateNpcVehicle();
    }

    /// <summary>Forgets the level's spawners when it is quit.</summary>
    public void Destruct()
    {
        foreach (var spawner in _npcSpawnersObjectsList)
            if (spawner.Exists())
                spawner.Destruct();
        foreach (var joint in _npcSpawnJointList)
            joint.Destruct();
        foreach (var spawner in _npcVehicleSpawnerList)
            spawner.Destruct();
        Forget();
        _spawnerContainer = null;
    }

    private void Forget()
    {
        _npcSpawnersNpcList.Clear();
        _npcSpawnersObjectsList.Clear();
        _npcSpawnJointList.Clear();
        _npcVehicleSpawnerList.Clear();
    }

    private static IEnumerable<T> Active<T>(IEnumerable<T> spawners)
        where T : Component => spawners.Where(s => s.Enabled && s.GameObject.ActiveInHierarchy);
}
