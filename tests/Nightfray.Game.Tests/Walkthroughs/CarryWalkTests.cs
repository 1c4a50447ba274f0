using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>A body from the dance to the wardrobe by keys: each step of the carry is one press of R.</summary>
[Collection("Save")]
public sealed class CarryWalkTests
{
    // Into the hall and a dance that calls the guest standing left of the door; a stab, one step to the body,
    // then R to lift, a carried walk, R to drop, R to lift again, the walk to the wardrobe and R to hide.
    private const string DanceKillCarryHide =
        EnterLevelBriskly
        + """
            hold W 55
            state
            hold Q 200
            state
            hold A 2
            press E
            wait 60
            hold A 6
            state
            press R
            wait 60
            state
            hold D 40
            state
            press R
            wait 60
            state
            press R
            wait 60
            state
            hold A 118
            hold W 80
            state
            press R
            wait 60
            state
            """;

    [Fact]
    public void A_dance_calls_a_guest_whose_body_is_carried_slowly_dropped_lifted_and_hidden_one_press_each()
    {
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.OneInTheHall, wardrobeInHall: true));
        var s = game.Play(DanceKillCarryHide);
        var (start, danced, killed, lifted, carried, dropped, again, atWardrobe, hidden) = (
            s[0],
            s[1],
            s[2],
            s[3],
            s[4],
            s[5],
            s[6],
            s[7],
            s[8]
        );
        // The guest left his place by the door for the dancer.
        var (gx, gy) = Victim(danced, 0);
        Assert.True(Math.Abs(gx - 215) + Math.Abs(gy - 116) > 10, $"the guest stayed at ({gx}, {gy})");
        Assert.Equal((1, false, 1), (Int(killed, "kills"), Flag(killed, "carrying"), Bodies(killed)));
        Assert.Equal((true, 0), (Flag(lifted, "carrying"), Bodies(lifted)));
        // 40 frames under the body cover about 0.8 of a plain walk's 26 units.
        var step = Killer(carried).X - Killer(lifted).X;
        Assert.InRange(step, 18, 23);
        Assert.Equal((false, 1), (Flag(dropped, "carrying"), Bodies(dropped)));
        Assert.Equal((true, 0), (Flag(again, "carrying"), Bodies(again)));
        Assert.True(Flag(atWardrobe, "carrying"));
        // Hidden, the body is gone from sight and the wardrobe pays its points.
        Assert.Equal((false, 0), (Flag(hidden, "carrying"), Bodies(hidden)));
        Assert.Equal(30, Int(hidden, "score") - Int(atWardrobe, "score"));
        Assert.Equal("playing", Text(hidden, "outcome"));
        Assert.Equal(Int(start, "killable") - 1, Int(hidden, "killable"));
    }

    private static int Bodies(System.Text.Json.JsonElement state) => state.GetProperty("bodies").GetArrayLength();

    private static (float X, float Y) Victim(System.Text.Json.JsonElement state, int index)
    {
        var p = state.GetProperty("victims")[index];
        return (p[0].GetSingle(), p[1].GetSingle());
    }
}
