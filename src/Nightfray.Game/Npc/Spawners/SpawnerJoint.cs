/*
 * Runs a tree of spawners: Init collects those on the direct children and initialises nested
 * joints, and ActivateSpawn walks down the tree. An EveryChild joint runs all it holds, nested
 * joints included; a OneRandom joint runs one character spawner and one object spawner, then moves
 * on to one nested joint. Picks depend on the level seed.
 */
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>Groups the spawners on its direct children and runs all of them, or one chosen at random.</summary>
public sealed class SpawnerJoint : Component
{
    public enum SpwanTypeE
    {
        EveryChild = 0,
        OneRandom = 1,
    }

    public SpwanTypeE SpawnType = SpwanTypeE.EveryChild;
    public bool DrawGizmos = true;
    /// <summary>
    /// Read by SpawnerController.LaunchAllAutoSpawn at level start.
    /// </summary>
    public bool SpawnOnAwake;

    private readonly List<SpawnerNpc> _npcSpawnersList = [];
    private readonly List<SpawnerObject> _objectSpawnersList = [];
    private readonly List<SpawnerJoint> _jointSpawnersList = [];
    private bool _isInited;

    public void Init()
    {
        // Emptied first because Init can run more than once on a nested joint, from its parent and
        // from SpawnerController; otherwise its spawners would be listed twice.
        _npcSpawnersList.Clear();
        _objectSpawnersList.Clear();
        _jointSpawnersList.Clear();
        foreach (var child in Transform.Children)
        {
            var obj = child.GameObject;
            // Checked only now: a child activated later is left out until Init runs again.
            if (!obj.ActiveInHierarchy)
                continue;
            if (obj.GetComponent<SpawnerJoint>() is { Enabled: true } joint)
                _jointSpawnersList.Add(joint);
            if (obj.GetComponent<SpawnerObject>() is { Enabled: true } objects)
                _objectSpawnersList.Add(objects);
            if (obj.GetComponent<SpawnerNpc>() is { Enabled: true } npc)
                _npcSpawnersList.Add(npc);
        }
        foreach (var joint in _jointSpawnersList)
            joint.Init();
        _isInited = true;
    }

    public void ActivateSpawn()
    {
        var joint = this;
        while (joint is not null)
        {
            if (!joint._isInited)
                joint.Init();
            // Restarts the shared generator, so the same seed repeats the same picks. Later picks
            // follow draws made by the spawners run before them, so reordering these steps changes
            // the result.
            Rng.InitState(GameController.GetCurrentGameSeed());
            if (joint.SpawnType == SpwanTypeE.EveryChild)
            {
                foreach (var spawner in joint._npcSpawnersList)
                    spawner.ActivateSpawn();
                foreach (var spawner in joint._objectSpawnersList)
                    spawner.ActivateSpawnCycle("");
                foreach (var child in joint._jointSpawnersList)
                    child.ActivateSpawn();
                return;
            }
            if (joint._npcSpawnersList.Count > 0)
                joint._npcSpawnersList[Rng.Range(0, joint._npcSpawnersList.Count)].ActivateSpawn();
            if (joint._objectSpawnersList.Count > 0)
                joint._objectSpawnersList[Rng.Range(0, joint._objectSpawnersList.Count)].ActivateSpawnCycle("");
            // The chosen joint's own SpawnType governs the next round; the loop ends at a joint
            // without nested ones.
            joint =
                joint._jointSpawnersList.Count > 0
                    ? joint._jointSpawnersList[Rng.Range(0, joint._jointSpawnersList.Count)]
                    : null;
        }
    }

    /// <summary>
    /// _isInited stays true, so ActivateSpawn then finds empty lists until Init is called again.
    /// </summary>
    public void Destruct()
    {
        _npcSpawnersList.Clear();
        _objectSpawnersList.Clear();
        _jointSpawnersList.Clear();
    }
}
