using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>Offers the next player-made level after a win.</summary>
public partial class WinPlayNextWindow : ScreenComponent
{
    public WinPlayNextWindow()
        : base("", 0) { }

    protected override void PreInit() => SetBundlPrefab("screen", "WinPlayNextWindow");
}
