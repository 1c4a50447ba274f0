namespace Nightfray.Game.Cutscene.Tasks;

public sealed class AudioCS : CutsceneCommandTask
{
    public CutsceneAudioController.CutsceneAudio Audio { get; set; } =
        CutsceneAudioController.CutsceneAudio.MainThemeBass2;
    public CutsceneAudioController.CutsceneAudioAct Act { get; set; } = CutsceneAudioController.CutsceneAudioAct.Play;
    public CutsceneAudioController.CutsceneChannel Channel { get; set; } = CutsceneAudioController.CutsceneChannel.Sfx;
    public bool Loop { get; set; }
    public bool FadeIn { get; set; }
    public int Delay { get; set; }

    protected override bool IsDone => CutsceneAudioController.IsPlayed;

    protected override void Issue()
    {
        void Command() => CutsceneAudioController.AudioAct(Audio, Act, Channel, Loop, FadeIn);
        if (Delay != 0)
            CutsceneController.Pause(Delay, Command);
        else
            Command();
    }
}
