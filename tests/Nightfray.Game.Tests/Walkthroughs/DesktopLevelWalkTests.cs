using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>A level on the desktop layout from its objective to an arrest, by keys, with no error logged.</summary>
[Collection("Save")]
public sealed class DesktopLevelWalkTests
{
    // The objective types itself out once the curtain is up. The killer takes the baton by the door, stabs the
    // guest right of it in front of the hall's crowd and waits: a guest phones, the police come and arrest him.
    private const string ObjectiveItemPhoneArrest = """
        wait 90
        press Return
        wait 30
        press Return
        wait 5
        press Return
        wait 100
        shot {dir}/objective.png
        wait 100
        state
        shot {dir}/later.png
        hold W 45
        hold D 25
        wait 10
        press Space
        wait 100
        state
        hold W 40
        hold D 15
        press E
        wait 60
        state
        wait 300
        state
        wait 300
        state
        wait 300
        state
        wait 300
        state
        """;

    [Fact]
    public void The_objective_shows_an_item_reaches_the_hud_a_guest_phones_and_the_police_arrest_the_killer()
    {
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true, keepCrowd: "HallGuests")
        );
        var s = game.Play(ObjectiveItemPhoneArrest);
        // The banner across the top holds the objective for a while after the curtain, then fades.
        byte[] Banner(string shot) => game.Pixels(shot, 360, 90, 560, 60);
        Assert.NotEqual(Banner("objective.png"), Banner("later.png"));
        Assert.Empty(s[0].GetProperty("items").EnumerateArray());
        Assert.Equal(["Baton"], s[1].GetProperty("items").EnumerateArray().Select(i => i.GetString()));
        Assert.Equal(1, Int(s[2], "kills"));
        Assert.Contains(s.Skip(3), state => state.TryGetProperty("calling_police", out var n) && n.GetInt32() > 0);
        Assert.Equal("busted", Text(s[^1], "outcome"));
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
