/*
 * Checks the level clock, first alone and then as the end of timed levels. The tests rely on 60
 * frames making one second, so waits are written as minutes * 60 * 60 frames, often with a second
 * to spare. For timed levels the stage gets a template under the level's own name that inherits
 * Level1, and starting that level arms the clock. The last two tests end the level early and let
 * the clock run out, to show that the first outcome stands.
 */
using Nightfray.Game.Level;
using static Nightfray.Game.Level.LevelManager;

namespace Nightfray.Game.Tests.Level;

public sealed class LevelTimerTests
{
    [Fact]
    public void The_timer_hides_until_armed_counts_down_and_fires_once_at_zero() =>
        Isolated.Run(typeof(LevelTimerTests), nameof(CountdownBody));

    private static void CountdownBody()
    {
        using var stage = new LevelStage();
        var timer = stage.Timer;
        Assert.False(timer.GameObject.ActiveSelf);
        Assert.Same(timer, LevelTimerController.Instance);

        var fired = 0;
        // Zero minutes and zero seconds do not arm the clock: the callback must not fire, neither
        // at once nor within two seconds.
        timer.SetLevelTimer(0, 0, () => fired++);
        stage.Frames(120);
        Assert.Equal(0, fired);

        // 62 seconds are 3720 frames, run below as 60 + 3600 + 60. The display goes from 01:02 to
        // 01:01, one second is left after the long wait, and the callback fires in the last step.
        timer.SetLevelTimer(1, 2, () => fired++);
        Assert.True(timer.GameObject.ActiveSelf);
        Assert.Equal(("01", "02"), (stage.TimerText("MinText"), stage.TimerText("SecShadow")));
        stage.Frames(60);
        Assert.Equal(("01", "01"), (stage.TimerText("MinText"), stage.TimerText("SecText")));
        stage.Frames(60 * 60);
        Assert.Equal(0, fired);
        stage.Frames(60);
        Assert.Equal(1, fired);
        Assert.Equal(("00", "00"), (stage.TimerText("MinText"), stage.TimerText("SecText")));
        // Five seconds past zero the callback must still have run only once.
        stage.Frames(300);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(Levels.Lvl01Bonus, "Level1_DirtBonus", "survive for 5 minutes", "05")]
    [InlineData(Levels.DevLvl06YachtBonus, "LevelYachtBonus", "kill them all in 3 minutes", "03")]
    public void The_timed_levels_arm_the_clock_with_their_objective(
        Levels level,
        string template,
        string message,
        string minutes
    ) => Isolated.Run(typeof(LevelTimerTests), nameof(TimedBody), (int)level, template, message, minutes);

    private static void TimedBody(int level, string template, string message, string minutes)
    {
        // The inherited template supplies the contents, while its file name is the one this level
        // asks for.
        using var stage = new LevelStage(("Levels/" + template + ".yaml", "inherits: Levels/Level1\n"));
        stage.Start((Levels)level);
        Assert.Equal(message, LevelMessage);
        Assert.True(stage.Timer.GameObject.ActiveSelf);
        Assert.Equal((minutes, "00"), (stage.TimerText("MinText"), stage.TimerText("SecText")));
    }

    [Fact]
    public void A_race_won_before_its_clock_runs_out_is_not_lost_when_it_does() =>
        Isolated.Run(typeof(LevelTimerTests), nameof(OnceBody));

    private static void OnceBody()
    {
        using var stage = new LevelStage(("Levels/LevelYachtBonus.yaml", "inherits: Levels/Level1\n"));
        LevelStage.Record.CurrentLevelNum = 4;
        stage.Start(Levels.DevLvl06YachtBonus);
        stage.Frames(5);
        // The last guest falls before the clock runs out: the level is won, and the clock must not lose it after.
        LevelStage.Game.WinGame();
        // Three minutes plus one second, enough for the clock to reach zero after the win. The
        // level number must have risen once, from 4 to 5.
        stage.Frames(3 * 60 * 60 + 60);
        Assert.Equal(GameController.ShowMessageE.Score, LevelStage.Game.ShownMessage);
        Assert.False(LevelStage.Game.IsLoosedGame);
        Assert.Equal(5, LevelStage.Record.CurrentLevelNum);
    }

    [Fact]
    public void A_survival_level_lost_before_its_clock_runs_out_is_not_won_behind_the_title() =>
        Isolated.Run(typeof(LevelTimerTests), nameof(LostBody));

    private static void LostBody()
    {
        using var stage = new LevelStage(("Levels/Level1_DirtBonus.yaml", "inherits: Levels/Level1\n"));
        LevelStage.Record.CurrentLevelNum = 3;
        stage.Start(Levels.Lvl01Bonus);
        stage.Frames(5);
        LevelStage.Game.ShowMessage(GameController.ShowMessageE.Dead);
        // Five minutes plus one second. Running out would normally win this survival level, but
        // the death came first, so the win flag stays down and the number stays 3.
        stage.Frames(5 * 60 * 60 + 60);
        Assert.False(LevelStage.Game.IsWinGame);
        Assert.Equal(3, LevelStage.Record.CurrentLevelNum);
    }
}
