using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Menus;

/// <summary>
/// A button of the in-level pause panel (its template name would collide with the widget kit's button) with two faces, "normal" and "selected". A switching button also changes
/// both faces between two sprites at each release, choosing by the toggle as it was before that release.
/// </summary>
public sealed class PanelButton : Component, IPointerHandler
{
    private GameObject? _clip;
    private GameObject? _selected;
    private GameObject? _normal;
    private bool _isSelected;
    private Action? _onMouseDown;
    private Action? _onMouseUp;
    private Action? _change;
    private bool _on;
    private string _from = "";
    private string _to = "";

    /// <summary>What a release does; the panel sets it.</summary>
    public Action? OnRelease
    {
        get => _onMouseUp;
        set => _onMouseUp = value;
    }

    public bool On => _on;

    protected override void Start()
    {
        _clip = GameObject;
        _selected = GOManager.GetChildByName(_clip, "selected");
        _normal = GOManager.GetChildByName(_clip, "normal");
        _isSelected = false;
        GOManager.SetActive(_selected, false);
        GOManager.SetActive(_normal, true);
    }

    public void ChangeOnClick(string from, string to)
    {
        _from = from;
        _to = to;
        _change = Change;
    }

    public void Change()
    {
        var name = _on ? _from : _to;
        SpriteManager.SetSprite(Face(_selected), "scGui", name + "Highlight");
        SpriteManager.SetSprite(Face(_normal), "scGui", name);
    }

    public void Select(bool act)
    {
        GOManager.SetActive(_selected, act);
        _isSelected = act;
    }

    public bool IsSelected() => _isSelected;

    public void ActOnMouseDown(Action action) => _onMouseDown = action;

    public void ActOnMouseUp(Action action) => _onMouseUp = action;

    /// <summary>The release, by pointer or by the panel's keys.</summary>
    public void Release()
    {
        _change?.Invoke();
        _on = !_on;
        _onMouseUp?.Invoke();
    }

    void IPointerHandler.OnPointerEnter(PointerEvent e) => Select(true);

    void IPointerHandler.OnPointerLeave(PointerEvent e) => Select(false);

    void IPointerHandler.OnPointerPress(PointerEvent e)
    {
        _change?.Invoke();
        _onMouseDown?.Invoke();
    }

    void IPointerHandler.OnPointerRelease(PointerEvent e) => Release();

    private static SpriteRenderer? Face(GameObject? face) => face?.GetComponent<SpriteRenderer>();
}
