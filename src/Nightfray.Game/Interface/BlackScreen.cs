namespace Nightfray.Game.Interface;

/// <summary>A plain black screen over everything.</summary>
public partial class BlackScreen : ScreenComponent
{
    public BlackScreen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("gui", "BlackScreen");
}
