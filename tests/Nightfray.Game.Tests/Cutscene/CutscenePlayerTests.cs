using Nightfray.Engine.Input;
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using static Nightfray.Game.Cutscene.CutsceneController;

namespace Nightfray.Game.Tests.Cutscene;

public sealed class CutscenePlayerTests
{
    [Theory]
    [InlineData(CutscenesEn.Intro, "Cutscene/Cutscene_1", "scCutscene1", 66f)]
    [InlineData(CutscenesEn.FirstMurder, "Cutscene/Cutscene_3", "scCutscene3", 28f)]
    [InlineData(CutscenesEn.BikersRide, "Cutscene/Cutscene_2", "scCutscene2", 60.75f)]
    [InlineData(CutscenesEn.Drugged, "Cutscene/Cutscene_16", "scCutscene16", 20.5f)]
    [InlineData((CutscenesEn)17, "Cutscene/Cutscene_1", "scCutscene1", 66f)]
    [InlineData((CutscenesEn)(-1), "Cutscene/Cutscene_1", "scCutscene1", 66f)]
    public void Each_cutscene_names_its_template_collection_and_length(
        CutscenesEn cutscene,
        string template,
        string collection,
        float seconds
    ) => Assert.Equal(new CutsceneData(template, collection, seconds), DataOf(cutscene));

    [Fact]
    public void Timers_fire_on_their_count_and_one_added_by_an_action_fires_in_the_same_step() =>
        Isolated.Run(typeof(CutscenePlayerTests), nameof(TimersBody));

    private static void TimersBody()
    {
        using var stage = new CutsceneStage().Play();
        var log = new List<string>();
        AddTimer(0, () => log.Add("now"), true);
        Assert.Equal(["now"], log);
        AddTimer(3, () => log.Add("three"), true);
        AddTimer(2, () => AddTimer(1, () => log.Add("chained"), true), true);
        stage.Steps(2);
        Assert.Equal(["now", "chained"], log);
        stage.Steps(1);
        Assert.Equal(["now", "chained", "three"], log);
        stage.Steps(5);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Escape_before_the_button_shows_fades_to_black_and_loads_the_menu_once() =>
        Isolated.Run(typeof(CutscenePlayerTests), nameof(EscapeBody));

    private static void EscapeBody()
    {
        using var stage = new CutsceneStage().Play();
        var before = TimerList.Count;
        var fired = false;
        AddTimer(5, () => fired = true, true);
        stage.Steps(2);
        Assert.False(stage.SkipButton.GameObject.ActiveSelf);
        stage.Press(Key.Escape);
        stage.Press(Key.Escape);
        var steps = stage.StepsUntil(() => IsFinished);
        Assert.InRange(steps, 15, 18);
        Assert.False(fired);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        Assert.Equal(Time.FrameLength, Time.FixedDeltaTime);
        Assert.False(IsCutscenePlaying);
        Assert.True(stage.Logo!.ActiveSelf);
        Assert.False(stage.Progress.GameObject.ActiveSelf);
        Assert.Empty(TimerList);
        Assert.True(before > 0);
    }

    [Fact]
    public void A_screenplay_that_reaches_its_end_during_a_button_skip_finishes_and_loads_once() =>
        Isolated.Run(typeof(CutscenePlayerTests), nameof(SkipRaceBody));

    private static void SkipRaceBody()
    {
        const string play = """
            root:
              sequence:
                children:
                  - PauseCS: { Time: 40 }
                  - LoadLevel: { LevelName: MainMenu }
            """;
        using var stage = new CutsceneStage(play).Play();
        var loads = 0;
        SceneManager.SceneLoaded += _ => loads++;
        stage.Steps(35);
        Assert.True(stage.SkipButton.GameObject.ActiveSelf);
        stage.SkipButton.Click();
        stage.SkipButton.Click();
        // The button's skip leaves the timers running, so the screenplay's pause ends inside the fade.
        stage.StepsUntil(() => IsFinished);
        stage.Steps(40);
        Assert.Equal(1, loads);
        Assert.False(CutsceneOverlayController.IsShowed);
    }

    [Fact]
    public void A_finished_cutscene_leaves_no_timer_fade_or_tween_to_act_in_the_next() =>
        Isolated.Run(typeof(CutscenePlayerTests), nameof(LeftoversBody));

    private static void LeftoversBody()
    {
        using (var stage = new CutsceneStage().Play())
        {
            CutsceneBgController.ChangeBackground("a", CutsceneBgController.BgChangeEffects.FadeBlack, 50, 0, 1);
            CutsceneZoomController.ZoomToPoint("Near", 3, 3, Nightfray.Engine.Tweens.Ease.Linear);
            AddTimer(100, () => throw new InvalidOperationException("a timer outlived its cutscene"), true);
            stage.Steps(10);
            CutsceneFinished();
            Assert.Empty(TimerList);
            Assert.False(Nightfray.Engine.Tweens.Tweens.IsTweening(stage.Zoom.Transform));
            stage.Steps(120);
            Assert.False(CutsceneBgController.IsChanged);
        }
        Assert.Empty(Log.Errors.Select(e => e.Message[(e.Message.IndexOf(".yaml") + 5)..]));
    }

    [Fact]
    public void The_bar_fills_over_the_length_and_the_button_shows_after_thirty_steps() =>
        Isolated.Run(typeof(CutscenePlayerTests), nameof(ProgressBody));

    private static void ProgressBody()
    {
        using var stage = new CutsceneStage().Play(CutscenesEn.Intro);
        stage.Steps(29);
        Assert.False(stage.SkipButton.GameObject.ActiveSelf);
        Assert.True(stage.Logo!.ActiveSelf);
        stage.Steps(1);
        Assert.True(stage.SkipButton.GameObject.ActiveSelf);
        Assert.False(stage.Logo.ActiveSelf);
        Assert.Equal(
            "SKIP",
            stage
                .SkipButton.GameObject.Transform.Children[0]
                .GameObject.GetComponent<Nightfray.Engine.Widgets.Label>()!
                .Text
        );
        stage.World.RunFrames(60 * 33);
        Assert.InRange(stage.Progress.ClipRect.Width, 0.48f, 0.52f);
    }

    [Fact]
    public void Without_a_logo_the_button_never_shows_and_a_missing_template_returns_to_the_menu() =>
        Isolated.Run(typeof(CutscenePlayerTests), nameof(NoLogoBody));

    private static void NoLogoBody()
    {
        using var stage = new CutsceneStage(logo: false, template: false).Play();
        stage.Steps(40);
        Assert.False(stage.SkipButton.GameObject.ActiveSelf);
        Assert.True(IsFinished);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        Assert.Equal(Time.FrameLength, Time.FixedDeltaTime);
    }
}
