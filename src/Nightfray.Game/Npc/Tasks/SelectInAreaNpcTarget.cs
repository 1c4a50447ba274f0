using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Gives each character a target point in the areas that guests are being called into.</summary>
public sealed class SelectInAreaNpcTarget : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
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
            _returnCondition = NpcController.SetNpcAreaTarget(
                npc,
                AreaManager.isCorrectCount,
                [.. AreaManager.GetCallInAreas()]
            );
        }
    }

    protected override TaskResult OnUpdate() => _returnCondition ? TaskResult.Success : TaskResult.Failure;
}
