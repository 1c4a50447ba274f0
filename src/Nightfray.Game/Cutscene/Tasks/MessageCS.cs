using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene.Tasks;

/// <summary>Types one subtitle line, picked from its list, translated and upper-cased.</summary>
public sealed class MessageCS : CutsceneCommandTask
{
    public string Message { get; set; } = "";
    public int FramePerChar { get; set; } = 75;
    public int FramePauseMessage { get; set; } = 150;
    public int PhaseLength { get; set; }
    public List<Localisator.LocalisationData> DialogDataList { get; set; } = [];

    private bool _empty;

    protected override bool IsDone => _empty || CutsceneTextController.IsShown;

    protected override void Issue()
    {
        if (DialogDataList.Count == 0)
        {
            Log.Error("A subtitle line without text: " + Comment);
            _empty = true;
            return;
        }
        var entry = DialogDataList.Count == 1 ? DialogDataList[0] : DialogDataList[Rng.Range(0, DialogDataList.Count)];
        Message = Localisator.TranslateWithUrl(entry);
        Comment = Message;
        Message = Message.ToUpperInvariant();
        CutsceneTextController.ShowMessage(Message, FramePerChar, FramePauseMessage, PhaseLength);
    }
}
