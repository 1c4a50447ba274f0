/*
 * Checks when combos are paid, how much they pay and what the HUD shows meanwhile. Each body
 * starts a HudStage, reports kills through UpdateCombo, moves time on with Steps and reads
 * ScoreCombo or the HUD objects. Many waits come in pairs, just short of a limit and then just
 * past it, so changing a timer means changing both numbers.
 */
using Nightfray.Game.Level;
using static Nightfray.Game.Level.ComboBase.ComboTypeE;

namespace Nightfray.Game.Tests.Level.Hud;

public sealed class ComboTests
{
    /// <summary>
    /// Read anew on each use, so the controller is always the one of the current game instance.
    /// </summary>
    private static ComboController Combos => HudStage.Game.comboController;

    [Fact]
    public void A_lone_kill_waits_for_the_next_one_however_late_and_two_knife_kills_pay_24() =>
        Isolated.Run(typeof(ComboTests), nameof(LateBody));

    private static void LateBody()
    {
        using var hud = new HudStage();
        hud.Start();
        Combos.UpdateCombo(SingleKill, "");
        // One kill alone is not paid, even after 150 steps, which is longer than the wait that
        // pays a pair below.
        hud.Steps(150);
        Assert.Equal(0, HudStage.Game.ScoreCombo);
        Combos.UpdateCombo(SingleKill, "");
        // The second kill starts the countdown: nothing is paid after 99 steps, and 24 is paid by
        // step 101. The count then returns to 0.
        hud.Steps(99);
        Assert.Equal(0, HudStage.Game.ScoreCombo);
        hud.Steps(2);
        Assert.Equal(24, HudStage.Game.ScoreCombo);
        Assert.Equal(0, Combos.Combos.Single().killCount);
    }

    [Fact]
    public void Ten_quick_stabs_raise_the_combo_plate_twice_and_pay_120() =>
        Isolated.Run(typeof(ComboTests), nameof(StreakBody));

    private static void StreakBody()
    {
        using var hud = new HudStage();
        hud.Start();
        var plate = hud.Child("ComboTable/Combo");
        for (var kill = 1; kill <= 10; kill++)
        {
            Combos.UpdateCombo(SingleKill, "");
            // After the fifth kill only 3 steps pass, to catch the plate while it is up. The usual
            // 50 steps stay inside the window, so the streak holds.
            hud.Steps(kill == 5 ? 3 : 50);
            if (kill == 5)
                Assert.True(plate.ActiveSelf);
        }
        Assert.Equal(
            "10X",
            hud.Child("ComboMult/Score/ScoreText").GetComponent<Nightfray.Engine.Text.TextMesh>()!.Text
        );
        Assert.Equal(0, HudStage.Game.ScoreCombo);
        // With the 50 steps after the tenth kill this makes 110, enough for the window to close
        // and pay 120.
        hud.Steps(60);
        Assert.Equal(120, HudStage.Game.ScoreCombo);
        // Once its clip has played the plate fades and goes.
        hud.Steps(200);
        Assert.False(plate.ActiveSelf);
    }

    [Fact]
    public void Multiple_kills_shrink_their_window_and_a_paid_combo_starts_again_at_2000() =>
        Isolated.Run(typeof(ComboTests), nameof(MultipleBody));

    private static void MultipleBody()
    {
        using var hud = new HudStage();
        hud.Start();
        Combos.UpdateCombo(MultipleKill, "");
        // The second kill comes 1500 steps later, still inside the first window of 2000, and
        // shortens the window to 1960.
        hud.Steps(1500);
        Combos.UpdateCombo(MultipleKill, "");
        var combo = Combos.Combos.Single();
        Assert.Equal(1960, combo.timerDuration);
        // Payment falls between 1979 and 1981 steps after the second kill, and the window is then
        // back at 2000.
        hud.Steps(1979);
        Assert.Equal(0, HudStage.Game.ScoreCombo);
        hud.Steps(2);
        Assert.Equal(100, HudStage.Game.ScoreCombo);
        Assert.Equal(2000, combo.timerDuration);
    }

    [Fact]
    public void A_first_kill_of_another_kind_shows_the_old_count_beneath_and_both_go_after_200_frames() =>
        Isolated.Run(typeof(ComboTests), nameof(CounterBody));

    private static void CounterBody()
    {
        using var hud = new HudStage();
        hud.Start();
        string Text(string path) => hud.Child(path).GetComponent<Nightfray.Engine.Text.TextMesh>()!.Text;
        for (var i = 0; i < 3; i++)
            Combos.UpdateCombo(SingleKill, "");
        // The kind changes after three single kills, so the new count starts at 1X and the old 3X
        // moves to the line beneath.
        Combos.UpdateCombo(MultipleKill, "");
        Assert.Equal(("1X", "3X"), (Text("ComboMult/Score/ScoreText"), Text("ComboMult/PrevScore/ScoreText")));
        Assert.True(hud.Child("ComboMult/PrevScore").ActiveSelf);
        Assert.Equal("COMBO: ", Text("ComboMult/Title/TitleText"));
        hud.Steps(150);
        Assert.True(hud.Part("ComboMult").ActiveSelf);
        // At 150 steps the counter is still up; at 270 in total both counts must be gone.
        hud.Steps(120);
        Assert.False(hud.Part("ComboMult").ActiveSelf);
        Assert.False(hud.Child("ComboMult/PrevScore").ActiveSelf);
    }
}
