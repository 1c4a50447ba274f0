using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Chases a character, a scene object, the current point or the spawner that made the chasers, until they come
/// within `StopOnDistance`, a chase timer runs out or the path ends. It fails when no target is found, when the
/// target vanishes, or when a chaser's timer runs out. A chase the tree has left may still end later; that end no
/// longer stops the chaser.
/// </summary>
public sealed class ChaseTarget : ConditionalTask
{
    public enum TargetTypeE
    {
        SeneGameObject = 1,
        Npc = 2,
        UObject = 3,
        CurrentTarget = 4,
        SpawnerSource = 5,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public bool IsTargetDynamic = true;
    public int ChaseTimer;
    public int StopOnDistance = 10;
    public int FollowMask;
    public string TargetName = "Player";
    public TreeVariable? TargetFromCache;
    public TargetTypeE TargetType = TargetTypeE.Npc;
    public NpcParamsData.SpeedE SpeedPredefined = NpcParamsData.SpeedE.Walk;
    public NpcBase.AnimationTypeE AnimationWalk = NpcBase.AnimationTypeE.Walk;
    public NpcBase.AnimationTypeE AnimationFinish = NpcBase.AnimationTypeE.Stand;

    private bool _actIsCompleted;
    private bool _failed;
    private SharedNpcBaseAi? _sharedAiComp;

    // The chasers that walk in this start, with what each chases.
    private readonly List<(NpcBase Npc, GameObject Target)> _chases = [];

    // Counts the chases started and left, so that an arrival can tell whether its chase is still the task's.
    private int _chase;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _actIsCompleted = false;
        _failed = false;
        _chases.Clear();
        var chase = ++_chase;
        var list = _sharedAiComp?.Value;
        foreach (var (_, npc) in NpcTasks.Live(list))
        {
            npc.AddLog((list?.Count ?? 0).ToString());
            var target = FindTarget(npc);
            if (!target.Exists())
            {
                npc.AddLog("currTarget is null, returning");
                _failed = true;
                continue;
            }
            npc.SetDynamicTarget(target);
            if (FollowMask != 0 && StopOnDistance != 0 && NpcTasks.Clip(npc) is { } clip && clip.Exists())
            {
                if (Vector3.Distance(clip.Transform.Position, target.Transform.Position) - FollowMask <= StopOnDistance)
                {
                    _actIsCompleted = true;
                    continue;
                }
            }
            var game = GameController.Instance;
            var copAfterPlayer = npc.StatusData?.IsCop == true && game.PoliceArrestNpc?.StatusData?.IsPlayer == true;
            npc.ParamsData.SetChaseTimer(copAfterPlayer ? game.CopMaxChaseTimer : ChaseTimer);
            npc.ParamsData.SetChaseDistance(StopOnDistance);
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
            npc.LaunchAnimation(AnimationWalk);
            _chases.Add((npc, target));
            npc.GoToDynamicTarget(
                () =>
                {
                    if (chase == _chase)
                        Arrived(npc);
                },
                IsTargetDynamic
            );
        }
    }

    protected override TaskResult OnUpdate()
    {
        if (_failed)
            return TaskResult.Failure;
        foreach (var (npc, target) in _chases)
        {
            var p = npc.ParamsData;
            if (!target.Exists() || (p.IsChaseFinished && !p.IsChaseSuccessful))
                return TaskResult.Failure;
        }
        return _actIsCompleted ? TaskResult.Success : TaskResult.Running;
    }

    private GameObject? FindTarget(NpcBase npc)
    {
        if (TargetFromCache?.GetValue() is not null)
            return NpcTasks.ListOf(TargetFromCache) is [{ } first, ..] && first.Exists()
                ? NpcTasks.Clip(first.Npc)
                : null;
        switch (TargetType)
        {
            case TargetTypeE.Npc:
                foreach (var other in NpcController.GetNpcList())
                    if (other.ClipNameStartsWith(TargetName))
                        return NpcTasks.Clip(other);
                return null;
            case TargetTypeE.SeneGameObject:
                return GameObject.Find(TargetName);
            case TargetTypeE.CurrentTarget:
                return npc.GetCurrentTarget() is { } point && point.Exists() ? point.GameObject : null;
            case TargetTypeE.SpawnerSource:
                if (!npc.SpawnedSource.Exists())
                    return null;
                TargetController.Instance.ReleaseTarget(npc, npc.GetCurrentTarget());
                return npc.SpawnedSource;
            default:
                return null;
        }
    }

    protected override void OnAbort() => _chase++;

    private void Arrived(NpcBase npc)
    {
        _actIsCompleted = true;
        if (!StopNpcMovement.CanPose(npc))
            return;
        StopNpcMovement.Stopcharacter(npc);
        npc.AddLog("run finish anim chase" + AnimationFinish);
        npc.LaunchAnimation(AnimationFinish);
    }
}
