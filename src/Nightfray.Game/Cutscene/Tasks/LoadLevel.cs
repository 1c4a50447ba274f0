namespace Nightfray.Game.Cutscene.Tasks;

/// <summary>Ends the cutscene and loads the named scene; with no name it only waits for the cutscene to end.</summary>
public sealed class LoadLevel : CutsceneCommandTask
{
    public string LevelName { get; set; } = "";

    protected override bool IsDone => CutsceneController.IsFinished;

    protected override void Issue()
    {
        if (string.IsNullOrEmpty(LevelName))
            return;
        // Both calls happen once however the cutscene ends: a skip that got there first has already loaded.
        CutsceneController.CutsceneFinished();
        CutsceneController.LoadScene(LevelName);
    }
}
