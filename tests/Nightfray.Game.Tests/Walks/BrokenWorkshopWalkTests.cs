using System.Text.Json;
using Nightfray.Game.Workshop;
using static Nightfray.Game.Tests.Walks.SlotSave;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// Broken guest content met in the real game by the mouse: a level file that is not a level, a picture that is not
/// a picture and a store whose downloads fail. Each shows the game's error window, whose OK leads to the title, and
/// the good levels, guest or campaign, still play.
/// </summary>
[Collection("Save")]
public sealed class BrokenWorkshopWalkTests : SaveWalk
{
    // From the board: Escape to the title, whose fourth entry opens the browser. Rows 1 to 5 stand 18 apart from
    // y 257 down; Play sits under the description; the error window's OK in the middle of the screen.
    private const string OpenBrowser = ToTitle + FromTitle;

    private const string FromTitle = """
        press Down
        wait 3
        press Down
        wait 3
        press Down
        wait 3
        press Return
        wait 200

        """;

    public BrokenWorkshopWalkTests() => _save.WriteSlot(2);

    private string Item(int id, string file) =>
        Path.Combine(_save.Root, LocalWorkshopStore.FolderName, "items", id.ToString(), file);

    [Fact]
    public void A_broken_level_shows_the_error_and_the_title_and_past_a_damaged_picture_a_good_level_still_plays()
    {
        // The store lays out its samples on the first visit; then the first sample's level and the fourth's
        // picture are spoilt.
        _game.Play(OpenBrowser);
        File.WriteAllText(Item(1001, "level"), """{ "version": 1, "base": "Nowhere", """);
        File.WriteAllBytes(Item(1004, "preview.png"), [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37))]);

        var states = _game.Play(
            OpenBrowser
                + """
                click 120 257
                wait 60
                click 469 44
                wait 200
                state
                click 319 146
                wait 60
                state

                """
                + FromTitle
                + """
                click 120 204
                wait 60
                state
                click 120 186
                wait 60
                click 469 44
                wait 400
                state
                """
        );
        var (error, title, damaged, played) = (states[0], states[1], states[2], states[3]);

        Assert.NotEmpty(error.GetProperty("error_window").GetString()!);
        Assert.Equal("TitleScreen", title.GetProperty("screen_shown").GetString());
        Assert.False(title.TryGetProperty("error_window", out _));
        Assert.Equal("WorkshopMainScreen", damaged.GetProperty("screen_shown").GetString());
        Assert.Equal(1005, played.GetProperty("slot").GetInt32());
        Assert.Equal("playing", played.GetProperty("outcome").GetString());
        Assert.Empty(played.GetProperty("errors").EnumerateArray());
        // The failed level never reached the campaign.
        Assert.Equal([0, 1, 2], OpenSlots(played).Where(s => s < 600));
    }

    [Fact]
    public void A_failed_download_shows_the_error_and_from_the_title_the_board_still_plays_its_night()
    {
        Directory.CreateDirectory(Path.Combine(_save.Root, LocalWorkshopStore.FolderName));
        File.WriteAllText(Path.Combine(_save.Root, LocalWorkshopStore.FolderName, "faults.txt"), "Download fail\n");

        var states = _game.Play(
            OpenBrowser
                + """
                click 120 239
                wait 60
                click 469 44
                wait 200
                state
                click 319 146
                wait 60
                state
                press Up
                wait 3
                press Up
                wait 3
                press Up
                wait 3
                press Return
                wait 100
                state

                """
                + PlayHighlighted
                + "state\n"
        );
        var (error, title, board, night) = (states[0], states[1], states[2], states[3]);

        Assert.NotEmpty(error.GetProperty("error_window").GetString()!);
        Assert.Equal("WorkshopMainScreen", error.GetProperty("screen_shown").GetString());
        Assert.Equal("TitleScreen", title.GetProperty("screen_shown").GetString());
        Assert.Equal("BoardSceeen", board.GetProperty("screen_shown").GetString());
        Assert.Equal(2, night.GetProperty("slot").GetInt32());
        Assert.Equal("playing", night.GetProperty("outcome").GetString());
    }

    private static int[] OpenSlots(JsonElement state) =>
        state.GetProperty("open_slots").EnumerateArray().Select(e => e.GetInt32()).ToArray();
}
