using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Progress;

/// <summary>One level slot of the campaign: whether it is open, its best score and time, and who has won it.</summary>
public sealed class SaveGameLevelData
{
    internal int levelNumber;
    internal LevelManager.Levels level;
    internal bool completed;
    internal string flyerName;
    internal int score;
    internal int time;
    internal List<NpcStatusData.PlayerTypeE> completedWithCharacter;
    internal List<NpcStatusData.PlayerTypeE>? completedWithCharacterNew;

    public SaveGameLevelData(int number, LevelManager.Levels level, string flyer)
        : this(number, level, false, flyer, 0, 0, [], []) { }

    internal SaveGameLevelData(
        int levelNumber,
        LevelManager.Levels level,
        bool completed,
        string flyerName,
        int score,
        int time,
        List<NpcStatusData.PlayerTypeE> completedWithCharacter,
        List<NpcStatusData.PlayerTypeE>? completedWithCharacterNew
    )
    {
        this.levelNumber = levelNumber;
        this.level = level;
        this.completed = completed;
        this.flyerName = flyerName;
        this.score = score;
        this.time = time;
        this.completedWithCharacter = completedWithCharacter;
        this.completedWithCharacterNew = completedWithCharacterNew;
    }

    /// <summary>A detached slot for lookups that find nothing.</summary>
    public static SaveGameLevelData NullSaveGameLevelData() => new(0, LevelManager.Levels.Lvl01, "");

    public int LevelNumber => levelNumber;

    public LevelManager.Levels Level => level;

    /// <summary>The slot is open and can be chosen on the level board.</summary>
    public bool IsCompleted => completed;

    public string FlyerName => flyerName;

    /// <summary>The best score: a lower one is ignored.</summary>
    public int Score
    {
        get => score;
        set
        {
            if (value > score)
                score = value;
        }
    }

    /// <summary>The best time in whole seconds. The first time is taken as it is; later ones only when shorter.</summary>
    public int Time
    {
        get => time;
        set
        {
            if (time == 0 || (value > 0 && value < time))
                time = value;
        }
    }

    public List<NpcStatusData.PlayerTypeE> CompletedWithCharacter => completedWithCharacterNew ??= [];

    public void CompleteLevel() => completed = true;

    /// <summary>Records a winning character; the default killer is not counted and nobody twice.</summary>
    public void AddCompletedCharacter(NpcStatusData.PlayerTypeE type)
    {
        completedWithCharacterNew ??= [];
        if (type == NpcStatusData.PlayerTypeE.Common || completedWithCharacterNew.Contains(type))
            return;
        completedWithCharacterNew.Add(type);
    }

    public List<NpcStatusData.PlayerTypeE> GetUniqueCompletedWithCharacterList()
    {
        completedWithCharacterNew ??= [];
        return completedWithCharacterNew.Distinct().ToList();
    }
}
