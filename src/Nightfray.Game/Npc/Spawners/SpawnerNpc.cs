using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Npc;

/// <summary>
/// Creates characters from templates under "Npc/" at random spots around itself. Each activation reseeds the shared
/// generator with the level seed, so a restart places the same characters at the same spots.
/// </summary>
public sealed class SpawnerNpc : Component
{
    public int SpawnCycles = 1;
    public Vector2 SpawnArea = new(10, 10);
    public List<string> Pathes = [""];
    public int ObjFixedAngleVal;
    public bool ObjFixedAngle = true;
    public NpcAiController.NpcAiTypeE NpcAiType = NpcAiController.NpcAiTypeE.Normal;
    public int MaxNpcCount;
    public List<int> TrackIdList = [];
    public WorkshopEditItemData.OnCompleteTracksE OnCompleteTracks = WorkshopEditItemData.OnCompleteTracksE.Nothing;
    public float DepthMod;
    public TreeAsset? StartBehaviour;
    public TreeAsset? DefaultBehaviour;
    public bool RespawnOnAwake = true;

    private int _spawnTypeCount;
    private int spawnedNpcCount;
    private bool _isInited;

    /// <summary>Creations attempted over the spawner's life, counted against <see cref="MaxNpcCount"/>.</summary>
    public int SpawnedCount => spawnedNpcCount;

    protected override void Start() => Preload();

    /// <summary>Runs the spawner; returns the characters created, in creation order.</summary>
    public List<NpcBase> ActivateSpawn()
    {
        Preload();
        Rng.InitState(GameController.GetCurrentGameSeed());
        var created = new List<NpcBase>();
        if (Pathes.Count == 0)
            return created;
        for (var cycle = 0; cycle < SpawnCycles; cycle++)
        {
            _spawnTypeCount = 0;
            foreach (var _ in Pathes)
            {
                if (MaxNpcCount > 0 && spawnedNpcCount >= MaxNpcCount)
                    break;
                if (CreateNpc() is { } npc)
                    created.Add(npc);
                _spawnTypeCount++;
                spawnedNpcCount++;
            }
        }
        return created;
    }

    /// <summary>Creates the character of the current path, or none without a template.</summary>
    public NpcBase? CreateNpc()
    {
        var template = NpcController.GetNpcCacheDict().GetValueOrDefault(Pathes[_spawnTypeCount]);
        if (template is null)
            return null;
        if (TrackIdList.Count > 0)
        {
            var patrol =
                NpcAiType
                is NpcAiController.NpcAiTypeE.Security
                    or NpcAiController.NpcAiTypeE.SWAT
                    or NpcAiController.NpcAiTypeE.SpecialAgent;
            var tree = TreeAsset.LoadByName(patrol ? "SecurityTrackPatrul" : "TrackDefault");
            StartBehaviour = tree;
            DefaultBehaviour = tree;
        }
        var x = Rng.Range(-SpawnArea.X, SpawnArea.X);
        var y = Rng.Range(-SpawnArea.Y, SpawnArea.Y);
        var at = Transform.Position;
        var npc = NpcController.CreateNpc(at.X + x, at.Y + y, template, NpcAiType, StartBehaviour, DefaultBehaviour);
        if (npc is null)
            return null;
        npc.CurrNodeInTrack = 0;
        npc.TrackIdList = TrackIdList;
        npc.OnCompleteTracks = OnCompleteTracks;
        npc.CurrTrack = 0;
        npc.SpawnedSource = GameObject;
        npc.SetNpcFixedAngle(ObjFixedAngleVal, ObjFixedAngle);
        if (npc.GetNpcCompsData().Clip is { } clip)
            clip.Name += _spawnTypeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (DepthMod != 0 && npc.Face.Exists())
        {
            var local = npc.Face.Transform.LocalPosition;
            npc.Face.Transform.LocalPosition = local with { Z = local.Z + DepthMod };
        }
        return npc;
    }

    /// <summary>Renames the spawner's object, which is the name it is run by.</summary>
    public void SetLabel(string label) => GameObject.Name = label;

    private void Preload()
    {
        if (_isInited)
            return;
        foreach (var path in Pathes)
            if (!string.IsNullOrEmpty(path))
                NpcController.AddToNpcCacheDict(path);
        _isInited = true;
    }
}
