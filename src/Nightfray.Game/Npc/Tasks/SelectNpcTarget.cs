/*
 * On awake the task binds the character list named by NpcCacheVar; on start it requests a target
 * from NpcController for each live character, and OnUpdate turns the stored outcome into success
 * or failure. The first source that is filled in wins, in the order object, label, object list,
 * label list.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives the characters a target point: a fixed object, a label, or one chosen from lists of either.</summary>
public sealed class SelectNpcTarget : ConditionalTask
{
    public enum TargetConditionE
    {
        No = 0,
        IsBusy = 1,
        IsLocket = 2,
        IsOccupied = 3,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public bool IgnoreLocked = true;
    public bool IgnoreBusy;
    public TargetConditionE TargetCondition = TargetConditionE.No;
    public AreaManager.Areas AreaCondition = AreaManager.Areas.All;
    public Transform? NodeTarget;
    public string NodeLabel = "";
    public int RadiusMask;
    public List<Transform?> NodeTargetList = [];
    public List<string> NodeLabelList = [];

    private bool _returnCondition;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            if (NodeTarget is not null)
                ByObject(npc, NodeTarget);
            else if (NodeLabel.Length > 0)
                ByLabel(npc, NodeLabel);
            else if (NodeTargetList.Count > 0)
            {
                // The draw is repeated for each character, so two of them may get different
                // objects; a null entry makes no request.
                if (NodeTargetList[Rng.Range(0, NodeTargetList.Count)] is { } t)
                    ByObject(npc, t);
            }
            else if (NodeLabelList.Count > 0)
            {
                var label = NodeLabelList[Rng.Range(0, NodeLabelList.Count)];
                if (!string.IsNullOrEmpty(label))
                    ByLabel(npc, label);
            }
            // IsOccupied adds a check after the request: the result stays true only if the
            // character's current target is occupied and still exists. The &= can turn a success
            // into a failure, not the reverse.
            if (TargetCondition == TargetConditionE.IsOccupied)
                _returnCondition &= npc.GetCurrentTarget() is { IsOccupied: true } p && p.Exists();
        }
    }

    protected override TaskResult OnUpdate() => _returnCondition ? TaskResult.Success : TaskResult.Failure;

    /// <summary>
    /// The result is assigned, not combined, so a later character's request replaces an earlier
    /// one's.
    /// </summary>
    private void ByObject(NpcBase npc, Transform t) =>
        _returnCondition = NpcController.SetNpcTarget(
            npc,
            t.GameObject,
            IgnoreBusy,
            IgnoreLocked,
            AreaCondition,
            RadiusMask
        );

    private void ByLabel(NpcBase npc, string label) =>
        _returnCondition = NpcController.SetNpcTarget(npc, label, IgnoreBusy, IgnoreLocked, AreaCondition, RadiusMask);
}
