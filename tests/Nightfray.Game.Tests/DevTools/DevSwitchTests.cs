/*
 * Checks that the developer aids appear only after a launch with the developer switch, that
 * repeated scene loads do not double them, and how the layout grid's key behaves. One body runs
 * all of it in order, since the key checks need the grid that the second launch placed. Tap drives
 * the key through the world's input as a press and a release.
 */
using Nightfray.Engine.Input;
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
        // Each round loads a scene and then calls Place once more by hand, so an aid that was
        // placed without a look for an existing one would show up twice below.
        for (var load = 0; load < 2; load++)
        {
            SceneManager.LoadScene("B");
            world.RunFrames(2);
            new GameObject("GuiCamera");
            DevAids.Place(SceneManager.ActiveScene);
        }
        Assert.Single(SceneManager.FindAll<GlobalScreenDebugger>());
        Assert.Single(SceneManager.FindAll<TestEventTrigger>());
        // Assert.Single returns the one element it found, so the width is read from that same
        // grid.
        Assert.Equal(640, Assert.Single(SceneManager.FindAll<GridHelper>()).ScreenWidth);
        Assert.NotNull(GameObject.Find("GuiCamera/FpsGUI"));

        // The layout grid is an overlay on demand: hidden at first, F2 shows it and hides it again, and a key
        // typed into a text field is only text.
        Assert.False(GridHelper.OverlayShown);
        Tap(world, GridHelper.ToggleKey);
        Assert.True(GridHelper.OverlayShown);
        var field = new GameObject("Field").AddComponent<Engine.Widgets.TextInput>();
        field.Focus();
        // The field has the focus, so this tap must leave the overlay as it was.
        Tap(world, GridHelper.ToggleKey);
        Assert.True(GridHelper.OverlayShown);
        field.Blur();
        Tap(world, GridHelper.ToggleKey);
        Assert.False(GridHelper.OverlayShown);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another; without the released frame, two
    /// taps in a row would look like one long hold.
    /// </summary>
    private static void Tap(GameWorld world, Key key)
    {
        world.Input.KeysHeld.Add(key);
        world.RunFrames(1);
        world.Input.KeysHeld.Remove(key);
        world.RunFrames(1);
    }
}
