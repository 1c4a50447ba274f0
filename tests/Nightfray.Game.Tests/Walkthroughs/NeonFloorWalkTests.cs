using System.Text;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The roof's neon floor in the real game: its show runs, the junction box beside it blacks it out, and after a
/// restart from the pause, even one in the middle of a show, the show runs again at its own pace. Screen rectangles are in the window's pixels.
/// </summary>
[Collection("Save")]
public sealed class NeonFloorWalkTests
{
    // The floor's tiles on screen with the killer at the junction box.
    private const int X = 546,
        Y = 256,
        W = 184,
        H = 160;

    // A show steps one frame every Rate - 1 fixed steps, and no show steps faster than every 5. Shots two steps
    // apart see a lone show's steps at least 4 apart; a second show running beside it would crowd them.
    private const int Every = 2;
    private const int Shots = 40;
    private const int FastestStep = 4;

    [Fact]
    public void The_floor_goes_dark_when_its_box_fires_and_plays_again_at_its_pace_after_a_restart()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelRoof_Neon.yaml",
            line =>
            {
                var trimmed = line.TrimStart();
                if (trimmed.StartsWith("Player:", StringComparison.Ordinal))
                    return line.Replace("[90, 250, -10]", "[420, 150, -10]", StringComparison.Ordinal);
                if (!line.Contains("StartBehaviour: StartBeh", StringComparison.Ordinal))
                    return line;
                // One guest far off the floor, so that only the floor changes what its rectangle shows.
                return trimmed.StartsWith("DanceCrowd:", StringComparison.Ordinal)
                    ? "      FarAway: { position: [600, 340, -10], components: { SpawnerNpc: { Pathes: [Guests/GuestMan01], "
                        + "NpcAiType: Normal, SpawnArea: [0, 0], StartBehaviour: StaticIdleBeh, DefaultBehaviour: StaticIdleBeh } } }"
                    : null;
            }
        );
        // The first show starts some 270 steps into the level.
        var script = new StringBuilder("wait 270\nstate\n");
        Series(script, "before", Shots, Every);
        script.Append("press Space\nwait 10\nstate\n");
        Series(script, "fired", 8, 25);
        script.Append("state\npress Escape\nwait 30\npress Down\nwait 3\npress Return\nwait 270\nstate\n");
        Series(script, "restarted", Shots, Every);
        // Restarted again while the show is running, so that its next step is pending.
        script.Append("state\npress Escape\nwait 30\npress Down\nwait 3\npress Return\nwait 270\nstate\n");
        Series(script, "again", Shots, Every);
        script.Append("state\n");
        var s = game.Play(script.ToString(), "--level", "21");

        Assert.Contains("LOOSEN THE DANCE FLOOR", Hud(s[0]));
        // Spent, the box offers nothing more until the restart puts a fresh one in.
        Assert.DoesNotContain("LOOSEN THE DANCE FLOOR", Hud(s[2]));
        Assert.Contains("LOOSEN THE DANCE FLOOR", Hud(s[3]));

        var before = Pictures(game, "before", Shots);
        var fired = Pictures(game, "fired", 8);
        var restarted = Pictures(game, "restarted", Shots);
        var again = Pictures(game, "again", Shots);
        // Blacked out, the floor shows one picture for two seconds, darker than anything the show drew.
        Assert.Single(fired.Select(Convert.ToBase64String).Distinct());
        Assert.True(Brightness(fired[0]) < before.Min(Brightness) - 5, "the floor did not go dark");
        // The show runs before and after the restart, never faster than its fastest frame rate.
        foreach (var (name, series) in new[] { ("before", before), ("restarted", restarted), ("again", again) })
        {
            var steps = Changes(series);
            Assert.True(steps.Count >= 3, $"{name}: the floor changed {steps.Count} times");
            var gaps = steps.Zip(steps.Skip(1), (a, b) => (b - a) * Every).ToList();
            Assert.True(gaps.Min() >= FastestStep, $"{name}: the floor stepped after {gaps.Min()} steps");
        }
        Assert.True(Brightness(restarted.MaxBy(Brightness)!) > Brightness(fired[0]) + 5, "the floor stayed dark");
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }

    private static void Series(StringBuilder script, string name, int count, int every)
    {
        for (var i = 0; i < count; i++)
            script.Append($"shot {{dir}}/{name}{i}.png\nwait {every}\n");
    }

    private static List<byte[]> Pictures(WalkGame game, string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => game.Pixels($"{name}{i}.png", X, Y, W, H))];

    // The shots at which the picture differs from the one before.
    private static List<int> Changes(List<byte[]> series) =>
        [.. Enumerable.Range(1, series.Count - 1).Where(i => !series[i].AsSpan().SequenceEqual(series[i - 1]))];

    private static double Brightness(byte[] rgba)
    {
        long sum = 0;
        for (var i = 0; i < rgba.Length; i += 4)
            sum += rgba[i] + rgba[i + 1] + rgba[i + 2];
        return sum / (rgba.Length / 4.0 * 3);
    }

    private static string[] Hud(System.Text.Json.JsonElement state) =>
        [.. state.GetProperty("hud").EnumerateArray().Select(h => h.GetString() ?? "")];
}
