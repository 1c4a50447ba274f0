using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.Interface;

/// <summary>
/// The base of every menu and popup with buttons: its template holds "Menu"/"Buttons" with objects "Button0" to
/// "Button25". The subclass turns them into buttons; the base keeps one of them selected for keys and pads.
/// </summary>
public partial class MenuContext : ScreenComponent
{
    private const int MaxButtons = 26;
    private const float PressedScale = 0.95f;
    private const float PressSeconds = 0.1f;

    protected bool buttonsCreated;
    public bool IsScrolable;
    protected bool visible = true;
    protected int _menuButtonWidth;
    protected int _menuButtonsCount;
    protected int activeButtonIndex;
    public int ScrollIndex;
    protected GameObject? _buttonsContainer;
    protected List<GameObject> _menuButtonsGO = [];
    protected List<GestureButton> _menuButtons = [];
    protected List<SubmenuContext> _submenuList = [];
    protected GestureButton? _backButton;
    protected GestureButton? _forvardButton;
    protected GestureButton? _forvardButton2;
    public bool touchDeselect = true;
    protected bool isHorisontal;
    private bool _stateWatched;

    public MenuContext()
        : base("", 0) { }

    public int ActiveButtonIndex => activeButtonIndex;

    public IReadOnlyList<GestureButton> MenuButtons => _menuButtons;

    /// <summary>Builds one button for each button object; the base builds none.</summary>
    protected virtual void CreateButtons() { }

    /// <summary>Brings the button at <paramref name="index"/> into view, in menus that scroll.</summary>
    public virtual void ScrollTo(int index) { }

    public virtual void ScrollFro(int index) { }

    protected override void InitChilds()
    {
        _buttonsContainer = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "Menu"), "Buttons");
        _menuButtonsGO = [];
        for (var n = 0; n < MaxButtons; n++)
            if (GOManager.GetChildByName(_buttonsContainer, "Button" + n) is { } button)
            {
                _menuButtonsGO.Add(button);
                _menuButtonsCount++;
            }
        CreateButtons();
        BindPresses();
        WatchMenuState();
    }

    /// <summary>
    /// A press on a button of the list first lets go of every highlight, so that a tap never leaves two buttons
    /// highlighted (which the per-frame check would clear, losing the tap). Menus that build later call it again.
    /// </summary>
    protected void BindPresses()
    {
        foreach (var button in _menuButtons)
            button.OnPress ??= DeselectButtons;
    }

    /// <summary>Builds the buttons on a first show, for a menu whose initialisation left them out, and binds them.</summary>
    protected void EnsureButtons()
    {
        if (buttonsCreated)
            return;
        CreateButtons();
        BindPresses();
    }

    protected override void DestructChilds()
    {
        UpdateMenu(true);
        _menuButtonsGO.Clear();
        _menuButtons.Clear();
        _buttonsContainer = null;
    }

    /// <summary>A menu keeps its escape action and its data when hidden.</summary>
    protected override void OnHide() { }

    public void SelectNextButton()
    {
        if (_menuButtons.Count == 0)
            return;
        // A key or pad step takes the highlight from a resting pointer until the mouse moves again.
        MenuInputManager.Instance.mouseControl = false;
        var last = _menuButtons.Count - 1;
        do
        {
            DeselectButtons();
            if (activeButtonIndex < last)
                activeButtonIndex++;
            if (IsSelectable(activeButtonIndex))
            {
                Highlight(activeButtonIndex);
                return;
            }
        } while (activeButtonIndex < last);
        SelectFirstActive();
    }

    public void SelectPrevButton()
    {
        if (_menuButtons.Count == 0)
            return;
        MenuInputManager.Instance.mouseControl = false;
        do
        {
            DeselectButtons();
            if (activeButtonIndex > 0)
                activeButtonIndex--;
            if (IsSelectable(activeButtonIndex))
            {
                Highlight(activeButtonIndex);
                return;
            }
        } while (activeButtonIndex > 0);
        SelectLastActive();
    }

    public void SelectFirstActive()
    {
        DeselectButtons();
        for (var i = 0; i < _menuButtons.Count; i++)
            if (IsSelectable(i))
            {
                _menuButtons[i].MouseOver();
                activeButtonIndex = i;
                return;
            }
    }

    public void SelectLastActive()
    {
        DeselectButtons();
        for (var i = _menuButtons.Count - 1; i >= 0; i--)
            if (IsSelectable(i))
            {
                activeButtonIndex = i;
                _menuButtons[i].MouseOver();
                return;
            }
        activeButtonIndex = 0;
    }

    public void DeselectButtons()
    {
        foreach (var button in _menuButtons)
            button.MouseOut();
        foreach (var row in _submenuList)
            row.DeselectButtons();
        MenuInputManager.Instance.subMenu = null;
    }

    public GestureButton? GetSelectedButton() => _menuButtons.Find(b => b.Selected);

    /// <summary>Moves the key selection, but never onto the first or the last index.</summary>
    public void UpdateActiveButtonIndex(int index)
    {
        if (index > 0 && index < _menuButtons.Count - 1)
            activeButtonIndex = index;
    }

    public void UpdateMenu(bool showAll)
    {
        foreach (var button in _menuButtonsGO)
            GOManager.SetActive(button, true);
    }

    public void DisableMenuForMobile()
    {
        foreach (var button in _menuButtonsGO)
            GOManager.SetActive(button, false);
    }

    /// <summary>Shows the translated heading on "BgContainerMobile"'s "Label" and "LabelShadow".</summary>
    public void InitMenuName(string name)
    {
        var container = GOManager.GetChildByName(_clip, "BgContainerMobile");
        var text = Lang.Transl(name).ToUpperInvariant();
        new SheetText(GOManager.GetChildByName(container, "Label"), roundCoords: false).SetText(text);
        new SheetText(GOManager.GetChildByName(container, "LabelShadow"), roundCoords: false).SetText(text);
    }

    public void SetHorisontalMenu() => isHorisontal = true;

    public bool IsHorisontalMenu() => isHorisontal;

    public GestureButton? GetBackButton() => _backButton;

    public GestureButton? GetForwardButton() => _forvardButton;

    public GestureButton? GetForwardButton2() => _forvardButton2;

    /// <summary>Two highlighted buttons (one by the keys, one by the mouse) are both let go.</summary>
    public void UpdateMenuState()
    {
        var count = 0;
        foreach (var button in _menuButtons)
            if (button.Selected)
                count++;
        if (count > 1)
            DeselectButtons();
    }

    /// <summary>
    /// The touch layout's press: the pressed button shrinks a little at once, and after a tenth of a second comes
    /// back and only then acts. It runs in real time, so the pause menu answers too.
    /// </summary>
    protected static void PressFeedback(GameObject? button, Action action)
    {
        if (!button.Exists())
        {
            action();
            return;
        }
        button.Transform.TweenScale(new Vector3(PressedScale), 0).SetEase(Ease.Linear).SetUnscaled();
        button
            .Transform.TweenScale(Vector3.One, 0)
            .SetEase(Ease.Linear)
            .SetDelay(PressSeconds)
            .SetUnscaled()
            .OnComplete(action);
    }

    /// <summary>
    /// Adds the button of the row at <paramref name="index"/>, in the touch layout's style unless another is given,
    /// whose press shows before <paramref name="action"/> runs.
    /// </summary>
    protected GestureButton AddPressed(int index, string key, Action action, MenuStyle? style = null)
    {
        var button = MenuBuild.Button(
            _menuButtonsGO,
            index,
            key,
            style ?? MenuBuild.Mobile,
            () => PressFeedback(MenuBuild.Object(_menuButtonsGO, index), action)
        );
        _menuButtons.Add(button);
        return button;
    }

    private bool IsSelectable(int index)
    {
        var b = _menuButtons[index];
        return b.CanBeActive && b.Visible && b.Active;
    }

    private void Highlight(int index)
    {
        _menuButtons[index].MouseOver();
        ScrollTo(index);
        AudioController.Instance.PlayAudio(AudioController.Instance.S_GUI_CLICK, AudioController.ChannelTypeE.Effects);
    }

    // The clean-up runs on the interface pass for as long as the menu's instance lives, and ends with its scene.
    protected void WatchMenuState()
    {
        if (_stateWatched || !_clip.Exists())
            return;
        _stateWatched = true;
        FrameCreator.AddGUI(UpdateMenuState);
        _clip.AddComponent<SceneLifetime>().Ended += StopWatching;
        // A menu that was never shown is destroyed without its destroy hooks, so its scene's end lets it go too.
        SceneManager.SceneUnloaded += StopWatchingIfGone;
    }

    private void StopWatching()
    {
        FrameCreator.RemoveGUI(UpdateMenuState);
        SceneManager.SceneUnloaded -= StopWatchingIfGone;
    }

    private void StopWatchingIfGone(Scene scene)
    {
        if (!_clip.Exists())
            StopWatching();
    }
}
