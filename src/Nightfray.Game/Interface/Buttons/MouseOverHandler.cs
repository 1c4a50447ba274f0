using Nightfray.Game.Player;

namespace Nightfray.Game.Interface;

/// <summary>
/// Highlights its button in every frame the mouse pointer rests over the button's collider, once the mouse has
/// moved in a menu. Leaving does not un-highlight; the menu does that.
/// </summary>
public sealed class MouseOverHandler : Component
{
    public GestureButton? button;

    public void Init(GestureButton value) => button = value;

    public void Destruct() => button = null;

    protected override void Update()
    {
        if (
            button is { Active: true } b
            && b.GetMouseOver()
            && MenuInputManager.Instance.mouseControl
            && Input.MouseInside
            && ReferenceEquals(Gestures.GetTouchObject(Input.MousePosition), GameObject)
        )
            b.MouseOver();
    }
}
