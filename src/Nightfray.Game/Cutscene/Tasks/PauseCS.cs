namespace Nightfray.Game.Cutscene.Tasks;

/// <summary>Holds the screenplay for a number of steps.</summary>
public sealed class PauseCS : CutsceneCommandTask
{
    public int Time { get; set; } = 10;

    protected override bool IsDone => CutsceneController.IsPaused;

    protected override void Issue() => CutsceneController.Pause(Time);
}
