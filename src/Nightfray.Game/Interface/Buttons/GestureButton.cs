using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Interface;

/// <summary>
/// The one button of every menu and window, bound to a button object with a collider and the faces "Bg"/"Normal",
/// "Over" and "Disable", a label drawn twice ("Label", "LabelShadow"), an optional "Pict" and an optional hint
/// animator on "UObjSign". A touch works it through its own tap gesture, keys and pads through <see cref="OnClick"/>,
/// and a resting mouse pointer highlights it.
/// </summary>
public sealed class GestureButton
{
    public bool Active;
    private GameObject? _clip;
    private GameObject? _bg;
    private GameObject? _overClip;
    private GameObject? _disableClip;
    private GameObject? _normalClip;
    private GameObject? _pict;
    private Action? _onClick;
    private Action? _onStart;
    private Action? _onCancel;
    private TapGesture? _gesture;
    private SheetText? _label;
    private SheetText? _labelShadow;
    private bool selected;
    private bool canBeActive = true;
    private bool visible = true;
    private bool mouseOver = true;
    private SpriteAnimator? buttonAnimation;
    private Colour labelColor = Colour.Clear;
    private Colour labelShadowColor = Colour.Clear;
    private Colour activeLabelColor = Colour.Clear;
    private Colour activeLabelShadowColor = Colour.Clear;
    private MouseOverHandler? mouseOverHandler;

    public GestureButton(GameObject? clip, Action? onClick = null, Action? onStart = null, Action? onCancel = null)
    {
        if (!clip.Exists())
            return;
        (_onClick, _onStart, _onCancel, _clip) = (onClick, onStart, onCancel, clip);
        _bg = GOManager.GetChildByName(clip, "Bg");
        _overClip = GOManager.GetChildByName(_bg, "Over");
        _disableClip = GOManager.GetChildByName(_bg, "Disable");
        _normalClip = GOManager.GetChildByName(_bg, "Normal");
        _pict = GOManager.GetChildByName(clip, "Pict");
        _gesture = new TapGesture
        {
            Target = clip,
            OnStart = _ => StartGesture(),
            OnFinish = _ => ClickGesture(),
            OnCancel = _ => CancelGesture(),
        };
        Gestures.Add(_gesture);
        _label = new SheetText(GOManager.GetChildByName(clip, "Label"), roundCoords: false);
        _labelShadow = new SheetText(GOManager.GetChildByName(clip, "LabelShadow"), roundCoords: false);
        mouseOverHandler = clip.AddComponent<MouseOverHandler>();
        mouseOverHandler.Init(this);
        buttonAnimation = GOManager.GetChildByName(clip, "UObjSign")?.GetComponent<SpriteAnimator>();
        SetActivate(true);
    }

    public bool Selected => selected;

    /// <summary>Runs when a touch or click presses the enabled button, before it takes the highlight.</summary>
    public Action? OnPress;

    public bool CanBeActive
    {
        get => canBeActive;
        set => canBeActive = value;
    }

    /// <summary>May be reached by key and pad selection; independent of whether the object is shown.</summary>
    public bool Visible
    {
        get => visible;
        set => visible = value;
    }

    /// <summary>Enables or disables the button, showing the normal or the disabled face.</summary>
    public void SetActivate(bool value)
    {
        if (value == Active)
            return;
        Active = value;
        GOManager.DeactivateAllChilds(_bg);
        GOManager.SetActive(value ? _normalClip : _disableClip, true);
    }

    /// <summary>The key and pad click: a sound, the normal face, the owner's action.</summary>
    public void OnClick()
    {
        if (!Active)
            return;
        AudioController.Instance.PlayAudio(AudioController.Instance.S_GUI_CLICK, AudioController.ChannelTypeE.Effects);
        GOManager.SetActive(_normalClip, true);
        _onClick?.Invoke();
    }

    public void MouseOver()
    {
        if (!canBeActive)
            return;
        GOManager.SetActive(_overClip, true);
        selected = true;
        ApplyLabelColours(activeLabelColor, activeLabelShadowColor);
        _onStart?.Invoke();
    }

    public void MouseOut()
    {
        if (!canBeActive)
            return;
        GOManager.SetActive(_overClip, false);
        selected = false;
        ApplyLabelColours(labelColor, labelShadowColor);
    }

    public void SetLabel(string text)
    {
        _label?.SetText(text);
        _labelShadow?.SetText(text);
    }

    public void SetLabelShadow(string text) => _labelShadow?.SetText(text);

    /// <summary>Shows or hides the button object; whether keys reach it is <see cref="Visible"/>.</summary>
    public void SetVisible(bool value) => GOManager.SetActive(_clip, value);

    public void SetLableColor(Colour color) => _label?.SetColor(color);

    public void SetLableShadowColor(Colour color) => _labelShadow?.SetColor(color);

    /// <summary>Sets and applies the normal colours; the highlighted ones go back to the palette's defaults.</summary>
    public void SetLabelColors(Colour label, Colour shadow)
    {
        labelColor = label;
        labelShadowColor = shadow;
        ApplyLabelColours(label, shadow);
        activeLabelColor = Gui.GuiTextRed;
        activeLabelShadowColor = Gui.GuiTextUltramarine;
    }

    public void SetActiveLabelColors(Colour label, Colour shadow)
    {
        activeLabelColor = label;
        activeLabelShadowColor = shadow;
    }

    public void Destruct()
    {
        Gestures.Remove(_gesture);
        _gesture?.Destruct();
        _gesture = null;
        _clip = _bg = _overClip = _disableClip = _normalClip = null;
        _onClick = _onStart = _onCancel = null;
        _label?.Destruct();
        _label = null;
        mouseOverHandler?.Destruct();
    }

    public string GetClipName() => _clip.Exists() ? _clip.Name : "";

    public GameObject? GetClip() => _clip;

    public void SetMouseOver(bool value) => mouseOver = value;

    public bool GetMouseOver() => mouseOver;

    public void EnablePict() => GOManager.SetActive(_pict, true);

    public void DisablePict() => GOManager.SetActive(_pict, false);

    /// <summary>Whether the button still stands in the scene with a hint animator.</summary>
    public bool HasHint => buttonAnimation.Exists();

    /// <summary>Shows or hides the hint animator's object.</summary>
    public void ShowHint(bool shown)
    {
        if (buttonAnimation.Exists())
            GOManager.SetActive(buttonAnimation.GameObject, shown);
    }

    /// <summary>Plays a glyph clip on the hint animator when it has one of that name.</summary>
    public void SetAnimation(string name)
    {
        if (buttonAnimation.Exists() && buttonAnimation.GetClipByName(name) is not null)
            buttonAnimation.Play(name);
    }

    private void StartGesture()
    {
        if (!Active)
            return;
        OnPress?.Invoke();
        GOManager.DeactivateAllChilds(_bg);
        GOManager.SetActive(_overClip, true);
        selected = true;
        _onStart?.Invoke();
    }

    private void ClickGesture()
    {
        // A press that the menu un-highlighted before the finger lifted does not click.
        if (!Active || !_overClip.Exists() || !_overClip.ActiveSelf)
            return;
        GOManager.DeactivateAllChilds(_bg);
        GOManager.SetActive(_normalClip, true);
        _onClick?.Invoke();
    }

    private void CancelGesture()
    {
        if (!Active)
            return;
        GOManager.DeactivateAllChilds(_bg);
        GOManager.SetActive(_normalClip, true);
        _onCancel?.Invoke();
    }

    private void ApplyLabelColours(Colour label, Colour shadow)
    {
        _label?.SetColor(label);
        _labelShadow?.SetColor(shadow);
    }
}
