namespace Nightfray.Game.Cutscene;

/// <summary>Plays the story cutscenes between levels.</summary>
public sealed partial class CutsceneController
{
    /// <summary>Set while a cutscene is being set up and played; particle emitters run only then.</summary>
    public static bool IsCutscenePlaying { get; set; }
}
