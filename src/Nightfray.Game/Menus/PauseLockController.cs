using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// Pauses a running level while the window is in the background. The request stays raised after focus returns,
/// so the player comes back to the pause screen rather than to a level that went on without them.
/// </summary>
public sealed class PauseLockController : Component
{
    private bool _focused = true;

    public bool Focused => _focused;

    protected override void OnApplicationFocus(bool focused) => _focused = focused;

    protected override void Update()
    {
        if (!_focused && GameController.Instance.LevelIsPlayable)
            KillerTouchGui.MenuPressed = true;
    }
}
