namespace Nightfray.Game.Interface;

/// <summary>The results of a won level.</summary>
public partial class WinScreen : ScreenComponent
{
    public WinScreen()
        : base("", 60) { }

    /// <summary>What continuing from the results does; set by the level controller.</summary>
    public Action? OnContinue;

    protected override void PreInit() => SetBundlPrefab("screen", "WinScreen");
}
