using System.Text.RegularExpressions;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>Level 1 cut down, line by line, to a few guests who stand still where a short walk can reach them.</summary>
public static class WalkLevels
{
    /// <summary>A guest of the wardrobe at a spawner of his own; he stands still until something calls him.</summary>
    public readonly record struct Guest(string Name, int X, int Y, string Template);

    /// <summary>A spawner of the level put elsewhere.</summary>
    public readonly record struct Moved(string Name, int X, int Y);

    /// <summary>Two guests in the hall, either side of the front door.</summary>
    public static readonly Guest[] PairInTheHall =
    [
        new("Left", 215, 116, "GuestMan01"),
        new("Right", 285, 116, "ChikGuest01"),
    ];

    /// <summary>One guest in the hall, left of the door, and another out of sight on the deck.</summary>
    public static readonly Guest[] OneInTheHall =
    [
        new("Left", 215, 116, "GuestMan01"),
        new("Deck", 560, 270, "ChikGuest01"),
    ];

    /// <summary>
    /// An edit of the level's file that replaces its crowd by these guests and, when asked, moves the bedroom's
    /// wardrobe into the hall's left corner and the deck's item beside the front door, keeps one of the
    /// level's own crowds, who go about the party as usual, and moves other spawners of the level by name.
    /// </summary>
    public static Func<string, string?> Level1(
        Guest[] guests,
        bool wardrobeInHall = false,
        bool itemInHall = false,
        string? keepCrowd = null,
        params Moved[] moved
    )
    {
        // The vote events' vehicles and the labels their crews walk to play no part in a short walk; left in,
        // they change which wander targets the few guests draw.
        var skipBelow = -1;
        return line =>
        {
            var trimmed = line.TrimStart();
            var indent = line.Length - trimmed.Length;
            if (skipBelow >= 0 && indent > skipBelow && trimmed.Length > 0)
                return null;
            skipBelow = -1;
            if (VoteVehicles.Any(v => trimmed.StartsWith(v + ":", StringComparison.Ordinal)) && !trimmed.Contains('{'))
            {
                skipBelow = indent;
                return null;
            }
            if (
                (
                    trimmed.StartsWith("Merchant:", StringComparison.Ordinal)
                    || trimmed.StartsWith("Vault:", StringComparison.Ordinal)
                ) && trimmed.Contains("TargetMono", StringComparison.Ordinal)
            )
                return null;
            foreach (var m in moved)
                if (trimmed.StartsWith(m.Name + ":", StringComparison.Ordinal))
                    return Regex.Replace(line, @"position: \[[^\]]*\]", $"position: [{m.X}, {m.Y}, -10]");
            if (wardrobeInHall && trimmed.StartsWith("Wardrobe:", StringComparison.Ordinal))
                return line.Replace("[416, 282, -10]", "[190, 140, -10]", StringComparison.Ordinal);
            if (itemInHall && trimmed.StartsWith("Item:", StringComparison.Ordinal))
                return line.Replace("[606, 146, -10]", "[270, 92, -10]", StringComparison.Ordinal);
            if (!line.Contains("StartBehaviour: StartBeh", StringComparison.Ordinal))
                return line;
            if (keepCrowd is not null && trimmed.StartsWith(keepCrowd + ":", StringComparison.Ordinal))
                return line;
            if (!trimmed.StartsWith("DanceCrowd:", StringComparison.Ordinal))
                return null;
            return string.Join('\n', guests.Select(Spawner));
        };
    }

    private static readonly string[] VoteVehicles = ["Bikers", "Dogs", "Racer", "Cadillac", "Pizza", "Ship"];

    private static string Spawner(Guest g) =>
        $"      {g.Name}: {{ position: [{g.X}, {g.Y}, -10], components: {{ SpawnerNpc: {{ Pathes: [Guests/{g.Template}], "
        + "NpcAiType: Normal, SpawnArea: [0, 0], StartBehaviour: StaticIdleBeh, DefaultBehaviour: DefaultForAllBeh } } }";

    /// <summary>An edit of any level's file that drops its own crowds (those that start at the party) and puts these
    /// spawner lines where the first of them, <paramref name="firstCrowd"/>, stood.</summary>
    public static Func<string, string?> CrowdReplacedBy(string firstCrowd, params string[] spawners) =>
        line =>
        {
            if (!line.Contains("StartBehaviour: StartBeh", StringComparison.Ordinal))
                return line;
            return line.TrimStart().StartsWith(firstCrowd + ":", StringComparison.Ordinal)
                ? string.Join('\n', spawners.Select(s => "      " + s))
                : null;
        };

    /// <summary>A spawner line of guests who stand still where they come out, spread over a small area.</summary>
    public static string Standing(string name, int x, int y, int spreadX, int spreadY, params string[] guests) =>
        $"{name}: {{ position: [{x}, {y}, -10], components: {{ SpawnerNpc: {{ Pathes: [{string.Join(", ", guests.Select(g => "Guests/" + g))}], "
        + $"NpcAiType: Normal, SpawnArea: [{spreadX}, {spreadY}], StartBehaviour: StaticIdleBeh, DefaultBehaviour: StaticIdleBeh }} }} }}";

    /// <summary>Ten guests standing at the killer's elbow on the yacht's sun deck, enough for the tenth kill.</summary>
    public static string YachtSunDeckTen() =>
        Standing(
            "Crowd",
            532,
            140,
            8,
            3,
            "GuestMan01",
            "ChikGuest01",
            "GuestMan02",
            "ChikGuest02",
            "GuestMan03",
            "ChikGuest03",
            "GuestMan04",
            "ChikGuest04",
            "GuestMan05",
            "ChikGuest05"
        );
}
