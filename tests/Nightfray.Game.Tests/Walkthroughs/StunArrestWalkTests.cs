using System.Text;
using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>A tapped walk in the touch layout cut short by a blow, then by an arrest.</summary>
[Collection("Save")]
public sealed class StunArrestWalkTests
{
    [Fact]
    public void A_killer_knocked_down_during_a_tapped_walk_stands_when_he_gets_up_and_answers_the_keys()
    {
        using var game = WalkGame.OnLevel1(WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true), "Touch");
        // Pin and Play by taps, keys to the baton by the door, taken with the floating button; the guest right of the door
        // knocked out with the item slot and lifted by an upward swipe; a while later a tap on the living room.
        // The guest wakes on the way and knocks the killer down; after he is up, a key held right.
        var script = new StringBuilder(
            TapIntoLevel
                + """
                hold W 45
                hold D 25
                wait 10
                click 336 231
                wait 100
                hold W 40
                hold D 15
                click 622 269
                wait 60
                state

                """
                + LiftSwipe
                + """
                state
                wait 170
                click 26 221
                wait 5
                state

                """
        );
        for (var i = 0; i < 50; i++)
            script.Append("wait 15\nstate\n");
        script.Append("hold D 20\nstate\n");
        var s = game.Play(script.ToString(), "--touch");
        var (swung, lifted, tapped) = (s[0], s[1], s[2]);
        Assert.Equal((1, true), (Int(swung, "stunned"), Flag(lifted, "carrying")));
        Assert.Equal("Walk", Text(tapped, "killer_clip"));
        // Knocked down on the way, short of the living room, by the guest who woke on his shoulder.
        var walk = s.Skip(3).ToList();
        var down = walk.FindIndex(st => Text(st, "killer_clip") == "Dead");
        Assert.True(down > 0, "nothing knocked him down");
        Assert.Equal("Walk", Text(walk[down - 1], "killer_clip"));
        Assert.False(Flag(walk[down], "carrying"));
        Assert.True(Killer(walk[down]).Y > 130, $"he had arrived at {Killer(walk[down])} before the blow");
        // Up again, the walk is over: he stands where he fell until a key moves him.
        var up = walk.Skip(down).SkipWhile(st => Text(st, "killer_clip") != "Stand").ToList();
        Assert.True(up.Count > 3, "he never got up");
        Assert.All(
            up.SkipLast(1),
            st => Assert.Equal((Killer(walk[down]), "Stand"), (Killer(st), Text(st, "killer_clip")))
        );
        Assert.True(Killer(up[^1]).X > Killer(walk[down]).X + 8, "the key did not move him once he was up");
    }

    [Fact]
    public void A_killer_arrested_during_a_tapped_walk_gets_no_control_back_from_taps_or_keys()
    {
        using var game = WalkGame.OnLevel1(
            WalkLevels.Level1(WalkLevels.PairInTheHall, itemInHall: true, keepCrowd: "HallGuests"),
            "Touch"
        );
        // By keys in the touch layout: the baton by the door and a stab in front of the hall's crowd, then a wait
        // for the policeman. As he comes in, a tap on the living room; once he is close, a double tap and a key
        // held left, and during the arrest another tap.
        var script = new StringBuilder(TapIntoLevel + BatonAndStabInTheHall);
        for (var i = 0; i < 31; i++)
            script.Append("wait 30\nstate\n");
        script.Append("click 26 221\n");
        for (var i = 0; i < 24; i++)
            script.Append("wait 15\nstate\n");
        script.Append("click 60 150\nwait 1\nclick 60 150\nhold A 20\nstate\n");
        for (var i = 0; i < 16; i++)
            script.Append(i == 8 ? "click 60 150\nwait 15\nstate\n" : "wait 15\nstate\n");
        var s = game.Play(script.ToString(), "--touch");
        Assert.Equal(1, Int(s[0], "kills"));
        var after = s.SkipWhile(st => Text(st, "killer_clip") != "Walk").ToList();
        var walk = after.TakeWhile(st => Text(st, "killer_clip") == "Walk").ToList();
        Assert.True(walk.Count > 5, "the tap sent him nowhere");
        Assert.Contains(walk, st => Flag(st, "police_after_killer"));
        // The policeman closes in and the killer freezes short of the living room ...
        var frozen = after.Skip(walk.Count).TakeWhile(st => Text(st, "outcome") == "playing").ToList();
        Assert.NotEmpty(frozen);
        var at = Killer(frozen[0]);
        Assert.True(at.X > 110 && at.Y > 120, $"he reached the living room at {at}");
        // ... and neither a double tap nor a key moves him until he is taken away.
        Assert.All(frozen, st => Assert.Equal((at, "Stand"), (Killer(st), Text(st, "killer_clip"))));
        var taken = after.Skip(walk.Count + frozen.Count).ToList();
        Assert.NotEmpty(taken);
        Assert.All(taken, st => Assert.Equal("busted", Text(st, "outcome")));
        Assert.DoesNotContain(taken, st => Text(st, "killer_clip") == "Walk");
    }
}
