/*
 * Passes the configured trigger call to TriggerController on each update, repeated for each live
 * character of the list. The characters serve only as a count; none is handed to the controller.
 * OnStart binds the list that OnUpdate walks.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Creates, feeds or resets the level's trigger listeners, once per listed character at every update.</summary>
public sealed class RunTriggerListener : ConditionalTask
{
    public enum TaskE
    {
        CreateTriggerListener = 0,
        ProcessTriggerListener = 1,
        ResetTriggerListener = 2,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public TaskE RunTask = TaskE.CreateTriggerListener;
    public string triggerType = "";
    public string triggerValue = "";
    public int needCount;
    public int processValue;
    public TriggerActions.TrigerActionType onCompleteAction = TriggerActions.TrigerActionType.RunSWAT;
    public int delay;
    private SharedNpcBaseAi? _sharedAiComp;

    /// <summary>
    /// Bound at start, not at awake, so a tree that lacks the list throws here.
    /// </summary>
    protected override void OnStart() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override TaskResult OnUpdate()
    {
        var triggers = TriggerController.Instance;
        var any = false;
        var ok = true;
        foreach (var _ in NpcTasks.Live(_sharedAiComp?.Value))
        {
            any = true;
            switch (RunTask)
            {
                case TaskE.CreateTriggerListener:
                    triggers.CreateTriggerListener("", triggerType, triggerValue, needCount, onCompleteAction, delay);
                    break;
                case TaskE.ProcessTriggerListener:
                    // The non-short-circuit form keeps feeding the listener after a false answer;
                    // one false is enough to fail the update.
                    ok &= triggers.ProcessTriggerListener(triggerType, triggerValue, processValue);
                    break;
                default:
                    triggers.ResetTriggerListener(triggerType, triggerValue);
                    break;
            }
        }
        // An empty list fails, even though no call was refused.
        return any && ok ? TaskResult.Success : TaskResult.Failure;
    }
}
