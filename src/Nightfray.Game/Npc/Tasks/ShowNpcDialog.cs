/*
 * On start, the targets are rebound and each is given a line through NpcController, either the
 * tree's shared text or a random entry of DialogDataList.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Has each character say a line: one of its list, translated, or the tree's own "DialogTask" text.</summary>
public sealed class ShowNpcDialog : NpcListAction
{
    public int DialogFilter;
    public bool IsFlood;
    public bool UseStringFromTask;
    public List<Localisator.LocalisationData> DialogDataList = [];
    private string _dialogFromTask = "";

    protected override void OnStart()
    {
        Rebind();
        // The variable is read once, before the loop, so all targets say the same text.
        if (UseStringFromTask && Owner.GetVariable("DialogTask")?.GetValue() is string text)
            _dialogFromTask = text;
        foreach (var (_, npc) in Targets)
        {
            if (UseStringFromTask)
                NpcController.PlayCharDialog(npc, _dialogFromTask, false, DialogFilter);
            else if (DialogDataList.Count > 0)
            {
                // This draw is made per character, so lines may differ; IsFlood counts only here,
                // as the tree's text passes false.
                var line = DialogDataList[Rng.Range(0, DialogDataList.Count)];
                NpcController.PlayCharDialog(npc, Localisator.TranslateWithUrl(line), IsFlood, DialogFilter);
            }
        }
    }
}
