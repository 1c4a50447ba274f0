using Nightfray.Engine.Trees;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Has each character say a line: one of its list, translated, or the tree's own "DialogTask" text.</summary>
public sealed class ShowNpcDialog : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public int DialogFilter;
    public bool IsFlood;
    public bool UseStringFromTask;
    public List<Localisator.LocalisationData> DialogDataList = [];
    private string _dialogFromTask = "";
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);
        if (UseStringFromTask && Owner.GetVariable("DialogTask")?.GetValue() is string text)
            _dialogFromTask = text;
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp.Value))
        {
            if (UseStringFromTask)
                NpcController.PlayCharDialog(npc, _dialogFromTask, false, DialogFilter);
            else if (DialogDataList.Count > 0)
            {
                var line = DialogDataList[Rng.Range(0, DialogDataList.Count)];
                NpcController.PlayCharDialog(npc, Localisator.TranslateWithUrl(line), IsFlood, DialogFilter);
            }
        }
    }
}
