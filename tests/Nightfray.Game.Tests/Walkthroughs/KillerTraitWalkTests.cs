using System.Text.Json;
using Nightfray.Game.Npc;
using Nightfray.Game.Tests.Walks;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>Each unlocked killer chosen on the board by keys shows what only he can do, by his own keys.</summary>
[Collection("Save")]
public sealed class KillerTraitWalkTests
{
    // From the board: the open pin, so many steps right to the killer, confirm, Play.
    private static string Board(int steps) => WalkScript.EnterLevelBrisklyAs(steps, stepWait: 3);

    public static TheoryData<string> Killers => ["Policeman", "Ninja", "Girl", "Woodman"];

    [Theory]
    [MemberData(nameof(Killers))]
    public void Each_killer_shows_his_trait(string killer)
    {
        var (steps, script, check) = Trait(killer);
        using var game = new WalkGame(
            r => r.NextLevel(),
            NpcStatusData.PlayerTypeE.Policeman,
            NpcStatusData.PlayerTypeE.Ninja,
            NpcStatusData.PlayerTypeE.Girl,
            NpcStatusData.PlayerTypeE.Woodman
        );
        game.OverlayFile("Levels/Level1.yaml", WalkLevels.Level1(WalkLevels.PairInTheHall));
        var s = game.Play(Board(steps) + script);
        Assert.All(
            s.Where(state => state.TryGetProperty("killer_type", out _)),
            state => Assert.Equal(killer, Text(state, "killer_type"))
        );
        check(s);
    }

    private static (int Steps, string Script, Action<IReadOnlyList<JsonElement>> Check) Trait(string killer) =>
        killer switch
        {
            // Close beside the guest left of the door, his item cuffs him.
            "Policeman" => (
                1,
                "hold W 86\nhold A 32\nstate\npress F\nwait 80\nstate\n",
                s => Assert.Equal((0, 1), (Int(s[0], "handcuffed"), Int(s[1], "handcuffed")))
            ),
            // Just inside the front wall she is hidden by it; her grenade's cloud blinds both guests in the hall.
            "Ninja" => (
                2,
                "hold W 40\nhold S 15\nhold A 10\nwait 40\nstate\npress F\nwait 60\nhold D 20\nhold W 60\nhold D 60\nwait 10\nstate\n",
                s =>
                {
                    Assert.Equal(["invisible", "near_wall"], States(s[0]));
                    Assert.Equal(0, Int(s[0], "blinded"));
                    Assert.Equal(2, Int(s[1], "blinded"));
                }
            ),
            // Her first press kicks the guest down, which kills nobody; the second stabs him.
            "Girl" => (
                3,
                "hold W 86\nhold A 24\npress E\nwait 44\nstate\npress E\nwait 60\nstate\n",
                s =>
                {
                    Assert.Equal((1, 0), (Int(s[0], "stunned"), Int(s[0], "kills")));
                    Assert.Equal((0, 1), (Int(s[1], "stunned"), Int(s[1], "kills")));
                }
            ),
            // His item starts the saw and the massacre; it wears him out, and he gets up again.
            "Woodman" => (
                4,
                "hold W 60\nstate\npress F\nwait 60\nstate\nhold W 30\nwait 300\nstate\nwait 300\nstate\n",
                s =>
                {
                    Assert.Equal(
                        new[] { "", "massacre", "exhausted", "" },
                        s.Select(state => string.Join(',', States(state)))
                    );
                    Assert.True(Killer(s[2]).Y > Killer(s[1]).Y, "he did not walk in the massacre");
                }
            ),
            _ => throw new ArgumentException(killer),
        };

    private static string[] States(JsonElement state) =>
        state.GetProperty("killer_states").EnumerateArray().Select(e => e.GetString()!).ToArray();
}
