/*
 * Plays one voting round over a real ngIRCd server, then cuts and restores the connection. The
 * game reaches the server through an IrcRelay, while Viewer, a small IRC client, connects to it
 * directly and casts the vote. RealServerBody alternates between waiting on the network with no
 * frame running and running frames until the game reaches a state. Its steps depend on each other:
 * the viewer joins before the game does, the vote is counted before the round closes, and the
 * relay comes back on its old port.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Nightfray.Game.Level;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class RealServerTests
{
    [NeedsNgircdFact]
    public void Viewers_on_a_real_server_vote_the_winner_in_and_hear_it_announced_and_a_restart_resumes() =>
        Isolated.Run(typeof(RealServerTests), nameof(RealServerBody));

    /// <summary>An ordinary IRC client: the viewer who votes.</summary>
    internal sealed class Viewer : IDisposable
    {
        private readonly TcpClient _tcp = new();
        private readonly StreamReader _reader;
        private readonly Stream _stream;

        /// <summary>
        /// Returns once the server has confirmed the viewer's own join, so the viewer is in the
        /// channel before the game connects and can see the game's JOIN arrive later.
        /// </summary>
        public Viewer(int port)
        {
            _tcp.Connect(IPAddress.Loopback, port);
            _stream = _tcp.GetStream();
            // A read that gets nothing for 30 seconds throws, so a silent server fails the test
            // rather than hanging it.
            _tcp.ReceiveTimeout = 30_000;
            _reader = new StreamReader(_stream, new UTF8Encoding(false));
            Say("NICK viewer\r\nUSER viewer 0 * :viewer");
            // The welcome reply, such as ":host 001 viewer :Welcome", has 001 as its second word.
            // JOIN has to wait for it, because a server takes channel commands only from a
            // registered client.
            WaitFor(l => l.Split(' ') is [_, "001", ..]);
            Say("JOIN #streamer");
            WaitFor(l => l.Contains(" JOIN ", StringComparison.Ordinal) && l.StartsWith(":viewer!"));
        }

        public void Say(string line)
        {
            _stream.Write(Encoding.UTF8.GetBytes(line + "\r\n"));
            _stream.Flush();
        }

        /// <summary>
        /// Reads forward and drops every line that does not match, so waits must be made in the
        /// order the server sends the lines. It blocks while it reads, and PINGs are answered only
        /// while some wait is running.
        /// </summary>
        public string WaitFor(Func<string, bool> match)
        {
            while (_reader.ReadLine() is { } line)
            {
                // The slice keeps the token after the five characters of "PING ", so "PING :abc"
                // is answered with "PONG :abc".
                if (line.StartsWith("PING ", StringComparison.Ordinal))
                    Say("PONG " + line[5..]);
                if (match(line))
                    return line;
            }
            throw new IOException("the server closed the viewer's connection");
        }

        public void Dispose() => _tcp.Dispose();
    }

    private static void RealServerBody()
    {
        using var server = new Ngircd();
        server.Start();
        // Not a using variable, because it is assigned a second relay after the restart.
        var relay = new IrcRelay(server.Port);
        // Kept so the second relay can listen where chat.port already points; the game is never
        // told a new port.
        var relayPort = relay.Port;
        using var viewer = new Viewer(server.Port);

        var (world, chat, panel) = VoteRoundTests.Level(1, 4);
        chat.server = "127.0.0.1";
        chat.port = relayPort;
        var options = GameOptionsController.Instance;
        options.SetTwitchEnable(true);
        options.SetTwitchChatEnable(true);
        options.TwitchOauth = "oauth:notchecked";
        // The capital is deliberate input: the viewer's wait below compares ordinally and accepts
        // only ":streamer!".
        options.TwitchNickName = "Streamer";
        // Long enough in frames that the vote crosses the relay and the server well before the round ends.
        options.SetTwitchVoteDuration("0:30");
        // At 60 frames to the second this is 10800 frames, so the pause is still on when the
        // connection returns and the play logo is the one to expect.
        options.SetTwitchPauseDuration("3:00");
        GameController.Instance.InitLiveChat();
        var round = TwitchInteractionController.Instance;

        viewer.WaitFor(l => l.StartsWith(":streamer!", StringComparison.Ordinal) && l.Contains(" JOIN "));
        ChatWorld.RunFramesUntil(world, () => round.currentState == NewRound, 60, "a round began");
        // The vote crosses the server and the relay with no frame running, so the round cannot end first.
        var choice = round.activeList[1];
        viewer.Say("PRIVMSG #streamer :#2");
        ChatWorld.WaitFor(() => chat.Waiting.Last == "#2", "the vote reached the game");
        // The vote is only waiting in the chat until a frame runs; this one frame hands it to the
        // round, which counts it for the second slot.
        world.RunFrames(1);
        Assert.Equal(1, choice.voteCount);
        // "0:30" makes a round of 1800 frames, so the limit here is 1860: the whole round and one
        // second to spare.
        ChatWorld.RunFramesUntil(
            world,
            () => round.currentState == PlayResults,
            round.ROUND_TIME + 60,
            "the round closed"
        );
        Assert.Same(choice, round.usedList[^1]);
        Assert.Equal(1, choice.voteCount);
        // The winner's event, and with it the record of its kind, runs on the listener's queue a few steps later.
        ChatWorld.RunFramesUntil(
            world,
            () =>
                TriggerController
                    .Instance.GetTriggerListenerListAvailableForTwitch()
                    .TrueForAll(l => l.name != choice.name),
            600,
            "the winner's event ran"
        );

        // Each line the viewer says lets one queued announcement out.
        for (var i = 0; i < 3; i++)
        {
            // The count is read before the viewer speaks, so a fall below it proves that this line
            // released something. An empty queue ends the loop early.
            var before = chat.QueuedLineCount;
            if (before == 0)
                break;
            viewer.Say("PRIVMSG #streamer :gg " + i);
            ChatWorld.WaitFor(() => chat.QueuedLineCount < before, "a queued line went out");
        }
        viewer.WaitFor(l => l.EndsWith("PRIVMSG #streamer :EVENT ACTIVATED! " + choice.name, StringComparison.Ordinal));

        relay.Dispose();
        server.Stop();
        // Accepts a null socket as well as a disconnected one. No frame runs during this wait, so
        // the panel's reaction is checked separately afterwards.
        ChatWorld.WaitFor(() => TwitchIRC.sock is not { Connected: true }, "the drop was seen");
        ChatWorld.RunFramesUntil(
            world,
            () => VoteRoundTests.ShownLogo(panel) == "TwitchDisconectLogo",
            400,
            "the panel showed the drop"
        );
        server.Start();
        // The server's port is read again after the restart, while the relay's own port is the
        // saved one.
        relay = new IrcRelay(server.Port, relayPort);
        ChatWorld.RunUntilReconnected(world);
        ChatWorld.RunFramesUntil(
            world,
            () => VoteRoundTests.ShownLogo(panel) == "TwitchPlayLogo",
            60,
            "the pause shown again"
        );
        relay.Dispose();
    }

    private const TwitchInteractionController.TwitchInteractionStateE NewRound = TwitchInteractionController
        .TwitchInteractionStateE
        .newRound;
    private const TwitchInteractionController.TwitchInteractionStateE PlayResults = TwitchInteractionController
        .TwitchInteractionStateE
        .playResults;
}
