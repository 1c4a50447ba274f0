/*
 * Checks what happens after a workshop level is won: a window to rate it, then a window offering
 * another level to play. Each test passes a private body by name to Isolated.Run, with its
 * arguments as plain values. The bodies share an order of calls: refresh the stage, install 1005,
 * record a win, and only then show the rating window, which depends on that state. Key presses
 * then lead from the rating to the offer, and IsLeaving on the GameController tells whether the
 * level is being left.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Tests.Workshop;

public sealed class AfterLevelWindowTests
{
    [Theory]
    [InlineData((int)Key.Return, 1)]
    [InlineData((int)Key.Escape, -1)]
    public void A_rating_key_votes_drops_the_level_from_suggested_and_offers_the_newest_other(int key, int vote) =>
        Isolated.Run(typeof(AfterLevelWindowTests), nameof(RateBody), key, vote);

    private static void RateBody(int key, int vote)
    {
        using var s = new WorkshopStage();
        s.Refresh();
        s.Install(1005);
        WorkshopStage.HaveWon(1005);
        var rate = Gui.WinRateWindow!;
        rate.ShowWindow();
        s.Until(() => rate.IsOpen, "the rating window opens");
        Assert.Equal(1005UL, rate.CurrentItem!.publishedFileId);
        Assert.Equal(rate.CurrentItem.title.ToUpperInvariant(), rate.Title);
        Assert.IsType<WinRateWindowMenu>(s.Menus.Keys);

        // No frames are run between this press and the checks, so the press alone must close the
        // window, store the vote (1 for Return, -1 for Escape), drop 1005 from the latest list and
        // open the offer. With 1005 gone, the offer is 1001.
        s.Press((Key)key);
        Assert.False(rate.IsOpen);
        Assert.Equal(vote, WorkshopContentController.Find(1005)!.userVote);
        Assert.DoesNotContain(WorkshopContentController.GetLatestWorkshopUGCList(), i => i.publishedFileId == 1005);
        var next = Gui.WinPlayNextWindow!;
        Assert.True(next.IsOpen);
        Assert.Equal(1001UL, next.CurrentItem!.publishedFileId);
        Assert.IsType<WinPlayNextWindowMenu>(s.Menus.Keys);
        Assert.False(GameController.Instance.IsLeaving);
    }

    [Fact]
    public void Play_next_subscribes_waits_for_the_download_and_restarts_on_that_level() =>
        Isolated.Run(typeof(AfterLevelWindowTests), nameof(PlayNextBody));

    private static void PlayNextBody()
    {
        using var s = new WorkshopStage();
        s.Refresh();
        s.Install(1005);
        WorkshopStage.HaveWon(1005);
        // ToList takes the completed flags now. A query left lazy would run at the final check and
        // compare the later state with itself.
        var campaign = WorkshopStage.Save.LevelPool.Where(l => l.LevelNumber <= 600).Select(l => l.completed).ToList();
        Gui.WinRateWindow!.ShowWindow();
        s.Until(() => Gui.WinRateWindow.IsOpen, "the rating window opens");
        s.Press(Key.Return);
        var next = Gui.WinPlayNextWindow!;
        var item = next.CurrentItem!;
        // The offer must start out unsubscribed, or the subscription check after the restart would
        // prove nothing.
        Assert.False(WorkshopContentController.GetIfSubscribedItem(item));

        s.Press(Key.Return);
        // Nothing restarts before the level is installed.
        Assert.False(GameController.Instance.IsLeaving);
        s.Until(() => GameController.Instance.IsLeaving, "the level restarts");
        Assert.True(item.IsReadyToUse());
        Assert.True(WorkshopContentController.GetIfSubscribedItem(item));
        var save = WorkshopStage.Save;
        // The published id serves as the level number, so 1001 lies outside the range up to 600
        // whose flags were recorded above.
        Assert.Equal((1001, 1001), (save.CurrentLevelNum, save.PlayedLevelNum));
        Assert.Equal(LevelManager.Levels.CustomLevel, save.FindLevelData(1001).level);
        Assert.Equal(campaign, save.LevelPool.Where(l => l.LevelNumber <= 600).Select(l => l.completed).ToList());
    }

    [Fact]
    public void A_failed_subscription_of_the_next_level_shows_the_error_and_nothing_restarts() =>
        Isolated.Run(typeof(AfterLevelWindowTests), nameof(FailedNextBody));

    private static void FailedNextBody()
    {
        using var s = new WorkshopStage();
        s.Refresh();
        s.Install(1005);
        WorkshopStage.HaveWon(1005);
        Gui.WinRateWindow!.ShowWindow();
        s.Until(() => Gui.WinRateWindow.IsOpen, "the rating window opens");
        s.Press(Key.Return);
        // Set only after the rating, so that the fault meets the subscription started by the
        // second Return.
        s.Store.Faults.Fail(WorkshopCall.Subscribe);
        s.Press(Key.Return);
        s.Until(() => WorkshopStage.ErrorShown, "the error window");
        // The extra frames give a late restart time to show itself after the error has appeared.
        s.Frames(30);
        Assert.False(GameController.Instance.IsLeaving);
        Assert.Equal(1005, WorkshopStage.Save.PlayedLevelNum);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter; the body receives it as an int
    /// and casts it back.
    /// </summary>
    public enum Leave
    {
        UnsubscribedLevel,
        NothingLeftToSuggest,
        BackOnPlayNext,
    }

    [Theory]
    [InlineData(Leave.UnsubscribedLevel)]
    [InlineData(Leave.NothingLeftToSuggest)]
    [InlineData(Leave.BackOnPlayNext)]
    public void Without_a_level_to_rate_or_to_play_next_the_windows_quit_to_the_board(Leave how) =>
        Isolated.Run(typeof(AfterLevelWindowTests), nameof(QuitBody), (int)how);

    private static void QuitBody(int how)
    {
        using var s = new WorkshopStage();
        s.Refresh();
        s.Install(1005);
        // A level the player does not hold has nothing to rate.
        WorkshopStage.HaveWon((Leave)how == Leave.UnsubscribedLevel ? 1003UL : 1005UL);
        // 1005 is left in the list because rating it drops it anyway. After the vote nothing
        // remains to offer.
        if ((Leave)how == Leave.NothingLeftToSuggest)
            foreach (var item in WorkshopContentController.GetLatestWorkshopUGCList())
                if (item.publishedFileId != 1005)
                    WorkshopContentController.RemoveLevelFromLatest(item.publishedFileId);
        Gui.WinRateWindow!.ShowWindow();
        // A fixed wait, since with an unsubscribed level there is no open window to wait for.
        s.Frames(2);
        // The cases differ in how far the keys go: none for the unsubscribed level, one Return
        // when nothing is left, and Return then Escape for backing out of the offer.
        if ((Leave)how != Leave.UnsubscribedLevel)
            s.Press(Key.Return);
        if ((Leave)how == Leave.BackOnPlayNext)
        {
            Assert.True(Gui.WinPlayNextWindow!.IsOpen);
            s.Press(Key.Escape);
        }
        Assert.True(GameController.Instance.IsLeaving);
        Assert.False(Gui.WinRateWindow.IsOpen);
        Assert.False(Gui.WinPlayNextWindow!.IsOpen);
        // Leaving is flagged first and the loader is told to open the board later, so this has to
        // be waited for.
        s.Until(
            () => AppLoaderMainMenu.appLoaderAction == AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen,
            "the way to the board"
        );
    }
}
