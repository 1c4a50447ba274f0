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
    private sealed class Viewer : IDisposable
    {
        private readonly TcpClient _tcp = new();
        private readonly StreamReader _reader;
        private readonly Stream _stream;

        public Viewer(int port)
        {
            _tcp.Connect(IPAddress.Loopback, port);
            _stream = _tcp.GetStream();
            _tcp.ReceiveTimeout = 10_000;
            _reader = new StreamReader(_stream, new UTF8Encoding(false));
            Say("NICK viewer\r\nUSER viewer 0 * :viewer");
            WaitFor(l => l.Split(' ') is [_, "001", ..]);
            Say("JOIN #streamer");
            WaitFor(l => l.Contains(" JOIN ", StringComparison.Ordinal) && l.StartsWith(":viewer!"));
        }

        public void Say(string line)
        {
            _stream.Write(Encoding.UTF8.GetBytes(line + "\r\n"));
            _stream.Flush();
        }

        public string WaitFor(Func<string, bool> match)
        {
            while (_reader.ReadLine() is { } line)
            {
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
        var relay = new IrcRelay(server.Port);
        var relayPort = relay.Port;
        using var viewer = new Viewer(server.Port);

        var (world, chat, panel) = VoteRoundTests.Level(1, 4);
        chat.server = "127.0.0.1";
        chat.port = relayPort;
        var options = GameOptionsController.Instance;
        options.SetTwitchEnable(true);
        options.SetTwitchChatEnable(true);
        options.TwitchOauth = "oauth:notchecked";
        options.TwitchNickName = "Streamer";
        // Long enough in frames that the vote crosses the relay and the server well before the round ends.
        options.SetTwitchVoteDuration("0:30");
        options.SetTwitchPauseDuration("3:00");
        GameController.Instance.InitLiveChat();
        var round = TwitchInteractionController.Instance;

        viewer.WaitFor(l => l.StartsWith(":streamer!", StringComparison.Ordinal) && l.Contains(" JOIN "));
        RunUntil(world, () => round.currentState == TwitchInteractionController.TwitchInteractionStateE.newRound);
        var choice = round.activeList[1];
        viewer.Say("PRIVMSG #streamer :#2");
        RunUntil(world, () => choice.voteCount == 1);
        RunUntil(
            world,
            () => round.currentState == TwitchInteractionController.TwitchInteractionStateE.playResults,
            seconds: 30
        );
        Assert.Same(choice, round.usedList[^1]);
        Assert.Equal(1, choice.voteCount);
        // The winner's event, and with it the record of its kind, runs on the listener's queue a few steps later.
        RunUntil(
            world,
            () =>
                TriggerController
                    .Instance.GetTriggerListenerListAvailableForTwitch()
                    .TrueForAll(l => l.name != choice.name)
        );

        for (var i = 0; i < 3; i++)
        {
            viewer.Say("PRIVMSG #streamer :gg " + i);
            RunUntil(world, () => chat.QueuedLineCount < 3 - i);
        }
        viewer.WaitFor(l => l.EndsWith("PRIVMSG #streamer :EVENT ACTIVATED! " + choice.name, StringComparison.Ordinal));

        relay.Dispose();
        server.Stop();
        RunUntil(world, () => VoteRoundTests.ShownLogo(panel) == "TwitchDisconectLogo");
        server.Start();
        relay = new IrcRelay(server.Port, relayPort);
        RunUntil(world, () => TwitchIRC.sock is { Connected: true }, seconds: 15);
        RunUntil(world, () => VoteRoundTests.ShownLogo(panel) == "TwitchPlayLogo");
        relay.Dispose();
    }

    private static void RunUntil(GameWorld world, Func<bool> condition, int seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out");
            world.RunFrames(1);
            Thread.Sleep(1);
        }
    }
}
