using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>A body found and phoned in, then the level restarted from the pause: nothing of the find is left.</summary>
[Collection("Save")]
public sealed class FoundBodyWalkTests
{
    [Fact]
    public void After_a_guest_finds_a_body_and_phones_a_restart_leaves_no_body_no_call_no_panic_and_no_police()
    {
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true, keepCrowd: "HallGuests")
        );
        // The killer takes the baton by the door and stabs the guest right of it in front of the hall's crowd,
        // then stands while a witness phones. Once the call is through, the pause's Restart; then half a minute
        // for anything of the find to come back.
        var script = new StringBuilder(EnterLevelBriskly + BatonAndStabInTheHall);
        for (var i = 0; i < 12; i++)
            script.Append("wait 60\nstate\n");
        script.Append("press Escape\nwait 30\npress Down\nwait 3\npress Return\nwait 300\nstate\n");
        for (var i = 0; i < 30; i++)
            script.Append("wait 60\nstate\n");
        var s = game.Play(script.ToString());

        Assert.Equal(1, Int(s[0], "kills"));
        var before = s.Take(13).ToList();
        Assert.Contains(before, state => Int(state, "calling_police") > 0);
        var found = before[^1];
        Assert.True(Flag(found, "police_after_killer"), "the call named no killer");
        Assert.NotEmpty(found.GetProperty("bodies").EnumerateArray());
        Assert.True(Int(found, "bodies_reported") > 0, "the police were told of no body");

        var restarted = s.Skip(13).ToList();
        Assert.All(
            restarted,
            state =>
            {
                Assert.Equal("playing", Text(state, "outcome"));
                Assert.Equal(0, Int(state, "kills"));
                Assert.Equal(0, Int(state, "calling_police"));
                Assert.Equal(0, Int(state, "panicking"));
                Assert.Equal(0, Int(state, "bodies_reported"));
                Assert.False(Flag(state, "police_after_killer"));
                Assert.Empty(state.GetProperty("bodies").EnumerateArray());
                Assert.Empty(state.GetProperty("cops").EnumerateArray());
            }
        );
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
