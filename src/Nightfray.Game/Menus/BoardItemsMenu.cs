/*
 * Lets the player pick a killer and start the chosen level. UpdateItemsMenu decides which
 * portraits are enabled and highlights one; choosing a portrait runs SetCharacterToPlay, which
 * stores the type in GameController.currentPlayerType and in _confirmed and, with physical
 * controls, moves the highlight to Play. Play runs PlayButtonAction, which settles the type again
 * and hands OnClickStart to the press feedback. GetItemFromActiveMenu turns the highlight into a
 * killer, and relies on a portrait having the same index in _menuButtons and itemList.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using Nightfray.Game.Workshop;
using static Nightfray.Game.Npc.NpcStatusData;

namespace Nightfray.Game.Menus;

/// <summary>
/// The board's panel of killers: five portraits and a Play button. A portrait is enabled once its killer is open on
/// this device; the Miami party is the girl's. Play starts the chosen pin's level, or the player-made level chosen
/// in the panel beside it.
/// </summary>
public partial class BoardItemsMenu : MenuContext
{
    /// <summary>
    /// These are positions in _menuButtonsGO: 0 to 4 the portraits, 5 Play, 6 Back. _menuButtons
    /// differs after the portraits: Back is at 5, and Play joins at 6 once a killer is confirmed.
    /// </summary>
    private const int CharacterCount = 5;
    private const int PlayIndex = 5;
    private const int BackIndex = 6;
    /// <summary>
    /// A slot key as BoardLevelsMenu counts them, from 1: key 6 is DevLvl07Miami.
    /// </summary>
    private const int MiamiSlot = 6;

    public readonly Dictionary<int, PlayerTypeE> itemList = [];
    public readonly Dictionary<PlayerTypeE, string> description = [];
    private GestureButton? _menuButton7;

    // The killer confirmed last since the panel opened: Play and the title fall back on it once the highlight
    // has moved to Play, or away from the portraits.
    private PlayerTypeE? _confirmed;

    /// <summary>
    /// A row's position becomes its portrait index. UpdateItemsMenu also uses the numeric value of
    /// PlayerTypeE.Girl as an index, so the enum and this order have to agree.
    /// </summary>
    private static readonly (PlayerTypeE Type, string Key)[] Descriptions =
    [
        (PlayerTypeE.Common, "a guy trying to get some sleep"),
        (PlayerTypeE.Policeman, "bears dead body without suspicion, can't use traps"),
        (PlayerTypeE.Ninja, "shouldn't be seen, has stealth ability and smoke grenade"),
        (PlayerTypeE.Girl, "should kick and kill"),
        (PlayerTypeE.Woodman, "may start massacre"),
    ];

    protected override void PreInit() => SetBundlPrefab("menu", "BoardItemsMenu");

    public GestureButton? PlayButton => _menuButton7;

    private static bool Mobile => TouchController.TouchMobileMode;

    /// <summary>Keys and pad step from a portrait to Play. The desktop layout always counts as physical.</summary>
    private static bool Physical =>
        !Mobile || TouchController.ControllType == TouchController.TouchControllerType.Physical;

    protected override void InitChilds()
    {
        _buttonsContainer = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "Menu"), "Buttons");
        _menuButtonsGO = [];
        // A missing object is skipped, not kept as null, and later ones move down; the index
        // constants hold only while Button0 to Button6 all exist.
        for (var n = 0; n <= BackIndex; n++)
            if (GOManager.GetChildByName(_buttonsContainer, "Button" + n) is { } button)
                _menuButtonsGO.Add(button);
        // Showing and key steps cover the portraits only; Play and Back are authored active.
        _menuButtonsCount = Math.Min(CharacterCount, _menuButtonsGO.Count);
        CreateButtons();
        BindPresses();
        WatchMenuState();
    }

    protected override void CreateButtons()
    {
        for (var i = 0; i < CharacterCount && i < _menuButtonsGO.Count; i++)
            _menuButtons.Add(new GestureButton(_menuButtonsGO[i], SetCharacterToPlay));
        if (PlayIndex < _menuButtonsGO.Count)
        {
            // Play stays out of _menuButtons for now; SetCharacterToPlay adds it, so it cannot be
            // reached through that list before a killer is confirmed.
            _menuButton7 = new GestureButton(_menuButtonsGO[PlayIndex], PlayButtonAction);
            MenuStyle.CharacterPlay.Apply(_menuButton7, "play");
            // A touch has no key to press: the touch layout shows no glyph beside Play.
            if (TouchController.TouchMobileMode)
                _menuButton7.ShowHint(false);
            else
                MenuText.ShowAdvanceGlyph(_menuButton7);
            // With the highlight cleared, GetItemFromActiveMenu falls back on the confirmed
            // killer, or on the first enabled portrait if none was confirmed.
            _menuButton7.OnPress = DeselectButtons;
        }
        if (BackIndex < _menuButtonsGO.Count)
        {
            var back = new GestureButton(_menuButtonsGO[BackIndex], OnClickBack) { Visible = false };
            _menuButtons.Add(back);
            _backButton = back;
        }
        for (var i = 0; i < Descriptions.Length; i++)
        {
            itemList[i] = Descriptions[i].Type;
            description[Descriptions[i].Type] = MenuText.Upper(Descriptions[i].Key);
        }
        buttonsCreated = true;
        SetHorisontalMenu();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
            CreateButtons();
        CheckPlayer();
    }

    public void UpdateItemsMenu()
    {
        // Cleared before the CheckPlayer call below, which could otherwise return the killer from
        // the last visit.
        _confirmed = null;
        UpdateMenu(true);
        // The first portrait is enabled without asking the device record, so outside the Miami
        // slot there is one to choose even when no other killer is open.
        for (var i = 0; i < CharacterCount && i < _menuButtons.Count; i++)
            _menuButtons[i].SetActivate(i == 0 || DeviceAchievements.IsOpenCharacter(itemList[i]));
        if (SaveGameController.Instance.GetSaveGameData().CurrentLevelNum == MiamiSlot)
        {
            var girl = (int)PlayerTypeE.Girl;
            // Until the Bus level, slot 7, is open, the girl is the only choice. Afterwards she is
            // added to the killers open on this device, even if she is not open there herself.
            if (!SaveGameController.Instance.GetSaveGameData().IsLevelOpen(LevelManager.Levels.DevLv010Bus))
                for (var i = 0; i < CharacterCount && i < _menuButtons.Count; i++)
                    _menuButtons[i].SetActivate(i == girl);
            else
            {
                if (girl < _menuButtons.Count)
                    _menuButtons[girl].SetActivate(true);
                CheckPlayer();
            }
        }
        // Runs after the portraits are switched on and off, because it picks from those left
        // enabled.
        SelectFirstActive();
    }

    public void CheckPlayer() => GameController.currentPlayerType = GetItemFromActiveMenu();

    /// <summary>The highlighted killer, else the one confirmed last since the panel opened, else the first enabled.</summary>
    public PlayerTypeE GetItemFromActiveMenu()
    {
        // Back and Play can be highlighted too, but itemList has keys 0 to 4 only, so they fall
        // through. With Ninja confirmed and Play highlighted at 6, the lookup fails and Ninja is
        // returned.
        var index = _menuButtons.FindIndex(b => b.Selected);
        if (index >= 0 && itemList.TryGetValue(index, out var type) && IsEnabled(index))
            return type;
        if (_confirmed is { } confirmed)
            return confirmed;
        for (var i = 0; i < CharacterCount && i < _menuButtons.Count; i++)
            if (_menuButtons[i].Active)
                return itemList[i];
        return PlayerTypeE.Common;
    }

    private bool IsEnabled(int index) => index < _menuButtons.Count && _menuButtons[index].Active;

    public string GetDescritionFromPlayerType() =>
        description.TryGetValue(GetItemFromActiveMenu(), out var text) ? text : "";

    public void SetCharacterToPlay()
    {
        var type = GetItemFromActiveMenu();
        GameController.currentPlayerType = type;
        // Recorded before the highlight moves to Play, since from then on the highlight no longer
        // names a killer.
        _confirmed = type;
        // With touch controls the highlight stays on the portrait, and Play is tapped directly.
        if (!Physical || _menuButton7 is null)
            return;
        DeselectButtons();
        // Play is appended once; without the check each new confirmation would add it again.
        if (!_menuButtons.Contains(_menuButton7))
            _menuButtons.Add(_menuButton7);
        var play = _menuButtons.IndexOf(_menuButton7);
        _menuButton7.MouseOver();
        // Key steps start from this index, so it has to follow the highlight that was just moved.
        activeButtonIndex = play;
    }

    public void PlayButtonAction()
    {
        CheckPlayer();
        var playObject = PlayIndex < _menuButtonsGO.Count ? _menuButtonsGO[PlayIndex] : null;
        PressFeedback(playObject, OnClickStart);
    }

    public void OnClickStart()
    {
        var board = Gui.BoardScrn;
        if (Mobile)
        {
            Hide();
            GOManager.SetActive(board?.itemsContainer, false);
            board?.HideBackButton();
            if (PlayIndex < _menuButtonsGO.Count)
                GOManager.SetActive(_menuButtonsGO[PlayIndex], false);
        }
        var audio = AudioController.Instance;
        audio.FadeOutChannel(audio.M_MAIN_MENU, false);
        // A chosen player-made level takes precedence over the pin. Without one, the game screen
        // opens on the level that BoardLevelsMenu stored when its pin was chosen.
        if (board?.boardWorkshopMenu.currentItem is { } row)
            board.boardWorkshopMenu.PlayCurrentItem(row);
        else
        {
            board?.boardWorkshopMenu.SetActive(false);
            Gui.ShowScreenSpecial(Gui.ScreenType.GameScreen, null, true, false, false);
        }
    }

    public void OnClickBack()
    {
        // Gives the keys back to the pins; with no board screen the current menu becomes null.
        MenuInputManager.Instance.menu = Gui.BoardScrn?.boardLevelsMenu;
        Gui.BoardScrn?.DisableItemsContainer();
        Hide();
    }
}
