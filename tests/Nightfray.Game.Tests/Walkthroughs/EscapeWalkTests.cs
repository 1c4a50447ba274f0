using System.Text.Json;
using System.Text.RegularExpressions;
using Nightfray.Tools;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// Five police chases shaken off in one run, by keys, along the walkthrough script: each after a witnessed stab and
/// a call that names the killer, each run out while he waits behind the house. The fifth unlocks the girl.
/// </summary>
[Collection("Save")]
public sealed class EscapeWalkTests
{
    [Fact]
    public void Five_chases_outlasted_across_restarts_unlock_the_girl_on_the_board()
    {
        using var game = WalkGame.OnLevel1(Bedroom());
        var script = File.ReadAllText(Path.Combine(Repository.Root, "tools", "walkthroughs", "five-escapes.play"))
            .Replace("shot ", "shot {dir}/", StringComparison.Ordinal);
        var s = game.Play(script);

        var inLevel = s.Where(st => st.TryGetProperty("cops", out _)).ToList();
        Assert.All(inLevel, st => Assert.Equal("playing", Text(st, "outcome")));
        // Five visits, each after a call had made the killer the police's target.
        Assert.Equal(5, Rises(inLevel, st => st.GetProperty("cops").GetArrayLength() > 0));
        Assert.Equal(5, Rises(inLevel, st => Flag(st, "police_after_killer")));
        Assert.All(
            inLevel.Where(st => st.GetProperty("cops").GetArrayLength() > 0),
            st => Assert.True(Flag(st, "police_after_killer"), "a policeman came with no call that named the killer")
        );
        // Each chase ran out with the policeman still far off; the count climbs by one a visit and the girl opens
        // only with the fifth, whose rule then starts again.
        var counts = inLevel.Select(st => Int(st, "escapes")).Where((c, i) => i == 0 || c != Prior(inLevel, i));
        Assert.Equal([0, 1, 2, 3, 4, 0], counts);
        var fifth = inLevel.FindIndex(st => Unlocked(st).Length > 0);
        Assert.True(fifth > 0 && Int(inLevel[fifth - 1], "escapes") == 4, "the girl opened before the fifth escape");
        foreach (var escaped in inLevel.Where((st, i) => i > 0 && Int(st, "escapes") != Prior(inLevel, i)))
            Assert.All(
                escaped.GetProperty("cops").EnumerateArray(),
                cop => Assert.True(Far(cop, Killer(escaped)), $"caught up at {cop} as the chase ended")
            );

        var (board, picked, plays) = (s[^3], s[^2], s[^1]);
        Assert.Equal("BoardSceeen", Text(board, "screen_shown"));
        Assert.Equal(["Girl"], Unlocked(board));
        Assert.Equal("BoardSceeen", Text(picked, "screen_shown"));
        Assert.Equal(("Girl", "playing"), (Text(plays, "killer_type"), Text(plays, "outcome")));
        Assert.Contains("\"Girl\"", File.ReadAllText(Path.Combine(game.Folder, "preferences.json")));
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }

    // The killer in the bedroom by its window with a guest on his left and a dancer in front, who sees the stab;
    // everyone else gone.
    private static Func<string, string?> Bedroom()
    {
        var edit = WalkLevels.Level1(
            [new("Victim", 334, 290, "GuestMan01"), new("Witness", 352, 272, "ChikGuest01")],
            moved: new WalkLevels.Moved("Player", 350, 290)
        );
        return line =>
            edit(line) is { } l
                ? Regex.Replace(
                    l,
                    @"(Witness: .*?)StartBehaviour: StaticIdleBeh, DefaultBehaviour: DefaultForAllBeh",
                    "$1StartBehaviour: DanceBeh, DefaultBehaviour: DanceBeh"
                )
                : null;
    }

    private static int Prior(List<JsonElement> states, int i) => Int(states[i - 1], "escapes");

    private static int Rises(List<JsonElement> states, Func<JsonElement, bool> on) =>
        states.Where((st, i) => on(st) && (i == 0 || !on(states[i - 1]))).Count();

    private static string[] Unlocked(JsonElement state) =>
        [.. state.GetProperty("unlocked").EnumerateArray().Select(u => u.GetString() ?? "")];

    private static bool Far(JsonElement cop, (float X, float Y) killer) =>
        MathF.Abs(cop[0].GetSingle() - killer.X) + MathF.Abs(cop[1].GetSingle() - killer.Y) > 40;
}
