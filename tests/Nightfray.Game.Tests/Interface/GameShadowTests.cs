/*
 * Checks the order of events when the curtain covers the screen: it comes up, the switch action
 * runs in the dark, the curtain comes down, and completion follows. Each body opens an
 * InterfaceStage, builds a curtain through Curtain and drives it with frames, one fixed step each.
 * ShowAndHide covers the timed path, while ShowServerShadow and HideServerShadow keep it up until
 * told otherwise.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Tests.Interface;

public sealed class GameShadowTests
{
    private static GameShadow Curtain()
    {
        var shadow = new GameShadow();
        shadow.Init(0);
        return shadow;
    }

    /// <summary>
    /// Looks a part up by name in the curtain's container, so it depends on the names in the
    /// template.
    /// </summary>
    private static GameObject Part(GameShadow shadow, string name) =>
        GOManager.GetChildByName(shadow.GetContainer(), name)!;

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 28)]
    public void The_switch_runs_while_dark_and_completion_after_the_curtain_is_down(bool showTitle, int switchStep) =>
        Isolated.Run(typeof(GameShadowTests), nameof(StepsBody), showTitle, switchStep);

    private static void StepsBody(bool showTitle, int switchStep)
    {
        using var stage = new InterfaceStage();
        var shadow = Curtain();
        // Minus one means not seen yet. If the switch never runs, the difference at the end cannot
        // reach 12 or 28.
        int shownAt = -1,
            switchedAt = -1;
        var switched = false;
        // Starts as true so that a completion that never runs fails the test just like one that
        // runs too early.
        var completedWhileShown = true;
        shadow.ShowAndHide(() => switched = true, () => completedWhileShown = shadow.IsShow(), showTitle);
        Assert.Equal(showTitle, Part(shadow, "Title").ActiveSelf);
        // One fixed step a frame: frames count the steps.
        for (var frame = 0; frame < 120; frame++)
        {
            stage.Frames(1);
            if (shownAt < 0 && shadow.IsShow())
                shownAt = frame;
            if (switchedAt < 0 && switched)
                switchedAt = frame;
        }
        // Counted from the first frame on which the curtain reports itself shown: with a title,
        // the switch comes 16 steps later than without.
        Assert.Equal(switchStep, switchedAt - shownAt);
        Assert.False(shadow.IsShow());
        Assert.False(completedWhileShown);
    }

    [Fact]
    public void A_request_while_the_curtain_is_up_is_dropped_but_two_in_one_step_share_the_first_switch() =>
        Isolated.Run(typeof(GameShadowTests), nameof(BusyBody));

    private static void BusyBody()
    {
        using var stage = new InterfaceStage();
        var shadow = Curtain();
        var log = new List<string>();
        shadow.ShowAndHide(() => log.Add("first " + Time.FixedStepCount), () => log.Add("done 1"), false);
        shadow.ShowAndHide(() => log.Add("second " + Time.FixedStepCount), () => log.Add("done 2"), false);
        // Two frames bring the curtain up, so the next request falls in the busy period and loses
        // both of its actions.
        stage.Frames(2);
        shadow.ShowAndHide(() => log.Add("late"), () => log.Add("late done"), false);
        stage.Frames(150);
        Assert.Equal(4, log.Count);
        // The slices cut off "first " (6 characters) and "second " (7), leaving the step numbers,
        // which must be equal.
        Assert.Equal(log[0][6..], log[1][7..]);
        Assert.Equal(["done 1", "done 2"], log.Skip(2).Take(2));
        Assert.DoesNotContain("late", log);
        Assert.False(shadow.IsShow());
    }

    [Fact]
    public void The_title_path_holds_until_the_content_is_loaded() =>
        Isolated.Run(typeof(GameShadowTests), nameof(HoldBody));

    private static void HoldBody()
    {
        using var stage = new InterfaceStage();
        var shadow = Curtain();
        var loaded = false;
        var switched = false;
        var completed = false;
        shadow.ShowAndHide(() => switched = true, () => completed = true, true, () => loaded);
        // Far more than the 28 steps the title path needs to switch, so only the loading check can
        // still hold the curtain up.
        stage.Frames(200);
        // The switch does not wait for the check; only the lowering and the completion do.
        Assert.True(switched);
        Assert.True(shadow.IsShow());
        Assert.False(completed);
        loaded = true;
        stage.Frames(60);
        Assert.True(completed);
        Assert.False(shadow.IsShow());
    }

    [Fact]
    public void The_waiting_curtain_comes_down_even_when_lowered_in_the_step_it_was_raised() =>
        Isolated.Run(typeof(GameShadowTests), nameof(ServerBody));

    private static void ServerBody()
    {
        using var stage = new InterfaceStage();
        var shadow = Curtain();
        shadow.ShowServerShadow();
        stage.Frames(20);
        Assert.True(shadow.IsShow());
        Assert.True(Part(shadow, "Light").ActiveSelf);
        shadow.HideServerShadow();
        stage.Frames(80);
        Assert.False(shadow.IsShow());
        Assert.False(Part(shadow, "Light").ActiveSelf);

        // No frame runs between the two calls, so the lowering arrives before the raising has had
        // a step to progress.
        shadow.ShowServerShadow();
        shadow.HideServerShadow();
        stage.Frames(80);
        Assert.False(shadow.IsShow());
    }

    [Fact]
    public void Without_its_template_the_curtain_still_switches_and_completes_in_order() =>
        Isolated.Run(typeof(GameShadowTests), nameof(MissingBody));

    private static void MissingBody()
    {
        using var stage = new InterfaceStage(shipped: false);
        var shadow = Curtain();
        // Init leaves the curtain uninitialised without its template, yet requests must still run
        // both actions, or the caller would wait forever.
        Assert.False(shadow.IsInit());
        var log = new List<string>();
        shadow.ShowAndHide(() => log.Add("switch"), () => log.Add("done"), true);
        stage.Frames(100);
        Assert.Equal(["switch", "done"], log);
    }
}
