namespace Nightfray.Game.Level;

/// <summary>The score panel of a level.</summary>
public sealed class ScoreGui : Component
{
    /// <summary>The killable characters created in the level so far; the level's "max" for analytics and titles.</summary>
    public static int TotalNpcCount { get; private set; }

    public static int NpcStartCount { get; private set; }

    public static void IncreaseTotalNpcCountAndUpdateGui(int amount) => TotalNpcCount += amount;

    public static void ResetCounter()
    {
        NpcStartCount = 0;
        TotalNpcCount = 0;
    }

    public void Init() { }

    public void UpdateScore() { }
}
