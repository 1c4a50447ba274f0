namespace Nightfray.Game.Npc;

/// <summary>The registry of the level's characters and the killable counter.</summary>
public sealed partial class NpcController
{
    private readonly List<NpcBase> _npcList = [];

    private NpcController() { }

    public static NpcController Instance { get; } = new();

    public NpcBase? GetPlayer() => _npcList.Find(n => n.Exists() && n.StatusData.IsPlayer);

    public List<NpcBase> GetNpcList() => [.. _npcList];

    public List<NpcBase> GetSpecList() => [];

    public List<NpcBase> GetNearbyNpcList(
        NpcBase? fromNpc,
        float radius,
        NpcStatusDataController.StatusE status,
        bool rayCast,
        bool processSpot,
        int layerMask
    ) => [];

    public void PointFingerToKiller(NpcBase? target, NpcBase? killer) { }

    public void CleanTimers() { }

    public void CanPlayerControll(bool state) => Level.GameController.Instance.PlayerCanControll = state;

    public int GetLiveKillableNpcCount() => 0;

    public void DestroyAllNpc() => _npcList.Clear();
}
