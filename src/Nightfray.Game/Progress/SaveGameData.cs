using Nightfray.Engine;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Progress;

/// <summary>
/// The player's whole progress: the level slots, the unlocked items and characters, the current slot and the two
/// version numbers. <see cref="SaveGameController"/> owns the current record; others change it in place and save.
/// </summary>
public sealed class SaveGameData
{
    /// <summary>Data version of a record; older ones are upgraded on load.</summary>
    public enum SaveVersionList
    {
        def = 0,
        v1 = 1,
        v2 = 2,
    }

    public const SaveVersionList VERSION = SaveVersionList.v2;

    /// <summary>The layout version; a record with another one is not taken.</summary>
    public const int ASSEMBLE_VERSION = 10;

    private static readonly (int Number, LevelManager.Levels Level, string Flyer)[] DefaultSlots =
    [
        (0, LevelManager.Levels.DevLv08Tutorial, "Flyer_House"),
        (1, LevelManager.Levels.Lvl01, "Flyer_House"),
        (2, LevelManager.Levels.Lvl03Rancho, "Flyer_Biker"),
        (3, LevelManager.Levels.Lvl05Vegas, "Flyer_Casino"),
        (4, LevelManager.Levels.Lvl02Neon, "Flyer_Pool"),
        (5, LevelManager.Levels.DevLvl06Yacht, "Flyer_Boat"),
        (6, LevelManager.Levels.DevLvl07Miami, "Flyer_Miami"),
        (7, LevelManager.Levels.DevLv010Bus, "Flyer_Bus"),
        (8, LevelManager.Levels.Lvl04SawmillP, "Flyer_OpenAir"),
        (9, LevelManager.Levels.Lvl02Roof, "Flyer_Neon"),
        (10, LevelManager.Levels.DevLv09Halloween, "Flyer_Halloween"),
        (11, LevelManager.Levels.DevLv011Campus, "Flyer_Campus"),
        (12, LevelManager.Levels.DevLv012Metro, "Flyer_Metro"),
        (13, LevelManager.Levels.DevLvl01Dirt, "Flyer_House"),
        (14, LevelManager.Levels.DevLv012MetroBonus, "Flyer_House"),
        (15, LevelManager.Levels.Lvl02NeonBonus, "Flyer_Biker"),
        (16, LevelManager.Levels.Lvl04SawmillBonus, "Flyer_Casino"),
        (17, LevelManager.Levels.Lvl05VegasBonus, "Flyer_Pool"),
        (18, LevelManager.Levels.DevLvl06YachtBonus, "Flyer_Boat"),
        (19, LevelManager.Levels.Lvl01Bonus, "Flyer_Miami"),
        (20, LevelManager.Levels.DevLv09HalloweenBonus, "Flyer_Bus"),
    ];

    /// <summary>The campaign's slots and the level each one plays.</summary>
    public static IEnumerable<(int Number, LevelManager.Levels Level)> CampaignSlots =>
        DefaultSlots.Select(s => (s.Number, s.Level));

    /// <summary>Slots from this number on came with the second data version.</summary>
    private const int FirstVersion2Slot = 14;

    internal int playedLevelNum;
    internal int currentLevelNum;
    internal List<int> completedLevels;
    internal List<SaveGameLevelData> levelPool;
    internal List<SaveGameItemData> itemPool;
    internal List<SaveGameCharacterData> characterPool;
    internal SaveVersionList currentVersion;
    internal int currentAssembleVesion;

    /// <summary>A new game's record. Resetting the slots saves the record current at this moment, never this one.</summary>
    public SaveGameData()
    {
        completedLevels = [];
        levelPool = [];
        ResetSaveGameToDefault();
        completedLevels = [];
        itemPool = [];
        GenerateItemPool();
        characterPool = [];
        GenerateCharacterPool();
        currentVersion = VERSION;
        currentAssembleVesion = ASSEMBLE_VERSION;
    }

    /// <summary>A record as read from a stream; nothing is saved.</summary>
    internal SaveGameData(
        int playedLevelNum,
        int currentLevelNum,
        List<int> completedLevels,
        List<SaveGameLevelData> levelPool,
        List<SaveGameItemData> itemPool,
        List<SaveGameCharacterData> characterPool,
        SaveVersionList currentVersion,
        int currentAssembleVesion
    )
    {
        this.playedLevelNum = playedLevelNum;
        this.currentLevelNum = currentLevelNum;
        this.completedLevels = completedLevels;
        this.levelPool = levelPool;
        this.itemPool = itemPool;
        this.characterPool = characterPool;
        this.currentVersion = currentVersion;
        this.currentAssembleVesion = currentAssembleVesion;
    }

    public List<SaveGameLevelData> LevelPool => levelPool;

    public List<SaveGameLevelData> GetLevelPool() => levelPool;

    /// <summary>The current slot. Choosing one also makes it the played one.</summary>
    public int CurrentLevelNum
    {
        get => currentLevelNum;
        set
        {
            currentLevelNum = value;
            playedLevelNum = value;
        }
    }

    public int PlayedLevelNum
    {
        get => playedLevelNum;
        set => playedLevelNum = value;
    }

    public SaveVersionList CurrentVersion => currentVersion;

    public int CurrentAssembleVesion => currentAssembleVesion;

    /// <summary>Closes every slot and points at the tutorial; items and characters stay unlocked.</summary>
    public void ResetSaveGameToDefault()
    {
        completedLevels = [];
        levelPool = [];
        currentLevelNum = 0;
        GenerateLevelPool();
        SaveGameController.Instance.Save(withReload: false, withCloud: false);
    }

    public void GenerateLevelPool()
    {
        foreach (var (number, level, flyer) in DefaultSlots)
            levelPool.Add(new SaveGameLevelData(number, level, flyer));
    }

    public void GenerateItemPool()
    {
        itemPool.Add(new SaveGameItemData(ItemTemplate.ItemTidE.Baton));
        itemPool.Add(new SaveGameItemData(ItemTemplate.ItemTidE.BombWithRemoteControll));
    }

    public void GenerateCharacterPool()
    {
        var common = new SaveGameCharacterData(NpcStatusData.PlayerTypeE.Common);
        common.OpenCharacter();
        characterPool.Add(common);
        characterPool.Add(new SaveGameCharacterData(NpcStatusData.PlayerTypeE.Policeman));
        characterPool.Add(new SaveGameCharacterData(NpcStatusData.PlayerTypeE.Ninja));
        characterPool.Add(new SaveGameCharacterData(NpcStatusData.PlayerTypeE.Girl));
        characterPool.Add(new SaveGameCharacterData(NpcStatusData.PlayerTypeE.Woodman));
    }

    /// <summary>Opens every slot with this number.</summary>
    public void CompleteLevel(int number)
    {
        foreach (var slot in levelPool)
            if (slot.levelNumber == number)
                slot.CompleteLevel();
    }

    public void CompleteLevel() => CompleteLevel(currentLevelNum);

    public void CompleteCurrentLevel() => CompleteLevel();

    /// <summary>
    /// After a win: opens the current slot and the next and makes the next current. The field is raised directly,
    /// so the played slot stays the one just won. The caller saves.
    /// </summary>
    public void NextLevel()
    {
        CompleteLevel();
        currentLevelNum++;
        CompleteLevel();
        Log.Info("NextLevel=" + currentLevelNum);
    }

    public LevelManager.Levels GetLevel() => GetCurrentLevelData()?.level ?? LevelManager.Levels.Random;

    public SaveGameLevelData? GetCurrentLevelData() => levelPool.Find(slot => slot.levelNumber == currentLevelNum);

    /// <summary>The first slot with this number, or a detached empty one that is not part of the record.</summary>
    public SaveGameLevelData FindLevelData(int number) =>
        levelPool.Find(slot => slot.levelNumber == number) ?? SaveGameLevelData.NullSaveGameLevelData();

    public bool IsLevelOpen(LevelManager.Levels level) =>
        levelPool.Exists(slot => slot.level == level && slot.completed);

    public bool IsLevelOpen(int number) => levelPool.Exists(slot => slot.levelNumber == number && slot.completed);

    public void OpenItem(ItemTemplate.ItemTidE tid)
    {
        foreach (var item in itemPool)
            if (item.item_tid == tid)
                item.OpenItem();
        SaveGameController.Instance.Save(false, true);
    }

    public bool IsOpenItem(ItemTemplate.ItemTidE tid) => itemPool.Find(item => item.item_tid == tid)?.open ?? false;

    public void OpenCharacter(NpcStatusData.PlayerTypeE type)
    {
        foreach (var character in characterPool)
            if (character.characterType == type)
                character.OpenCharacter();
        GameAnalyticsController.OpenCharacterEvent(type);
        SaveGameController.Instance.Save(false, true);
    }

    public bool IsOpenCharacter(NpcStatusData.PlayerTypeE type) =>
        characterPool.Find(character => character.characterType == type)?.open ?? false;

    /// <summary>Adds a closed slot for a workshop level unless its number is taken. The caller saves.</summary>
    public void AddWorkshopLevel(int publishedFileId)
    {
        if (levelPool.Exists(slot => slot.levelNumber == publishedFileId))
            return;
        Log.Info("Save game AddWorkshopLevel" + publishedFileId);
        levelPool.Add(new SaveGameLevelData(publishedFileId, LevelManager.Levels.CustomLevel, "Flyer_Bus"));
    }

    public bool NeedRewriteSavegameAndLoosAllProgress() => currentAssembleVesion != ASSEMBLE_VERSION;

    /// <summary>Brings an older record up to the current data version and saves it.</summary>
    public void CheckForUpdates()
    {
        if (currentVersion >= VERSION)
            return;
        UpdateSaveGameData();
        SaveGameController.Instance.Save(false, true);
    }

    public void UpdateSaveGameData()
    {
        // A record that names no version, or any other below the second, has the first version's slots.
        if (currentVersion < SaveVersionList.v2)
            UpdateToVersion2();
        CheckForUpdates();
    }

    /// <summary>Adds the slots the second version brought, then saves, so no crash can leave them out.</summary>
    public void UpdateToVersion2()
    {
        Log.Info("UpdateToVersion2");
        foreach (var (number, level, flyer) in DefaultSlots)
            if (number >= FirstVersion2Slot && !levelPool.Exists(slot => slot.levelNumber == number))
                levelPool.Add(new SaveGameLevelData(number, level, flyer));
        currentVersion = SaveVersionList.v2;
        SaveGameController.Instance.Save(false, true);
    }
}
