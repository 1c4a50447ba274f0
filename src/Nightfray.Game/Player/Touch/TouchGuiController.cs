using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Game.Player;

/// <summary>
/// The touch panel over the game: the stick and buttons of the stick type, the use-item button over the HUD's
/// item, the floating use button over the chosen object in the tap type, and the menu button. Decides each frame
/// which of them show. None of it exists in the desktop layout, where its calls do nothing.
/// </summary>
public sealed class TouchGuiController : Component
{
    public const string Template = "Gui/TouchGUI";

    // The floating use button stands this far above its object, divided by the zoom.
    public const float SHIFT = 45;
    private const float TopBand = 320;
    private const float LeftBand = 25;
    private const float LeftEdgeAnchor = 30;
    private const float UseItemDepth = 0.025f;

    public static TouchGuiController? Instance { get; private set; }

    /// <summary>A finger is on a button of the panel, or was pressed on one; gestures leave such fingers alone.</summary>
    public static bool IsGuiSelected;

    private static UObjectBase? _target;
    private static LevelObjectiveController? _levelObjectiveController;

    private GameObject? _panel;
    private GameObject? _btnShift,
        _btnAttack,
        _btnRun,
        _btnDance,
        _btnPickUp,
        _btnUse,
        _btnUseItem,
        _btnUseMoveable,
        _btnMenu;
    private GameObject? _scrnInventory;
    private Button? _useButtonComponent,
        _pickupButtonComponent;
    private bool _firstShowOriginalItem;
    private Vector3 _btnUsePos;
    private bool _isMessageShow;

    /// <summary>The object chosen for the use button, if any.</summary>
    public static UObjectBase? SelectedUObject => _target;

    public GameObject? Panel => _panel;

    public static void Init()
    {
        var panel = GOManager.LoadFromResources(Template);
        if (panel is not null)
        {
            panel.Name = "TouchGUI";
            panel.Transform.Position = Vector3.Zero;
        }
        BindObjective();
        IsGuiSelected = false;
    }

    /// <summary>
    /// Takes the level's objective panel and starts it on its way out; the objective shown meanwhile fades with it.
    /// The desktop layout binds it too, since the objective is the only place a timed level states its rule.
    /// </summary>
    public static void BindObjective()
    {
        _levelObjectiveController = GameObject
            .Find(LevelObjectiveController.ScenePath)
            ?.GetComponent<LevelObjectiveController>();
        if (_levelObjectiveController is null)
            return;
        _levelObjectiveController.Init();
        _levelObjectiveController.Hide();
    }

    protected override void Start()
    {
        Instance = this;
        _firstShowOriginalItem = false;
        _isMessageShow = false;
        _panel = GOManager.GetChildByName(GameObject, "Panel");
        _scrnInventory = GameObject.Find("ScreenInventory");
        _btnShift = Child("Shift");
        _btnAttack = Child("Attack");
        _btnRun = Child("Run");
        _btnDance = Child("Dance");
        _btnPickUp = Child("PickUp");
        _btnUse = Child("Use");
        _btnUseItem = Child("UseItem");
        _btnUseMoveable = Child("UseMoveable");
        _btnMenu = Child("Menu");
        GOManager.SetActive(_btnMenu, false);
        new WidgetTextLabel(GOManager.GetChildByName(_btnMenu, "Label")).SetText(
            Lang.Transl("menu").ToUpperInvariant()
        );
        KillerTouchGui.ShiftButton = _btnShift;
        KillerTouchGui.AttackButton = _btnAttack;
        _pickupButtonComponent = _btnPickUp?.GetComponent<Button>();
        _useButtonComponent = _btnUse?.GetComponent<Button>();
        ShowHideItem();
        var itemLabel = GOManager.GetChildByName(_btnUseItem, "Label");
        if (GameController.Instance.currentLevelNum == 0)
            new WidgetTextLabel(itemLabel).SetText(Lang.Transl("press this to use item").ToUpperInvariant());
        else
            GOManager.SetActive(itemLabel, false);
        _btnUsePos = _btnUseMoveable?.Transform.Position ?? Vector3.Zero;
    }

    private GameObject? Child(string name) => GOManager.GetChildByName(_panel, name);

    private static NpcBase? Killer => NpcController.GetPlayer();

    private static bool KillerHasItem() => Killer?.GetInventory()?.HaveAnyAvaibleItem() ?? false;

    /// <summary>Shows the use-item button exactly while the killer holds a ready item.</summary>
    public static void ShowHideItem() => GOManager.SetActive(Instance?._btnUseItem, KillerHasItem());

    public static void HideItem()
    {
        if (Instance is not { } self)
            return;
        self._firstShowOriginalItem = true;
        GOManager.SetActive(self._btnUseItem, false);
    }

    /// <summary>The level shows its end message: the panel stays empty from now on.</summary>
    public static void HideMenu()
    {
        if (Instance is { } self)
            self._isMessageShow = true;
    }

    public static void SelectUObject(UObjectBase? obj)
    {
        _target = obj;
        if (obj is null)
            HideUObjectMenu();
        else
            ShowUObjectMenu();
    }

    public static UObjectBase? GetSelectUObject() => _target;

    /// <summary>Shows the current level's objective through the objective panel.</summary>
    public static void ShowObjectiveText() =>
        _levelObjectiveController?.ShowObjectiveText(Lang.Transl(LevelManager.LevelMessage));

    public void CorrectScreenInventoryPosition()
    {
        if (!_scrnInventory.Exists() || _btnUseItem is null)
            return;
        var p = _scrnInventory.Transform.Position;
        var gui = TouchCamerasValue.CorrectCameraToGui(new Vector2(p.X, p.Y));
        GOManager.SetPosition(_btnUseItem, gui.X, gui.Y, UseItemDepth, isLocal: false);
    }

    private GameObject?[] AllButtons =>
        [_btnShift, _btnAttack, _btnRun, _btnDance, _btnPickUp, _btnUse, _btnUseItem, _btnUseMoveable, _btnMenu];

    protected override void LateUpdate()
    {
        var type = TouchController.ControllType;
        if (type == TouchController.TouchControllerType.Physical || IsCovered())
        {
            foreach (var button in AllButtons)
                GOManager.SetActive(button, false);
        }
        else
            ShowButtons(type);
        if (type == TouchController.TouchControllerType.Virtual)
            GOManager.SetActive(_btnUseMoveable, false);
        if (type == TouchController.TouchControllerType.Physical)
        {
            GOManager.SetActive(_btnMenu, false);
            GOManager.SetActive(_btnUseMoveable, false);
        }
    }

    private bool IsCovered() =>
        (Gui.Shadow?.IsShow() ?? false)
        || (Gui.WinScrn?.IsShow() ?? false)
        || (Gui.GamePauseScrn?.IsShow() ?? false)
        // The level-test scene pauses behind a plain window rather than the pause screen.
        || GameController.Instance.Paused
        || _isMessageShow
        || (Gui.ControlsSelectorPopUp?.IsShow() ?? false)
        || (Gui.CloudSynchronizePopUp?.IsShow() ?? false);

    private void ShowButtons(TouchController.TouchControllerType type)
    {
        var killer = Killer;
        CorrectScreenInventoryPosition();
        if (!_firstShowOriginalItem)
        {
            _firstShowOriginalItem = true;
            GOManager.SetActive(_btnUseItem, KillerHasItem());
        }
        var status = killer?.StatusData;
        var visible =
            type == TouchController.TouchControllerType.Virtual
            && !GameController.Instance.NewsTipWindow.IsShowing
            && !(status is { IsStuned: true, IsExhausted: true });
        foreach (var button in (GameObject?[])[_btnShift, _btnDance, _btnAttack, _btnRun, _btnUse, _btnPickUp])
            GOManager.SetActive(button, visible);
        var canPick = status?.CarriedBody is not null || NpcController.GetPlayerLogic()?.GetBodyToPickUp() is not null;
        if (_pickupButtonComponent is not null)
            _pickupButtonComponent.State = canPick ? ButtonState.Normal : ButtonState.Disabled;
        if (_useButtonComponent is not null)
            _useButtonComponent.State = _target is not null ? ButtonState.Normal : ButtonState.Disabled;
        GOManager.SetActive(_btnUseMoveable, !(status?.IsStuned ?? false) && !KillerTouchGui.UsePressed);
        GOManager.SetActive(
            _btnMenu,
            !LevelManager.CompareToStatus(
                GameController.Instance.currentLevelNum,
                LevelManager.LevelStatusE.TutorialLevel
            )
        );
        ShowUObjectMenu();
    }

    public static void ShowUObjectMenu()
    {
        HideUObjectMenu();
        var target = _target;
        if (target is null || !target.CanBeUsed() || target.ObjectAiType == UObjectBase.ObjectAiTypeE.PoisonInjection)
            return;
        target.HighlightState(true);
        if (TouchController.ControllType != TouchController.TouchControllerType.Touch || Instance is not { } self)
            return;
        var p = target.Transform.Position;
        var anchor = FloatingUseAnchor(new Vector2(p.X, p.Y), TouchCameraController.ScaleFactor);
        var gui = TouchCamerasValue.TouchToGui(TouchCamerasValue.CorrectGuiPosition(anchor));
        GOManager.SetPosition(self._btnUseMoveable, gui.X, gui.Y, 0, isLocal: false);
    }

    /// <summary>Where the floating use button stands for an object: above it, or on it near the top, or in from the left edge.</summary>
    public static Vector2 FloatingUseAnchor(Vector2 objectPos, float zoom)
    {
        if (objectPos.X <= LeftBand)
            return new Vector2(LeftEdgeAnchor / zoom, objectPos.Y);
        if (objectPos.Y >= TopBand)
            return objectPos;
        return objectPos with { Y = objectPos.Y + SHIFT / zoom };
    }

    public static void HideUObjectMenu()
    {
        if (TouchController.ControllType == TouchController.TouchControllerType.Touch && Instance is { } self)
            GOManager.SetPosition(self._btnUseMoveable, self._btnUsePos, isLocal: false);
        _target?.HighlightState(false);
    }

    /// <summary>Whether a pointer's object lies on this panel.</summary>
    internal bool Holds(GameObject? obj)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == _panel)
                return true;
        return false;
    }

    protected override void Update() =>
        IsGuiSelected = Pointers.Active.Any(p => p.Down && (Holds(p.Over) || Holds(p.Pressed)));
}
