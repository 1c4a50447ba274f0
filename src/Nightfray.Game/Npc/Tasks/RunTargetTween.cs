using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets a loop of moving target points going, once per listed character.</summary>
public sealed class RunTargetTween : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public TargetTweenController.TargetTweenTypeE targetTweenType = TargetTweenController.TargetTweenTypeE.No;
    private bool _actIsCompleted;
    private bool _isConditionSetted;
    private bool _interruptTask;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _interruptTask = false;
        if (_isConditionSetted)
            return;
        _actIsCompleted = false;
        foreach (var _ in NpcTasks.Live(_sharedAiComp?.Value))
            TargetTweenController.Instance.StartTweenByType(targetTweenType);
        _actIsCompleted = true;
        _isConditionSetted = true;
    }

    protected override TaskResult OnUpdate()
    {
        if (!_actIsCompleted || _interruptTask)
            return TaskResult.Failure;
        _isConditionSetted = false;
        return TaskResult.Success;
    }
}
