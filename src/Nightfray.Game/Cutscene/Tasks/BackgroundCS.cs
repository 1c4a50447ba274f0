namespace Nightfray.Game.Cutscene.Tasks;

public sealed class BackgroundCS : CutsceneCommandTask
{
    public string BgName { get; set; } = FromComment;
    public CutsceneBgController.BgChangeEffects ChangeEffect { get; set; } =
        CutsceneBgController.BgChangeEffects.Simple;
    public int InFrame { get; set; } = 30;
    public int Delay { get; set; }
    public int Loop { get; set; } = 1;

    protected override bool IsDone => CutsceneBgController.IsChanged;

    protected override void Issue()
    {
        BgName = NameOrComment(BgName);
        CutsceneBgController.ChangeBackground(BgName, ChangeEffect, InFrame, Delay, Loop);
    }
}
