using System.Text;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;
using static Nightfray.Game.Tests.Walkthroughs.WalkLevels;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The set pieces of the roof, the casino and the yacht in the real game: the two dance floors play their shows,
/// and the yacht sinks through both stages once the captain's listener has counted its kills. Screen rectangles
/// are in the window's pixels, two to a unit of the level, y down from the top.
/// </summary>
[Collection("Save")]
public sealed class SetPieceWalkTests
{
    private static string Shots(int count, int every)
    {
        var script = new StringBuilder("wait 120\n");
        for (var i = 0; i < count; i++)
            script.Append($"shot {{dir}}/floor{i}.png\nwait {every}\n");
        return script.Append("state\n").ToString();
    }

    private static int DistinctPictures(WalkGame game, int count, (int X, int Y, int W, int H) r) =>
        Enumerable
            .Range(0, count)
            .Select(i => Convert.ToBase64String(game.Pixels($"floor{i}.png", r.X, r.Y, r.W, r.H)))
            .Distinct()
            .Count();

    /// <summary>The share of pixels where blue outweighs red: the sea over a wooden deck.</summary>
    private static double Watery(byte[] rgba)
    {
        var wet = 0;
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i + 2] > rgba[i] + 30)
                wet++;
        return wet / (rgba.Length / 4.0);
    }

    // With nobody near the floor and the killer still, only the floor itself can change what the rectangle shows.
    [Theory]
    [InlineData("21", "LevelRoof_Neon", "DanceCrowd", 546, 256, 184, 160)]
    [InlineData("50", "LevelVegas", "DanceCrowd", 352, 176, 216, 88)]
    public void A_dance_floor_plays_its_shows_over_its_tiles(
        string level,
        string template,
        string crowd,
        int x,
        int y,
        int width,
        int height
    )
    {
        using var game = new WalkGame();
        game.OverlayFile(
            $"Levels/{template}.yaml",
            CrowdReplacedBy(crowd, Standing("FarAway", 600, 340, 0, 0, "GuestMan01"))
        );
        var s = game.Play(Shots(12, 15), "--level", level);

        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
        Assert.True(DistinctPictures(game, 12, (x, y, width, height)) >= 3, "the floor did not change its lights");
    }

    // Ten guests stand at the killer's elbow on the sun deck and three on the swim platform; the captain at the
    // helm arms the sinking. Ten stabs start it: the platform floods, and after the second stage the aft deck.
    [Fact]
    public void The_tenth_kill_aboard_sinks_the_yacht_through_both_stages_and_drowns_who_stays_in_the_water()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelYacht.yaml",
            CrowdReplacedBy(
                "SunDeck",
                YachtSunDeckTen(),
                Standing("Swimmers", 56, 180, 6, 20, "GuestMan06", "ChikGuest06", "GuestMan07")
            )
        );
        var script = new StringBuilder("wait 120\nshot {dir}/intact.png\n");
        for (var i = 0; i < 9; i++)
            script.Append("press E\nwait 20\n");
        script.Append("shot {dir}/ninth.png\npress E\nwait 20\nstate\n");
        script.Append("wait 300\nshot {dir}/first.png\nstate\nwait 1400\nshot {dir}/second.png\nstate\n");
        var s = game.Play(script.ToString(), "--level", "60");

        // The share of sea-coloured pixels on the swim platform and on the aft deck beside it.
        double Platform(string shot) => Watery(game.Pixels(shot, 70, 210, 80, 280));
        double AftDeck(string shot) => Watery(game.Pixels(shot, 180, 130, 200, 420));
        Assert.Equal(10, Int(s[0], "kills"));
        Assert.True(Platform("first.png") > Platform("ninth.png") + 0.3, "the first stage did not flood the platform");
        Assert.True(AftDeck("first.png") < 0.2, "the aft deck flooded with the first stage");
        Assert.True(AftDeck("second.png") > AftDeck("first.png") + 0.3, "the second stage did not flood the aft deck");
        // Whoever stood in the water when the second stage came drowned, for 23 points each.
        var drowned = Int(s[2], "kills") - Int(s[1], "kills");
        Assert.True(drowned > 0, "nobody drowned");
        Assert.Equal(23 * drowned, Int(s[2], "score") - Int(s[1], "score"));
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
