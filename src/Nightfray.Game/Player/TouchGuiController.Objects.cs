using Nightfray.Game.Objects;

namespace Nightfray.Game.Player;

public static partial class TouchGuiController
{
    /// <summary>The object chosen on the touch panel for the use button, if any.</summary>
    public static UObjectBase? SelectedUObject { get; private set; }

    public static void SelectUObject(UObjectBase? obj) => SelectedUObject = obj;
}
