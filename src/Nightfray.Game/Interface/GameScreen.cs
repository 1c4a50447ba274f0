namespace Nightfray.Game.Interface;

/// <summary>The screen under a running level; the curtain waits until its level is built.</summary>
public partial class GameScreen : ScreenComponent
{
    public GameScreen()
        : base("", 80) => SetCompleteLoadContent(false);

    protected override void PreInit() => SetBundlPrefab("screen", "GameScreen");
}
