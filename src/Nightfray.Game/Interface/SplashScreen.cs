/*
 * Chooses where a fresh start leads, and holds three splash objects that can be faded in and out.
 * Init binds and hides those objects and sets up the splash menu; showing the screen then queues
 * the choice, which reads the save record and either starts a new game or opens the board.
 * SkipSplashScreen makes the same choice at once, dropping the queued one first.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Interface;

/// <summary>
/// The first screen of a fresh start: the autosave notice, and the choice of where the player goes first, into a
/// new game or to the board. The choice runs on the next fixed step.
/// </summary>
public partial class SplashScreen : ScreenComponent
{
    private const int FadeSteps = 30;

    private GameObject? splash0;
    private GameObject? splash1;
    private GameObject? splash2;
    private readonly TaskExecutor taskManager = new();
    public readonly SplashScreenMenu splashScreenMenu = new();
    private SheetText? autosaveMessage;

    /// <summary>
    /// The depth 100 is not 0, so it wins over the one passed to Init.
    /// </summary>
    public SplashScreen()
        : base("", 100) { }

    /// <summary>
    /// Runs before Init loads the template, and makes the path Gui/Screen/SplashScreen.
    /// </summary>
    protected override void PreInit() => SetBundlPrefab("screen", "SplashScreen");

    public const string AutosaveKey =
        "THIS GAME SAVES DATA AUTOMATICALLY AT CERTAIN POINTS. DO NOT TURN OFF THE SYSTEM WHILE THE FOLLOWING ICON IS DISPLAYED ON SCREEN";

    protected override void InitChilds()
    {
        splash0 = GOManager.GetChildByName(_clip, "Splash0");
        splash1 = GOManager.GetChildByName(_clip, "Splash1");
        splash2 = GOManager.GetChildByName(_clip, "Splash2");
        GOManager.SetActive(splash0, false);
        GOManager.SetActive(splash1, false);
        GOManager.SetActive(splash2, false);
        autosaveMessage = new SheetText(GOManager.GetChildByName(splash0, "TextMesh"));
        autosaveMessage.SetText(Lang.Transl(AutosaveKey).ToUpperInvariant());
        splashScreenMenu.Init(99);
    }

    protected override void OnShow()
    {
        // Queued because a direct call would change screens inside Show, before it has turned
        // touch off.
        taskManager.AddInstantTask(new TaskAction(ShowMainMenu));
    }

    protected override void OnHide() => splashScreenMenu.Hide();

    /// <summary>Into a new game without a record that has the first level open; otherwise to the board.</summary>
    public void ShowMainMenu()
    {
        var saves = SaveGameController.Instance;
        // The record is read only if it exists; one with Lvl01 closed still leads to a new game.
        if (!saves.SaveGameDataExists() || !saves.GetSaveGameData().IsLevelOpen(LevelManager.Levels.Lvl01))
        {
            GameStartController.Instance.CheckSavegameAndStartNewGame();
            return;
        }
        Gui.ShowScreen(Gui.ScreenType.BoardSceeen, null, shadow: true, closeCurrent: false);
        MenuInputManager.Instance.menu = null;
    }

    public void SkipSplashScreen()
    {
        MenuInputManager.Instance.menu = null;
        // The choice queued by OnShow must go first, or it could run a second time after this one.
        taskManager.Stop();
        taskManager.Clean();
        ShowMainMenu();
    }

    public void ShowSplash(GameObject? clip)
    {
        GOManager.SetActive(clip, true);
        var alpha = new Alpha(clip);
        alpha.SetAlpha(0);
        alpha.OnFadeIn = alpha.Destruct;
        alpha.FadeIn(1, FadeSteps, zero: true, delay: 0);
    }

    public void HideSplash(GameObject? clip)
    {
        var alpha = new Alpha(clip);
        alpha.SetAlpha(1);
        // The object stays active until the fade ends; switching it off now would cut the fade
        // short.
        alpha.OnFadeOut = () =>
        {
            alpha.Destruct();
            GOManager.SetActive(clip, false);
        };
        alpha.FadeOut(0, FadeSteps, delay: 0);
    }

    public void ShowSplash0() => ShowSplash(splash0);

    public void HideSplash0() => HideSplash(splash0);

    public void ShowSplash1() => ShowSplash(splash1);

    public void HideSplash1() => HideSplash(splash1);

    public void ShowSplash2() => ShowSplash(splash2);

    public void HideSplash2() => HideSplash(splash2);
}
