using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>The browser of player-made levels.</summary>
public partial class WorkshopMainScreen : ScreenComponent
{
    public WorkshopMainScreen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("screen", "WorkshopMainScreen");

    /// <summary>Set once the browser's lists have arrived; until then its back button waits.</summary>
    public bool completeLoad;

    /// <summary>Drops the browser's pending steps.</summary>
    public void CancelTasks() { }

    /// <summary>Starts a downloaded player-made level.</summary>
    public void StartWorkshopLevel(WorkshopItem item) { }

    /// <summary>One listed player-made level, in the browser and in the board's panel.</summary>
    public partial class ButtonItem
    {
        public WorkshopItem? item;

        /// <summary>Whether the row's subscribe toggle is on.</summary>
        public bool subscribeToggleOn;

        /// <summary>Subscribes to the row's level and starts its download.</summary>
        public void SubscribeItem(bool showCurtain, bool startAfter) { }
    }
}
