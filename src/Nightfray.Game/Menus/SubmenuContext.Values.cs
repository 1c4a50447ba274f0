namespace Nightfray.Game.Menus;

// What the keys and the pad do to an option row.
public partial class SubmenuContext
{
    /// <summary>One step to the next value, never past the last; applies it and clicks.</summary>
    public virtual void NextValue() { }

    /// <summary>One step to the previous value, never past the first; applies it and clicks.</summary>
    public virtual void PreviousValue() { }

    /// <summary>The row's back action.</summary>
    public virtual void ExitSubmenu() { }
}
