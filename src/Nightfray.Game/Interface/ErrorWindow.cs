namespace Nightfray.Game.Interface;

/// <summary>A message of a failed service call, with a way back.</summary>
public partial class ErrorWindow : ScreenComponent
{
    public ErrorWindow()
        : base("", 50) { }

    protected override void PreInit() => SetBundlPrefab("screen", "ErrorWindow");
}
