/*
 * Drives the real game through its options and pause menus with scripted keys and clicks, then
 * checks the state lines the run prints and the preferences it leaves on disk. Each script runs in
 * a child process that has exited before any assertion, and its state commands fill the returned
 * list in order. Both tests begin from the save the constructor writes. Launches within one test
 * share a data folder, which is how a second run can show what the first one stored.
 */
using System.Text.Json;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walks;

/// <summary>The desktop options worked by keys and mouse in the real game, and what a relaunch keeps of them.</summary>
[Collection("Save")]
public sealed class OptionsWalkTests : SaveWalk
{
    public OptionsWalkTests() => _save.WritePastTutorial();

    [Fact]
    public void Screen_size_full_screen_and_language_chosen_by_keys_apply_at_once_and_survive_a_relaunch()
    {
        // The first state is taken before the click and the language change, so it shows size and
        // full screen alone; the second follows the confirmed language.
        var first = _game.Play(
            TitleOptions
                + """
                press Return
                wait 40
                press Right
                wait 10
                press Down
                wait 3
                press Right
                wait 20
                state
                click 323 185
                wait 10
                press Escape
                wait 30
                press Down
                wait 3
                press Down
                wait 3
                press Down
                wait 3
                press Return
                wait 40
                press Down
                wait 3
                press Down
                wait 3
                press Return
                wait 30
                press Right
                wait 3
                press Return
                wait 200
                state
                """
        );

        // The size and full screen apply at once; the mouse still lands on the music row's arrow afterwards.
        Assert.Equal([1600, 900], Ints(first[0], "window"));
        Assert.True(first[0].GetProperty("full_screen").GetBoolean());
        // One click takes one step of 10 off the music, 100 to 90. A click that missed the arrow
        // would leave another value, or null if nothing was stored.
        Assert.Equal("90", _game.Preference("musicVolume"));
        // Confirmed, the language reloads the menus on the board.
        Assert.Equal("de", first[1].GetProperty("language").GetString());
        Assert.Equal("BoardSceeen", first[1].GetProperty("screen_shown").GetString());

        // No input comes before this state, so the values can only come from what the first run
        // stored.
        var second = _game.Play(
            """
            wait 90
            state
            """
        );
        Assert.Equal([1600, 900], Ints(second[0], "window"));
        Assert.True(second[0].GetProperty("full_screen").GetBoolean());
        Assert.Equal("de", second[0].GetProperty("language").GetString());
        Assert.Empty(second[0].GetProperty("errors").EnumerateArray());
    }

    /// <summary>
    /// The blank line closing the middle script keeps its last newline; without it the first
    /// command of QuitToBoard would join onto "state".
    /// </summary>
    [Fact]
    public void In_the_pause_keys_lower_the_music_resume_restart_and_quit_to_the_board()
    {
        // Level 1 from the board; in the pause, Options, two steps left on the music row and back out; Resume and
        // a walk; Restart; Quit and the window's Board.
        var states = _game.Play(
            EnterLevel
                + """
                press Escape
                wait 30
                press Down
                wait 3
                press Down
                wait 3
                press Return
                wait 30
                press Left
                wait 3
                press Left
                wait 3
                press Escape
                wait 5
                press Escape
                wait 20
                press Up
                wait 3
                press Up
                wait 3
                press Return
                wait 60
                hold D 40
                state
                press Escape
                wait 30
                press Down
                wait 3
                press Return
                wait 300
                state

                """
                + QuitToBoard
                + "state\n"
        );
        // Two presses of Left, 10 each: 100 to 80.
        Assert.Equal("80", _game.Preference("musicVolume"));
        var resumed = states[0].GetProperty("killer")[0].GetSingle();
        var restarted = states[1].GetProperty("killer")[0].GetSingle();
        Assert.Equal("playing", states[0].GetProperty("outcome").GetString());
        // Had Resume failed, the killer would not have walked; had Restart failed, he would still
        // stand where the walk ended. Either way the two positions would nearly match and miss the
        // margin of 10.
        Assert.True(resumed > restarted + 10, $"the killer walked to {resumed} and restarted at {restarted}");
        Assert.Equal("BoardSceeen", states[2].GetProperty("screen_shown").GetString());
        // The state carries a level only while one is loaded, so its absence shows the night was
        // really left.
        Assert.False(states[2].TryGetProperty("level", out _));
    }

    /// <summary>
    /// Keeps the array's order, so a window compares as width, then height; a missing property
    /// throws.
    /// </summary>
    private static int[] Ints(JsonElement state, string name) =>
        state.GetProperty(name).EnumerateArray().Select(e => e.GetInt32()).ToArray();
}
