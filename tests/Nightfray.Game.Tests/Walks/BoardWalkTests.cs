using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walks.SlotSave;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// The board worked by a pad alone through a won night to the next pin, and by single taps in the touch layout;
/// a new game from the title after the tutorial was quit to an empty board, through the intro, a won tutorial and
/// its cutscene into level 1.
/// </summary>
[Collection("Save")]
public sealed class BoardWalkTests : SaveWalk
{
    // The ninja open on this device, as his unlock leaves him.
    private void UnlockNinja() =>
        File.WriteAllText(Path.Combine(_save.Root, "preferences.json"), """{ "Ninja": { "int": 1 } }""");

    [Fact]
    public void A_pad_alone_picks_the_pin_and_the_ninja_wins_the_night_and_comes_back_to_the_board_with_the_next_pin_open()
    {
        _save.WriteSlot(2);
        UnlockNinja();
        var overlay = _save.LevelWithGuests("Level1", StandingGuests("Lone", 262, 62, 0, 0, "GuestMan01"));
        // Left from the highlighted pin 2 to pin 1; the panel; one step right to the ninja, past the locked
        // policeman; Play. One stab wins; the results' Continue, the cutscene to its end.
        var states = _game.Play(
            """
            wait 90
            pad DpadLeft 2
            wait 10
            pad South 2
            wait 30
            pad DpadRight 2
            wait 5
            pad South 2
            wait 20
            pad South 2
            wait 300
            state
            stick 1 0 8
            pad West 2
            wait 30
            state
            wait 800
            state
            pad South 2
            wait 300
            state
            wait 3600
            state
            """,
            "--content",
            overlay
        );
        var (level, won, results, cutscene, board) = (states[0], states[1], states[2], states[3], states[4]);

        Assert.Equal(1, level.GetProperty("slot").GetInt32());
        Assert.Equal("Ninja", level.GetProperty("killer_type").GetString());
        Assert.Equal("won", won.GetProperty("outcome").GetString());
        Assert.Equal("WinScreen", results.GetProperty("screen_shown").GetString());
        Assert.Equal("cutscene", cutscene.GetProperty("scene").GetString());
        Assert.Equal("BoardSceeen", board.GetProperty("screen_shown").GetString());
        Assert.Equal("XboxGamepad", board.GetProperty("glyphs").GetString());
        Assert.Empty(board.GetProperty("errors").EnumerateArray());
        var record = _save.ReadBack();
        Assert.True(record.FindLevelData(1).Score > 0);
        Assert.True(record.IsLevelOpen(2));
    }

    [Fact]
    public void In_the_touch_layout_a_single_tap_picks_a_pin_and_another_the_ninja_over_the_highlighted_killer()
    {
        _save.WriteSlot(2);
        UnlockNinja();
        // Pin 1, left of the highlighted pin 2; the ninja's portrait while the first killer is highlighted; Play.
        var states = _game.Play(
            """
            wait 90
            finger 1 down 60 250
            finger 1 up 60 250
            wait 40
            finger 1 down 319 118
            finger 1 up 319 118
            wait 20
            finger 1 down 367 67
            finger 1 up 367 67
            wait 300
            state
            """,
            "--touch"
        );
        Assert.Equal(1, states[0].GetProperty("slot").GetInt32());
        Assert.Equal("Ninja", states[0].GetProperty("killer_type").GetString());
        Assert.Equal("playing", states[0].GetProperty("outcome").GetString());
    }

    [Fact]
    public void After_the_tutorial_is_quit_to_an_empty_board_a_new_game_from_the_title_leads_to_level_1()
    {
        // The tutorial with only its first guest, under the first arrow.
        var overlay = LoneTutorial();
        var script = new StringBuilder(
            """
            wait 200
            press Escape
            wait 300

            """
                + QuitToBoard
                + """
                state
                press Escape
                wait 60
                state
                press Return
                wait 200
                state
                press Escape
                wait 300
                state
                hold D 150
                press E
                wait 30
                state

                """
        );
        for (var second = 0; second < 80; second++)
            script.Append("wait 60\nstate\n");
        var states = _game.Play(script.ToString(), "--content", overlay);
        var (board, title, intro, tutorial, won) = (states[0], states[1], states[2], states[3], states[4]);

        Assert.Equal("BoardSceeen", board.GetProperty("screen_shown").GetString());
        Assert.Empty(OpenSlots(board));
        Assert.Equal("TitleScreen", title.GetProperty("screen_shown").GetString());
        Assert.Equal("Intro", intro.GetProperty("cutscene").GetString());
        Assert.Equal(0, tutorial.GetProperty("slot").GetInt32());
        Assert.Equal("won", won.GetProperty("outcome").GetString());
        var rest = states.Skip(5).ToList();
        var murder = rest.FindIndex(s => s.TryGetProperty("cutscene", out var c) && c.GetString() == "FirstMurder");
        var level = rest.FindIndex(s => s.TryGetProperty("slot", out var slot) && slot.GetInt32() == 1);
        Assert.True(murder >= 0, "the tutorial's win showed no first-murder cutscene");
        Assert.True(level > murder, "level 1 did not follow the cutscene");
        Assert.Equal("playing", rest[level].GetProperty("outcome").GetString());
        Assert.Equal([0, 1], OpenSlots(rest[level]));
    }

    private string LoneTutorial()
    {
        var source = File.ReadAllLines(
            Path.Combine(Nightfray.Tools.Repository.Root, "content", "Levels", "LevelTutorial.yaml")
        );
        var dir = Path.Combine(_save.Root, "overlay");
        Directory.CreateDirectory(Path.Combine(dir, "Levels"));
        File.WriteAllLines(
            Path.Combine(dir, "Levels", "LevelTutorial.yaml"),
            source.Where(l =>
                !l.Contains("SpawnerNpc:") || !l.Contains("Guests/") || l.TrimStart().StartsWith("Loner:")
            )
        );
        return dir;
    }

    private static int[] OpenSlots(JsonElement state) =>
        state.GetProperty("open_slots").EnumerateArray().Select(e => e.GetInt32()).ToArray();
}
