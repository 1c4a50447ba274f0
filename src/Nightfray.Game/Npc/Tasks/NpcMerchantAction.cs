using Nightfray.Engine.Trees;
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>The merchant's acts: mark him, place or remove the hidden offer, or hide a character.</summary>
public sealed class NpcMerchantAction : ConditionalTask
{
    public enum ActionE
    {
        GenerateInvisibleItemSpawner = 0,
        RemoveInvisibleItemSpawner = 1,
        HideNpc = 2,
        SetNpcAsMerchant = 3,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public ActionE action = ActionE.HideNpc;
    public ItemTemplate.ItemTidE item = ItemTemplate.ItemTidE.no;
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
        foreach (var (host, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            switch (action)
            {
                case ActionE.GenerateInvisibleItemSpawner:
                    host.GenerateInvisibleItemSpawner(item);
                    break;
                case ActionE.RemoveInvisibleItemSpawner:
                    host.RemoveInvisibleItemSpawner();
                    break;
                case ActionE.HideNpc:
                    NpcController.SetCollidersActive(npc, false);
                    GOManager.SetActive(NpcTasks.Clip(npc), false);
                    break;
                default:
                    if (npc.StatusData is { } s)
                        s.IsMerchant = true;
                    break;
            }
        }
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
