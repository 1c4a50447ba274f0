using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>The newspaper in the hall read and put down again in each control type, by that type's own input.</summary>
[Collection("Save")]
public sealed class NewspaperWalkTests
{
    private const string DesktopBoard = EnterLevelBriskly;

    private const string TouchBoard = TapIntoLevel;

    // Each script walks to the paper, uses it and waits, then steps or taps away. Keys: up and left, Space, a
    // step right. Taps: beside the paper, the floating button over him, a tap into the hall. The stick: up,
    // then left, the Use button, then any new touch.
    public static TheoryData<string, string, string> Types =>
        new()
        {
            {
                "Physical",
                DesktopBoard,
                "hold W 60\nhold A 85\nwait 5\nstate\npress Space\nwait 60\nstate\nhold D 20\nwait 30\nstate\n"
            },
            {
                "Touch",
                TouchBoard,
                "click 215 201\nwait 150\nstate\nclick 312 242\nwait 60\nstate\nclick 420 150\nwait 60\nstate\n"
            },
            {
                "Virtual",
                TouchBoard,
                "finger 0 down 72 72\nfinger 0 move 72 92\nwait 65\nfinger 0 move 52 72\nwait 100\nfinger 0 up 52 72\n"
                    + "wait 10\nstate\nfinger 1 down 585 103\nwait 2\nfinger 1 up 585 103\nwait 60\nstate\n"
                    + "finger 0 down 300 200\nwait 2\nfinger 0 up 300 200\nwait 30\nstate\n"
            },
        };

    [Theory]
    [MemberData(nameof(Types))]
    public void The_newspaper_opens_and_closes_in_every_control_type(string type, string board, string script)
    {
        using var game = new WalkGame(r => r.NextLevel());
        if (type != "Physical")
            game.Preference("TouchControlsValue", type);
        game.OverlayFile("Levels/Level1.yaml", WalkLevels.Level1(WalkLevels.PairInTheHall));
        var s = game.Play(board + script, type == "Physical" ? [] : ["--touch"]);
        var (beside, reading, after) = (s[0], s[1], s[2]);
        Assert.All(s, state => Assert.Equal(type, Text(state, "control")));
        var (x, y) = Killer(beside);
        Assert.True(Math.Abs(x - 186) < 12 && Math.Abs(y - 100) < 12, $"he stood at ({x}, {y})");
        Assert.Equal(
            (false, true, false),
            (Flag(beside, "newspaper"), Flag(reading, "newspaper"), Flag(after, "newspaper"))
        );
        // Reading pauses nothing.
        Assert.False(Flag(reading, "paused"));
        Assert.Equal("playing", Text(after, "outcome"));
    }
}
