using System.Text.Json;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The first night played headless by keys alone, in the game's own content and from no save at all.</summary>
public sealed class FirstNightTests
{
    // The killer starts under the first arrow; the attack hint's guest stands alone to his right, the barbecue's
    // cook at the front of the grill across the lawn. Both stand still, so fixed keys reach them.
    private const string TutorialByItsArrows = """
        wait 200
        press Escape
        wait 300
        state
        hold D 152
        press E
        wait 90
        state
        hold D 150
        hold W 20
        hold D 298
        hold W 20
        wait 15
        press Space
        wait 40
        state
        """;

    [Fact]
    public void A_new_game_skips_the_intro_into_the_tutorial_where_the_first_stab_and_the_barbecue_each_kill()
    {
        using var game = TestGame.Play(TutorialByItsArrows, content: null);
        var (start, stab, grill) = (game.States[0], game.States[1], game.States[2]);
        Assert.Equal(
            ("MainMenu", "DevLv08Tutorial", 0),
            (Text(start, "scene"), Text(start, "level"), Int(start, "kills"))
        );
        Assert.Equal(5, Int(start, "killable"));
        Assert.Equal((1, 4), (Int(stab, "kills"), Int(stab, "killable")));
        // The barbecue's kill pays its trap points on top of the stab.
        Assert.Equal((2, 3), (Int(grill, "kills"), Int(grill, "killable")));
        Assert.True(Int(grill, "score") > Int(stab, "score"));
        Assert.Equal("playing", Text(grill, "outcome"));
    }

    private static string Text(JsonElement state, string field) => state.GetProperty(field).GetString()!;

    private static int Int(JsonElement state, string field) => state.GetProperty(field).GetInt32();
}
