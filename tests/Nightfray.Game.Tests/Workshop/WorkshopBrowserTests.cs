/*
 * Follows one subscribed level through the workshop browser when its subscription ends outside the
 * browser. The body installs item 1003, opens the screen, builds the top list and the subscribed
 * list, then unsubscribes through the controller and lets the browser compare its rows with the
 * store.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Workshop;
using ListType = Nightfray.Game.Workshop.BoardWorkshopMenu.LevelsListType;

namespace Nightfray.Game.Tests.Workshop;

public sealed class WorkshopBrowserTests
{
    [Fact]
    public void A_level_unsubscribed_elsewhere_leaves_the_subscribed_rows_and_unticks_its_top_row() =>
        Isolated.Run(typeof(WorkshopBrowserTests), nameof(UnsubscribedBody));

    private static void UnsubscribedBody()
    {
        using var s = new WorkshopStage();
        s.Refresh();
        var item = s.Install(1003);
        var browser = Gui.WorkshopMainScrn!;
        Gui.ShowScreen(Gui.ScreenType.WorkshopMainScreen);
        s.Until(() => browser.completeLoad, "the browser opens");
        browser.LoadMenu(ListType.TopLevels);
        var top = browser.Rows(ListType.TopLevels).Single(r => r.publishedFileId == 1003);
        Assert.True(top.subscribeToggleOn);
        // Subscribed rows made while another list shows stand ready for it.
        browser.AddToSubscribeItem(item);
        Assert.Single(browser.Rows(ListType.SubscribedLevels));

        WorkshopContentController.UnsubscribeItem(1003);
        s.Frames(2);
        // The browser is told nothing by the unsubscribe call above; this check, run once the
        // frames have delivered the store's answer, is what drops the subscribed row and clears
        // the tick on the top row.
        browser.CheckWorkshopItems();
        Assert.Empty(browser.Rows(ListType.SubscribedLevels));
        Assert.False(top.subscribeToggleOn);
        Assert.Contains(top, browser.Rows(ListType.TopLevels));
    }
}
