namespace Nightfray.Game.Interface;

/// <summary>The splash shown at process start.</summary>
public partial class SplashScreen : ScreenComponent
{
    public SplashScreen()
        : base("", 100) { }

    protected override void PreInit() => SetBundlPrefab("screen", "SplashScreen");
}
