namespace Nightfray.Engine.Widgets;

/// <summary>The colour state that a button shows.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
