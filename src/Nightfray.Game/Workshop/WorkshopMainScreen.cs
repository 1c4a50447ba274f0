using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>The browser of player-made levels.</summary>
public partial class WorkshopMainScreen : ScreenComponent
{
    public WorkshopMainScreen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("screen", "WorkshopMainScreen");
}
