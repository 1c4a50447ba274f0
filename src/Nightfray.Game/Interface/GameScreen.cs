namespace Nightfray.Game.Interface;

/// <summary>The screen under a running level; the curtain waits for its content.</summary>
public partial class GameScreen
{
    /// <summary>The level is built; the curtain may lift.</summary>
    public void LevelIsInit() { }
}
