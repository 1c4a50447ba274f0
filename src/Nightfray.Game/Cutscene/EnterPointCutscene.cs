namespace Nightfray.Game.Cutscene;

/// <summary>The entry of the cutscene scene.</summary>
public partial class EnterPointCutscene
{
    /// <summary>The cutscene the scene plays when it loads.</summary>
    public static CutsceneController.CutscenesEn Cutscene;
}
