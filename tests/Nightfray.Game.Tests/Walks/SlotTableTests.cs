/*
 * Checks the campaign table's helpers without playing the game. Two tests prepare a folder through
 * SlotRun and look at the save it leaves, one of them by loading it through the controller shared
 * on SaveFixture, which is why the class sits in the "Save" collection. The third needs no folder:
 * it sends a SlotResult through its text line and back, then reads the table made from four runs.
 */
using Nightfray.Game.Progress;
using Nightfray.Game.Tests.Progress;
using Nightfray.Tools.Autoplay;
using static Nightfray.Tools.Autoplay.CampaignCommands;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// The campaign table's groundwork: the save a slot's run starts from, as the game reads it back, and the lines
/// its runs report and the table they make.
/// </summary>
[Collection("Save")]
public sealed class SlotTableTests : IDisposable
{
    private readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(19)]
    public void A_prepared_folder_loads_with_the_slot_current_and_nothing_past_it_open(int slot)
    {
        SlotRun.PrepareFolder(_save.Root, slot);
        // The controller must be pointed at the prepared folder before Load, or it would read
        // whichever folder it was last given.
        SaveFixture.Controller.UseFolder(new SaveFolder(_save.Root));
        SaveFixture.Controller.Load();

        var record = SaveFixture.Controller.GetSaveGameData();
        Assert.Equal(slot, record.CurrentLevelNum);
        Assert.All(Enumerable.Range(0, slot + 1), n => Assert.True(record.IsLevelOpen(n), $"slot {n} shut"));
        Assert.False(record.IsLevelOpen(slot + 1));
    }

    [Fact]
    public void Slot_0_leaves_no_save_so_the_game_starts_a_new_one_even_over_an_old_record()
    {
        // Leaves a record for slot 0 to clear; in an empty folder the assertion would hold even if
        // nothing were deleted.
        SlotRun.PrepareFolder(_save.Root, 5);
        SlotRun.PrepareFolder(_save.Root, 0);

        Assert.False(File.Exists(_save.SavePath));
    }

    [Fact]
    public void A_result_line_survives_an_error_with_tabs_and_lines_and_the_table_counts_wins_losses_and_errors()
    {
        var broken = new SlotResult(4, 3, "Lvl02Neon", false, "lost, busted", 90, 7, 30, "0:12 bad\tthing\nhere");
        var back = SlotResult.Parse(broken.ToLine());
        // The tab and the line break each come back as one space; record equality checks every
        // other field.
        Assert.Equal(broken with { Error = "0:12 bad thing here" }, back);
        Assert.Null(SlotResult.Parse("seed 3: won at 1:00"));

        // Times follow the seed, so seeds 1, 2 and 4 give 101, 102 and 104, beside the broken
        // run's 90.
        SlotResult Run(int seed, bool won, string outcome) =>
            new(4, seed, "Lvl02Neon", won, outcome, 100 + seed, seed, 0, null);
        var table = Table([Run(1, true, "won"), Run(2, false, "lost, arrested"), broken, Run(4, true, "won")], 4)
            .ToList();

        var row = Assert.Single(table, l => l.TrimStart().StartsWith("4 ", StringComparison.Ordinal));
        Assert.Contains("2/4", row);
        Assert.Contains("101 (102) (90) 104", row);
        Assert.Contains("1x lost, arrested", row);
        Assert.Contains("seed 3 error: 0:12 bad", row);
        // The errored run is listed by its error, not its outcome, though its time still shows
        // bracketed as not won.
        Assert.DoesNotContain("lost, busted", row);
        Assert.StartsWith("1 of 1 slots won on at least 2 seed(s); 1 run(s) logged an error", table[^1]);
    }
}
