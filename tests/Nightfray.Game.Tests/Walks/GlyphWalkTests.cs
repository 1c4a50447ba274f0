using System.Text.Json;
using static Nightfray.Game.Tests.Walks.SlotSave;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// The key glyphs beside the character panel's Play and the results' Continue follow a pad that comes into use
/// after they were drawn by keys; the touch layout shows none beside Play.
/// </summary>
[Collection("Save")]
public sealed class GlyphWalkTests : SaveWalk
{
    [Fact]
    public void A_pad_taken_up_at_the_character_panel_or_the_results_turns_every_glyph_on_show_to_its_own()
    {
        _save.WriteSlot(2);
        var overlay = _save.LevelWithGuests("Level1", StandingGuests("Lone", 262, 62, 0, 0, "GuestMan01"));
        // By keys to pin 1 and its panel; then the pad steps right and back.
        var panel = _game.Play(
            """
            wait 90
            press Left
            wait 10
            press Return
            wait 60
            state
            pad DpadRight 2
            wait 5
            pad DpadLeft 2
            wait 30
            state
            """
        );
        // By keys into the night, one stab, the results; then the pad nudges the stick.
        var results = _game.Play(
            "wait 90\npress Left\nwait 10\n"
                + PlayHighlighted
                + """
                hold Right 8
                press E
                wait 800
                state
                stick 1 0 4
                wait 30
                state
                """,
            "--content",
            overlay
        );

        foreach (var (keys, pad) in new[] { (panel[0], panel[1]), (results[0], results[1]) })
        {
            Assert.Equal("Keyboard", keys.GetProperty("glyphs").GetString());
            Assert.Equal("XboxGamepad", pad.GetProperty("glyphs").GetString());
            Assert.Equal(Hints(keys).Length, Hints(pad).Length);
            Assert.All(Hints(keys), h => Assert.StartsWith("Keyboard", h));
            Assert.All(Hints(pad), h => Assert.StartsWith("Xbox", h));
        }
        // The panel's Play and the board's Back each show a glyph; the results' Continue and its strip too.
        Assert.Equal("BoardSceeen", panel[1].GetProperty("screen_shown").GetString());
        Assert.Equal(["XboxAdvanceButton", "XboxBackButton"], Hints(panel[1]).Order());
        Assert.Equal("WinScreen", results[1].GetProperty("screen_shown").GetString());
        Assert.Equal(["XboxAdvanceButton", "XboxAdvanceButton"], Hints(results[1]));
    }

    [Fact]
    public void In_the_touch_layout_the_character_panel_shows_no_key_glyph()
    {
        _save.WriteSlot(2);
        var states = _game.Play(
            """
            wait 90
            finger 1 down 60 250
            finger 1 up 60 250
            wait 60
            state
            """,
            "--touch"
        );
        Assert.Equal("BoardSceeen", states[0].GetProperty("screen_shown").GetString());
        Assert.Empty(Hints(states[0]));
    }

    private static string[] Hints(JsonElement state) =>
        state.GetProperty("hints").EnumerateArray().Select(h => h.GetString()!).ToArray();
}
