/*
 * Checks how voting rounds start, pick a winner, pause and recover, through the shared
 * TwitchInteractionController instance. Level builds a world with event listeners, a panel holding
 * just the three logos and a chat component, and leaves the options and InitLiveChat to each body.
 * Most bodies then set their options, call InitLiveChat and run frames; WinnerBody skips that and
 * puts rounds in place with Rounds.Running. ShownLogo and Drain read back what the player and the
 * channel would see. The state lives in singletons, so each body is run through Isolated.Run.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class VoteRoundTests
{
    /// <summary>A level at a campaign number, with named listeners and the vote panel with its three logos.</summary>
    internal static (GameWorld World, TwitchIRC Chat, GameObject Panel) Level(int levelNum, int listeners)
    {
        var world = new GameWorld();
        GOManager.Init();
        var gui = new GameObject("Gui");
        var panel = new GameObject("TwitchInteractionPanel");
        panel.Transform.SetParent(gui.Transform, false);
        panel.AddComponent<TwitchInteractionPanel>();
        panel.AddComponent<Aligner>();
        // The logos are the panel's only children here, and ShownLogo depends on that: another
        // active child would break its search for a single one.
        foreach (var logo in new[] { "TwitchVoteLogo", "TwitchPlayLogo", "TwitchDisconectLogo" })
            new GameObject(logo).Transform.SetParent(panel.Transform, false);
        GameController.Instance.GuiContainer = gui;
        GameController.Instance.currentLevelNum = levelNum;
        // The digit in the name and the action type move together: "#EVENT2" gets type 12.
        // OfflineBody uses this to get from a winner's name back to its type.
        for (var i = 0; i < listeners; i++)
            TriggerController.Instance.CreateTriggerListener(
                "#EVENT" + i,
                "twitch",
                "event" + i,
                1,
                (TriggerActions.TrigerActionType)(10 + i),
                0
            );
        var chat = new GameObject("TwitchController").AddComponent<TwitchIRC>();
        GameOptionsController.Instance.TwitchNickName = "streamer";
        chat.channelName = "streamer";
        return (world, chat, panel);
    }

    /// <summary>
    /// Single throws when no child or more than one is active, so each call also checks that
    /// exactly one logo is shown.
    /// </summary>
    internal static string ShownLogo(GameObject panel) => GOManager.GetAllChilds(panel).Single(c => c.ActiveSelf).Name;

    [Fact]
    public void The_first_slot_with_the_most_votes_wins_and_a_round_without_votes_starts_again() =>
        Isolated.Run(typeof(VoteRoundTests), nameof(WinnerBody));

    /// <summary>
    /// Each case lists the votes and the index of the winning slot. In the first, slots 0 and 1 tie
    /// at two votes and the earlier one wins; in the second, slots 1 and 2 tie at three. In the
    /// third, "#4", "1" and "# 1" match no slot's command, so the single "#3" decides. With no
    /// votes there is no winner, written as -1.
    /// </summary>
    private static void WinnerBody()
    {
        (string[] Votes, int Winner)[] cases =
        [
            (["#1", "#1", "#2", "#2", "#3"], 0),
            (["#2", "#3", "#2", "#3", "#2", "#3"], 1),
            (["#4", "1", "# 1", "#3"], 2),
            ([], -1),
        ];
        // The first three cases use up three events, so six listeners still leave three fresh ones
        // for the round drawn again in the last case.
        var (_, chat, _) = Level(1, 6);
        // Set by hand because this body does not call InitLiveChat.
        GameController.Instance.twitchIRC = chat;
        GameOptionsController.Instance.SetTwitchOfflineEnable(true);
        GameOptionsController.Instance.SetTwitchChatEnable(true);
        var round = TwitchInteractionController.Instance;
        round.offlineMode = true;
        foreach (var (votes, winner) in cases)
        {
            // Returns the same singleton as round, with three new candidates at zero votes. The
            // winner looked up below therefore comes from the list as CheckResults left it.
            var drawn = Rounds.Running("#EVENT0", "#EVENT1", "#EVENT2");
            foreach (var vote in votes)
                round.AddCommand(vote);
            round.CheckResults();
            if (winner < 0)
            {
                // Without votes the state never moves to the results: the round goes straight back
                // to three candidates.
                Assert.Equal(TwitchInteractionController.TwitchInteractionStateE.newRound, round.currentState);
                Assert.Equal(3, round.activeList.Count);
                continue;
            }
            Assert.Equal(TwitchInteractionController.TwitchInteractionStateE.playResults, round.currentState);
            Assert.Same(drawn.activeList[winner], round.usedList[^1]);
            // A vote sent once the results are in must not count. In the first case slot 0 stays
            // at its two votes.
            round.AddCommand("#1");
            Assert.Equal(votes.Count(v => v == "#1"), drawn.activeList[0].voteCount);
        }
        // Four cases give three lines, since the round without votes announces no winner.
        Assert.Equal(
            [
                "PRIVMSG #streamer :EVENT ACTIVATED! #EVENT0",
                "PRIVMSG #streamer :EVENT ACTIVATED! #EVENT1",
                "PRIVMSG #streamer :EVENT ACTIVATED! #EVENT2",
            ],
            Drain(chat)
        );
    }

    /// <summary>
    /// Empties the queue by taking lines until none is left, so a second call would return only
    /// lines queued since. It takes them straight from the queue, without a connection.
    /// </summary>
    private static List<string> Drain(TwitchIRC chat)
    {
        var lines = new List<string>();
        while (chat.TakeQueuedLine() is { } line)
            lines.Add(line);
        return lines;
    }

    [Fact]
    public void Offline_rounds_vote_once_fire_the_winner_pause_and_begin_again() =>
        Isolated.Run(typeof(VoteRoundTests), nameof(OfflineBody));

    private static void OfflineBody()
    {
        var (world, chat, panel) = Level(1, 3);
        var options = GameOptionsController.Instance;
        options.SetTwitchOfflineEnable(true);
        options.SetTwitchVoteDuration("0:02");
        options.SetTwitchPauseDuration("0:01");
        GameController.Instance.InitLiveChat();
        var round = TwitchInteractionController.Instance;
        Assert.Null(TwitchIRC.sock);
        // Durations turn into frames at 60 to the second: "0:02" is 120 and "0:01" is 60.
        Assert.Equal((120, 60), (round.ROUND_TIME, round.PAUSE_TIME));
        // No vote was sent by this body: the offline round has cast its own one while starting.
        Assert.Equal(1, round.totalVotes);
        Assert.Equal("TwitchVoteLogo", ShownLogo(panel));
        // Copied, because the controller's list holds other actions once the next round is drawn,
        // and the winner has to be looked up among the first ones.
        var first = round.activeList.ToList();

        // Passes the end of the round at 120 frames with 15 to spare for the winner's event to
        // run, and stays short of the end of the pause near 180.
        world.RunFrames(135);
        Assert.Equal(TwitchInteractionController.TwitchInteractionStateE.playResults, round.currentState);
        Assert.Equal("TwitchPlayLogo", ShownLogo(panel));
        var won = Assert.Single(round.usedList);
        Assert.Contains(won, first);
        // The last character of the winner's name gives its type: "#EVENT1" becomes 10 + 1 = 11.
        // The record of that type shows that the event really ran.
        Assert.True(
            TriggerController.Instance.IsCompletedActionType(
                (TriggerActions.TrigerActionType)(10 + int.Parse(won.name[^1..]))
            )
        );

        // Two candidates are left, so the next round offers all three again.
        world.RunFrames(75);
        // 210 frames have run by now: past the round and the pause, 180 together, and well before
        // the second round ends near 300.
        Assert.Equal(TwitchInteractionController.TwitchInteractionStateE.newRound, round.currentState);
        Assert.Empty(round.usedList);
        Assert.Equal(3, round.activeList.Count);
        Assert.Equal(1, round.totalVotes);
        Assert.Equal("TwitchVoteLogo", ShownLogo(panel));
        // This body never turns the chat on, so even a finished round with a winner must leave
        // nothing queued.
        Assert.Equal(0, chat.QueuedLineCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(13)]
    public void A_level_without_votes_invites_none_and_runs_no_checks(int levelNum)
    {
        // The number travels in an environment variable because Isolated.Run is given only the
        // type and the method name; the body parses it back.
        Environment.SetEnvironmentVariable("NIGHTFRAY_TEST_LEVEL", levelNum.ToString());
        Isolated.Run(typeof(VoteRoundTests), nameof(NoVotesBody));
    }

    private static void NoVotesBody()
    {
        var levelNum = int.Parse(Environment.GetEnvironmentVariable("NIGHTFRAY_TEST_LEVEL")!);
        // Four listeners are as many as AnnounceBody has, and there the votes are announced, so
        // only the level number can account for the silence here.
        var (_, chat, panel) = Level(levelNum, 4);
        GameOptionsController.Instance.SetTwitchOfflineEnable(true);
        GameOptionsController.Instance.SetTwitchChatEnable(true);
        GameController.Instance.InitLiveChat();
        Assert.Equal(0, chat.QueuedLineCount);
        // Setup must leave no step in FrameCreator's normal count, so nothing goes on checking
        // rounds on such a level.
        Assert.Equal(0, FrameCreator.Counts.Normal);
        Assert.Equal("TwitchDisconectLogo", ShownLogo(panel));
    }

    [Fact]
    public void A_level_with_votes_announces_them_in_order() =>
        Isolated.Run(typeof(VoteRoundTests), nameof(AnnounceBody));

    private static void AnnounceBody()
    {
        var (_, chat, _) = Level(1, 4);
        GameOptionsController.Instance.SetTwitchOfflineEnable(true);
        GameOptionsController.Instance.SetTwitchChatEnable(true);
        GameController.Instance.InitLiveChat();
        Assert.Equal(
            [
                "PRIVMSG #streamer :" + TwitchInteractionController.AnnounceNewEvent,
                "PRIVMSG #streamer :" + TwitchInteractionController.AnnounceHowToVote,
            ],
            Drain(chat)
        );
    }

    [Fact]
    public void After_a_reconnection_within_a_round_the_panel_shows_the_round_again() =>
        Isolated.Run(typeof(VoteRoundTests), nameof(ReconnectBody));

    private static void ReconnectBody()
    {
        var (world, chat, panel) = Level(1, 4);
        using var peer = new ChatPeer();
        chat.server = "127.0.0.1";
        chat.port = peer.Port;
        var options = GameOptionsController.Instance;
        options.SetTwitchEnable(true);
        // A round of 10800 frames cannot end during the few hundred this body runs, so the state
        // stays newRound on both sides of the drop.
        options.SetTwitchVoteDuration("3:00");
        GameController.Instance.InitLiveChat();
        var round = TwitchInteractionController.Instance;
        peer.Accept();
        ChatWorld.WaitFor(() => TwitchIRC.sock!.Connected, "connected");
        world.RunFrames(31);
        Assert.Equal(TwitchInteractionController.TwitchInteractionStateE.newRound, round.currentState);
        Assert.Equal("TwitchVoteLogo", ShownLogo(panel));

        peer.Drop();
        ChatWorld.WaitFor(() => !TwitchIRC.sock!.Connected, "the drop was seen");
        // The check that finds the connection down shows it and starts the next connection in one frame, so the
        // panel is looked at there, before that connection can come up.
        var dropped = TwitchIRC.sock;
        ChatWorld.RunFramesUntil(world, () => TwitchIRC.sock != dropped, 400, "a reconnection started");
        Assert.Equal("TwitchDisconectLogo", ShownLogo(panel));
        peer.Accept();
        ChatWorld.WaitFor(() => TwitchIRC.sock!.Connected, "connected again");
        ChatWorld.RunFramesUntil(world, () => ShownLogo(panel) == "TwitchVoteLogo", 31, "the round shown again");
        Assert.Equal(TwitchInteractionController.TwitchInteractionStateE.newRound, round.currentState);
    }
}
