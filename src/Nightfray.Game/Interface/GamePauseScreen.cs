namespace Nightfray.Game.Interface;

/// <summary>The pause screen of a level.</summary>
public partial class GamePauseScreen : ScreenComponent
{
    public GamePauseScreen()
        : base("", 60) { }

    protected override void PreInit() => SetBundlPrefab("screen", "GamePauseScreen");
}
