/*
 * Builds one button for each row of Entries and a back button after them, locking the rows whose
 * level slot is closed. Choosing a cutscene stores it in EnterPointCutscene and then has
 * GameController leave the menu for it. The row order of Entries ties together the button indexes,
 * CutButtons and the numbered click handlers, so moving a row changes them all. Going back reopens
 * the options menu that was hidden on showing.
 */
using Nightfray.Game.Cutscene;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Cutscene.CutsceneController;

namespace Nightfray.Game.Menus;

/// <summary>
/// The cutscene gallery: the story's cutscenes, each open once its level slot is, replayed in the cutscene scene.
/// The entries follow the story, which is not the order of the cutscenes' numbers.
/// </summary>
public partial class CutscenesMenu : MenuContext
{
    /// <summary>Each entry: label key, the level slot that opens it (0: always open), and what it plays.</summary>
    public static readonly (string Label, int Slot, CutscenesEn Cutscene)[] Entries =
    [
        ("Intro", 0, CutscenesEn.Intro),
        ("First", 1, CutscenesEn.FirstMurder),
        ("Bikers", 2, CutscenesEn.BikersRide),
        ("Vegas", 3, CutscenesEn.BusToVegas),
        ("Walk", 4, CutscenesEn.PavementWalk),
        ("Road", 5, CutscenesEn.RoadAccident),
        ("Yatch", 6, CutscenesEn.SinkingYacht),
        ("Bus", 7, CutscenesEn.PartyBus),
        ("Forest", 8, CutscenesEn.ForestCrash),
        ("Ambulance", 9, CutscenesEn.AmbulanceTrip),
        ("Halloween", 10, CutscenesEn.Halloween),
        ("Drugged", 11, CutscenesEn.Drugged),
        ("Campus", 12, CutscenesEn.Campus),
        ("Underground", 13, CutscenesEn.Underground),
    ];

    /// <summary>
    /// Holds the cutscene buttons alone, so index i here is Entries[i]; the back button goes only
    /// into _menuButtons. The elements are filled by CreateButtons.
    /// </summary>
    private readonly GestureButton[] _cutButtons = new GestureButton[Entries.Length];

    protected override void PreInit() => SetBundlPrefab("menu", "CutscenesMenu");

    public IReadOnlyList<GestureButton> CutButtons => _cutButtons;

    protected override void CreateButtons()
    {
        for (var i = 0; i < Entries.Length; i++)
        {
            // The row is copied inside the loop so that each click handler captures its own. A
            // handler that captured i would read it after the loop, when it is 14 and past the
            // last row.
            var entry = Entries[i];
            var button = MenuBuild.Button(_menuButtonsGO, i, entry.Label, MenuStyle.Title, () => Play(entry.Cutscene));
            _cutButtons[i] = button;
            _menuButtons.Add(button);
            // Slot 0 skips the check, which keeps the intro open for a player without a save,
            // where CheckOpenLevel returns false.
            if (entry.Slot > 0)
                CheckLockButton(CheckOpenLevel(entry.Slot), button);
        }
        // The cutscenes take indexes 0 to 13, so Entries.Length, 14, is the next one for the back
        // button.
        _backButton = MenuBuild.Button(_menuButtonsGO, Entries.Length, "Back", MenuStyle.Title, OnClickBack);
        MenuText.ShowBackGlyph(_backButton);
        _menuButtons.Add(_backButton);
        buttonsCreated = true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The buttons have to exist before the selection is cleared and moved to the first active
        // one.
        EnsureButtons();
        DeselectButtons();
        SelectFirstActive();
        MenuBuild.Title?.optionsMenu.Hide();
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
    }

    /// <summary>Whether the level slot with this number is open in the player's progress.</summary>
    public static bool CheckOpenLevel(int level)
    {
        var saves = SaveGameController.Instance;
        // The existence test comes first and short-circuits: with no saved game the data is not
        // asked for and the level counts as closed.
        return saves.SaveGameDataExists() && saves.GetSaveGameData().IsLevelOpen(level);
    }

    public static void CheckLockButton(bool isOpen, GestureButton cutButtons)
    {
        // This only locks. Passing true leaves the button as it is, so it does not reopen one that
        // was locked before.
        if (isOpen)
            return;
        cutButtons.SetActivate(false);
        cutButtons.SetLabelColors(Gui.GuiTextNA, Gui.GuiTextNABG);
    }

    private static void Play(CutscenesEn cutscene)
    {
        // The choice is stored before the controller is called, so that it is in place when the
        // change of scene begins.
        EnterPointCutscene.Cutscene = cutscene;
        GameController.Instance.CutsceneFromMenu();
    }

    /// <summary>
    /// The numbered handlers are bound to positions in Entries: a row inserted at 3 shifts what
    /// OnClickCut3 and the later ones play, and fewer than 14 rows would make the last ones throw.
    /// </summary>
    public void OnClickCut0() => Play(Entries[0].Cutscene);

    public void OnClickCut1() => Play(Entries[1].Cutscene);

    public void OnClickCut2() => Play(Entries[2].Cutscene);

    public void OnClickCut3() => Play(Entries[3].Cutscene);

    public void OnClickCut4() => Play(Entries[4].Cutscene);

    public void OnClickCut5() => Play(Entries[5].Cutscene);

    public void OnClickCut6() => Play(Entries[6].Cutscene);

    public void OnClickCut7() => Play(Entries[7].Cutscene);

    public void OnClickCut8() => Play(Entries[8].Cutscene);

    public void OnClickCut9() => Play(Entries[9].Cutscene);

    public void OnClickCut10() => Play(Entries[10].Cutscene);

    public void OnClickCut11() => Play(Entries[11].Cutscene);

    public void OnClickCut12() => Play(Entries[12].Cutscene);

    public void OnClickCut13() => Play(Entries[13].Cutscene);

    public void OnClickBack()
    {
        Hide();
        MenuBuild.Title?.optionsMenu.Show();
    }
}
