namespace Nightfray.Game.Cutscene.Tasks;

public sealed class AnimationCS : CutsceneCommandTask
{
    public string Name { get; set; } = FromComment;
    public CutsceneAnimController.CutsceneAnimAct Act { get; set; } = CutsceneAnimController.CutsceneAnimAct.Play;
    public int Frame { get; set; }
    public int Delay { get; set; }

    protected override bool IsDone => CutsceneAnimController.IsActed;

    protected override void Issue()
    {
        Name = NameOrComment(Name);
        CutsceneAnimController.AnimationAct(Name, Act, Frame, Delay);
    }
}
