namespace Nightfray.Game.Interface;

/// <summary>The screen under a running level; the curtain waits until its level is built.</summary>
public partial class GameScreen : ScreenComponent
{
    public GameScreen()
        : base("", 80) => SetCompleteLoadContent(false);

    protected override void PreInit() => SetBundlPrefab("screen", "GameScreen");

    /// <summary>The level is built: the curtain that waits for this screen's content may lift.</summary>
    public void LevelIsInit() => SetCompleteLoadContent(true);
}
