namespace Nightfray.Game.Cutscene.Tasks;

public sealed class OverlayCS : CutsceneCommandTask
{
    public CutsceneOverlayController.OverlayTypes Type { get; set; } = CutsceneOverlayController.OverlayTypes.BlackRect;
    public CutsceneOverlayController.OverlayAction Action { get; set; } =
        CutsceneOverlayController.OverlayAction.FadeIn;
    public int InFrame { get; set; } = 30;
    public int Delay { get; set; }
    public int Stay { get; set; }
    public int FrameOut { get; set; }

    protected override bool IsDone => CutsceneOverlayController.IsShowed;

    protected override void Issue() =>
        CutsceneOverlayController.OverlayScene(Type, Action, InFrame, Delay, Stay, FrameOut);
}
