using Nightfray.Game.Progress;
using Nightfray.Game.Tests.Progress;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Walks;

/// <summary>Saves that put the campaign at a chosen slot, so that a walk starts there from the board.</summary>
public static class SlotSave
{
    /// <summary>
    /// A record with every slot up to this one open and this one current. The board highlights the highest open
    /// pin, so Return, Return and Return play this slot; an open slot 12 also opens 13 and 14 at start-up, so
    /// slot 12 is one pin left of the highlight.
    /// </summary>
    public static SaveGameData Record(int slot)
    {
        var record = new SaveGameData();
        for (var n = 0; n <= slot; n++)
            record.CompleteLevel(n);
        record.CurrentLevelNum = slot;
        return record;
    }

    /// <summary>Writes <see cref="Record"/> into the fixture's folder.</summary>
    public static void WriteSlot(this SaveFixture save, int slot) => save.Write(Record(slot));

    /// <summary>
    /// A content folder under the save's that lays a copy of a level over the real one: its guests' spawners
    /// replaced by the given ones, put right after the killer's.
    /// </summary>
    public static string LevelWithGuests(this SaveFixture save, string level, params string[] spawnerLines)
    {
        var source = File.ReadAllLines(Path.Combine(Repository.Root, "content", "Levels", level + ".yaml"));
        var lines = source.Where(l => !(l.Contains("SpawnerNpc:") && l.Contains("Guests/"))).ToList();
        var player = lines.FindIndex(l => l.TrimStart().StartsWith("Player: {", StringComparison.Ordinal));
        Assert.True(player >= 0, $"{level} has no player spawner");
        lines.InsertRange(player + 1, spawnerLines.Select(l => "      " + l));
        var dir = Path.Combine(save.Root, "overlay");
        Directory.CreateDirectory(Path.Combine(dir, "Levels"));
        File.WriteAllLines(Path.Combine(dir, "Levels", level + ".yaml"), lines);
        return dir;
    }

    /// <summary>A spawner line of guests who stand still where they are put.</summary>
    public static string StandingGuests(string name, int x, int y, int spreadX, int spreadY, params string[] guests) =>
        $"{name}: {{ position: [{x}, {y}, -10], components: {{ SpawnerNpc: {{ Pathes: [{string.Join(", ", guests.Select(g => "Guests/" + g))}], "
        + $"NpcAiType: Normal, SpawnArea: [{spreadX}, {spreadY}], StartBehaviour: StaticIdleBeh, DefaultBehaviour: StaticIdleBeh }} }} }}";
}
