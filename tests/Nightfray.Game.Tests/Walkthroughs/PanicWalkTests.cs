using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Nightfray.Game.Npc;
using Nightfray.Game.Tests.Walks;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// One guest driven to full suspicion by play. The ninja is reported on sight, and in a house that no police car
/// reaches every sighting sends the dancer to the telephone again, so her suspicion climbs 30, 60 and 80. The
/// fourth sighting is a body whose killer has melted into a wall: she panics, flees, and calls once more.
/// </summary>
[Collection("Save")]
public sealed class PanicWalkTests
{
    [Fact]
    public void Four_sightings_take_a_guest_to_full_suspicion_and_she_panics_flees_and_calls()
    {
        using var game = new WalkGame(r => r.NextLevel(), NpcStatusData.PlayerTypeE.Ninja);
        game.OverlayFile("Levels/Level1.yaml", HallWithoutPolice());
        // The ninja chosen on the board; in the hall, right of the dancer, then on to the passage into the bar,
        // where she keeps seeing him from the telephone. During her third call a stab at the guest in the passage
        // and a step to its wall, where the ninja melts in.
        var script = new StringBuilder(
            WalkScript.EnterLevelBrisklyAs(1)
                + """
                state
                hold D 90
                hold W 30
                state

                """
        );
        for (var i = 0; i < 20; i++)
            script.Append("wait 20\nstate\n");
        script.Append("press E\nwait 30\nstate\nhold W 20\nstate\n");
        for (var i = 0; i < 5; i++)
            script.Append("wait 20\nstate\n");
        script.Append("wait 10\nshot {dir}/panic.png\n");
        for (var i = 0; i < 27; i++)
            script.Append("wait 20\nstate\n");
        var s = game.Play(script.ToString());

        Assert.Equal("Ninja", Text(s[0], "killer_type"));
        Assert.All(s, st => Assert.Equal("playing", Text(st, "outcome")));
        Assert.All(s, st => Assert.Empty(st.GetProperty("cops").EnumerateArray()));
        var suspicion = s.Select(Witness).ToList();
        // Each sighting adds 30, the rise from 60 stops at 80, and only the next one reaches the top.
        Assert.Equal([30, 60, 80, 100], suspicion.Where((v, i) => i == 0 || v != suspicion[i - 1]));
        var top = suspicion.IndexOf(100);
        // Every sighting below the top sent her to the telephone.
        Assert.Equal(3, Rises(s.Take(top).ToList(), st => Int(st, "calling_police") > 0));
        // The last sighting was the body alone: the killer stood melted into the wall.
        Assert.Equal(1, Int(s[top], "kills"));
        Assert.Contains("invisible", s[top].GetProperty("killer_states").EnumerateArray().Select(e => e.GetString()));
        Assert.All(s.Skip(top), st => Assert.Equal((100, 1), (Witness(st), Int(st, "panicking"))));
        // In panic she runs off, far from the telephone, and then goes back to call.
        var phone = Guest(s[top - 1]);
        var fled = s.Skip(top).Select(Guest).Max(p => MathF.Abs(p.X - phone.X) + MathF.Abs(p.Y - phone.Y));
        Assert.True(fled > 80, $"she kept within {fled} of the telephone");
        var away = s.Skip(top).ToList().FindIndex(st => Int(st, "calling_police") > 0);
        Assert.True(away > 0, "she never called after her panic");
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }

    // The hall of level 1 with the dancer, the ninja right of her and a guest in the passage to the bar; no police
    // car comes to this house.
    private static Func<string, string?> HallWithoutPolice()
    {
        var edit = WalkLevels.Level1(
            [new("Victim", 345, 137, "GuestMan01"), new("Witness", 240, 116, "ChikGuest01")],
            moved: new WalkLevels.Moved("Player", 265, 116)
        );
        var skipBelow = -1;
        return line =>
        {
            var trimmed = line.TrimStart();
            var indent = line.Length - trimmed.Length;
            if (skipBelow >= 0 && indent > skipBelow && trimmed.Length > 0)
                return null;
            skipBelow = -1;
            if (trimmed.StartsWith("Police:", StringComparison.Ordinal))
            {
                skipBelow = indent;
                return null;
            }
            return edit(line) is { } l
                ? Regex.Replace(
                    l,
                    @"(Witness: .*?)StartBehaviour: StaticIdleBeh, DefaultBehaviour: DefaultForAllBeh",
                    "$1StartBehaviour: DanceBeh, DefaultBehaviour: DanceBeh"
                )
                : null;
        };
    }

    // The dancer is the most suspicious of the living guests, and the only one once the stab is done.
    private static int Witness(JsonElement state) =>
        state.GetProperty("suspicion").EnumerateArray().Select(v => v.GetInt32()).Max();

    private static (float X, float Y) Guest(JsonElement state)
    {
        var values = state.GetProperty("suspicion").EnumerateArray().Select(v => v.GetInt32()).ToList();
        var p = state.GetProperty("victims")[values.IndexOf(values.Max())];
        return (p[0].GetSingle(), p[1].GetSingle());
    }

    private static int Rises(List<JsonElement> states, Func<JsonElement, bool> on) =>
        states.Where((st, i) => on(st) && (i == 0 || !on(states[i - 1]))).Count();
}
