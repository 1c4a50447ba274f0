using Nightfray.Game.Core;
using Nightfray.Game.DevTools;

namespace Nightfray.Game.Tests.DevTools;

public sealed class DevSwitchTests
{
    [Fact]
    public void Only_the_developer_switch_places_the_aids_and_the_screen_log_only_once() =>
        Isolated.Run(typeof(DevSwitchTests), nameof(SwitchBody));

    private static void SwitchBody()
    {
        var world = new GameWorld();
        GameLaunch.Begin(touch: false, level: null);
        SceneManager.LoadScene("A");
        world.RunFrames(2);
        Assert.Null(SceneManager.FindFirst<TestEventTrigger>());
        Assert.Null(SceneManager.FindFirst<GlobalScreenDebugger>());
        Assert.Null(SceneManager.FindFirst<GridHelper>());

        GameLaunch.Begin(touch: false, level: null, dev: true);
        new GameObject("GuiCamera");
        for (var load = 0; load < 2; load++)
        {
            SceneManager.LoadScene("B");
            world.RunFrames(2);
            new GameObject("GuiCamera");
            DevAids.Place(SceneManager.ActiveScene);
        }
        Assert.Single(SceneManager.FindAll<GlobalScreenDebugger>());
        Assert.Single(SceneManager.FindAll<TestEventTrigger>());
        Assert.Equal(640, Assert.Single(SceneManager.FindAll<GridHelper>()).ScreenWidth);
        Assert.NotNull(GameObject.Find("GuiCamera/FpsGUI"));
    }
}
