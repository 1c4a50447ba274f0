using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives each character a target point in another area; `ignoreLocked` asks for free, unlocked points only.</summary>
public sealed class SelectAnotherAreaNpcTarget : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public bool ignoreLocked;
    public bool playerArea;
    public string _name = "";
    private bool _returnCondition;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            npc.AddLog("OnStart Beh");
            npc.AddLog("_name: " + _name);
            if (playerArea)
            {
                var area = NpcController.GetPlayer()?.GetArea() ?? AreaManager.Areas.All;
                AreaManager.SetCallInAreas([area]);
                _returnCondition = NpcController.SetNpcAreaTarget(
                    npc,
                    AreaManager.isCorrectCount,
                    [.. AreaManager.GetCallInAreas()]
                );
            }
            else
                _returnCondition = NpcController.SetNpcAnotherAreaTarget(npc, ignoreLocked);
        }
    }

    protected override TaskResult OnUpdate() => _returnCondition ? TaskResult.Success : TaskResult.Failure;
}
