/*
 * Clears the named NPC list at each start, keeping the list object itself, so that other holders
 * see it empty too.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Empties an NPC list in place.</summary>
public sealed class ClearNpcCacheVar : ActionTask
{
    public string NpcCacheTarget = NpcTasks.SelfVar;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Find(this, NpcCacheTarget);

    protected override void OnStart() => NpcTasks.Bind(this, NpcCacheTarget).Value?.Clear();
}
