using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Level.LevelManager;

namespace Nightfray.Game.Menus;

/// <summary>
/// The board's twenty pins, one for each level slot of the save record. The open slot with the highest number is
/// highlighted when the board opens; choosing a pin stores the level at once and opens the choice of character.
/// </summary>
public partial class BoardLevelsMenu : MenuContext
{
    public const int VISIBLE_LEVEL_COUNT = 20;

    /// <summary>The slot whose pin is never shown.</summary>
    public const int HiddenSlot = 13;

    private const int BackIndex = VISIBLE_LEVEL_COUNT;

    private static readonly Levels[] SlotLevels =
    [
        Levels.Lvl01,
        Levels.Lvl03Rancho,
        Levels.Lvl05Vegas,
        Levels.Lvl02Neon,
        Levels.DevLvl06Yacht,
        Levels.DevLvl07Miami,
        Levels.DevLv010Bus,
        Levels.Lvl04SawmillP,
        Levels.Lvl02Roof,
        Levels.DevLv09Halloween,
        Levels.DevLv011Campus,
        Levels.DevLv012Metro,
        Levels.DevLvl01Dirt,
        Levels.DevLv012MetroBonus,
        Levels.Lvl02NeonBonus,
        Levels.Lvl04SawmillBonus,
        Levels.Lvl05VegasBonus,
        Levels.DevLvl06YachtBonus,
        Levels.Lvl01Bonus,
        Levels.DevLv09HalloweenBonus,
    ];

    private static readonly string[] MarkClips = ["Policeman", "Ninja", "Girl", "Woodman"];

    /// <summary>Slot key (1 to 20) to level.</summary>
    public readonly Dictionary<int, Levels> levelList = [];

    protected override void PreInit() => SetBundlPrefab("menu", "BoardLevelsMenu");

    /// <summary>The level of a slot key, whether or not the buttons are built.</summary>
    public static Levels LevelOfSlot(int key) => SlotLevels[key - 1];

    private static bool Mobile => TouchController.TouchMobileMode;

    private static SaveGameData Save => SaveGameController.Instance.GetSaveGameData();

    protected override void CreateButtons()
    {
        for (var i = 0; i < VISIBLE_LEVEL_COUNT && i < _menuButtonsGO.Count; i++)
        {
            var index = i;
            _menuButtons.Add(new GestureButton(_menuButtonsGO[i], () => OnClickStart(index)));
        }
        if (_menuButtons.Count > HiddenSlot - 1)
        {
            _menuButtons[HiddenSlot - 1].SetActivate(false);
            _menuButtons[HiddenSlot - 1].SetVisible(false);
        }
        if (BackIndex < _menuButtonsGO.Count)
        {
            // Keys never land on it; the back key and the mouse do.
            var back = new GestureButton(_menuButtonsGO[BackIndex], OnClickBack) { Visible = false };
            _menuButtons.Add(back);
            _backButton = back;
            MenuText.ShowBackGlyph(back);
        }
        for (var key = 1; key <= VISIBLE_LEVEL_COUNT; key++)
            levelList[key] = LevelOfSlot(key);
        buttonsCreated = true;
        ShowButtonObjects();
    }

    // Every object is shown but the hidden pin's, and the back button's on the touch layout, which has its own.
    private void ShowButtonObjects()
    {
        UpdateMenu(true);
        if (HiddenSlot - 1 < _menuButtonsGO.Count)
            GOManager.SetActive(_menuButtonsGO[HiddenSlot - 1], false);
        if (Mobile && BackIndex < _menuButtonsGO.Count)
            GOManager.SetActive(_menuButtonsGO[BackIndex], false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
            CreateButtons();
        MenuInputManager.Instance.menu = this;
        CheckCompletedLevels();
        SetLevelFromSaveGame();
        UpdateScoreAndTime();
        ShowPlayerTypesWhoCompletedLevel();
    }

    public void CheckCompletedLevels()
    {
        var save = Save;
        for (var key = 1; key <= VISIBLE_LEVEL_COUNT && key <= _menuButtons.Count; key++)
            _menuButtons[key - 1].SetActivate(save.IsLevelOpen(LevelOfSlot(key)));
        if (_menuButtons.Count > HiddenSlot - 1)
            _menuButtons[HiddenSlot - 1].SetActivate(false);
    }

    public void SetLevelFromSaveGame()
    {
        DeselectButtons();
        SelectLastActive();
    }

    /// <summary>The slot of the first highlighted pin, or slot 1.</summary>
    public int HighlightedSlot()
    {
        var index = _menuButtons.FindIndex(b => b.Selected);
        return index < 0 ? 1 : index + 1;
    }

    public void UpdateScoreAndTime()
    {
        var record = Save.FindLevelData(HighlightedSlot());
        Gui.BoardScrn?.UpdateScoreAndTime(record.Score, record.Time);
    }

    public void ShowPlayerTypesWhoCompletedLevel()
    {
        var save = Save;
        for (var key = 1; key <= VISIBLE_LEVEL_COUNT && key <= _menuButtonsGO.Count; key++)
        {
            var marks = GOManager.GetChildByName(_menuButtonsGO[key - 1], "LevelMenuPlayerContainer");
            if (!marks.Exists())
                continue;
            GOManager.SetActive(marks, true);
            var done = save.FindLevelData(key).GetUniqueCompletedWithCharacterList();
            for (var i = 0; i < MarkClips.Length; i++)
            {
                var player = GOManager.GetChildByName(marks, "Player" + i);
                GOManager.SetActive(player, false);
                if (done.Count <= i)
                    continue;
                var clip = done[i].ToString();
                if (player?.GetComponent<SpriteAnimator>() is { } animator && animator.GetClipByName(clip) is not null)
                    animator.Play(clip);
                GOManager.SetActive(player, true);
            }
        }
    }

    /// <summary>The slot of the highlighted pin and its level: slot 1 and the first level when none is.</summary>
    public (int Key, Levels? Level) GetLevelFromActiveMenu()
    {
        var key = HighlightedSlot();
        return (key, levelList.TryGetValue(key, out var level) ? level : null);
    }

    public override void ScrollTo(int index) => UpdateScoreAndTime();

    public override void ScrollFro(int index) { }

    public void OnClickStart(int index)
    {
        if (!Mobile)
            Gui.BoardScrn?.boardWorkshopMenu.DeselectItem();
        var (key, level) = GetLevelFromActiveMenu();
        var enterPoint = AppLoaderMainMenu.enterPoint;
        if (level is { } chosen)
        {
            if (enterPoint is not null)
                enterPoint.Level = chosen;
            GameController.RandomizeGameSeed();
            Save.CurrentLevelNum = key;
            SaveGameController.Instance.Save(false, true);
        }
        else if (enterPoint is not null)
            enterPoint.Level = Levels.Lvl01;
        Gui.BoardScrn?.SelectItemsMenu();
        UpdateScoreAndTime();
    }

    /// <summary>
    /// The way back from the board. The desktop goes to the title, where New game and the options are; the touch
    /// layout, whose title is only a play button, asks whether to quit.
    /// </summary>
    public void OnClickBack()
    {
        if (Mobile)
            Gui.TitleScrn?.ShowQuitPopUp(this);
        else
            Gui.ShowScreen(Gui.ScreenType.TitleScreen, shadow: true);
    }
}
