using System.Text.Json;
using System.Text.RegularExpressions;
using static Nightfray.Game.Tests.Walks.WalkScript;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The traps, cars and items of the campaign's levels used by keys in the real game, on copies of the levels
/// whose crowds are replaced by a few guests placed where the walk needs them.
/// </summary>
[Collection("Save")]
public sealed class TrapWalkTests
{
    /// <summary>Guests of the wardrobe at one spawner; they stand still unless <paramref name="Default"/> says more.</summary>
    private sealed record Guests(string Name, int X, int Y, params string[] Templates)
    {
        public int SpreadX { get; init; }
        public int SpreadY { get; init; }
        public string Default { get; init; } = "StaticIdleBeh";

        public string Line() =>
            $"      {Name}: {{ position: [{X}, {Y}, -10], components: {{ SpawnerNpc: {{ Pathes: [{string.Join(", ", Templates.Select(t => "Guests/" + t))}], "
            + $"NpcAiType: Normal, SpawnArea: [{SpreadX}, {SpreadY}], StartBehaviour: StaticIdleBeh, DefaultBehaviour: {Default} }} }} }}";
    }

    /// <summary>
    /// An edit of a level's file: its party crowds give way to <paramref name="guests"/>, the spawners named in
    /// <paramref name="moved"/> stand at their new places, and <paramref name="added"/> object spawners join the
    /// level's own.
    /// </summary>
    private static Func<string, string?> Staged(
        Guests[] guests,
        (string Name, int X, int Y)[] moved,
        params string[] added
    )
    {
        var placed = false;
        return line =>
        {
            var trimmed = line.TrimStart();
            var indent = line[..(line.Length - trimmed.Length)];
            foreach (var m in moved)
                if (trimmed.StartsWith(m.Name + ":", StringComparison.Ordinal))
                    return Regex.Replace(line, @"position: \[[^\]]*\]", $"position: [{m.X}, {m.Y}, -10]");
            if (trimmed.StartsWith("Telephone:", StringComparison.Ordinal) && added.Length > 0)
                return string.Join('\n', [line, .. added.Select(a => indent + a)]);
            if (!line.Contains("StartBehaviour: StartBeh", StringComparison.Ordinal))
                return line;
            if (placed)
                return null;
            placed = true;
            return string.Join('\n', guests.Select(g => g.Line()));
        };
    }

    private static WalkGame AtSlot(int slot) =>
        new(r =>
        {
            for (var n = 0; n <= slot; n++)
                r.CompleteLevel(n);
            r.CurrentLevelNum = slot;
        });

    private static (float X, float Y)[] Victims(JsonElement state) =>
        [.. state.GetProperty("victims").EnumerateArray().Select(v => (v[0].GetSingle(), v[1].GetSingle()))];

    private static string[] Strings(JsonElement state, string field) =>
        [.. state.GetProperty(field).EnumerateArray().Select(h => h.GetString() ?? "")];

    private static void NoErrors(IReadOnlyList<JsonElement> s) =>
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());

    /// <summary>How many pixels differ between the same rectangle of two screenshots.</summary>
    private static int Changed(WalkGame game, string before, string after, int x, int y, int width, int height)
    {
        var (a, b) = (game.Pixels(before, x, y, width, height), game.Pixels(after, x, y, width, height));
        var changed = 0;
        for (var i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60)
                changed++;
        return changed;
    }

    /// <summary>How many pixels are the padlock's brass.</summary>
    private static int Gold(byte[] rgba)
    {
        var gold = 0;
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i] > 190 && rgba[i + 1] > 140 && rgba[i + 2] < 100)
                gold++;
        return gold;
    }

    // Ranch, slot 2: the baton beside the saloon's fire barrel, a guest to stun left of it and three bystanders
    // between the bar and the barrel. Take the baton, stun the guest, lift him, carry him to the barrel and press
    // pick-up by it.
    [Fact]
    public void A_stunned_guest_carried_to_the_fire_barrel_burns_for_23_and_the_bystanders_run()
    {
        using var game = AtSlot(2);
        game.OverlayFile(
            "Levels/LevelRancho.yaml",
            Staged(
                [
                    new("Stunned", 244, 222, "GuestMan01"),
                    new("Bystanders", 268, 240, "ChikGuest01", "GuestMan02", "ChikGuest02")
                    {
                        SpreadX = 8,
                        SpreadY = 3,
                    },
                ],
                [("Player", 258, 222), ("Item", 264, 222)]
            )
        );
        var s = game.Play(
            EnterLevel
                + """
                wait 10
                press Space
                wait 40
                hold A 2
                press F
                wait 60
                hold A 14
                press R
                wait 60
                state
                hold D 80
                state
                shot {dir}/carried.png
                press R
                wait 20
                shot {dir}/burning.png
                state
                wait 120
                state
                """
        );
        var (lifted, atBarrel, burnt, later) = (s[0], s[1], s[2], s[3]);
        Assert.True(Flag(lifted, "carrying"), "the stunned guest was not lifted");
        Assert.Equal(0, Int(lifted, "kills"));
        Assert.Contains("PUSH INTO THE FIRE", Strings(atBarrel, "hud"));
        // Pushed in: dead for the barrel's 23, gone into the flames rather than left lying.
        Assert.False(Flag(burnt, "carrying"));
        Assert.Equal((1, 23), (Int(burnt, "kills"), Int(burnt, "score")));
        Assert.Contains(Strings(burnt, "points"), p => p.StartsWith("+23", StringComparison.Ordinal));
        Assert.Empty(burnt.GetProperty("bodies").EnumerateArray());
        Assert.True(Changed(game, "carried.png", "burning.png", 550, 230, 60, 70) > 200, "the barrel did not flare");
        // The bystanders, all within the barrel's scare, fled from it.
        Assert.Equal(3, Victims(later).Length);
        Assert.All(Victims(later), v => Assert.True(Math.Abs(v.X - 290) + Math.Abs(v.Y - 214) > 60, $"{v} stayed"));
        NoErrors(s);
    }

    // Sawmill: the killer beside the outhouse's toilet, first alone and then with a guest at its door.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toilet_flushes_the_guest_beside_it_for_23_and_alone_the_killer_asks_for_a_victim(bool guest)
    {
        using var game = new WalkGame();
        Guests far = new("Far", 300, 200, "ChikGuest01");
        game.OverlayFile(
            "Levels/LevelSawmillP.yaml",
            Staged(guest ? [new("Beside", 592, 54, "GuestMan01"), far] : [far], [("Player", 584, 62)])
        );
        var s = game.Play("wait 60\nstate\npress Space\nwait 15\nstate\nwait 60\nstate\n", "--level", "41");
        var (before, used, later) = (s[0], s[1], s[2]);
        Assert.Contains("USE", Strings(before, "hud"));
        if (guest)
        {
            Assert.Equal((1, 23), (Int(used, "kills"), Int(used, "score")));
            Assert.Contains("+23", Strings(used, "points"));
            Assert.Equal([(300f, 200f)], Victims(later));
            Assert.Empty(later.GetProperty("bodies").EnumerateArray());
        }
        else
        {
            Assert.Equal("I need a victim", Text(used, "killer_says"), ignoreCase: true);
            Assert.Equal((0, 0), (Int(later, "kills"), Int(later, "score")));
            // Nobody was spent: the toilet waits for the next try.
            Assert.Contains("USE", Strings(later, "hud"));
        }
        NoErrors(s);
    }

    // Sawmill: the bear trap by the woodpile. He sets it, walks right over it and dances beyond, which draws the
    // guest standing on its far side across it.
    [Fact]
    public void A_set_bear_trap_lets_the_killer_walk_over_it_and_snaps_on_the_next_guest()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelSawmillP.yaml",
            Staged([new("Lured", 36, 72, "GuestMan01"), new("Far", 300, 200, "ChikGuest01")], [("Player", 66, 72)])
        );
        var s = game.Play(
            """
            wait 60
            press Space
            wait 30
            shot {dir}/set.png
            hold D 60
            wait 20
            state
            hold Q 200
            state
            shot {dir}/sprung.png
            """,
            "--level",
            "41"
        );
        var (crossed, sprung) = (s[0], s[1]);
        Assert.True(Killer(crossed).X > 95, $"he stopped at {Killer(crossed)}");
        Assert.Equal((0, 0, "playing"), (Int(crossed, "kills"), Int(crossed, "stunned"), Text(crossed, "outcome")));
        Assert.Equal(2, Victims(crossed).Length);
        Assert.Equal(1, Int(sprung, "kills"));
        Assert.Equal([(300f, 200f)], Victims(sprung));
        // The open jaws closed: the trap's picture changed under the snap.
        Assert.True(Changed(game, "set.png", "sprung.png", 140, 560, 40, 24) > 40, "the trap looks the same");
        NoErrors(s);
    }

    // Ranch: the pickup in the garage, nose to the chained gate, two guests in the corral below and one at the
    // back of the garage. He starts it from the driver's side, follows it out through the smashed gate and dances
    // on the yard, which draws the last guest out through the gap.
    [Fact]
    public void The_pickup_smashes_the_garage_gate_runs_over_the_corral_and_a_guest_then_walks_out_through_the_gap()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelRancho.yaml",
            Staged(
                [
                    new("Corral", 580, 120, "GuestMan01", "ChikGuest01") { SpreadX = 4, SpreadY = 20 },
                    new("Inside", 608, 274, "GuestMan02"),
                    new("Far", 240, 160, "ChikGuest02"),
                ],
                [("Player", 546, 262)]
            )
        );
        var s = game.Play(
            """
            wait 60
            state
            shot {dir}/parked.png
            press Space
            wait 200
            shot {dir}/gone.png
            state
            hold D 50
            hold S 90
            hold D 1
            state
            hold Q 240
            wait 60
            state
            """,
            "--level",
            "30"
        );
        var (parked, driven, outside, drawn) = (s[0], s[1], s[2], s[3]);
        Assert.Contains("START THE ENGINE", Strings(parked, "hud"));
        Assert.Equal(4, Victims(parked).Length);
        // Both corral guests died under it; the one in the garage, out of its lane, lives.
        Assert.Equal(2, Int(driven, "kills"));
        Assert.Equal([(608f, 274f), (240f, 160f)], Victims(driven));
        Assert.True(
            Changed(game, "parked.png", "gone.png", 1120, 160, 72, 120) > 500,
            "the gate and the car look the same"
        );
        // Smashed open, the gate is no longer locked: its padlock no longer hangs over the garage floor.
        Assert.Equal(0, Gold(game.Pixels("gone.png", 1140, 176, 32, 32)));
        // The killer walked out where the gate stood, and the guest followed him through the gap.
        Assert.True(Killer(outside).Y < 215, $"he is still inside at {Killer(outside)}");
        var (gx, gy) = Victims(drawn)[0];
        Assert.True(gy < 228 && gx is > 562 and < 596, $"the guest is at ({gx}, {gy})");
        NoErrors(s);
    }

    // Casino: the raffle car at the kerb with its bow and glass pane ahead of it, and three guests on the pavement
    // in front of the casino.
    [Fact]
    public void The_casino_car_knocks_down_its_bow_breaks_its_pane_runs_over_the_pavement_and_leaves()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelVegas.yaml",
            Staged(
                [
                    new("Pavement", 330, 42, "GuestMan01", "ChikGuest01", "GuestMan02") { SpreadX = 20, SpreadY = 3 },
                    new("Far", 300, 200, "ChikGuest02"),
                ],
                [("Player", 12, 40)]
            )
        );
        var s = game.Play(
            """
            wait 60
            state
            shot {dir}/parked.png
            press Space
            wait 120
            shot {dir}/through.png
            wait 240
            shot {dir}/gone.png
            state
            """,
            "--level",
            "50"
        );
        var (parked, gone) = (s[0], s[1]);
        Assert.Contains("START THE ENGINE", Strings(parked, "hud"));
        Assert.Equal(3, Int(gone, "kills"));
        Assert.Equal([(300f, 200f)], Victims(gone));
        // The bow lies down and the pane is shattered where they stood, and the car is gone from its place.
        Assert.True(Changed(game, "parked.png", "through.png", 160, 576, 60, 60) > 200, "the bow still stands");
        Assert.True(Changed(game, "parked.png", "through.png", 270, 564, 20, 96) > 200, "the pane is whole");
        Assert.True(Changed(game, "parked.png", "gone.png", 10, 600, 100, 48) > 500, "the car is still parked");
        NoErrors(s);
    }

    // Ranch: the baton by the killer and running shoes a step to his right. He takes the baton, then the shoes,
    // and the baton lies where he stands; taking it again drops the shoes.
    [Fact]
    public void A_second_item_replaces_the_first_whose_spawner_lies_at_his_feet_to_take_again()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelRancho.yaml",
            Staged(
                [new("Far", 240, 160, "ChikGuest02")],
                [("Player", 400, 120), ("Item", 406, 120)],
                "Shoes: { position: [430, 120, -10], components: { SpawnerObject: { Pathes: [ItemSpawner], AiType: ItemSpawner, SpawnArea: [0, 0], DynamicZ: true, SpawnedItem: Sneakers } } }"
            )
        );
        var s = game.Play(
            """
            wait 60
            press Space
            wait 60
            state
            hold D 30
            state
            press Space
            wait 10
            shot {dir}/flying.png
            wait 90
            shot {dir}/landed.png
            state
            press Space
            wait 60
            state
            """,
            "--level",
            "30"
        );
        var (first, byShoes, second, again) = (s[0], s[1], s[2], s[3]);
        Assert.Equal(["Baton"], Strings(first, "items"));
        Assert.Contains("TAKE IT", Strings(byShoes, "hud"));
        Assert.Equal(["Sneakers"], Strings(second, "items"));
        // The baton he held lies at his feet, in his reach without a step.
        Assert.Equal(Killer(byShoes), Killer(second));
        Assert.Contains("TAKE IT", Strings(second, "hud"));
        Assert.Equal(["Baton"], Strings(again, "items"));
        // The shoes' icon flies from the floor to the item column at the right edge under the score.
        Assert.True(Changed(game, "flying.png", "landed.png", 1230, 180, 40, 32) > 30, "no icon reached the column");
        // The found-item popup shows the shoes themselves, teal on its orange square, under their typed name.
        var popup = game.Pixels("landed.png", 1046, 647, 22, 22);
        var teal = Enumerable.Range(0, popup.Length / 4).Count(i => popup[i * 4 + 2] > popup[i * 4] + 40);
        Assert.True(teal > 10, "the popup shows no picture of the item");
        NoErrors(s);
    }
}
