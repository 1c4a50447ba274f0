using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// A pressable area on its object's collider that tints a sprite or text by its colour state and runs its click
/// handlers. Whether it takes clicks (<see cref="TakesClicks"/>) and which colour it shows (<see cref="State"/>)
/// are separate, so a screen can show a tab as pressed while it ignores the pointer. A button follows the one
/// finger that pressed it: other fingers neither release nor click it.
/// </summary>
public class Button : Component, IPointerHandler
{
    private ButtonState _state;
    private int? _finger;
    private int? _released;
    private int _over;
    private Drawable? _target;

    public Colour NormalColour { get; set; } = Colour.White;
    public Colour HoverColour { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Colour PressedColour { get; set; } = new(0.65f, 0.65f, 0.65f);
    public Colour DisabledColour { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>The path, below this object, of the sprite or text that shows the state; empty for this object.</summary>
    public string Target { get; set; } = "";

    /// <summary>Whether the pointer highlights, presses and clicks this button.</summary>
    public bool TakesClicks { get; set; } = true;

    /// <summary>The colour state shown. The pointer moves it among normal, hover and pressed, never out of disabled.</summary>
    public ButtonState State
    {
        get => _state;
        set
        {
            _state = value;
            ApplyColour();
        }
    }

    public WidgetEvent OnClick { get; } = new();

    /// <summary>Runs before <see cref="OnClick"/>: a toggle flips here, so click handlers see its new value.</summary>
    internal WidgetEvent BeforeClick { get; } = new();

    /// <summary>Whether a finger holds this button down.</summary>
    public bool IsPressed => _finger is not null;

    public Colour ColourOf(ButtonState state) =>
        state switch
        {
            ButtonState.Hover => HoverColour,
            ButtonState.Pressed => PressedColour,
            ButtonState.Disabled => DisabledColour,
            _ => NormalColour,
        };

    /// <summary>Runs the click as the pointer does, whatever the state: keys and pads call this.</summary>
    public void Click()
    {
        BeforeClick.Invoke();
        OnClick.Invoke();
    }

    protected internal override void Awake() => ApplyColour();

    protected internal override void OnDisable()
    {
        _over = 0;
        if (_state is ButtonState.Hover or ButtonState.Pressed && _finger is null)
            State = ButtonState.Normal;
    }

    void IPointerHandler.OnPointerEnter(PointerEvent e)
    {
        _over++;
        if (TakesClicks)
            Show(_finger is null ? ButtonState.Hover : ButtonState.Pressed);
    }

    void IPointerHandler.OnPointerLeave(PointerEvent e)
    {
        _over = Math.Max(0, _over - 1);
        if (_over == 0)
            Show(ButtonState.Normal);
    }

    void IPointerHandler.OnPointerPress(PointerEvent e)
    {
        if (!TakesClicks || _finger is not null)
            return;
        _finger = e.FingerId;
        _released = null;
        Show(ButtonState.Pressed);
    }

    void IPointerHandler.OnPointerRelease(PointerEvent e)
    {
        if (_finger != e.FingerId)
            return;
        _finger = null;
        _released = e.Cancelled ? null : e.FingerId;
        Show(_over > 0 && TakesClicks ? ButtonState.Hover : ButtonState.Normal);
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (_released != e.FingerId)
            return;
        _released = null;
        if (TakesClicks)
            Click();
    }

    private void Show(ButtonState state)
    {
        if (_state != ButtonState.Disabled)
            State = state;
    }

    private void ApplyColour()
    {
        if (GameObject is null)
            return;
        if (!_target.Exists())
            _target = FindTarget();
        var colour = ColourOf(_state);
        switch (_target)
        {
            case SpriteRenderer sprite:
                sprite.Colour = colour;
                break;
            case TextMesh text:
                text.Colour = colour;
                break;
        }
    }

    private Drawable? FindTarget()
    {
        var holder = Target.Length == 0 ? Transform : Transform.Find(Target);
        return holder?.GameObject.GetComponent<Drawable>();
    }
}
