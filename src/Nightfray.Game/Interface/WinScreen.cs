namespace Nightfray.Game.Interface;

/// <summary>The results screen.</summary>
public partial class WinScreen
{
    /// <summary>What continuing from the results does; set by the level controller.</summary>
    public Action? OnContinue;
}
