using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>Asks the player to rate a player-made level after winning it.</summary>
public partial class WinRateWindow : ScreenComponent
{
    public WinRateWindow()
        : base("", 0) { }

    protected override void PreInit() => SetBundlPrefab("screen", "WinRateWindow");
}
