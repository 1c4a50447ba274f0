namespace Nightfray.Game.Cutscene.Tasks;

/// <summary>Ends the cutscene without loading a scene.</summary>
public sealed class FinishCutscene : CutsceneCommandTask
{
    protected override bool IsDone => CutsceneController.IsFinished;

    protected override void Issue() => CutsceneController.CutsceneFinished();
}
