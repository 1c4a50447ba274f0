/*
 * Shows campaign progress as pins and strings and leads from a picked level to the choice of
 * character. InitChilds binds the prefab's objects once and hides what is not yet reached; each
 * OnShow then reads the save again, switches pins and strings on and starts a watch on the chosen
 * character's name. SelectItemsMenu and DisableItemsContainer open and close the character part
 * while the board stays up. OnHide closes the menus and ends the watch, so whatever OnShow
 * registers has to be released there. CampaignLevel and FormatTime are plain calculations that
 * need no open board.
 */
using System.Globalization;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Interface;

/// <summary>
/// The level board: a pin for each campaign level reached, a red string from pin to pin up to the current one
/// (the newest drawn on as the board opens), the best score and time of the picked level and the choice of
/// character. The choices themselves are made in the board's three menus.
/// </summary>
public partial class BoardSceeen : ScreenComponent
{
    /// <summary>
    /// Exclusive bound: the loop in InitChilds looks for pins 2 to 14.
    /// </summary>
    public const int MAX_LEVEL_COUN = 15;
    private const int FirstStorySlot = 1;
    private const int AfterLastStorySlot = 13;
    private const float StringDrawSeconds = 0.3f;
    private const float StringDrawDelay = 1f;
    /// <summary>
    /// Full height but no width, so the tween towards Whole uncovers a string along its width.
    /// </summary>
    private static readonly Rect Hidden = new(0, 0, 0, 1);
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public readonly BoardItemsMenu boardItemsMenu = new();
    public readonly BoardLevelsMenu boardLevelsMenu = new();
    public readonly BoardWorkshopMenu boardWorkshopMenu = new();
    public readonly List<FlyerOnBoard> flyerList = [];
    public GameObject? FlyersContainer;
    public GameObject? PinsContainer;
    private GameObject? _touchBackButton;
    private GestureButton? _touchBack;
    public GameObject? itemsContainer;
    /// <summary>
    /// Keyed by level number. A pin missing from the prefab has no entry, so look numbers up rather
    /// than assume them.
    /// </summary>
    private readonly Dictionary<int, GameObject> pins = [];
    private readonly Dictionary<int, ClippedSprite> pinsClipped = [];
    private SheetText? ItemsTitle;
    private SheetText? ItemsTitleShadow;
    /// <summary>
    /// The name last written by the watch. Empty means none yet, which lets the prompt from OnShow
    /// stand until the menu gives a description.
    /// </summary>
    private string currentItemName = "";
    private SheetText? scoreTitle;
    private SheetText? scoreValue;
    private SheetText? timeTitle;
    private SheetText? timeValue;

    public BoardSceeen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("screen", "BoardScreen");

    private static bool Mobile => TouchController.TouchMobileMode;

    public IReadOnlyDictionary<int, GameObject> Pins => pins;

    public IReadOnlyDictionary<int, ClippedSprite> Strings => pinsClipped;

    public string CurrentItemName => currentItemName;

    protected override void InitChilds()
    {
        boardItemsMenu.Init(199);
        boardLevelsMenu.Init(199);
        // On touch devices this menu gets no Init, yet OnShow and OnHide call its Show and Hide in
        // both modes, so those two have to cope with that.
        if (!Mobile)
            boardWorkshopMenu.Init(199);
        FlyersContainer = GOManager.GetChildByName(_clip, "FlyersContainer");
        PinsContainer = GOManager.GetChildByName(_clip, "PinsContainer");
        // The first pin keeps the state it has in the prefab and has no string, as there is no
        // earlier pin to come from.
        if (GOManager.GetChildByName(PinsContainer, "Pin1") is { } first)
            pins[1] = first;
        for (var n = 2; n < MAX_LEVEL_COUN; n++)
        {
            if (GOManager.GetChildByName(PinsContainer, "Pin" + n) is { } pin)
            {
                pins[n] = pin;
                // InitPins only switches things on, so this and the same call for the strings are
                // what hide the levels beyond the current one.
                GOManager.SetActive(pin, false);
            }
            if (GOManager.GetChildByName(PinsContainer, $"Pin{n}clipped")?.GetComponent<ClippedSprite>() is { } line)
            {
                pinsClipped[n] = line;
                GOManager.SetActive(line.GameObject, false);
            }
        }
        itemsContainer = GOManager.GetChildByName(_clip, "ItemsContainer");
        // Two containers hold children named ItemsTitle and ItemsTitleShadow, so each pair is
        // looked up through its own container.
        var name = GOManager.GetChildByName(itemsContainer, "ItemNameContainer");
        ItemsTitle = new SheetText(GOManager.GetChildByName(name, "ItemsTitle"));
        ItemsTitleShadow = new SheetText(GOManager.GetChildByName(name, "ItemsTitleShadow"));
        var heading = GOManager.GetChildByName(itemsContainer, "TitleContainer");
        var skins = Lang.Transl("Skins").ToUpperInvariant();
        // The heading is written once and does not change, so its texts are not kept in fields.
        new SheetText(GOManager.GetChildByName(heading, "ItemsTitle")).SetText(skins);
        new SheetText(GOManager.GetChildByName(heading, "ItemsTitleShadow")).SetText(skins);
        GOManager.SetActive(itemsContainer, false);
        var scores = GOManager.GetChildByName(_clip, "ScoreContainer");
        (scoreTitle, scoreValue) = BindPair(GOManager.GetChildByName(scores, "ScoreTextContainer"), "score", "0");
        (timeTitle, timeValue) = BindPair(GOManager.GetChildByName(scores, "TimeTextContainer"), "time", "00:00:00");
        // The name watch runs on the interface pass while the board is shown; a scene left with the board open ends it too.
        _clip?.AddComponent<SceneLifetime>().Ended += () => FrameCreator.RemoveGUI(CheckCurrentItemName);
    }

    /// <summary>
    /// Writes the translated title for good and a starting value that stands until
    /// UpdateScoreAndTime replaces it.
    /// </summary>
    private static (SheetText Title, SheetText Value) BindPair(GameObject? container, string key, string value)
    {
        var title = new SheetText(GOManager.GetChildByName(container, "Title"));
        var text = new SheetText(GOManager.GetChildByName(container, "Value"));
        title.SetText(Lang.Transl(key).ToUpperInvariant());
        text.SetText(value);
        return (title, text);
    }

    protected override void OnShow()
    {
        // Repeated at each opening, because the save may have moved on since the last one.
        InitPins();
        boardLevelsMenu.Show();
        boardWorkshopMenu.Show();
        _touchBackButton = GOManager.GetChildByName(_clip, "TouchButtonBack");
        if (Mobile)
        {
            GOManager.SetActive(_touchBackButton, true);
            InitTouchBackButton();
        }
        else
            GOManager.SetActive(_touchBackButton, false);
        // Goes straight to the texts and leaves currentItemName empty. The watch therefore sees no
        // change, and the prompt stays, for as long as the menu's description is empty.
        ChangeItemName(Lang.Transl("select skin").ToUpperInvariant());
        FrameCreator.AddGUI(CheckCurrentItemName);
    }

    protected override void OnHide()
    {
        GOManager.SetActive(itemsContainer, false);
        boardItemsMenu.Hide();
        boardLevelsMenu.Hide();
        boardWorkshopMenu.Hide();
        MenuInputManager.Instance.menu = null;
        FrameCreator.RemoveGUI(CheckCurrentItemName);
        // Forgotten so that the next opening writes the name again, even if the same character is
        // still chosen.
        currentItemName = "";
    }

    private void InitTouchBackButton()
    {
        // Each opening makes a new button, and a button registers its own tap gesture. Without
        // this the old gesture would stay registered on the same object and answer taps too.
        _touchBack?.Destruct();
        _touchBack = new GestureButton(_touchBackButton, OnClickOptions);
        _touchBack.SetLabel(Lang.Transl("Back").ToUpperInvariant());
        _touchBack.SetLabelColors(Colour.White, Gui.GuiPupUpUltramarineShadow);
        // Has to follow SetLabelColors, which resets the highlighted colours to the palette's
        // defaults.
        _touchBack.SetActiveLabelColors(Colour.White, Gui.GuiPupUpUltramarineShadow);
    }

    /// <summary>The touch back button gives way under the finger, then opens the options over the board.</summary>
    public void OnClickOptions()
    {
        if (!_touchBackButton.Exists())
            return;
        var t = _touchBackButton.Transform;
        // Both tweens have no duration, so the button jumps to 95 per cent and, 0.1 later, back to
        // full size. The options open only when that second jump completes.
        t.TweenScale(new Vector3(0.95f), 0).SetEase(Ease.Linear);
        t.TweenScale(Vector3.One, 0).SetEase(Ease.Linear).SetDelay(0.1f).OnComplete(() => Gui.TitleScrn?.ShowOptions());
    }

    /// <summary>
    /// Lasts until the next OnShow, which decides afresh from the touch mode.
    /// </summary>
    public void HideBackButton() => GOManager.SetActive(_touchBackButton, false);

    /// <summary>The desktop way back from the board: the title, through the curtain.</summary>
    public static void BackToTitle() => Gui.ShowScreen(Gui.ScreenType.TitleScreen, shadow: true);

    /// <summary>Opens the character choice once a level has been picked.</summary>
    public void SelectItemsMenu()
    {
        GOManager.SetActive(itemsContainer, true);
        boardItemsMenu.Show();
        boardItemsMenu.UpdateItemsMenu();
        boardItemsMenu.SelectFirstActive();
        // Handed over only after the menu has been shown and updated. OnHide and Continue take it
        // away again.
        MenuInputManager.Instance.menu = boardItemsMenu;
        boardItemsMenu.SelectFirstActive();
        if (!Mobile)
            boardWorkshopMenu.ShowPlayBtn();
    }

    /// <summary>
    /// The board stays open and the watch keeps running; MenuInputManager's menu is left as it is.
    /// </summary>
    public void DisableItemsContainer()
    {
        GOManager.SetActive(itemsContainer, false);
        boardItemsMenu.Hide();
        // Makes the watch write the next description it gets, even when it equals the one shown
        // before.
        currentItemName = "";
        if (!Mobile)
            boardWorkshopMenu.HidePlayBtn();
    }

    public void CheckCurrentItemName()
    {
        var name = boardItemsMenu.GetDescritionFromPlayerType();
        // This runs on each interface pass, so the texts are touched only when the name differs.
        if (name == currentItemName)
            return;
        currentItemName = name;
        ChangeItemName(name);
    }

    public void ChangeItemName(string name)
    {
        ItemsTitle?.SetText(name);
        ItemsTitleShadow?.SetText(name);
    }

    /// <summary>
    /// The time is in whole seconds. Before InitChilds has bound the texts, the call does nothing.
    /// </summary>
    public void UpdateScoreAndTime(int score, int time)
    {
        scoreValue?.SetText(score.ToString(CultureInfo.InvariantCulture).ToUpperInvariant());
        timeValue?.SetText(FormatTime(time));
    }

    /// <summary>
    /// The campaign slot the board stands at. A player-made level's number is no slot of the campaign, so after
    /// one the board stands at the furthest slot the campaign has opened, the one after its last level included.
    /// </summary>
    public static int CampaignLevel(SaveGameData record)
    {
        var current = record.CurrentLevelNum;
        // Numbers up to and including this bound are returned unchanged, without asking whether
        // the level is open.
        if (current <= WinScreen.WORKSHOP_LEVEL_COMMON_ID)
            return current;
        var reached = FirstStorySlot;
        // Goes through all the slots instead of stopping at the first closed one, so with 1, 2 and
        // 5 open the result is 5. With none open it stays at 1.
        for (var n = FirstStorySlot; n <= AfterLastStorySlot; n++)
            if (record.IsLevelOpen(n))
                reached = n;
        return reached;
    }

    /// <summary>Whole seconds as hours, minutes and seconds, two digits each.</summary>
    public static string FormatTime(int time)
    {
        // Taken from the full time before minutes are split: 3725 gives 5 seconds and 62 minutes,
        // then 1 hour and 2 minutes, so "01:02:05". Hours are not capped, so 360000 gives
        // "100:00:00".
        var seconds = time % 60;
        var minutes = time / 60;
        var hours = 0;
        if (time >= 3600)
        {
            hours = minutes / 60;
            minutes %= 60;
        }
        return $"{hours:00}:{minutes:00}:{seconds:00}";
    }

    /// <summary>
    /// The first flyer with that number, or null when the board has none.
    /// </summary>
    public FlyerOnBoard? GetFlyerOnBoard(int levelNum) => flyerList.Find(f => f.levelNumber == levelNum);

    /// <summary>
    /// Returns to play from the pause: it closes the pause screen and lifts the pause, but does not
    /// hide the board. A GameController has to be standing when it is called.
    /// </summary>
    public void Continue()
    {
        MenuInputManager.Instance.menu = null;
        Gui.GamePauseScrn?.Hide();
        Level.GameController.Instance.Paused = false;
        KillerTouchGui.MenuPressed = false;
    }

    /// <summary>Pins up to the current level; the strings between them, the newest drawn on after a second.</summary>
    private void InitPins()
    {
        // At level 5, pins 1 to 5 are on, strings 2 to 4 are whole and string 5 is drawn on. At
        // level 1 there is no string.
        var current = CampaignLevel(SaveGameController.Instance.GetSaveGameData());
        foreach (var (n, pin) in pins)
            if (n <= current)
                GOManager.SetActive(pin, true);
        foreach (var (n, line) in pinsClipped)
        {
            if (n > 1 && n < current)
            {
                GOManager.SetActive(line.GameObject, true);
                // Set again at each opening, since this string may have been the clipped, newest
                // one before.
                line.ClipRect = Whole;
            }
            else if (n == current && n > 1)
            {
                GOManager.SetActive(line.GameObject, true);
                // Clipped before the tween is made, because the tween waits out its delay first
                // and the whole string would show during that second.
                line.ClipRect = Hidden;
                Tweens
                    .To(() => line.ClipRect, r => line.ClipRect = r, Whole, StringDrawSeconds, line)
                    .SetEase(Ease.InOutSine)
                    .SetDelay(StringDrawDelay);
            }
        }
    }
}
