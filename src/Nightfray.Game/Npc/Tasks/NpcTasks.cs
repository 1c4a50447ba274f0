using Nightfray.Engine.Trees;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>What the characters' tree tasks share: binding their NPC list and walking it safely.</summary>
public static class NpcTasks
{
    /// <summary>The name of the list that holds exactly the character running the tree.</summary>
    public const string SelfVar = "NpcBaseScript";

    /// <summary>The NPC list of that name; a tree that does not declare it is at fault.</summary>
    public static SharedNpcBaseAi Bind(TreeTask task, string name) =>
        Find(task, name)
        ?? throw new InvalidOperationException($"{task.GetType().Name}: the tree declares no character list '{name}'");

    /// <summary>The NPC list of that name, or null when the tree has none.</summary>
    public static SharedNpcBaseAi? Find(TreeTask task, string name) => task.Owner.GetVariable(name) as SharedNpcBaseAi;

    /// <summary>The behaviour host on the task's own object: the character running the tree.</summary>
    public static NpcBaseAi? Self(TreeTask task) => task.GameObject.GetComponent<NpcBaseAi>();

    /// <summary>
    /// The live characters of a list, in list order. It walks a snapshot, so an action may change the list, and
    /// skips entries whose host is gone or holds no character.
    /// </summary>
    public static IEnumerable<(NpcBaseAi Host, NpcBase Npc)> Live(List<NpcBaseAi>? list)
    {
        if (list is null || list.Count == 0)
            yield break;
        foreach (var host in list.ToArray())
            if (host.Exists() && host.Npc is { } npc)
                yield return (host, npc);
    }

    /// <summary>The list held by a variable reference, which must be an NPC list when it holds anything.</summary>
    public static List<NpcBaseAi>? ListOf(TreeVariable? variable) =>
        variable?.GetValue() switch
        {
            null => null,
            List<NpcBaseAi> list => list,
            var other => throw new InvalidOperationException(
                $"variable '{variable.Name}' holds {other.GetType().Name}, not characters"
            ),
        };

    /// <summary>The object a character walks and is measured by.</summary>
    public static GameObject? Clip(NpcBase? npc) => npc?.GetNpcCompsData().Clip;

    /// <summary>Takes a character out of sight and out of reach: his colliders off and his clip hidden.</summary>
    public static void Hide(NpcBase npc)
    {
        NpcController.SetCollidersActive(npc, false);
        GOManager.SetActive(Clip(npc), false);
    }
}
