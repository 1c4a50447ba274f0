/*
 * Turns keyboard and pad input into moves of the level panel. GatherPresses collects presses as
 * flags every frame, and UpdateKeys takes them in each fixed step to open, close, move in or
 * choose from the list. Both are registered from StartPolling until StopPolling, and while the
 * panel is closed just the toggle press has an effect. Moves go through KeyList, which picks the
 * list and index that LoadMenu last marked, so the selection flags must agree with the rows on
 * show.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using ButtonItem = Nightfray.Game.Workshop.WorkshopMainScreen.ButtonItem;

namespace Nightfray.Game.Workshop;

public partial class BoardWorkshopMenu
{
    /// <summary>A stick pushed further than this points; letting it go past this again is a step.</summary>
    private const float StickPush = 0.5f;

    /// <summary>
    /// Bit flags, so that one field can hold several different presses from the frames between two
    /// fixed steps.
    /// </summary>
    [Flags]
    private enum Press
    {
        None = 0,
        Toggle = 1,
        Down = 2,
        Up = 4,
        Back = 8,
        Choose = 16,
    }

    // Presses are gathered every frame and handed to the next fixed step, so each reaches exactly one step
    // whether a frame holds none, one or several.
    private Press _pending;
    private bool _polling;
    /// <summary>
    /// Where the stick stood in the last gathered frame, so that GatherPresses can tell a release
    /// from a stick at rest.
    /// </summary>
    private bool _stickWasDown;
    private bool _stickWasUp;

    public bool IsPolling => _polling;

    private void StartPolling()
    {
        // Several paths ask for polling while it may already run; without this check both
        // callbacks would be registered twice.
        if (_polling)
            return;
        _polling = true;
        _pending = Press.None;
        FrameCreator.AddNormal(GatherPresses);
        FrameCreator.AddFixed(UpdateKeys);
    }

    private void StopPolling()
    {
        _polling = false;
        _pending = Press.None;
        FrameCreator.RemoveNormal(GatherPresses);
        FrameCreator.RemoveFixed(UpdateKeys);
    }

    private void GatherPresses()
    {
        var pad = Input.ActivePad;
        // With no active pad the stick reads as centred, so a pad lost while its stick was pushed
        // counts as a release.
        var stick = pad is null ? Vector2.Zero : Input.GetStick(pad);
        var stickDown = stick.Y < -StickPush;
        var stickUp = stick.Y > StickPush;
        if (Input.GetKeyDown(Key.W) || Input.GetKeyDown(Key.LeftShift) || Input.GetKeyDown(Key.RightShift))
            _pending |= Press.Toggle;
        if (Input.GetPadButtonDown(pad, CharController.Button3))
            _pending |= Press.Toggle;
        // Keys count when pressed, but the D-pad and the stick when let go. A stick going from
        // -0.8 to -0.3 gives one Down, and holding it at -0.8 gives none.
        if (
            Input.GetKeyDown(Key.Down)
            || Input.GetPadButtonUp(pad, PadButton.DpadDown)
            || (_stickWasDown && !stickDown)
        )
            _pending |= Press.Down;
        if (Input.GetKeyDown(Key.Up) || Input.GetPadButtonUp(pad, PadButton.DpadUp) || (_stickWasUp && !stickUp))
            _pending |= Press.Up;
        if (
            Input.GetKeyDown(Key.Escape)
            || Input.GetKeyDown(Key.Backslash)
            || Input.GetPadButtonDown(pad, CharController.Button2)
        )
            _pending |= Press.Back;
        if (Input.GetKeyDown(Key.Return) || Input.GetPadButtonDown(pad, CharController.Button1))
            _pending |= Press.Choose;
        _stickWasDown = stickDown;
        _stickWasUp = stickUp;
    }

    /// <summary>One fixed step of the panel's keys: toggle, move, back or choose.</summary>
    public void UpdateKeys()
    {
        // Taken and emptied before acting, because ShowHideMenu can stop polling and clear the
        // field halfway through the step.
        var press = _pending;
        _pending = Press.None;
        if (press.HasFlag(Press.Toggle))
            ShowHideMenu();
        if (!_isShowPanel)
            return;
        // One action per step, in this order: with Down and Choose in the same step, the move wins
        // and the Choose is dropped.
        if (press.HasFlag(Press.Down))
            MoveDown();
        else if (press.HasFlag(Press.Up))
            MoveUp();
        else if (press.HasFlag(Press.Back))
        {
            MenuInputManager.Instance.SetSkipFrame();
            var levels = Gui.BoardScrn?.boardLevelsMenu;
            MenuInputManager.Instance.menu = levels;
            levels?.SelectLastActive();
            ShowHideMenu();
        }
        else if (press.HasFlag(Press.Choose) && currentItem is { } row)
        {
            MenuInputManager.Instance.SetSkipFrame();
            Gui.BoardScrn?.SelectItemsMenu();
            var record = SaveGameController.Instance.GetSaveGameData();
            record.CurrentLevelNum = row.workshopItem.LevelNumber;
            record.PlayedLevelNum = row.workshopItem.LevelNumber;
            SaveGameController.Instance.Save(false, true);
            // The character choice takes over from here; HidePlayBtn starts the polling again when
            // that choice closes.
            StopPolling();
            isSelectedItem = false;
        }
    }

    /// <summary>The list the keys move in, and its key index.</summary>
    private (List<ButtonItem>? Rows, Func<int> Get, Action<int> Set) KeyList() =>
        selectedTopItems ? (_itemsTop, () => currentTopItemIndex, i => currentTopItemIndex = i)
        : selectedSubscribedItems
            ? (_itemsSubscribed, () => currentSubscribedItemIndex, i => currentSubscribedItemIndex = i)
        : selectedSuggestedItems
            ? (_itemsSuggested, () => currentSuggestedItemIndex, i => currentSuggestedItemIndex = i)
        : (null, () => 0, _ => { });

    public void MoveDown() => Move(down: true);

    public void MoveUp() => Move(down: false);

    private void Move(bool down)
    {
        var (rows, get, set) = KeyList();
        // With no list marked or no rows left, the keys just scroll the view.
        if (rows is not { Count: > 0 })
        {
            ScrollStep(down);
            return;
        }
        // Rows pruned by a refresh may have left the index past the end.
        var index = Math.Clamp(get(), 0, rows.Count - 1);
        // The ends wrap: with three rows, Down from index 2 goes to 0 and Up from 0 goes to 2.
        var last = rows.Count - 1;
        int next;
        if (down)
            next = index < last ? index + 1 : 0;
        else
            next = index > 0 ? index - 1 : last;
        set(next);
        DeselectItem();
        SelectItem(rows[next]);
        var wrapped = down ? index == last : index == 0;
        if (wrapped && _scrollView is not null)
            _scrollView.Value = down ? 0 : 1;
        ScrollStep(down);
    }

    /// <summary>One row's worth of scrolling, when the list is taller than its view.</summary>
    public void ScrollStep(bool down)
    {
        if (_scrollView is not { CanScroll: true } view)
            return;
        // A container with 12 children gives 10 cells and a step of 0.1; with two children or
        // fewer the step is the whole range.
        var cells = (_itemsContainer?.Transform.Children.Count ?? 0) - 2;
        var step = cells > 0 ? 1f / cells : 1f;
        view.Value = Math.Clamp(view.Value + (down ? step : -step), 0, 1);
    }
}
