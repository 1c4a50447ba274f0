using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>A tapped walk that can never arrive, ended by choosing the stick in the pause's options.</summary>
[Collection("Save")]
public sealed class TypeChangeWalkTests
{
    // Pin and Play by taps. A tap on the far side of the road, which no path reaches: he walks to the kerb and
    // goes on walking there, deaf to keys. The menu button, Options, the controls row's right arrow (taps to the
    // stick), Back and Resume; then the stick, pushed up and right, and let go.
    private const string Script =
        TapIntoLevel
        + """
            state
            click 600 50
            wait 150
            state
            hold A 20
            state
            click 24 298
            wait 30
            click 110 168
            wait 30
            click 436 161
            wait 10
            click 290 130
            wait 30
            click 110 229
            wait 30
            state
            wait 30
            state
            finger 0 down 72 72
            finger 0 move 85 91
            wait 60
            state
            finger 0 up 85 91
            wait 10
            state
            """;

    [Fact]
    public void Changing_to_the_stick_ends_a_walk_to_an_unreachable_tap_and_gives_control_back()
    {
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.PairInTheHall), "Touch");
        var s = game.Play(Script, "--touch");
        var (stuck, keyed, resumed, later, steered, released) = (s[1], s[2], s[3], s[4], s[5], s[6]);
        Assert.Equal("Touch", Text(stuck, "control"));
        // Walking on the spot at the end of his way; the key held left took him nowhere.
        Assert.All(new[] { stuck, keyed }, st => Assert.Equal("Walk", Text(st, "killer_clip")));
        Assert.True(Killer(keyed).X >= Killer(stuck).X, "a key steered him during the walk");
        // Back in play with the stick, the walk is over: he stands and stays.
        Assert.All(
            new[] { resumed, later },
            st => Assert.Equal(("Virtual", "Stand"), (Text(st, "control"), Text(st, "killer_clip")))
        );
        Assert.Equal(Killer(resumed), Killer(later));
        var (dx, dy) = (Killer(steered).X - Killer(later).X, Killer(steered).Y - Killer(later).Y);
        Assert.True(dx > 10 && dy > 20, $"the stick moved him by ({dx}, {dy})");
        Assert.Equal("Walk", Text(steered, "killer_clip"));
        Assert.Equal((Killer(steered), "Stand"), (Killer(released), Text(released, "killer_clip")));
        Assert.Empty(released.GetProperty("errors").EnumerateArray());
    }
}
