namespace Nightfray.Game.Level;

/// <summary>A kill combo of the level.</summary>
public partial class ComboBase
{
    /// <summary>The kind of kill that weapons and traps report.</summary>
    public enum ComboTypeE
    {
        SingleKill = 0,
        MultipleKill = 1,
        WithoutPolice = 2,
        ByRoom = 3,
    }
}
