namespace Nightfray.Game.Cutscene.Tasks;

public sealed class ImageCS : CutsceneCommandTask
{
    public string ImageName { get; set; } = FromComment;
    public CutsceneImageController.ImageShowEffects ChangeEffect { get; set; } =
        CutsceneImageController.ImageShowEffects.SimpleShow;
    public int Delay { get; set; }
    public int InFrame { get; set; } = 30;
    public int Stay { get; set; }
    public int FrameOut { get; set; }

    protected override bool IsDone => CutsceneImageController.IsShowed;

    protected override void Issue()
    {
        ImageName = NameOrComment(ImageName);
        CutsceneImageController.ShowImage(ImageName, ChangeEffect, InFrame, Delay, Stay, FrameOut);
    }
}
