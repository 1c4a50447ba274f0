/*
 * Prunes the vanished hosts from an NPC list and compares the remaining count with `Value`, afresh
 * on each OnUpdate.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Drops the vanished entries of an NPC list and compares how many are left.</summary>
public sealed class CheckListCount : ConditionalTask
{
    public enum CondiditionE
    {
        LessThen = 0,
        MoreThen = 1,
        Equals = 2,
    }

    public TreeVariable? TargetList;
    public CondiditionE Condition = CondiditionE.MoreThen;
    public int Value;

    protected override TaskResult OnUpdate()
    {
        var list = NpcTasks.ListOf(TargetList);
        if (list is null)
            return TaskResult.Failure;
        // Pruning must come before the count: with three entries, one of them vanished, `MoreThen`
        // 2 fails, because 2 > 2 is false.
        list.RemoveAll(h => !h.Exists());
        var ok = Condition switch
        {
            CondiditionE.LessThen => list.Count < Value,
            CondiditionE.MoreThen => list.Count > Value,
            CondiditionE.Equals => list.Count == Value,
            _ => false,
        };
        return ok ? TaskResult.Success : TaskResult.Failure;
    }
}
