using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives the player his control back, or takes it away.</summary>
public sealed class SwitchPlayerControll : ConditionalTask
{
    public bool CanControll;
    private bool _actIsCompleted;

    protected override void OnStart()
    {
        _actIsCompleted = true;
        NpcController.CanPlayerControll(CanControll);
    }

    protected override TaskResult OnUpdate() => _actIsCompleted ? TaskResult.Success : TaskResult.Failure;
}
