namespace Nightfray.Game.Menus;

/// <summary>The base of every option row: a value stepped left and right inside a menu.</summary>
public partial class SubmenuContext
{
    /// <summary>Un-highlights the row's own buttons.</summary>
    public virtual void DeselectButtons() { }
}
