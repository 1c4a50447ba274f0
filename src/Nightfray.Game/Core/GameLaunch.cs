namespace Nightfray.Game.Core;

/// <summary>
/// What the command line asked of this process, read by the scenes' start-ups: the layout and the level to test.
/// The first call also clears the run flags that a previous run may have left behind.
/// </summary>
public static class GameLaunch
{
    public const string MenuScene = "MainMenu";
    public const string LevelTestScene = "test2";

    private static bool _begun;

    /// <summary>The touch layout; the menu scene applies it at every start.</summary>
    public static bool TouchLayout { get; private set; }

    /// <summary>The level the level-test scene opens, or none for the level its scene names.</summary>
    public static int? TestLevel { get; private set; }

    /// <summary>The developer aids are on: debug keys, frame-rate panel and on-screen logs.</summary>
    public static bool Dev { get; private set; }

    /// <summary>Records the switches and names the scene the game opens with.</summary>
    public static string Begin(bool touch, int? level, bool dev = false)
    {
        if (!_begun)
            DeviceShaderManager.ClearRunFlags();
        _begun = true;
        TouchLayout = touch;
        TestLevel = level;
        if (dev && !Dev)
            DevTools.DevAids.Enable();
        Dev = dev;
        return level is null ? MenuScene : LevelTestScene;
    }
}
