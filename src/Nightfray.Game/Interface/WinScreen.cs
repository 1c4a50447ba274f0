namespace Nightfray.Game.Interface;

/// <summary>The results of a won level.</summary>
public partial class WinScreen : ScreenComponent
{
    public WinScreen()
        : base("", 60) { }

    protected override void PreInit() => SetBundlPrefab("screen", "WinScreen");
}
