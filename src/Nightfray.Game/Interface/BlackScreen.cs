namespace Nightfray.Game.Interface;

/// <summary>A black screen shown while a scene hands over.</summary>
public partial class BlackScreen : ScreenComponent
{
    public BlackScreen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("gui", "BlackScreen");
}
