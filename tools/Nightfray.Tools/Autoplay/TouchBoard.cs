using System.Numerics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.NpcStatusData;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The board as a finger works it in the touch layout, where a portrait is chosen by a tap and Play by another:
/// the pin, the killer's portrait, Play. It says where to tap next, on the screen with y up.
/// </summary>
public static class TouchBoard
{
    public static Vector2? NextTap(int? pin, PlayerTypeE? killer)
    {
        var board = Gui.BoardScrn;
        if (board is null)
            return null;
        var menu = MenuInputManager.Instance.menu;
        if (ReferenceEquals(menu, board.boardItemsMenu))
        {
            var killers = board.boardItemsMenu;
            var index = (int)(killer ?? PlayerTypeE.Common);
            var portrait = index < killers.MenuButtons.Count ? killers.MenuButtons[index] : null;
            if (portrait is { Selected: false, Active: true })
                return OnScreen(portrait.GetClip());
            return OnScreen(killers.PlayButton?.GetClip());
        }
        if (ReferenceEquals(menu, board.boardLevelsMenu) && pin is { } slot && slot >= 1)
        {
            var pins = board.boardLevelsMenu.MenuButtons;
            return slot - 1 < pins.Count ? OnScreen(pins[slot - 1].GetClip()) : null;
        }
        return null;
    }

    // Through whichever camera draws the button.
    private static Vector2? OnScreen(GameObject? button)
    {
        if (button is not { ActiveInHierarchy: true })
            return null;
        var camera = Camera.AllActive.LastOrDefault(c => c.DrawsLayer(button.Layer));
        return camera?.WorldToScreen(button.Transform.Position);
    }
}
