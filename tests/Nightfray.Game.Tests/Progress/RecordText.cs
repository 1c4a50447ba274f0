/*
 * Renders a save record as text, and converts the game's record into the twin classes that carry
 * the stored names. The two Of overloads produce the same format from either family, so a game
 * record and its twin give equal text when their values agree. ToReference builds the twin field
 * by field, casting enums by number and rebuilding lists through Copy. Slot, Ints and Lines hold
 * the formatting both overloads share.
 */
using Nightfray.Game.Progress;
using R = Assets.Scripts.Controllers.Game.SaveGame;

namespace Nightfray.Game.Tests.Progress;

/// <summary>Every stored value of a record as one text, so two records compare in one assertion.</summary>
public static class RecordText
{
    /// <summary>
    /// Enums are printed as numbers because the twin enums for levels, items and characters declare
    /// no names. Entries appear in list order, so two records with the same slots in a different
    /// order do not match. A null list of new winners prints won=[none] and an empty one won=[],
    /// which keeps the two cases apart.
    /// </summary>
    public static string Of(SaveGameData d) =>
        Lines(
            $"played={d.playedLevelNum} current={d.currentLevelNum} completed=[{string.Join(",", d.completedLevels)}] version={(int)d.currentVersion} layout={d.currentAssembleVesion}",
            d.levelPool.Select(s =>
                Slot(
                    s.levelNumber,
                    (int)s.level,
                    s.completed,
                    s.flyerName,
                    s.score,
                    s.time,
                    Ints(s.completedWithCharacter),
                    s.completedWithCharacterNew is null ? "none" : Ints(s.completedWithCharacterNew)
                )
            ),
            d.itemPool.Select(i => $"item {(int)i.item_tid} {i.open}"),
            d.characterPool.Select(c => $"character {(int)c.characterType} {c.open}")
        );

    /// <summary>
    /// Must stay in step with the overload above: a field added to or reordered in only one of them
    /// makes equal records compare as different.
    /// </summary>
    public static string Of(R.SaveGameData d) =>
        Lines(
            $"played={d.playedLevelNum} current={d.currentLevelNum} completed=[{string.Join(",", d.completedLevels)}] version={(int)d.currentVersion} layout={d.currentAssembleVesion}",
            d.levelPool.Select(s =>
                Slot(
                    s.levelNumber,
                    (int)s.level,
                    s.completed,
                    s.flyerName,
                    s.score,
                    s.time,
                    Ints(s.completedWithCharacter),
                    s.completedWithCharacterNew is null ? "none" : Ints(s.completedWithCharacterNew)
                )
            ),
            d.itemPool.Select(i => $"item {(int)i.item_tid} {i.open}"),
            d.characterPool.Select(c => $"character {(int)c.characterType} {c.open}")
        );

    /// <summary>The same record as instances of the classes that carry the stored names.</summary>
    public static R.SaveGameData ToReference(SaveGameData d) =>
        new()
        {
            playedLevelNum = d.playedLevelNum,
            currentLevelNum = d.currentLevelNum,
            completedLevels = Copy(d.completedLevels, n => n),
            levelPool = Copy(
                d.levelPool,
                s => new R.SaveGameLevelData
                {
                    levelNumber = s.levelNumber,
                    level = (Assets.Scripts.Controllers.Game.LevelManager.Levels)s.level,
                    completed = s.completed,
                    flyerName = s.flyerName,
                    score = s.score,
                    time = s.time,
                    completedWithCharacter = Copy(
                        s.completedWithCharacter,
                        c => (Assets.Scripts.Npc.NpcStatusData.PlayerTypeE)c
                    ),
                    completedWithCharacterNew = s.completedWithCharacterNew is null
                        ? null
                        : Copy(s.completedWithCharacterNew, c => (Assets.Scripts.Npc.NpcStatusData.PlayerTypeE)c),
                }
            ),
            itemPool = Copy(
                d.itemPool,
                i => new R.SaveGameItemData
                {
                    item_tid = (Assets.Scripts.Item.ItemTemplate.ItemTidE)i.item_tid,
                    open = i.open,
                }
            ),
            characterPool = Copy(
                d.characterPool,
                c => new R.SaveGameCharacterData
                {
                    characterType = (Assets.Scripts.Npc.NpcStatusData.PlayerTypeE)c.characterType,
                    open = c.open,
                }
            ),
            currentVersion = (R.SaveGameData.SaveVersionList)d.currentVersion,
            currentAssembleVesion = d.currentAssembleVesion,
        };

    /// <summary>A copy with the same capacity, built by appending, as the game builds its lists.</summary>
    private static List<TTo> Copy<TFrom, TTo>(List<TFrom> from, Func<TFrom, TTo> convert)
    {
        // A formatter that works on fields stores a list's backing array, size and change counter,
        // so capacity and the number of Add calls both reach the stream. With capacity 4 and three
        // entries, the copy also has an array of 4, a size of 3 and a counter of 3.
        var copy = new List<TTo>(from.Capacity);
        foreach (var entry in from)
            copy.Add(convert(entry));
        return copy;
    }

    private static string Slot(
        int number,
        int level,
        bool open,
        string flyer,
        int score,
        int time,
        string old,
        string won
    ) => $"slot {number} {level} {open} {flyer} {score} {time} old=[{old}] won=[{won}]";

    /// <summary>
    /// Converts through the numeric value, so enums from either family give the same text: values 0
    /// and 2 become "0,2", and an empty list becomes an empty string.
    /// </summary>
    private static string Ints<T>(IEnumerable<T> values)
        where T : Enum => string.Join(",", values.Select(v => Convert.ToInt32(v)));

    /// <summary>
    /// Puts the head first, then the parts in the order they are passed, one entry to a line with
    /// no newline at the end. An empty pool adds no line.
    /// </summary>
    private static string Lines(string head, params IEnumerable<string>[] parts) =>
        string.Join("\n", parts.SelectMany(p => p).Prepend(head));
}
