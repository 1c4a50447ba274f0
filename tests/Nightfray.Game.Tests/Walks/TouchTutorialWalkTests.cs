using System.Text.Json;
using Nightfray.Game.Tests.Progress;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Walks;

/// <summary>A new game in the touch layout by taps alone: the intro skipped, the control type chosen, a first stab.</summary>
[Collection("Save")]
public sealed class TouchTutorialWalkTests : IDisposable
{
    private readonly SaveFixture _save = new();
    private readonly GameRun _game;

    public TouchTutorialWalkTests() => _game = new GameRun(_save.Root);

    public void Dispose() => _save.Dispose();

    [Fact]
    public void Taps_skip_the_intro_choose_taps_and_stab_the_first_guest_under_hints_without_key_glyphs()
    {
        // From an empty data folder: the intro's Skip, the popup's Tap, a tap beside the first guest and a
        // sideways swipe below the killer.
        var s = _game.Play(
            """
            wait 200
            click 587 345
            wait 300
            click 376 150
            wait 30
            state
            click 368 167
            wait 200
            state
            mouse down 260 120
            move 320 120
            wait 1
            move 380 120
            wait 1
            mouse up 380 120
            wait 60
            state
            """,
            "--touch"
        );
        var (start, beside, stabbed) = (s[0], s[1], s[2]);
        Assert.Equal(("DevLv08Tutorial", "Touch"), (Text(start, "level"), Text(start, "control")));
        // The hints of the tap type leave no gap for a key glyph, and none is drawn over them.
        Assert.All(s, state => Assert.Empty(state.GetProperty("hints").EnumerateArray()));
        Assert.Equal(0, beside.GetProperty("kills").GetInt32());
        Assert.Equal(1, stabbed.GetProperty("kills").GetInt32());
        Assert.Empty(stabbed.GetProperty("errors").EnumerateArray());
    }

    [Fact]
    public void A_new_game_by_taps_alone_wins_the_tutorial_and_its_cutscene_leads_to_level_1()
    {
        var route = File.ReadAllText(Path.Combine(Repository.Root, "tools", "walkthroughs", "tutorial-by-taps.play"));
        var s = _game.Play(route + "\nstate\n", "--touch");
        var level = s[^1];
        Assert.Equal(
            ("Lvl01", 1, "playing"),
            (Text(level, "level"), level.GetProperty("slot").GetInt32(), Text(level, "outcome"))
        );
        Assert.Equal("Touch", Text(level, "control"));
        Assert.Equal([0, 1], level.GetProperty("open_slots").EnumerateArray().Select(v => v.GetInt32()));
        Assert.Equal(1, _save.ReadBack().CurrentLevelNum);
        Assert.Empty(level.GetProperty("errors").EnumerateArray());
    }

    [Fact]
    public void On_the_desktop_the_first_arrow_shows_the_arrow_keys_in_its_hint()
    {
        var s = _game.Play("wait 60\npress Escape\nwait 400\nstate\n");
        Assert.Equal("DevLv08Tutorial", Text(s[0], "level"));
        Assert.Equal(
            ["KeyboardHorizontalArrows"],
            s[0].GetProperty("hints").EnumerateArray().Select(h => h.GetString())
        );
    }

    private static string Text(JsonElement state, string field) => state.GetProperty(field).GetString() ?? "";
}
