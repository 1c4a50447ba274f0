using Nightfray.Game.Core;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Interface;

/// <summary>
/// The registry of the menu scene's interface: one instance of every screen and window, the fade curtain, the
/// container that holds the screens, the current screen and a back history of screen types. Only
/// <see cref="ShowScreen"/> and <see cref="BackScreen"/> change the current screen; overlays are shown and hidden
/// on their instances.
/// </summary>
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

    private const string ScreenContainerPath = "Gui/GuiContainer/ScreenContainer";
    private const int ObjectiveDelayFrames = 40;

    public static GestureBlock? GestureBlock;
    public static GameShadow? Shadow;
    public static TitleScreen? TitleScrn;
    public static GameScreen? GameScrn;
    public static GamePauseScreen? GamePauseScrn;
    public static SplashScreen? SplashScrn;
    public static BoardSceeen? BoardScrn;
    public static BlackScreen? BlackScrn;
    public static WinScreen? WinScrn;
    public static WorkshopMainScreen? WorkshopMainScrn;
    public static ErrorWindow? ErrorWindow;
    public static ConsoleScreen? ConsoleScreen;
    public static WinRateWindow? WinRateWindow;
    public static WinPlayNextWindow? WinPlayNextWindow;
    public static ControlsSelectorPopUp? ControlsSelectorPopUp;

    /// <summary>Offers the record read from the cloud slot.</summary>
    public static CloudSynchronizePopUp? CloudSynchronizePopUp;

    private static GameObject? _screenContainer;
    private static Scene? _screensScene;
    private static ScreenType _screenType = ScreenType.BoardSceeen;
    private static readonly List<ScreenType> _prevScrens = [];

    public static ScreenType CurrentScreenType => _screenType;

    /// <summary>The back history, oldest first.</summary>
    public static IReadOnlyList<ScreenType> History => _prevScrens;

    /// <summary>Makes the container that every screen is put under.</summary>
    public static void Init(int zIndex)
    {
        var template = GOManager.Load(ScreenContainerPath);
        if (template is not null)
            _screenContainer = GOManager.Instantiate(template);
        GuiLayers.Adopt(_screenContainer);
    }

    /// <summary>Builds the gestures, the curtain and every screen, once per start of the menu scene.</summary>
    public static void InitMainScreens()
    {
        if (_screensScene is null)
            SceneManager.SceneUnloaded += ForgetScreensOf;
        _screensScene = SceneManager.ActiveScene;
        Gestures.Init();
        GestureBlock = new GestureBlock();
        Shadow = new GameShadow();
        Shadow.Init(0);
        TitleScrn = Build(new TitleScreen());
        TitleScrn.PlatformCorection();
        GameScrn = Build(new GameScreen());
        GamePauseScrn = Build(new GamePauseScreen());
        SplashScrn = Build(new SplashScreen());
        BoardScrn = Build(new BoardSceeen());
        BlackScrn = Build(new BlackScreen());
        WinScrn = Build(new WinScreen());
        WorkshopMainScrn = Build(new WorkshopMainScreen());
        ErrorWindow = Build(new ErrorWindow());
        WinRateWindow = Build(new WinRateWindow());
        WinPlayNextWindow = Build(new WinPlayNextWindow());
        ConsoleScreen = Build(new ConsoleScreen());
        ControlsSelectorPopUp = Build(new ControlsSelectorPopUp());
        CloudSynchronizePopUp = Build(new CloudSynchronizePopUp());
    }

    // The screens are objects of the menu scene and end with it; another scene must not find them (a level
    // scene would take a dead pause screen for its own).
    private static void ForgetScreensOf(Scene scene)
    {
        if (!ReferenceEquals(scene, _screensScene))
            return;
        GestureBlock = null;
        Shadow = null;
        TitleScrn = null;
        GameScrn = null;
        GamePauseScrn = null;
        SplashScrn = null;
        BoardScrn = null;
        BlackScrn = null;
        WinScrn = null;
        WorkshopMainScrn = null;
        ErrorWindow = null;
        ConsoleScreen = null;
        WinRateWindow = null;
        WinPlayNextWindow = null;
        ControlsSelectorPopUp = null;
        CloudSynchronizePopUp = null;
        _screenContainer = null;
    }

    public static ScreenComponent? GetScreen(ScreenType type) =>
        type switch
        {
            ScreenType.TitleScreen => TitleScrn,
            ScreenType.GameScreen => GameScrn,
            ScreenType.GamePauseScreen => GamePauseScrn,
            ScreenType.BoardSceeen => BoardScrn,
            ScreenType.BlackScreen => BlackScrn,
            ScreenType.WinScreen => WinScrn,
            ScreenType.WorkshopMainScreen => WorkshopMainScrn,
            ScreenType.ErrorWindow => ErrorWindow,
            ScreenType.ConsoleScreen => ConsoleScreen,
            ScreenType.SplashScreen => SplashScrn,
            ScreenType.WinRateWindow => WinRateWindow,
            ScreenType.WinPlayNextWindow => WinPlayNextWindow,
            ScreenType.ControlsSelectorPopUp => ControlsSelectorPopUp,
            ScreenType.CloudSynchronizePopUp => CloudSynchronizePopUp,
            _ => null,
        };

    /// <summary>
    /// Switches to a screen. Through the curtain (<paramref name="shadow"/>) the switch runs while the screen is
    /// dark and the new screen's <see cref="ScreenComponent.OnCompleteShow"/> once it has cleared; a screen whose
    /// content is still loading holds the curtain with its title. <paramref name="closeCurrent"/> keeps the current
    /// screen out of the history.
    /// </summary>
    public static void ShowScreen(
        ScreenType nextType,
        object? data = null,
        bool shadow = true,
        bool closeCurrent = false,
        bool onlyHideCurrent = false
    ) => ShowScreen(nextType, data, shadow, closeCurrent, onlyHideCurrent, afterCurtain: null);

    /// <summary>As <see cref="ShowScreen"/>; through the curtain the level objective shows 40 frames after the switch.</summary>
    public static void ShowScreenSpecial(
        ScreenType nextType,
        object? data = null,
        bool shadow = true,
        bool closeCurrent = false,
        bool onlyHideCurrent = false
    ) =>
        ShowScreen(
            nextType,
            data,
            shadow,
            closeCurrent,
            onlyHideCurrent,
            afterCurtain: () =>
                FrameCreator.AddDelayedTask(ObjectiveDelayFrames, "", TouchGuiController.ShowObjectiveText)
        );

    private static void ShowScreen(
        ScreenType nextType,
        object? data,
        bool shadow,
        bool closeCurrent,
        bool onlyHideCurrent,
        Action? afterCurtain
    )
    {
        if (!shadow)
        {
            ShowScreenAction(nextType, data, closeCurrent, onlyHideCurrent);
            return;
        }
        ThroughCurtain(
            nextType,
            data,
            () =>
            {
                ShowScreenAction(nextType, data, closeCurrent, onlyHideCurrent);
                afterCurtain?.Invoke();
            }
        );
    }

    /// <summary>Goes back to the newest screen of the history.</summary>
    public static void BackScreen(bool shadow)
    {
        if (_prevScrens.Count == 0)
            return;
        if (!shadow)
        {
            BackScreenAction();
            return;
        }
        var showTitle = GetScreen(_prevScrens[^1]) is { } previous && !previous.IsCompleteLoadContent();
        if (Shadow is not null)
            Shadow.ShowAndHide(BackScreenAction, null, showTitle);
        else
            BackScreenAction();
    }

    public static void CloseCurrentScreen() => GetScreen(_screenType)?.Hide();

    public static bool IsCurrentScreen(ScreenComponent screen) => ReferenceEquals(GetScreen(_screenType), screen);

    public static GameObject? ScreenContainer() => _screenContainer;

    public static GameObject? WindowsContainer() => null;

    public static GameObject? MessagesContainer() => null;

    public static GameObject? MessagesContentContainer() => null;

    public static void HideAll() { }

    /// <summary>
    /// Called when the active input kind changes: the strips of key hints under the title, the pause and the
    /// results show the new device's glyphs, so a pad plugged in or pulled out while one is open is shown at once.
    /// </summary>
    public static void UpdateCurrentInputSignAnimation()
    {
        TitleScrn?.PlayCurrentInputSignAnimation();
        GamePauseScrn?.PlayCurrentInputSignAnimation();
        WinScrn?.PlayCurrentInputSignAnimation();
        Menus.MenuText.ShowCurrentGlyphs();
    }

    private static T Build<T>(T screen)
        where T : ScreenComponent
    {
        screen.Init(0);
        return screen;
    }

    private static void ThroughCurtain(ScreenType nextType, object? data, Action swap)
    {
        var target = GetScreen(nextType);
        var showTitle = target?.NeedLoadContent(data) ?? false;
        Func<bool>? isLoad = target is null ? null : target.IsCompleteLoadContent;
        if (Shadow is null)
        {
            swap();
            return;
        }
        Shadow.ShowAndHide(swap, () => GetScreen(_screenType)?.OnCompleteShow(), showTitle, isLoad);
    }

    private static void ShowScreenAction(ScreenType nextType, object? data, bool closeCurrent, bool onlyHideCurrent)
    {
        var current = GetScreen(_screenType);
        var next = GetScreen(nextType);
        if (next is null)
            return;
        if (!closeCurrent)
            _prevScrens.Add(_screenType);
        if (current is not null)
        {
            current.OnlyHide = onlyHideCurrent;
            if (onlyHideCurrent)
                current.HideWithOutExit();
            else
                current.Hide();
        }
        _screenType = nextType;
        next.Show(data);
    }

    private static void BackScreenAction()
    {
        if (_prevScrens.Count == 0)
            return;
        var entry = _prevScrens[^1];
        if (entry == _screenType)
            return;
        var current = GetScreen(_screenType);
        var previous = GetScreen(entry);
        if (previous is null)
            return;
        _prevScrens.RemoveAt(_prevScrens.Count - 1);
        _screenType = entry;
        current?.Hide();
        if (previous.OnlyHide)
            previous.ShowWithOutExit();
        else
            previous.Show();
        previous.OnlyHide = false;
        Shadow?.AddOnComplete(previous.OnCompleteShow);
    }
}
