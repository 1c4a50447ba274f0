/*
 * Runs the game's own scenes from their entry points and checks what a start leads to: the screen
 * opened, the music, the layout, the level, the language and whether saves are written. The bodies
 * create a RealScenes, set the static appLoaderAction where a pending action matters, open a
 * scene, step frames and read the static game state. The order counts, since opening a scene uses
 * up the pending action. RealScenes gives the run its own data folder and removes it on disposal.
 */
using Nightfray.Desktop.Hosting;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Core.AppLoaderMainMenu;

namespace Nightfray.Game.Tests.Core;

public sealed class StartupTests
{
    /// <summary>
    /// OpenGame and CutsceneMenu are the rows without menu music, although the second ends on the
    /// same title screen as the first row.
    /// </summary>
    [Theory]
    [InlineData(AppLoaderAction.OpenTitleMenu, Gui.ScreenType.TitleScreen, true)]
    [InlineData(AppLoaderAction.OpenBoardScreen, Gui.ScreenType.BoardSceeen, true)]
    [InlineData(AppLoaderAction.OpenGame, Gui.ScreenType.GameScreen, false)]
    [InlineData(AppLoaderAction.CutsceneMenu, Gui.ScreenType.TitleScreen, false)]
    public void A_menu_start_opens_the_pending_screen_once_and_plays_the_menu_music_after_menus(
        AppLoaderAction pending,
        Gui.ScreenType screen,
        bool music
    ) => Isolated.Run(typeof(StartupTests), nameof(ActionBody), (int)pending, (int)screen, music);

    /// <summary>
    /// The enums arrive as plain integers and are cast back before use.
    /// </summary>
    private static void ActionBody(int pending, int screen, bool music)
    {
        using var game = new RealScenes();
        // This has to be set before the scene opens, because the menu start reads it and puts it
        // back to No.
        appLoaderAction = (AppLoaderAction)pending;
        game.Open(GameLaunch.Begin(touch: false, level: null));
        Assert.Equal(AppLoaderAction.No, appLoaderAction);
        // The action is already cleared after the two frames inside Open, but the screen and the
        // music are given 120 more frames before they are checked.
        game.Frames(120);
        Assert.Equal((Gui.ScreenType)screen, Gui.CurrentScreenType);
        var audio = AudioController.Instance;
        // The music counts as started when its key is among the controller's samples.
        Assert.Equal(music, audio.Samples.ContainsKey(audio.M_MAIN_MENU[0]));
        Assert.Same(GameObject.Find("EnterPoint"), enterPointGO);
        Assert.NotNull(EnterPointMainMenu.DeviceShaderManager);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_end_of_a_gallery_cutscene_opens_the_gallery_over_the_title_options_with_the_keys() =>
        Isolated.Run(typeof(StartupTests), nameof(GalleryBody));

    /// <summary>
    /// The pending CutsceneMenu action has to bring up the title screen with the gallery on top and
    /// the options hidden. Key input must point at the gallery, or the keys would work a menu that
    /// is not on view.
    /// </summary>
    private static void GalleryBody()
    {
        using var game = new RealScenes();
        appLoaderAction = AppLoaderAction.CutsceneMenu;
        game.Open(GameLaunch.Begin(touch: false, level: null));
        game.Frames(60);
        var title = Gui.TitleScrn!;
        Assert.True(title.IsShow());
        Assert.True(title.cutsceneMenu.IsShow());
        Assert.False(title.optionsMenu.IsShow());
        Assert.Same(title.cutsceneMenu, MenuInputManager.Instance.menu);

        // Its back leads to the options, as when the gallery was opened from them.
        title.cutsceneMenu.OnClickBack();
        game.Frames(2);
        Assert.False(title.cutsceneMenu.IsShow());
        Assert.True(title.optionsMenu.IsShow());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_menu_start_with_no_pending_action_shows_no_screen() =>
        Isolated.Run(typeof(StartupTests), nameof(NoActionBody));

    private static void NoActionBody()
    {
        using var game = new RealScenes();
        appLoaderAction = AppLoaderAction.No;
        game.Open(GameLaunch.Begin(touch: false, level: null));
        game.Frames(120);
        var audio = AudioController.Instance;
        Assert.False(audio.Samples.ContainsKey(audio.M_MAIN_MENU[0]));
        Assert.Equal(AppLoaderAction.No, appLoaderAction);
        // GetScreen may give null for a screen type, and that counts as not shown.
        foreach (var type in Enum.GetValues<Gui.ScreenType>())
            Assert.False(Gui.GetScreen(type)?.IsShow() ?? false, type.ToString());
    }

    [Fact]
    public void The_layout_follows_the_switch_at_every_menu_start_and_the_save_is_read_once() =>
        Isolated.Run(typeof(StartupTests), nameof(LayoutBody));

    /// <summary>
    /// Both starts happen in the same game, so static and surviving objects carry over from the
    /// first to the second.
    /// </summary>
    private static void LayoutBody()
    {
        using var game = new RealScenes();
        game.Open(GameLaunch.Begin(touch: true, level: null));
        Assert.True(TouchController.TouchMobileMode);
        Assert.False(SaveGameController.Instance.SuspendWrites);

        // A second menu start does not read the file again, so what only lives in memory is kept.
        SaveGameController.Instance.SuspendWrites = true;
        game.Open(GameLaunch.Begin(touch: false, level: null));
        Assert.False(TouchController.TouchMobileMode);
        Assert.True(SaveGameController.Instance.SuspendWrites);
        // Two starts must not leave two of these objects behind.
        Assert.Single(SceneManager.FindAll<DeviceShaderManager>());
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Losing_the_focus_asks_for_the_pause_only_during_play(bool playing, bool asked) =>
        Isolated.Run(typeof(StartupTests), nameof(FocusBody), playing, asked);

    /// <summary>
    /// The pause request is read from KillerTouchGui.MenuPressed one frame after the focus is lost.
    /// LevelIsPlayable is set by hand, so the test needs no real level.
    /// </summary>
    private static void FocusBody(bool playing, bool asked)
    {
        using var game = new RealScenes();
        appLoaderAction = AppLoaderAction.No;
        game.Open(GameLaunch.Begin(touch: false, level: null));
        GameController.Instance.LevelIsPlayable = playing;
        // The loop gets this same snapshot in the next frame, which is how the loss of focus
        // reaches the game.
        game.Input.Focused = false;
        game.Frames(1);
        Assert.Equal(asked, KillerTouchGui.MenuPressed);
    }

    [Fact]
    public void A_level_switch_opens_the_test_scene_on_that_level_in_the_chosen_language_and_its_saves_write_nothing() =>
        Isolated.Run(typeof(StartupTests), nameof(TestSceneBody));

    private static void TestSceneBody()
    {
        using var game = new RealScenes();
        // The language is stored before the scene opens, because the start reads it from the
        // preferences.
        Preferences.SetString("language", "de");
        // Naming a level makes Begin return the test scene in place of the menu. Level number 10
        // is Lvl01.
        var scene = GameLaunch.Begin(touch: false, level: 10);
        Assert.Equal(GameLaunch.LevelTestScene, scene);
        game.Open(scene);
        Assert.Equal(LevelManager.Levels.Lvl01, LevelManager.Level);
        Assert.NotNull(GameObject.Find("AssetRoot/Level"));
        Assert.True(SaveGameController.Instance.SuspendWrites);
        // The record is fetched first so that Save has something to write. With writes suspended
        // no file may appear in the data folder.
        SaveGameController.Instance.GetSaveGameData();
        SaveGameController.Instance.Save(false, true);
        Assert.False(File.Exists(DataFolder.File("savedGames.gd")));
        Assert.Equal(AppLoaderAction.ShowSplash, appLoaderAction);
        Assert.Equal(Localisator.LocalisationE.Deuche, Localisator.Localisation);
        // A word from the real German file shows that the table was loaded and not only the
        // language value changed.
        Assert.Equal("Punkte", Localisator.TranslateString("points"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Levels.Random as the entry leaves the choice to the save, whose level is Lvl03Rancho in both
    /// rows. In the second row the entry names Lvl01 and wins over the save.
    /// </summary>
    [Theory]
    [InlineData((int)LevelManager.Levels.Random, (int)LevelManager.Levels.Lvl03Rancho)]
    [InlineData(10, (int)LevelManager.Levels.Lvl01)]
    public void A_level_start_takes_the_entrys_level_or_the_saves_when_it_is_zero(int entryLevel, int started) =>
        Isolated.Run(typeof(StartupTests), nameof(StartGameBody), entryLevel, started);

    private static void StartGameBody(int entryLevel, int started)
    {
        using var game = new RealScenes();
        appLoaderAction = AppLoaderAction.No;
        game.Open(GameLaunch.Begin(touch: false, level: null));
        var record = SaveGameController.Instance.GetSaveGameData();
        // The save stores a level number and not the enum value, so the slot holding the wanted
        // level is looked up in the pool and its number is copied. First throws if the pool lacks
        // that level.
        var slot = record.GetLevelPool().First(s => s.level == LevelManager.Levels.Lvl03Rancho);
        record.currentLevelNum = slot.levelNumber;
        ChangeLevelenterPoint((LevelManager.Levels)entryLevel);
        StartGame();
        Assert.Equal((LevelManager.Levels)started, LevelManager.Level);
    }

    [Fact]
    public void Escape_in_the_workshop_scene_returns_to_the_board() =>
        Isolated.Run(typeof(StartupTests), nameof(WorkshopBody));

    private static void WorkshopBody()
    {
        using var game = new RealScenes();
        appLoaderAction = AppLoaderAction.No;
        game.Open("Workshop");
        // The snapshot is reused for later frames, so the key is cleared after one frame. Left in,
        // Escape would count as tapped again in the menu.
        game.Input.KeysTapped.Add(Key.Escape);
        game.Frames(1);
        game.Input.KeysTapped.Clear();
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        // One frame is enough to switch the scene and leave the board as the pending action. The
        // next frame lets the menu start use it up.
        Assert.Equal(AppLoaderAction.OpenBoardScreen, appLoaderAction);
        game.Frames(1);
        Assert.Equal(AppLoaderAction.No, appLoaderAction);
    }

    /// <summary>
    /// With "platform" the system's language decides, and one the game does not offer, such as "pt"
    /// or "ko", gives English. An unknown code like "klingon" changes nothing, so the Romanian set
    /// beforehand remains.
    /// </summary>
    [Theory]
    [InlineData("de", "en", Localisator.LocalisationE.Deuche)]
    [InlineData("smch", "en", Localisator.LocalisationE.SimpleChinese)]
    [InlineData("platform", "uk", Localisator.LocalisationE.Ukrainian)]
    [InlineData("platform", "ja", Localisator.LocalisationE.Japanese)]
    [InlineData("platform", "pt", Localisator.LocalisationE.English)]
    [InlineData("platform", "fr", Localisator.LocalisationE.French)]
    [InlineData("platform", "ko", Localisator.LocalisationE.English)]
    [InlineData("klingon", "fr", Localisator.LocalisationE.Romanian)]
    public void A_language_code_selects_its_language_and_platform_follows_the_system(
        string code,
        string system,
        Localisator.LocalisationE chosen
    ) => Isolated.Run(typeof(StartupTests), nameof(LanguageBody), code, system, (int)chosen);

    private static void LanguageBody(string code, string system, int chosen)
    {
        Engine.Hosting.Platform.Current = new HeadlessPlatform { SystemLanguage = system };
        // None of the valid rows expects Romanian, so it shows up as the result only when
        // SetLanguage leaves the language alone.
        Localisator.Localisation = Localisator.LocalisationE.Romanian;
        EnterPointMainMenu.SetLanguage(code);
        Assert.Equal((Localisator.LocalisationE)chosen, Localisator.Localisation);
    }

    /// <summary>The game's own content and scenes, with a data folder of its own, stepped frame by frame.</summary>
    internal sealed class RealScenes : IDisposable
    {
        /// <summary>
        /// A new temporary folder for each instance keeps saves and preferences from reaching
        /// another run or the player's own data.
        /// </summary>
        private readonly string _data = Directory.CreateTempSubdirectory("nightfray-startup-").FullName;

        /// <summary>
        /// The data folder is set before the preferences are reloaded, so they are read from the
        /// new empty folder. Content is mounted before the scenes are installed, and a missing
        /// content folder fails here with a clear exception.
        /// </summary>
        public RealScenes()
        {
            DataFolder.Set(_data);
            Preferences.Reload();
            ContentStore.Mount(ContentRoot.Find() ?? throw new DirectoryNotFoundException("content"));
            SceneFiles.Install();
        }

        public GameLoop Loop { get; } = new();

        /// <summary>
        /// One snapshot is passed to every frame. Tests change it between frames, and a change
        /// stays until it is undone.
        /// </summary>
        public InputSnapshot Input { get; } = new();

        /// <summary>
        /// Loading is carried out by the frame loop, so two frames are run before the caller looks
        /// at the scene.
        /// </summary>
        public void Open(string scene)
        {
            SceneManager.LoadScene(scene);
            Frames(2);
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                Loop.RunFrame(Input);
        }

        /// <summary>
        /// Content and data folder are released before the directory is deleted, so the static
        /// state no longer points into it.
        /// </summary>
        public void Dispose()
        {
            ContentStore.UnmountAll();
            DataFolder.Set(null);
            Directory.Delete(_data, recursive: true);
        }
    }
}
