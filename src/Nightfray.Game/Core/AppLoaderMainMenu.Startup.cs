using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Core;

public static partial class AppLoaderMainMenu
{
    /// <summary>The entry component of the current menu scene.</summary>
    public static EnterPointMainMenu? enterPoint;

    /// <summary>The current menu scene's "EnterPoint".</summary>
    public static GameObject? enterPointGO;

    /// <summary>The start-up's queue; it lives for the process, so its tasks wait across scene loads.</summary>
    public static readonly TaskExecutor taskManager = new();

    private static bool _saveLoaded;

    /// <summary>The menu scene's start-up, after its entry has set the device up.</summary>
    public static bool Init()
    {
        enterPointGO = GameObject.Find("EnterPoint");
        enterPoint = enterPointGO?.GetComponent<EnterPointMainMenu>();

        Localisator.Init();
        FrameCreator.Init();

        var achievements = AchievementController.Instance;
        taskManager.AddInstantTask(new TaskAction(achievements.Init));
        taskManager.AddTask(new TaskFunction(achievements.IsInitAchievements));
        taskManager.AddInstantTask(
            new TaskAction(() => achievements.ProcessAchievement(SteamStatsAndAchievements.EClientGameState.PlayGame))
        );

        InputButtonSignController.Instance.Init();
        GOManager.Init();
        AudioController.Instance.Init();

        var entry = enterPoint;
        var size = entry?.ScreenOverride ?? new Vector2(1280, 720);
        DisplayController.Init(entry?.Override ?? true, (int)size.X, (int)size.Y, 1);

        var options = GameOptionsController.Instance;
        options.LoadGameOptions();
        EnterPointMainMenu.SetLanguage(options.Language);
        options.ApplyStoredScreenOnce();

        ItemTemplateList.Instance.Create();
        AlignerController.Init();
        AlignerController.UpdateEditorScene();

        // Read once a process: a later start must not throw away progress that could not be written since.
        var save = SaveGameController.Instance;
        if (!_saveLoaded)
            save.Load();
        _saveLoaded = true;
        save.CheckOpenAfterPartyLevels();

        Gestures.Reset();
        // Keys and pads drive whichever menu is in front, from the first screen on.
        MenuInputManager.Instance.Init();
        Gui.Init(0);
        Gui.InitMainScreens();
        Engine.Hosting.Platform.Current.CursorVisible = true;
        OpenPendingScreen();
        return true;
    }

    public static void PlayMusic()
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(audio.M_MAIN_MENU, AudioController.ChannelTypeE.Menu, loop: true, fadeIn: false);
    }

    public static void ChangeLevelenterPoint(LevelManager.Levels level)
    {
        if (enterPoint.Exists())
            enterPoint.Level = level;
    }

    /// <summary>Starts the level of the current menu scene: the entry's level, or the save's when that is 0.</summary>
    public static void StartGame()
    {
        AudioController.Instance.ResetController();
        LevelObjectiveController.Place();
        TouchController.Init();
        var level = enterPoint?.Level ?? 0;
        var id = level != 0 ? (LevelManager.Levels)level : SaveGameController.Instance.GetSaveGameData().GetLevel();
        // The three rules that judge a single level start each level afresh; the others count across levels.
        AchievementController.Instance.ResetLevelAchievements();
        BindLevel(id);
    }

    /// <summary>
    /// Binds every registry of the level, in the order each needs the ones before it. The level-test scene also
    /// lines up its objects (<paramref name="aligned"/>), as the editor left them.
    /// </summary>
    internal static void BindLevel(LevelManager.Levels id, bool aligned = false)
    {
        LevelManager.LoadLevel(id);
        if (aligned)
            AlignerController.UpdateEditorScene();
        AreaManager.Init();
        TargetController.Init();
        if (aligned)
            AlignerController.Init();
        NpcController.Init();
        UObjectsController.Instance.Init();
        NpcVehicleController.Instance.Init();
        SpawnerController.Instance.Init();
        GameController.Init();
        SpawnerController.Instance.LaunchAllAutoSpawn();
        LevelPreload.Run();
    }

    private static readonly Dictionary<AppLoaderAction, (Gui.ScreenType Screen, bool Curtain, bool Music)> Screens =
        new()
        {
            [AppLoaderAction.ShowSplash] = (Gui.ScreenType.SplashScreen, false, true),
            [AppLoaderAction.OpenTitleMenu] = (Gui.ScreenType.TitleScreen, true, true),
            [AppLoaderAction.OpenBoardScreen] = (Gui.ScreenType.BoardSceeen, true, true),
            [AppLoaderAction.OpenGame] = (Gui.ScreenType.GameScreen, true, false),
            [AppLoaderAction.WinScreen] = (Gui.ScreenType.WinScreen, true, false),
            [AppLoaderAction.CutsceneMenu] = (Gui.ScreenType.TitleScreen, false, false),
        };

    /// <summary>Opens the screen that the previous scene asked for; with no action pending, none.</summary>
    private static void OpenPendingScreen()
    {
        if (!Screens.TryGetValue(appLoaderAction, out var open))
            return;
        Gui.ShowScreen(open.Screen, null, open.Curtain, closeCurrent: false, onlyHideCurrent: false);
        // Back from a cutscene replayed in the gallery: the title opens its options with the gallery over them.
        if (appLoaderAction == AppLoaderAction.CutsceneMenu && Gui.TitleScrn is { } title)
        {
            title.ShowOptions();
            title.cutsceneMenu.Show();
        }
        appLoaderAction = AppLoaderAction.No;
        if (open.Music)
            PlayMusic();
    }
}
