using Nightfray.Game.Objects;

namespace Nightfray.Game.Player;

/// <summary>The touch panel of a level. The desktop layout has none, so there these do nothing.</summary>
public static partial class TouchGuiController
{
    public static void HideMenu() { }

    /// <summary>Shows the use-item button while an item is ready.</summary>
    public static void ShowHideItem() { }

    /// <summary>The object the panel's use button acts on; none is safe.</summary>
    public static void SelectUObject(UObjectBase? obj) { }

    public static UObjectBase? SelectedUObject => null;

    /// <summary>Shows the current level's objective through the objective panel.</summary>
    public static void ShowObjectiveText() { }
}
