using System.Text;
using System.Text.Json;
using static Nightfray.Game.Tests.Walkthroughs.WalkGame;
using static Nightfray.Game.Tests.Walkthroughs.WalkLevels;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The yacht's night from the first stab to the win: ten stabs on the bow start the sinking, whose crack puts the
/// cabin lights out and sends up smoke; the police boat sails in; both stages flood; the last two guests, who stand
/// on the dry bow, are stabbed and the level is won. Screen rectangles are in the window's pixels, y down.
/// </summary>
[Collection("Save")]
public sealed class YachtWalkTests
{
    private static readonly (int X, int Y, int W, int H) Lights = (580, 135, 180, 20);
    private static readonly (int X, int Y, int W, int H) Smoke = (240, 80, 80, 110);
    private static readonly (int X, int Y, int W, int H) BigSmoke = (760, 130, 90, 110);

    [Fact]
    public void The_sinking_puts_out_the_lights_smokes_floods_twice_brings_the_police_and_the_night_is_still_won()
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelYacht.yaml",
            CrowdReplacedBy("SunDeck", YachtSunDeckTen(), Standing("Late", 580, 250, 4, 2, "GuestMan06", "ChikGuest06"))
        );
        // The lights' show before the first stab, ten stabs, then a state and a shot each second for forty seconds
        // through both stages; then over to the late pair and two stabs.
        var script = new StringBuilder("wait 60\n");
        for (var i = 0; i < 8; i++)
            script.Append($"shot {{dir}}/show{i}.png\nwait 10\n");
        script.Append("state\n");
        for (var i = 0; i < 10; i++)
            script.Append("press E\nwait 20\n");
        script.Append("state\n");
        for (var i = 0; i < 40; i++)
            script.Append($"wait 60\nstate\nshot {{dir}}/night{i}.png\n");
        script.Append("hold D 90\nhold W 170\nstate\npress E\nwait 30\npress E\nwait 30\nstate\n");
        var s = game.Play(script.ToString(), "--level", "60");
        var night = s.Skip(2).Take(40).ToList();

        Assert.Equal(10, Int(s[1], "kills"));
        Assert.Contains(night, st => Events(st).Contains("YachtSinking"));
        // The cabin lights run their show until the crack, then stay dark.
        Assert.True(Distinct(game, "show", 8, Lights) >= 2, "the cabin lights showed nothing before the sinking");
        Assert.Equal(1, Distinct(game, "night", Enumerable.Range(5, 20), Lights));
        // Smoke rises from both stacks.
        foreach (var rect in new[] { Smoke, BigSmoke })
            Assert.True(
                Brightness(game.Pixels("show0.png", rect.X, rect.Y, rect.W, rect.H))
                    > Brightness(game.Pixels("night5.png", rect.X, rect.Y, rect.W, rect.H)) + 20,
                $"no smoke over {rect}"
            );
        // The first stage floods the swim platform, the second the aft deck, and whoever stood there drowns.
        double Platform(string shot) => Watery(game.Pixels(shot, 70, 210, 80, 280));
        double AftDeck(string shot) => Watery(game.Pixels(shot, 180, 130, 200, 420));
        Assert.True(Platform("night5.png") > Platform("show0.png") + 0.3, "the first stage did not flood the platform");
        Assert.True(
            AftDeck("night39.png") > AftDeck("night5.png") + 0.3,
            "the second stage did not flood the aft deck"
        );
        // The police boat sails in once the yacht is going down.
        Assert.Contains(night, st => Phase(st, "BoatHorizontal") == "DrivingIn");
        // The two on the dry bow are the last; their stabs win the night.
        var (across, last) = (s[^2], s[^1]);
        Assert.Equal("playing", Text(across, "outcome"));
        Assert.Equal(2, Int(across, "killable"));
        Assert.Equal("won", Text(last, "outcome"));
        Assert.Empty(last.GetProperty("errors").EnumerateArray());
    }

    // The sea round the hull is no floor. The killer steps out on the launch's landing stage by the swim platform
    // and on the boarding step under the bow's gate, and walks into the water from each: it stops him at the
    // planks' edges, and the gangway and the gate lead him aboard.
    [Fact]
    public void The_sea_stops_the_killer_at_the_landing_stage_and_the_boarding_step_and_both_lead_aboard()
    {
        // The landing: off its foot and its head into the sea, then in through the gangway onto the swim platform.
        var landing = Legs(14, 188, "hold S 90", "hold W 150", "hold S 45\nhold D 90");
        Assert.True(landing[0].Y >= 147, $"he walked off the landing's foot into the sea to {landing[0]}");
        Assert.True(landing[1].Y <= 232, $"he walked off the landing's head into the sea to {landing[1]}");
        Assert.True(landing[2].X > 40, $"the gangway did not let him aboard: {landing[2]}");
        // The step: off both its sides and its foot, then up through the gate onto the sun deck.
        var step = Legs(528, 56, "hold A 60", "hold D 90", "hold A 30\nhold S 60", "hold W 90");
        Assert.True(step[0].X >= 505, $"he walked off the step's port side into the sea to {step[0]}");
        Assert.True(step[1].X <= 551, $"he walked off the step's starboard side into the sea to {step[1]}");
        Assert.True(step[2].Y >= 37, $"he walked off the step's foot into the sea to {step[2]}");
        Assert.True(step[3].Y > 80, $"the gate did not let him aboard: {step[3]}");
    }

    // The decks close a loop round the deck house, the one way aboard to shake off a chase: the galley's door
    // lets him out onto the sun deck.
    [Fact]
    public void The_galley_opens_onto_the_sun_deck()
    {
        var galley = Legs(440, 146, "hold D 60");
        Assert.True(galley[0].X > 464, $"the galley's door did not let him out onto the sun deck: {galley[0]}");
    }

    // The deck house and the sun deck close a dry loop, the one way aboard to shake off a chase once the stern is
    // under: the salon's door leads into the cabin, the way across the cabin runs past the foot of the bed, and the
    // galley's door opens onto the sun deck.
    [Fact]
    public void The_salon_leads_through_the_cabin_and_the_galley_opens_onto_the_sun_deck()
    {
        var salon = Legs(310, 216, "hold D 45");
        Assert.True(salon[0].X > 334, $"the salon's door did not let him into the cabin: {salon[0]}");
        var cabin = Legs(342, 204, "hold D 90");
        Assert.True(cabin[0].X > 400, $"the bed barred the way across the cabin: {cabin[0]}");
        var galley = Legs(440, 146, "hold D 60");
        Assert.True(galley[0].X > 464, $"the galley's door did not let him out onto the sun deck: {galley[0]}");
    }

    // The killer set down at (x, y) walks each leg in turn; where he stands after each.
    private static List<(float X, float Y)> Legs(int x, int y, params string[] legs)
    {
        using var game = new WalkGame();
        game.OverlayFile(
            "Levels/LevelYacht.yaml",
            line =>
                line.TrimStart().StartsWith("Player:", StringComparison.Ordinal)
                    ? line.Replace("position: [520, 140, -10]", $"position: [{x}, {y}, -10]")
                    : line
        );
        var script = new StringBuilder("wait 30\n");
        foreach (var leg in legs)
            script.Append(leg).Append("\nwait 10\nstate\n");
        var s = game.Play(script.ToString(), "--level", "60");
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
        return [.. s.Select(Killer)];
    }

    private static string Phase(JsonElement state, string type) =>
        state.GetProperty("vehicles").TryGetProperty(type, out var car) ? car[0].GetString()! : "";

    private static string[] Events(JsonElement state) =>
        [.. state.GetProperty("events").EnumerateArray().Select(e => e.GetString() ?? "")];

    private static int Distinct(WalkGame game, string name, int count, (int X, int Y, int W, int H) r) =>
        Distinct(game, name, Enumerable.Range(0, count), r);

    private static int Distinct(WalkGame game, string name, IEnumerable<int> shots, (int X, int Y, int W, int H) r) =>
        shots.Select(i => Convert.ToBase64String(game.Pixels($"{name}{i}.png", r.X, r.Y, r.W, r.H))).Distinct().Count();

    private static double Brightness(byte[] rgba)
    {
        long sum = 0;
        for (var i = 0; i < rgba.Length; i += 4)
            sum += rgba[i] + rgba[i + 1] + rgba[i + 2];
        return sum / (rgba.Length / 4.0 * 3);
    }

    // The share of pixels where blue outweighs red: the sea over a wooden deck.
    private static double Watery(byte[] rgba)
    {
        var wet = 0;
        for (var i = 0; i < rgba.Length; i += 4)
            if (rgba[i + 2] > rgba[i] + 30)
                wet++;
        return wet / (rgba.Length / 4.0);
    }
}
