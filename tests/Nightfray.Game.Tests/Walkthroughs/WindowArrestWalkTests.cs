using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// Level 1's bedroom window as a way out of an arrest: the killer stabs a guest in the bedroom in sight of the hall's
/// crowd, waits by the window until the officer is on his way in, and squeezes out to the back lot. A worker
/// comes in from the street, locks the window and goes, and the window no longer takes him back in.
/// </summary>
[Collection("Save")]
public sealed class WindowArrestWalkTests
{
    // The back wall of the house runs from y 305 to 327: the bedroom below it, the back lot above.
    private const float WallBottom = 305;
    private const float WallTop = 327;
    private const string Squeeze = "SQUEEZE THROUGH";

    [Fact]
    public void Out_of_the_window_during_an_arrest_a_worker_locks_it_after_him()
    {
        using var game = new WalkGame(r => r.NextLevel());
        game.OverlayFile(
            "Levels/Level1.yaml",
            WalkLevels.Level1(
                [new("Victim", 318, 282, "GuestMan01")],
                keepCrowd: "HallGuests",
                moved: new WalkLevels.Moved("Player", 345, 282)
            )
        );
        // The stab, then up against the back wall under the window; the officer's car takes some twenty seconds
        // and he is on foot in the house when the killer squeezes out. A state each second while the worker comes
        // and goes; then down against the wall from outside and use again.
        var script = new StringBuilder(
            """
            wait 90
            press Return
            wait 30
            press Return
            wait 5
            press Return
            wait 200
            hold A 15
            press E
            wait 10
            state
            hold D 12
            hold W 30

            """
        );
        for (var i = 0; i < 30; i++)
            script.Append("wait 20\nstate\n");
        script.Append("press Space\nwait 90\nstate\n");
        for (var i = 0; i < 40; i++)
            script.Append($"wait 60\nstate\nshot {{dir}}/after{i}.png\n");
        script.Append("hold S 20\nstate\npress Space\nwait 90\nstate\n");
        var s = game.Play(script.ToString());

        Assert.Equal(1, Int(s[0], "kills"));
        var (atWindow, escaped) = (s[30], s[31]);
        Assert.True(Flag(atWindow, "police_after_killer"), "nobody called the police on him");
        Assert.NotEmpty(atWindow.GetProperty("cops").EnumerateArray());
        Assert.True(Killer(atWindow).Y < WallBottom, $"he waited at {Killer(atWindow)}");
        Assert.Contains(Squeeze, Hud(atWindow));
        Assert.True(Killer(escaped).Y > WallTop, $"out of the window he stands at {Killer(escaped)}");

        // The worker walks in from the street to the window, works at it and leaves.
        var after = s.Skip(31).SkipLast(2).ToList();
        var first = after.FindIndex(st => Workers(st).Length > 0);
        Assert.True(first >= 0, "no worker came");
        Assert.True(Workers(after[first])[0].Y < 150, $"the worker appeared at {Workers(after[first])[0]}");
        var working = after.FindIndex(st => Workers(st).Any(AtTheWindow));
        Assert.True(working > first, "the worker never reached the window");
        var gone = after.FindIndex(working, st => !Workers(st).Any(AtTheWindow));
        Assert.True(gone > working, "the worker stayed at the window");
        // Locked, the window offers nothing from outside; he stays in the back lot, free.
        Assert.All(after.Skip(gone), st => Assert.DoesNotContain(Squeeze, Hud(st)));
        var (againstWall, pushed) = (s[^2], s[^1]);
        Assert.DoesNotContain(Squeeze, Hud(againstWall));
        Assert.True(Killer(pushed).Y > WallTop, $"the locked window let him back in to {Killer(pushed)}");
        Assert.Equal("playing", Text(pushed, "outcome"));
        Assert.Empty(pushed.GetProperty("errors").EnumerateArray());
    }

    private static bool AtTheWindow((float X, float Y) p) => MathF.Abs(p.X - 350) < 8 && MathF.Abs(p.Y - 302) < 8;

    private static (float X, float Y)[] Workers(JsonElement state) =>
        [.. state.GetProperty("workers").EnumerateArray().Select(w => (w[0].GetSingle(), w[1].GetSingle()))];

    private static string[] Hud(JsonElement state) =>
        [.. state.GetProperty("hud").EnumerateArray().Select(h => h.GetString() ?? "")];
}
