namespace Nightfray.Game.Interface;

/// <summary>The console window.</summary>
public partial class ConsoleScreen : ScreenComponent
{
    public ConsoleScreen()
        : base("", 0) { }

    protected override void PreInit() => SetBundlPrefab("screen", "ConsoleScreen");
}
