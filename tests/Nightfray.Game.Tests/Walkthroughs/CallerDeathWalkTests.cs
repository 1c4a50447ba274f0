using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>A caller out of sight of the zoomed touch camera killed by a trap in the middle of his call.</summary>
[Collection("Save")]
public sealed class CallerDeathWalkTests
{
    [Fact]
    public void The_yellow_arrow_goes_in_the_frame_the_off_screen_caller_dies()
    {
        // The gas cylinder stands between the front door and the hall's telephone, within its blast of the caller.
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(
                WalkLevels.PairInTheHall,
                itemInHall: true,
                keepCrowd: "HallGuests",
                moved: new WalkLevels.Moved("Gas", 285, 100)
            ),
            "Touch"
        );
        // By keys: the baton by the door, a stab in front of the hall's crowd, the valve opened, then out of the
        // front door and along the front walk until the hall is off the left of the view. A witness runs to the
        // telephone and the fuse has run out by the time he is on the line.
        var script = new StringBuilder(
            TapIntoLevel
                + BatonAndStabInTheHall
                + """
                press Space
                hold A 25
                hold S 90
                down LeftShift
                hold D 320
                up LeftShift
                shot {dir}/calling.png

                """
        );
        for (var i = 0; i < 30; i++)
            script.Append("wait 5\nstate\n");
        var s = game.Play(script.ToString(), "--touch");
        Assert.Equal(1, Int(s[0], "kills"));

        var away = s.Skip(1).ToList();
        var died = away.FindIndex(st => Int(st, "kills") == 2);
        Assert.True(died > 0, "the blast killed nobody while the killer was away");
        var (calling, dead) = (away[died - 1], away[died]);
        // Up to his death he phoned from outside the view, and the arrow showed the way.
        var left = calling.GetProperty("view")[0].GetSingle();
        Assert.True(calling.GetProperty("callers").GetArrayLength() == 1, "nobody was on the phone");
        Assert.True(calling.GetProperty("callers")[0][0].GetSingle() < left, "the caller stood in the view");
        Assert.Equal(JsonValueKind.Array, calling.GetProperty("phone_arrow").ValueKind);
        // He fell at the telephone with the call unfinished, and the arrow went with him.
        Assert.Equal(0, Int(dead, "calling_police"));
        Assert.Equal(JsonValueKind.Null, dead.GetProperty("phone_arrow").ValueKind);
        Assert.Empty(dead.GetProperty("cops").EnumerateArray());
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
