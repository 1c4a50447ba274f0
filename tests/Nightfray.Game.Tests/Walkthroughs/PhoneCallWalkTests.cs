using System.Text;
using System.Text.Json;
using Nightfray.Game.Level;
using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// Slot 1's telephone in the real game: the call brings one of the slot's telephone events, whose vehicle drives in,
/// lets its crew out, drives off and, called again later in the night by a vote of the offline chat rounds, comes
/// back with a crew again.
/// </summary>
[Collection("Save")]
public sealed class PhoneCallWalkTests
{
    // From the board: the title's options, the live-chat window, offline rounds on, and back into level 1; then up
    // the front walk into the hall, across to the telephone, and a call.
    private const string OfflineRoundsAndCall =
        OpenChatWindow
        + "click 92 282\nwait 3\n"
        + SaveChatAndEnterLevel
        + """
            hold Up 100
            hold Right 88
            state
            press Space

            """;

    [Fact]
    public void The_telephone_brings_the_limousine_which_unloads_leaves_and_comes_back_when_called_again()
    {
        using var game = new WalkGame(r => r.NextLevel());
        // Ten-second rounds with ten-second pauses, so that several are decided within a minute.
        File.WriteAllText(
            Path.Combine(game.Folder, "preferences.json"),
            """{"twitch_vote_duration":{"int":10},"twitch_pause_duration":{"int":10}}"""
        );
        var script = new StringBuilder(OfflineRoundsAndCall);
        for (var i = 0; i < 60; i++)
            script.Append(i is 5 or 48 ? $"wait 60\nstate\nshot {{dir}}/limo{i}.png\n" : "wait 60\nstate\n");
        var s = game.Play(script.ToString(), "--seed", "7");

        Assert.Empty(Events(s[0]));
        // With this seed the telephone draws the dancers' limousine, a draw of the slot's telephone; a vote of the
        // same round calls pest control.
        var called = s.Skip(1).First(st => Events(st).Length > 0);
        Assert.Contains("RunGoGoGirls", Events(called));
        Assert.Contains(TriggerActions.TrigerActionType.RunGoGoGirls, TriggerController.SlotEvents(1));

        var limo = s.Skip(1).Select(Limo).ToList();
        var phases = limo.Select(l => l.Phase).Where((p, i) => i == 0 || p != limo[i - 1].Phase).ToArray();
        Assert.Equal(["DrivingIn", "Spawned", "DrivingOut", "", "DrivingIn", "Spawned", "DrivingOut", ""], phases[1..]);
        // Each visit lets a crew out: one dancer for the telephone, the girls of the later vote.
        var visits = Visits(limo);
        Assert.Equal(2, visits.Count);
        Assert.All(visits, v => Assert.True(v.Max(l => l.Crew) > 0, "the limousine came and let nobody out"));
        // Home from the first visit before the vote that calls it again.
        var home = limo.FindIndex(limo.FindIndex(l => l.Phase == "DrivingIn"), l => l.Phase == "");
        Assert.DoesNotContain("RunSimpleGirls", Events(s[1 + home]));
        Assert.Contains("RunSimpleGirls", Events(s[^1]));
        Assert.Equal("playing", Text(s[^1], "outcome"));
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }

    private readonly record struct Visit(string Phase, int Crew);

    private static Visit Limo(JsonElement state) =>
        state.GetProperty("vehicles").TryGetProperty("GoGoGirlsLimo", out var car)
            ? new(car[0].GetString()!, car[1].GetInt32())
            : new("", 0);

    // The runs of states from each arrival to the next time the limousine is home.
    private static List<List<Visit>> Visits(List<Visit> limo)
    {
        var visits = new List<List<Visit>>();
        for (var i = 0; i < limo.Count; i++)
            if (limo[i].Phase == "DrivingIn" && (i == 0 || limo[i - 1].Phase != "DrivingIn"))
                visits.Add([.. limo.Skip(i).TakeWhile(l => l.Phase != "")]);
        return visits;
    }

    private static string[] Events(JsonElement state) =>
        [.. state.GetProperty("events").EnumerateArray().Select(e => e.GetString() ?? "")];
}
