namespace Nightfray.Game.Level;

/// <summary>The score panel of a level.</summary>
public partial class ScoreGui : Component
{
    /// <summary>The killable characters created in the level so far.</summary>
    public static int _totalNpcCount;

    public static int _npcStartCount;

    public void Init() { }

    public void UpdateScore() { }

    public static void ResetCounter()
    {
        _npcStartCount = 0;
        _totalNpcCount = 0;
    }
}
