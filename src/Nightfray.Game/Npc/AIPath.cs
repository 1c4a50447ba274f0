namespace Nightfray.Game.Npc;

/// <summary>Walks a character along the path its seeker found.</summary>
public sealed class AIPath : Component
{
    private NpcBase? _npc;
    public Transform? Target;
    public Action? OnPathCompleteAction;
    public NpcParamsData.SpeedE CurrSpeedType = NpcParamsData.SpeedE.No;
    public float Speed = 3;
    private bool _chaseTarget = true;

    public void Init(NpcBase npc) => _npc = npc;

    public void SetTarget(Transform? target, bool chase)
    {
        Target = target;
        _chaseTarget = chase;
    }

    public void SearchPath() { }

    public void ReleasePath() { }
}
