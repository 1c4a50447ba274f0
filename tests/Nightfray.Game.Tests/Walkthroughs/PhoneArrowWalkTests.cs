using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>In the zoomed touch layout a caller out of sight gets the yellow border arrow for as long as he phones.</summary>
[Collection("Save")]
public sealed class PhoneArrowWalkTests
{
    [Fact]
    public void A_caller_off_screen_gets_the_yellow_arrow_at_the_border_and_it_goes_when_his_call_does()
    {
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true, keepCrowd: "HallGuests"),
            "Touch"
        );
        // By keys, which the touch layout also reads: the baton by the door, a stab in front of the hall's crowd,
        // then out of the front door and along the front walk until the hall is off the left of the view.
        var script = new StringBuilder(
            TapIntoLevel
                + BatonAndStabInTheHall
                + """
                hold A 25
                hold S 90
                hold D 360
                state
                shot {dir}/arrow.png

                """
        );
        for (var i = 0; i < 25; i++)
            script.Append("wait 30\nstate\n");
        var s = game.Play(script.ToString(), "--touch");
        Assert.Equal(1, Int(s[0], "kills"));

        var away = s.Skip(1).ToList();
        var calling = away.Where(st => st.GetProperty("callers").GetArrayLength() > 0).ToList();
        Assert.NotEmpty(calling);
        Assert.All(
            calling,
            st =>
            {
                var view = st.GetProperty("view");
                var (left, width) = (view[0].GetSingle(), view[2].GetSingle());
                var caller = st.GetProperty("callers")[0][0].GetSingle();
                Assert.True(caller < left, $"the caller at x {caller} stood in the view from {left}");
                Assert.Equal(JsonValueKind.Array, st.GetProperty("phone_arrow").ValueKind);
                // On the view's left edge, where he is.
                Assert.InRange(st.GetProperty("phone_arrow")[0].GetSingle(), left, left + 10);
                Assert.True(width < 640, "the camera was not zoomed");
            }
        );
        // Once the call is over no sign asks for the arrow.
        var after = away.SkipWhile(st => st.GetProperty("callers").GetArrayLength() == 0)
            .SkipWhile(st => st.GetProperty("callers").GetArrayLength() > 0)
            .ToList();
        Assert.NotEmpty(after);
        Assert.All(after, st => Assert.Equal(JsonValueKind.Null, st.GetProperty("phone_arrow").ValueKind));
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
