using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets the areas that guests are called into, once per listed character.</summary>
public sealed class SelectArea : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public List<AreaManager.Areas> areas = [];
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);
        foreach (var _ in NpcTasks.Live(_sharedAiComp.Value))
            AreaManager.SetCallInAreas([.. areas]);
    }
}
