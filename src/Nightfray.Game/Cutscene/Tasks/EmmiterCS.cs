namespace Nightfray.Game.Cutscene.Tasks;

public sealed class EmmiterCS : CutsceneCommandTask
{
    public string Name { get; set; } = FromComment;
    public CutsceneEffectController.CutsceneEffectAct Act { get; set; } =
        CutsceneEffectController.CutsceneEffectAct.Play;
    public int AdditionalDelay { get; set; }

    protected override bool IsDone => CutsceneEffectController.IsActed;

    protected override void Issue()
    {
        Name = NameOrComment(Name);
        var name = Name;
        void Command() => CutsceneEffectController.EmmiterAct(name, Act);
        if (AdditionalDelay != 0)
            CutsceneController.Pause(AdditionalDelay, Command);
        else
            Command();
    }
}
