namespace Nightfray.Game.Cutscene;

/// <summary>The entry component of the cutscene scene.</summary>
public partial class EnterPointCutscene : Component
{
    /// <summary>The cutscene the scene plays when it loads.</summary>
    public static CutsceneController.CutscenesEn Cutscene;
}
