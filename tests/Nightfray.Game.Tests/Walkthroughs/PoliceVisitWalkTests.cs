using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// Two bodies found one after the other in level 1's bedroom, each stabbed with nobody looking and left at once
/// through the window: each find is phoned in, and each call brings the police car, whose officer walks to the
/// body, works there and walks back before the car leaves.
/// </summary>
[Collection("Save")]
public sealed class PoliceVisitWalkTests
{
    // A stab, up against the back wall and out of the window to the back lot, in about a second.
    private const string StabAndLeave = """
        hold A 15
        press E
        wait 10
        state
        hold D 12
        hold W 30
        press Space
        wait 90
        state

        """;

    // Back in through the window and the second guest, who stands beside it, stabbed; then out again.
    private const string BackInStabAndLeave = """
        hold S 20
        press Space
        wait 90
        state
        press E
        wait 10
        state
        hold W 10
        press Space
        wait 90
        state

        """;

    [Fact]
    public void Each_body_found_brings_the_car_whose_officer_works_at_it_walks_back_and_drives_off()
    {
        using var game = new WalkGame(r => r.NextLevel());
        // Two guests who stand still, and so see nothing, in the bedroom; the hall's crowd wanders the house.
        game.OverlayFile(
            "Levels/Level1.yaml",
            WalkLevels.Level1(
                [new("First", 318, 282, "GuestMan01"), new("Second", 362, 292, "ChikGuest01")],
                keepCrowd: "HallGuests",
                moved: new WalkLevels.Moved("Player", 345, 282)
            )
        );
        var script = new StringBuilder(
            "wait 90\npress Return\nwait 30\npress Return\nwait 5\npress Return\nwait 200\n"
        );
        script.Append(StabAndLeave);
        Seconds(script, 80, "first");
        script.Append(BackInStabAndLeave);
        Seconds(script, 80, "second");
        var s = game.Play(script.ToString());

        Assert.Equal(1, Int(s[0], "kills"));
        var first = s.Skip(1).Take(81).ToList();
        var (backIn, second) = (s[82], s.Skip(84).ToList());
        Assert.True(Killer(backIn).Y < 305, $"the window did not take him back in, he stands at {Killer(backIn)}");
        Assert.Equal(2, Int(s[83], "kills"));
        AVisit(first, (318, 282));
        AVisit(second, (362, 292));
        // The car is gone between the visits, and nothing of the first brings the second before its body.
        Assert.Equal("", Phase(s[82]));
        Assert.All(s, st => Assert.Equal("playing", Text(st, "outcome")));
        Assert.All(s, st => Assert.False(Flag(st, "police_after_killer"), "somebody saw the killer"));
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }

    /// <summary>A caller, then the car in, the officer to the body and back, and the car out and home.</summary>
    private static void AVisit(List<JsonElement> states, (float X, float Y) body)
    {
        var phases = states.Select(Phase).Where((p, i) => i == 0 || p != Phase(states[i - 1])).ToArray();
        Assert.Equal(["", "DrivingIn", "Spawned", "DrivingOut", ""], phases);
        var arrives = states.FindIndex(st => Phase(st) == "DrivingIn");
        Assert.Contains(states.Take(arrives), st => Int(st, "calling_police") > 0);
        var parked = states.Where(st => Phase(st) == "Spawned").ToList();
        var officer = parked.Select(st => Assert.Single(st.GetProperty("cops").EnumerateArray())).ToList();
        static (float X, float Y) At(JsonElement p) => (p[0].GetSingle(), p[1].GetSingle());
        // He works at the body for a few seconds, and the car leaves once he is back at the kerb.
        Assert.True(
            officer.Count(p => Near(At(p), body, 12)) >= 3,
            $"the officer never stood at the body at {body}: {string.Join(' ', officer.Select(p => At(p)))}"
        );
        Assert.True(At(officer[0]).Y < 90 && At(officer[^1]).Y < 90, "the officer did not walk from the car and back");
    }

    private static bool Near((float X, float Y) a, (float X, float Y) b, float d) =>
        MathF.Abs(a.X - b.X) < d && MathF.Abs(a.Y - b.Y) < d;

    private static string Phase(JsonElement state) =>
        state.GetProperty("vehicles").TryGetProperty("PoliceCar", out var car) ? car[0].GetString()! : "";

    // A state each second, and a shot every ten to look at.
    private static void Seconds(StringBuilder script, int count, string shots)
    {
        for (var i = 0; i < count; i++)
            script.Append(i % 10 == 0 ? $"wait 60\nstate\nshot {{dir}}/{shots}{i}.png\n" : "wait 60\nstate\n");
    }
}
