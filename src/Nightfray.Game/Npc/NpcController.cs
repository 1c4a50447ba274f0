using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>The registry of the level's characters and the killable counter.</summary>
public sealed partial class NpcController
{
    private static NpcController? _instance;
    private readonly List<NpcBase> _npcOrder = [];
    private NpcBase? _playerNpc;

    public int NpcCount;

    public static NpcController Instance => _instance ??= new NpcController();

    public static void AddToNpcTodict(NpcBase? npc)
    {
        if (npc is not null && !Instance._npcOrder.Contains(npc))
            Instance._npcOrder.Add(npc);
    }

    public static List<NpcBase> GetNpcList() => [.. Instance._npcOrder];

    public static int GetLiveKillableNpcCount() => Instance.NpcCount;

    public static void SetPlayer(NpcBase? npc) => Instance._playerNpc = npc;

    public static NpcBase? GetPlayer() => _instance?._playerNpc;

    public static void CanPlayerControll(bool state) => GameController.Instance.PlayerCanControll = state;

    public static List<NpcBase> GetSpecList() => [];

    public static List<NpcBase> GetNearbyNpcList(
        NpcBase? fromNpc,
        float radius,
        NpcStatusDataController.StatusE status,
        bool rayCast,
        bool processSpot,
        int layerMask
    ) => [];

    public static void PointFingerToKiller(NpcBase? target, NpcBase? killer) { }

    public static void DestroyAllNpc()
    {
        Instance._npcOrder.Clear();
        Instance._playerNpc = null;
    }

    public static void CleanTimers() { }
}
