/*
 * Runs the overlay of a paused level and decides which of its menus receives input. InitChilds
 * builds the submenus; OnShow then freezes game time and hands input to gamePauseMenu, and OnHide
 * undoes both. While the overlay is up, ShowOptions and HideOptions move
 * MenuInputManager.Instance.menu between gamePauseMenu and optionsMenu. LocalizeTitles stands
 * apart: it is static, uses no state of the screen and only fills in labels under the object it is
 * given.
 */
using System.Collections.Frozen;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.Interface;

/// <summary>
/// The overlay of a paused level: game time stands still under the pause menu, the controls help and, on the
/// desktop, the bar of key glyphs. The level controller shows it directly, not through the registry.
/// </summary>
public partial class GamePauseScreen : ScreenComponent
{
    private GameObject? optionBg;
    /// <summary>
    /// Borrowed from the title screen in InitChilds, not created here; it stays null when there was
    /// no title screen then, and the calls on it do nothing.
    /// </summary>
    private MenuContext? _controlsMenuHelp;
    private GameObject? assetRoot;
    public readonly GamePauseScreenMenu gamePauseMenu = new();
    public readonly GamePauseOptionsMenu optionsMenu = new();
    public readonly GamePauseControlsMenu controlsMenu = new();
    public readonly GamePauseQuitPopUp quitPopUp = new();
    public InfoSignsController? infoSignController;

    /// <summary>
    /// Maps the name of a label object to a translation key. Several names may share a key:
    /// TitleWasd and TitleLS both get the translation of Move. A label whose name is missing here
    /// keeps its own text.
    /// </summary>
    private static readonly FrozenDictionary<string, string> ControlTitles = new Dictionary<string, string>
    {
        ["TitleWasd"] = "Move",
        ["TitleLS"] = "Move",
        ["TitleShift"] = "Sprint",
        ["TitleRT"] = "Sprint",
        ["TitleCtrl"] = "Listen",
        ["TitleLT"] = "Listen",
        ["TitleE"] = "Kill",
        ["TitleX"] = "Kill",
        ["TitleQ"] = "Dance",
        ["TitleA"] = "Dance",
        ["TitleR"] = "Pick Body",
        ["TitleB"] = "Pick Body",
        ["TitleF"] = "Use item",
        ["TitleRB"] = "Use item",
        ["TitleSpace"] = "Use trap",
        ["TitleY"] = "Use trap",
        ["MoveLabel"] = "tap to move",
        ["SprintLabel"] = "double tap to sprint",
        ["KillLabel"] = "swipe left/right to kill",
        ["PickBodyLabel"] = "swipe up/down to pick/put body",
        ["DanceLabel"] = "hold to dance",
    }.ToFrozenDictionary();

    private static readonly string[] GlyphGroups = ["Physical", "Virtual", "Touch"];

    public GamePauseScreen()
        : base("", 60) { }

    protected override void PreInit() => SetBundlPrefab("screen", "GamePauseScreen");

    protected override void InitChilds()
    {
        optionBg = GOManager.GetChildByName(_clip, "BgContainer");
        GOManager.SetActive(optionBg, true);
        _controlsMenuHelp = Gui.TitleScrn?.controlsMenu;
        gamePauseMenu.Init(50);
        gamePauseMenu.SelectFirstActive();
        gamePauseMenu.SetParentScreen(this);
        optionsMenu.Init(48);
        controlsMenu.Init(49);
        infoSignController = new InfoSignsController(back: true, select: true, change: false);
        infoSignController.Init(80);
        Adopt(infoSignController);
        quitPopUp.Init(0);
        assetRoot = GameObject.Find("AssetRoot");
    }

    protected override void OnShow()
    {
        _controlsMenuHelp?.Show();
        gamePauseMenu.Show();
        MenuInputManager.Instance.menu = gamePauseMenu;
        // Zero stops scaled game time, so whatever must run under the overlay has to use unscaled
        // time; OnHide sets it back to 1, not to an earlier value.
        Time.TimeScale = 0;
        // Looked up on each show rather than in InitChilds, and written to both Label and
        // LabelShadow so that the two stay identical.
        var heading = Lang.Transl("options").ToUpperInvariant();
        new SheetText(GOManager.GetChildByName(optionBg, "Label")).SetText(heading);
        if (!TouchController.TouchMobileMode)
            infoSignController?.Show();
        new SheetText(GOManager.GetChildByName(optionBg, "LabelShadow")).SetText(heading);
    }

    protected override void OnHide()
    {
        _controlsMenuHelp?.Hide();
        GOManager.SetX(assetRoot, 0, isLocal: true);
        gamePauseMenu.Hide();
        // Drops the reference that OnShow or ShowOptions set, so that a menu of this overlay is no
        // longer the current one.
        MenuInputManager.Instance.menu = null;
        Time.TimeScale = 1;
        GameController.Instance.Paused = false;
        KillerTouchGui.MenuPressed = false;
    }

    /// <summary>Resumes the level.</summary>
    public void Continue()
    {
        Hide();
        // The key that resumes must not also act on the killer.
        if (GameController.Instance.Paused)
            GameController.Instance.IgnoreControllCheck = true;
        GameController.Instance.Paused = false;
        KillerTouchGui.MenuPressed = false;
    }

    public void ShowOptions()
    {
        gamePauseMenu.Hide();
        _controlsMenuHelp?.Hide();
        optionsMenu.Show();
        optionsMenu.SelectFirstActive();
        MenuInputManager.Instance.menu = optionsMenu;
    }

    public void HideOptions()
    {
        _controlsMenuHelp?.Show();
        optionsMenu.Hide();
        optionsMenu.DeselectButtons();
        MenuInputManager.Instance.menu = gamePauseMenu;
    }

    public void ShowControls() { }

    public void HideControls() { }

    public void PlayCurrentInputSignAnimation() => infoSignController?.UpdatePlayAnimation();

    /// <summary>Writes the translated action names into a controls panel's glyph groups.</summary>
    public static void LocalizeTitles(GameObject? parent)
    {
        // Guards against a child reached through more than one group, so each object is wrapped
        // and translated once; TitleE, for example, is looked up as Kill and gets the upper-cased
        // translation.
        var seen = new HashSet<GameObject>();
        foreach (var group in GlyphGroups)
        foreach (var child in GOManager.GetAllChilds(GOManager.GetChildByName(parent, group)))
        {
            if (!seen.Add(child))
                continue;
            var text = new SheetText(child);
            if (ControlTitles.TryGetValue(child.Name, out var key))
                text.SetText(Lang.Transl(key).ToUpperInvariant());
        }
    }
}
