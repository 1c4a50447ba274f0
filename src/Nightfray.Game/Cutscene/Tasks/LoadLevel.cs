namespace Nightfray.Game.Cutscene.Tasks;

/// <summary>Ends the cutscene and loads the named scene; with no name it only waits for the cutscene to end.</summary>
public sealed class LoadLevel : CutsceneCommandTask
{
    public string LevelName { get; set; } = "";

    protected override bool IsDone => CutsceneController.IsFinished;

    protected override void Issue()
    {
        if (string.IsNullOrEmpty(LevelName) || CutsceneController.IsFinished)
            return;
        CutsceneController.CutsceneFinished();
        CutsceneController.LoadScene(LevelName);
    }
}
