namespace Nightfray.Game.Core;

public static partial class AppLoaderMainMenu
{
    /// <summary>The menu scene's entry component; its level is the one the next level start plays.</summary>
    public static EnterPointMainMenu? enterPoint;
}

public partial class EnterPointMainMenu
{
    /// <summary>The level the next start plays; 0 takes the save's current slot.</summary>
    public Level.LevelManager.Levels Level;
}
