namespace Nightfray.Game.Core;

/// <summary>Start-up of the menu scene and the hand-over between scenes.</summary>
public static partial class AppLoaderMainMenu
{
    /// <summary>What the menu scene shows once it has loaded.</summary>
    public enum AppLoaderAction
    {
        No = 0,
        OpenTitleMenu = 1,
        OpenGame = 2,
        ShowSplash = 3,
        OpenBoardScreen = 4,
        WinScreen = 5,
        CutsceneMenu = 6,
    }

    /// <summary>The action the next menu-scene start performs; set before every change of scene.</summary>
    public static AppLoaderAction appLoaderAction = AppLoaderAction.ShowSplash;
}
