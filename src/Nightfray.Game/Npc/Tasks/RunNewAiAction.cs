/*
 * Applies the node's chosen act to the live characters of its list at start, then lets OnUpdate
 * report the outcome. Apply sorts the acts in three: immediate ones set the completed flag before
 * returning, long ones hand the shared _complete callback to a character and leave the node
 * running, and acts without a branch of their own return false and fail it. The list and the
 * tree's own character are looked up once at awake, so OnAwake must run before OnStart.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Runs one of the characters' coded acts on every listed character. Most acts end at once; covering, the arrest
/// blow, picking up and walking to the current point end when they report back. A node with nobody to act on, or
/// with an act that does nothing, fails at once instead of waiting.
/// </summary>
public sealed class RunNewAiAction : ConditionalTask
{
    public enum ActionE
    {
        CallCops = 0,
        CalmDown = 1,
        CoverBody = 2,
        GoToCurrNode = 3,
        SearchNearbyBodies = 4,
        LaunchIteratedBodySearch = 5,
        ArrestAttack = 6,
        PrepareForArrest = 7,
        PickBody = 8,
        PlayPickedBodyAnimation = 9,
        DriveAwayCop = 10,
        LaunchWinGameStar = 11,
        FlipBody = 12,
        DropCarriedBody = 13,
        ChangeCopTargetToPlayer = 14,
        StunNpc = 15,
        TargetSelfToNextBody = 16,
        GenerateInvisibleItemSpawner = 17,
        RemoveInvisibleItemSpawner = 18,
        HideNpc = 19,
        GenerateTrap = 20,
        LaunchIteratedSuspSearch = 21,
        KillNpc = 22,
        TeleportNpc = 23,
        UpdateSpecEffect = 24,
        FlipBodyRight = 25,
        FlipBodyLeft = 26,
        StopNpcLogic = 27,
        DriveAwayNpc = 28,
        DestructNpc = 29,
        StopNpcChains = 30,
        ChangeCoptargetToCache = 31,
        PointToKiller = 32,
        AddEscapePoints = 33,
        HideWinStar = 34,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public ActionE act = ActionE.CallCops;

    private bool _actIsCompleted;
    private bool _failed;
    /// <summary>
    /// Holds the list reference taken at awake: a different list assigned to the variable later is
    /// not picked up.
    /// </summary>
    private List<NpcBaseAi> _aiCompList = [];
    private NpcBaseAi? _sourceNpcComp;
    /// <summary>
    /// One delegate serves all the characters, so the first to report back completes the node for
    /// the whole list.
    /// </summary>
    private readonly Action _complete;

    public RunNewAiAction() => _complete = () => _actIsCompleted = true;

    protected override void OnAwake()
    {
        _sourceNpcComp = NpcTasks.Self(this);
        // Without such a variable the list stays empty, and each start then ends in failure
        // through the check for nobody acted on.
        if (NpcTasks.Find(this, NpcCacheVar)?.Value is { } list)
            _aiCompList = list;
    }

    protected override void OnStart()
    {
        // Both flags are cleared before the loop because an immediate act sets _actIsCompleted
        // inside it; clearing afterwards would lose that result.
        _actIsCompleted = false;
        _failed = false;
        var any = false;
        foreach (var (host, npc) in NpcTasks.Live(_aiCompList))
        {
            any = true;
            if (!Apply(host, npc))
                _failed = true;
        }
        if (!any)
            _failed = true;
    }

    /// <summary>
    /// Completion is tested first. With two characters told to cover a body, this gives Running
    /// until one of them calls back, then Success, even if the other is still busy.
    /// </summary>
    protected override TaskResult OnUpdate() =>
        _actIsCompleted ? TaskResult.Success
        : _failed ? TaskResult.Failure
        : TaskResult.Running;

    // False for an act that has no effect and never completes.
    private bool Apply(NpcBaseAi host, NpcBase npc)
    {
        var game = GameController.Instance;
        switch (act)
        {
            case ActionE.CallCops:
                host.CallCopAct();
                break;
            case ActionE.CalmDown:
                host.CalmDownAct();
                break;
            // Returns directly instead of breaking, which skips the completed flag at the end of
            // the method; the callback sets it later.
            case ActionE.CoverBody:
                host.CoverBody(_complete);
                return true;
            case ActionE.GoToCurrNode:
                npc.GoToDynamicTarget(_complete, false);
                return true;
            case ActionE.SearchNearbyBodies:
                host.SearchBody();
                break;
            // Only raises the permission flag in the status data; no search is started from here.
            case ActionE.LaunchIteratedBodySearch:
                if (npc.StatusData is { } s)
                    s.CanSearchBodies = true;
                break;
            case ActionE.ArrestAttack:
                host.ArrestAttack(_complete);
                return true;
            case ActionE.PrepareForArrest:
                host.PrepareForArrestNpcAct();
                break;
            // The tree's own character does the lifting and the listed one is lifted. The two
            // cases that log a warning pick nobody up, yet break and so complete the node at once.
            case ActionE.PickBody:
                if (_sourceNpcComp is null)
                    Log.Warning("Warning: Can't find caster npc component");
                else if (ReferenceEquals(_sourceNpcComp, host))
                    Log.Warning("Warning: Can't preform PickBody to self");
                else
                {
                    _sourceNpcComp.PickBodyAct(_complete, npc);
                    return true;
                }
                break;
            case ActionE.PlayPickedBodyAnimation:
                host.PlayArrestTargetAnimationAct();
                break;
            case ActionE.DriveAwayCop:
                host.DriveAwayInCarAct();
                break;
            case ActionE.LaunchWinGameStar:
                npc.ActivateWinStar(true);
                break;
            case ActionE.HideWinStar:
                npc.ActivateWinStar(false);
                break;
            // Turns relative to the present rotation, so a second run brings the body back: half a
            // turn, then a full one. The Right and Left variants set a fixed local rotation, and
            // repeating them changes nothing more.
            case ActionE.FlipBody:
                host.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
                break;
            case ActionE.FlipBodyRight:
                host.Transform.LocalRotation = Quaternion.Identity;
                break;
            case ActionE.FlipBodyLeft:
                host.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
                break;
            // The pattern also matches when nobody is carried or the carried one has no status
            // data, so the drop is called in those cases too.
            case ActionE.DropCarriedBody:
                // Someone under arrest stays on the shoulder until the car takes both away.
                if (npc.StatusData?.CarriedBody?.StatusData is not { IsArrested: true })
                    host.DropCarriedBody();
                break;
            case ActionE.StunNpc:
                host.StoonNpc(200);
                break;
            case ActionE.TargetSelfToNextBody:
                host.TargetSelfToNextBody();
                break;
            // These two do nothing here but still complete with success, unlike the acts that
            // reach the default branch and fail.
            case ActionE.GenerateInvisibleItemSpawner or ActionE.DriveAwayNpc:
                break;
            case ActionE.RemoveInvisibleItemSpawner:
                host.RemoveInvisibleItemSpawner();
                break;
            case ActionE.HideNpc:
                NpcTasks.Hide(npc);
                break;
            case ActionE.GenerateTrap:
                host.GenerateTrap();
                break;
            case ActionE.KillNpc:
                npc.Kill();
                if (npc.StatusData is { } dead)
                    dead.KilledWithAccident = true;
                break;
            case ActionE.TeleportNpc:
                NpcController.TeleportNpc(host);
                break;
            case ActionE.UpdateSpecEffect:
                npc.UpdateSpecEffect();
                break;
            // Stops the chains and then the behaviour itself; StopNpcChains does only the first
            // half.
            case ActionE.StopNpcLogic:
                npc.AddLog("ActionE.StopNpcLogic");
                host.StopAllChains(true);
                BehaviourController.StopBehavior(host);
                break;
            case ActionE.StopNpcChains:
                npc.AddLog("ActionE.StopNpcLogic");
                host.StopAllChains(true);
                break;
            case ActionE.DestructNpc:
                NpcController.DestructNpc(npc);
                break;
            case ActionE.ChangeCoptargetToCache:
                host.ChangeCopCurrTargetToSelf();
                break;
            // PoliceArrestNpc may be null: the log then gets an empty text and the null is passed
            // on to PointToTarget.
            case ActionE.PointToKiller:
                npc.AddLog(game.PoliceArrestNpc?.ToString() ?? "");
                host.PointToTarget(game.PoliceArrestNpc);
                break;
            // Runs per listed character, so three live ones make three calls of 100 points each.
            case ActionE.AddEscapePoints:
                game.AddScoreEscape(100, Lang.Transl("obstruction of justice"));
                break;
            default:
                // The cop-target change and the suspicion search have no effect.
                return false;
        }
        // Reached only by the branches that break, which are the acts with nothing left to wait
        // for.
        _actIsCompleted = true;
        return true;
    }
}
