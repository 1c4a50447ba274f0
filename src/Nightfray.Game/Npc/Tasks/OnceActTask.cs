using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// A task that acts once on the characters of its variable and then answers: failure until the act is done,
/// success once it is. Entering it again while that answer is pending does not act again; after the success the
/// next entry acts anew.
/// </summary>
public abstract class OnceActTask : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;

    private bool _isConditionSetted;
    private SharedNpcBaseAi? _sharedAiComp;

    /// <summary>Set by the act, at once or when whatever it started has finished.</summary>
    protected bool ActIsCompleted { get; set; }

    /// <summary>The characters of the variable that are still alive in the scene, each with its behaviour host.</summary>
    protected IEnumerable<(NpcBaseAi Host, NpcBase Npc)> Targets => NpcTasks.Live(_sharedAiComp?.Value);

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        if (_isConditionSetted)
            return;
        ActIsCompleted = false;
        Act();
        _isConditionSetted = true;
    }

    /// <summary>Does the task's work; a synchronous act sets <see cref="ActIsCompleted"/> before it returns.</summary>
    protected abstract void Act();

    protected override TaskResult OnUpdate()
    {
        if (!ActIsCompleted)
            return TaskResult.Failure;
        _isConditionSetted = false;
        return TaskResult.Success;
    }

    /// <summary>Forgets a pending act, so that the next entry acts anew.</summary>
    protected void ForgetPendingAct() => _isConditionSetted = false;
}
