/*
 * Turns pointer events on one panel button into calls on the current KillerTouchGui. Press and
 * release look Role up in a shared table and run the handler found there; with no gui instance, or
 * a Role the table lacks, they do nothing. A click takes another path: it needs no instance and
 * matters only to UseItem, where it calls ShowHideItem.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;

namespace Nightfray.Game.Player;

/// <summary>Binds one button of the touch panel to its press and release handlers, by the button's role.</summary>
public sealed class TouchPanelButton : Component, IPointerHandler
{
    /// <summary>The role: Menu, Use, UseMoveable, UseItem, Shift, Attack, Dance, PickUp or Run.</summary>
    public string Role { get; set; } = "";

    /// <summary>
    /// Each handler takes the gui as an argument instead of capturing it, so one static table
    /// serves all buttons and follows a change of Instance. Keys are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, (Action<KillerTouchGui> Press, Action<KillerTouchGui> Release)> Roles =
        new()
        {
            ["Menu"] = (_ => KillerTouchGui.ButtonMenu(), _ => { }),
            ["Use"] = (g => g.UsePress(), _ => { }),
            ["UseMoveable"] = (g => g.MoveableUsePress(), g => g.MoveableUseRelease()),
            ["UseItem"] = (g => g.UseItemPress(), g => g.UseItemRelease()),
            ["Shift"] = (g => g.ShiftPress(), g => g.ShiftRelease()),
            ["Attack"] = (g => g.AttackPress(), g => g.AttackRelese()),
            ["Dance"] = (g => g.DancePress(), g => g.DanceRelease()),
            ["PickUp"] = (g => g.PickPress(), g => g.PickRelease()),
            ["Run"] = (g => g.RunPress(), g => g.RunRelease()),
        };

    void IPointerHandler.OnPointerPress(PointerEvent e)
    {
        if (KillerTouchGui.Instance is { } gui && Roles.TryGetValue(Role, out var r))
            r.Press(gui);
    }

    void IPointerHandler.OnPointerRelease(PointerEvent e)
    {
        if (KillerTouchGui.Instance is { } gui && Roles.TryGetValue(Role, out var r))
            r.Release(gui);
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (Role == "UseItem")
            TouchGuiController.ShowHideItem();
    }
}
