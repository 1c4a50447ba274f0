namespace Nightfray.Game.Interface;

/// <summary>The registry of the menu scene's interface: one instance of every screen and window.</summary>
public static partial class Gui
{
    public enum ScreenType
    {
        None = 0,
        TitleScreen = 1,
        GameScreen = 2,
        GamePauseScreen = 3,
        BoardSceeen = 4,
        BlackScreen = 5,
        WinScreen = 6,
        WorkshopMainScreen = 7,
        ErrorWindow = 8,
        ConsoleScreen = 9,
        SplashScreen = 10,
        WinRateWindow = 11,
        WinPlayNextWindow = 12,
        ControlsSelectorPopUp = 13,
        CloudSynchronizePopUp = 14,
    }

    public static GameScreen? GameScrn;
    public static GamePauseScreen? GamePauseScrn;
    public static WinScreen? WinScrn;

    /// <summary>The fade curtain.</summary>
    public static GameShadow? Shadow;

    /// <summary>Switches to a screen, through the curtain when <paramref name="shadow"/> is set.</summary>
    public static void ShowScreen(
        ScreenType nextType,
        object? data = null,
        bool shadow = true,
        bool closeCurrent = true,
        bool onlyHideCurrent = false
    ) { }

    /// <summary>Shows the tutorial's choice of touch scheme.</summary>
    public static void ShowControlsSelectorPopUp() { }
}
