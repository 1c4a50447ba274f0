using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>
/// A screen, window or menu: a visual component under the screen container at its own depth, with the data it was
/// last shown with, one-shot show and hide actions, an escape action, and a flag that holds the curtain until its
/// content is built.
/// </summary>
public class ScreenComponent : VisualComponent
{
    private const float AdoptedPartDepth = -1;

    protected int _screenZIndex;
    protected object? _data;
    protected Action? _onHide;
    protected Action? _onShow;
    protected Action? _onEscape;
    protected bool _isCompeteLoadContent = true;

    /// <summary>Set by the registry while it has covered this screen without a full hide.</summary>
    public bool OnlyHide;

    public ScreenComponent(string path, int zIndex)
        : base(path) => _screenZIndex = zIndex;

    public override void Init(int zIndex)
    {
        base.Init(0);
        SetParent(Gui.ScreenContainer());
        SetZIndex(_screenZIndex != 0 ? _screenZIndex : zIndex);
    }

    /// <summary>Shows the screen with new data; a screen already shown only takes the data.</summary>
    public virtual void Show(object? data)
    {
        _data = data;
        Show();
    }

    public virtual void AddEscapeListener() => Buttons.AddEscapeListener(_onEscape ?? CloseScreen);

    public virtual void RemoveEscapeListener()
    {
        Buttons.RemoveEscapeListener(CloseScreen);
        if (_onEscape is not null)
            Buttons.RemoveEscapeListener(_onEscape);
        _onEscape = null;
    }

    /// <summary>
    /// Takes a part made as its own instance (the bar of key hints) under this screen, where it keeps its place on
    /// the screen and lies just in front of the screen's own backdrop, so that it shows and hides with it.
    /// </summary>
    protected void Adopt(VisualComponent part)
    {
        var container = part.GetContainer();
        GOManager.SetParent(_clip, container, changePosition: false);
        GOManager.SetZ(container, AdoptedPartDepth, isLocal: true);
    }

    /// <summary>Goes back one screen through the curtain.</summary>
    public virtual void CloseScreen() => Gui.BackScreen(shadow: true);

    public virtual void OnCompleteHide() { }

    /// <summary>Runs once the curtain has finished revealing this screen.</summary>
    public virtual void OnCompleteShow() { }

    public virtual bool NeedLoadContent(object? data) => !_isCompeteLoadContent;

    public bool NeedLoadContent() => !_isCompeteLoadContent;

    public bool IsCompleteLoadContent() => _isCompeteLoadContent;

    public void SetCompleteLoadContent(bool value) => _isCompeteLoadContent = value;

    public void AddOnShowAction(Action action) => _onShow += action;

    public void AddOnHideAction(Action action) => _onHide += action;

    public void AddOnEscapeAction(Action action) => _onEscape += action;

    protected override void OnShow()
    {
        AddEscapeListener();
        var once = _onShow;
        _onShow = null;
        once?.Invoke();
    }

    protected override void OnHide()
    {
        RemoveEscapeListener();
        var once = _onHide;
        _onHide = null;
        once?.Invoke();
    }

    protected override void DestructChilds()
    {
        _data = null;
        _onHide = null;
        RemoveEscapeListener();
    }
}
