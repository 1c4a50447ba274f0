using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Player;

/// <summary>
/// Lets the keyboard and a pad drive the menu and option row that are active: it moves the selection, steps
/// values, confirms, presses the second forward button and goes back. Taps and clicks reach buttons directly.
/// </summary>
public sealed partial class MenuInputManager
{
    public enum MenuActionE
    {
        no = 0,
        next = 1,
        previous = 2,
        submenuNext = 3,
        submenuPrevious = 4,
        select = 5,
        back = 6,
    }

    /// <summary>A stick pushed further than this points.</summary>
    private const float StickPush = 0.5f;

    /// <summary>A stick closer to rest than this re-arms the steps.</summary>
    private const float StickRest = 0.2f;

    private const float MouseMoveSquared = 1e-10f;

    private MenuInputManager() { }

    public static MenuInputManager Instance { get; } = new();

    /// <summary>The menu that navigation acts on; none while a level plays.</summary>
    public MenuContext? menu;

    /// <summary>The option row whose value the left and right keys step, if any.</summary>
    public SubmenuContext? subMenu;

    /// <summary>The mouse has moved since the last key step; only then does a resting pointer highlight a button.</summary>
    public bool mouseControl;

    public bool canBeUpdated = true;
    public Vector2 mousePosition;
    public bool skipFrame;
    public readonly List<MenuActionE> menuActions = [];
    private PadState? _gamepad;

    public void Init()
    {
        FrameCreator.AddNormal(UpdateMenuControls);
        mousePosition = Input.MousePosition;
        _gamepad = Input.ActivePad;
    }

    public bool IsActiveMenu() => menu is not null;

    public void SetMenuContext(MenuContext? value) => menu = value;

    public void SetSubmenuContext(SubmenuContext? row) => subMenu = row;

    /// <summary>The next update ignores every key, so the key that closed a text entry does not act here too.</summary>
    public void SetSkipFrame() => skipFrame = true;

    public bool CheckGamepad() => _gamepad is not null;

    public void UpdateMenuControls()
    {
        if (menu is null)
            return;
        _gamepad = Input.ActivePad;
        if (skipFrame)
        {
            skipFrame = false;
            return;
        }
        var mouse = Input.MousePosition;
        if (Vector2.DistanceSquared(mouse, mousePosition) >= MouseMoveSquared)
        {
            mousePosition = mouse;
            mouseControl = true;
        }
        ObtainMenuActionFromRawInput();
        HandleMenuAction();

        if (Input.GetKeyDown(Key.Q) || PadDown(CharController.Button4))
            menu?.GetForwardButton2()?.OnClick();
        if (Input.GetKeyDown(Key.Return) || Input.GetKeyDown(Key.Space) || PadDown(CharController.Button1))
            (menu?.GetSelectedButton() ?? menu?.GetForwardButton())?.OnClick();
        if (
            Input.GetKeyDown(Key.Escape)
            || Input.GetKeyDown(Key.Backspace)
            || PadDown(CharController.Button2)
            || PadDown(PadButton.Start)
        )
            Back();
    }

    private void Back()
    {
        if (menu is null)
            return;
        if (menu.GetBackButton() is null)
        {
            if (GameController.Instance.Paused)
                GameController.Instance.IgnorePauseCheck = true;
            GamePauseScreenMenu.OnClickContinue();
        }
        if (subMenu is not null)
        {
            subMenu.DeselectButtons();
            subMenu.ExitSubmenu();
            subMenu = null;
        }
        else
            menu?.GetBackButton()?.OnClick();
    }

    private bool PadDown(PadButton button) => CheckGamepad() && Input.GetPadButtonDown(_gamepad, button);

    public void ObtainMenuActionFromRawInput()
    {
        var stick = CheckGamepad() ? Input.GetStick(_gamepad) : Vector2.Zero;
        if (!CheckGamepad() || (MathF.Abs(stick.X) < StickRest && MathF.Abs(stick.Y) < StickRest))
            canBeUpdated = true;
        var (x, y) = (stick.X, stick.Y);
        var stickRight = x > StickPush && MathF.Abs(x) > MathF.Abs(y);
        var stickLeft = x < -StickPush && MathF.Abs(x) > MathF.Abs(y);
        var stickUp = y > StickPush && MathF.Abs(y) > MathF.Abs(x);
        var stickDown = y < -StickPush && MathF.Abs(y) > MathF.Abs(x);

        // A D-pad direction steps once per press, like a key.
        var right = Input.GetKeyDown(Key.Right) || PadDown(PadButton.DpadRight);
        var left = Input.GetKeyDown(Key.Left) || PadDown(PadButton.DpadLeft);
        var down = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || stickDown || PadDown(PadButton.DpadDown);
        var up = Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || stickUp || PadDown(PadButton.DpadUp);
        var nextRight = right || Input.GetKeyDown(Key.D) || stickRight;
        var prevLeft = left || Input.GetKeyDown(Key.A) || stickLeft;
        var horizontal = menu?.IsHorisontalMenu() ?? false;

        var action = MenuActionE.no;
        if (subMenu is not null && (right || stickRight))
            action = MenuActionE.submenuNext;
        else if (horizontal ? nextRight : down || nextRight)
            action = MenuActionE.next;
        else if (subMenu is not null && (left || stickLeft))
            action = MenuActionE.submenuPrevious;
        else if (horizontal ? prevLeft : up || prevLeft)
            action = MenuActionE.previous;
        else if (Input.GetKeyDown(Key.F) || Input.GetKeyDown(Key.Return) || PadDown(CharController.Button1))
            action = MenuActionE.select;
        if (action != MenuActionE.no)
            menuActions.Add(action);
    }

    public void HandleMenuAction()
    {
        if (!canBeUpdated)
        {
            menuActions.Clear();
            return;
        }
        if (menuActions.Count == 0)
            return;
        var action = menuActions[0];
        canBeUpdated = false;
        menuActions.Clear();
        switch (action)
        {
            case MenuActionE.next:
                HandleMenuActionNext();
                break;
            case MenuActionE.previous:
                HandleMenuActionPrevious();
                break;
            case MenuActionE.submenuNext:
                HandleSubmenuMenuActionNext();
                break;
            case MenuActionE.submenuPrevious:
                HandleSubmenuActionPrevious();
                break;
        }
    }

    public void HandleMenuActionNext() => menu?.SelectNextButton();

    public void HandleMenuActionPrevious() => menu?.SelectPrevButton();

    public void HandleSubmenuMenuActionNext() => subMenu?.NextValue();

    public void HandleSubmenuActionPrevious() => subMenu?.PreviousValue();
}
