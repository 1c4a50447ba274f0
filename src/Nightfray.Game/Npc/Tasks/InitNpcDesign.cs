/*
 * Prepares the list that tasks using `SelfVar` read: OnStart finds or creates the variable, then
 * refills it with the running character alone.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Points "NpcBaseScript" at exactly the character running the tree; every tree begins with it.</summary>
public sealed class InitNpcDesign : ConditionalTask
{
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnStart()
    {
        var self = NpcTasks.Self(this);
        _sharedAiComp = NpcTasks.Find(this, NpcTasks.SelfVar);
        if (_sharedAiComp?.Value is null)
        {
            Log.Info("No NpcBaseScript var, be sure to check init var exist");
            // The new variable is read back from the tree, so a failed registration throws here
            // and not in a later task.
            Owner.SetVariable(NpcTasks.SelfVar, new SharedNpcBaseAi());
            _sharedAiComp =
                NpcTasks.Find(this, NpcTasks.SelfVar)
                ?? throw new InvalidOperationException("NpcBaseScript could not be made");
        }
        var list = _sharedAiComp.Value!;
        // Clearing in place also drops characters added by other tasks; without a self the list
        // stays empty, yet OnUpdate succeeds.
        list.Clear();
        if (self is not null)
            list.Add(self);
    }

    protected override TaskResult OnUpdate() =>
        _sharedAiComp?.Value is not null ? TaskResult.Success : TaskResult.Failure;
}
