using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Interface;

/// <summary>
/// The screen under a running level. It has no content of its own: showing it builds the level, and the curtain
/// that brought it waits until the level says it stands.
/// </summary>
public partial class GameScreen : ScreenComponent
{
    public GameScreen()
        : base("", 80) => SetCompleteLoadContent(false);

    protected override void PreInit() => SetBundlPrefab("screen", "GameScreen");

    protected override void OnShow()
    {
        MenuInputManager.Instance.menu = null;
        AppLoaderMainMenu.StartGame();
    }

    protected override void OnHide() { }

    /// <summary>The level is built: the curtain that waits for this screen's content may lift.</summary>
    public void LevelIsInit() => SetCompleteLoadContent(true);
}
