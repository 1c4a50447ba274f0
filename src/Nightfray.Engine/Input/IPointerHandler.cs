namespace Nightfray.Engine.Input;

/// <summary>
/// Pointer hooks of a component whose object carries a collider. Only the front-most pickable collider under a
/// pointer gets them. A press is followed by its release on the same object even when that object has since been
/// hidden or disabled; a click follows the release when the pointer is lifted over the object it pressed.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEvent e) { }

    void OnPointerLeave(PointerEvent e) { }

    void OnPointerPress(PointerEvent e) { }

    void OnPointerRelease(PointerEvent e) { }

    void OnPointerClick(PointerEvent e) { }
}
