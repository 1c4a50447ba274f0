using System.Diagnostics;
using System.Text.Json;
using Nightfray.Game.Tests.LiveChat;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// Live chat set up in the title's options by pointer and keys, then played in the real game against a stock IRC
/// server on loopback, with a viewer who votes; offline rounds with no server; and the tutorial, which runs none.
/// </summary>
[Collection("Save")]
public sealed class ChatWalkTests
{
    private const string Token = "oauth:Walk5ecretTok";

    // From the board into level 1 by way of the live-chat window, where live chat and announcements are turned on
    // and the token and the user name typed into their fields.
    private const string SetUpAndEnterLevel =
        OpenChatWindow
        + $"""
            click 92 300
            wait 3
            click 185 246
            wait 3
            type {Token}
            wait 3
            click 205 210
            wait 3
            type Streamer
            wait 3
            click 92 154
            wait 3
            shot {"{dir}"}/window.png

            """
        + SaveChatAndEnterLevel;

    [NeedsNgircdFact]
    public void Viewers_vote_on_a_real_server_the_winner_is_announced_a_drop_shows_and_voting_resumes()
    {
        using var server = new Ngircd();
        server.Start();
        var relay = new IrcRelay(server.Port);
        var relayPort = relay.Port;
        using var game = new WalkGame(r => r.NextLevel());
        PointChatAt(game, relayPort);
        using var viewer = new RealServerTests.Viewer(server.Port);

        using var run = new LiveRun(
            game,
            SetUpAndEnterLevel
                + """

                state
                await
                wait 120
                state
                await
                wait 30
                state
                await
                wait 30
                state
                await
                wait 30
                state
                shot {dir}/votes.png
                wait 3600
                state
                await
                wait 700
                state
                shot {dir}/dropped.png
                await
                wait 330
                await
                wait 120
                state
                wait 2700
                state
                await
                wait 30
                state
                """
        );
        var entered = run.NextState();
        Assert.Equal(1, WalkGame.Int(entered, "slot"));
        viewer.WaitFor(l => l.StartsWith(":streamer!", StringComparison.Ordinal) && l.Contains(" JOIN "));
        run.Go();

        var before = run.NextState();
        var round = Chat(before);
        Assert.True(round.GetProperty("connected").GetBoolean());
        Assert.Equal("newRound", WalkGame.Text(round, "state"));
        Assert.Equal(["0%", "0%", "0%"], Percentages(round));
        var candidates = round.GetProperty("candidates").EnumerateArray().Select(c => c.GetString()).ToArray();
        Assert.Equal(3, candidates.Length);

        // One vote a gap between frames: only a frame's last message counts.
        (string Vote, string[] Shown)[] votes =
        [
            ("#2", ["0%", "100%", "0%"]),
            ("#1", ["50%", "50%", "0%"]),
            ("#2", ["33%", "66%", "0%"]),
        ];
        var said = new Dictionary<string, int>();
        foreach (var (vote, shown) in votes)
        {
            viewer.Say("PRIVMSG #streamer :" + vote);
            said[vote] = said.GetValueOrDefault(vote) + 1;
            run.WaitForLog("viewer: " + vote, said[vote]);
            run.Go();
            Assert.Equal(shown, Percentages(Chat(run.NextState())));
        }

        var closed = Chat(run.NextState());
        Assert.Equal("playResults", WalkGame.Text(closed, "state"));
        Assert.Equal(candidates[1], WalkGame.Text(closed, "winner"));
        Assert.Equal("EVENT ACTIVATED", WalkGame.Text(closed, "info"));
        Assert.Equal("EVENT ACTIVATED! " + candidates[1], WalkGame.Text(closed, "announced"));
        // Each line the viewer says lets one queued line out, the announcement last.
        for (var i = 0; i < 4; i++)
            viewer.Say("PRIVMSG #streamer :gg " + i);
        viewer.WaitFor(l =>
            l.EndsWith("PRIVMSG #streamer :EVENT ACTIVATED! " + candidates[1], StringComparison.Ordinal)
        );

        relay.Dispose();
        server.Stop();
        run.Go();
        var afterEvent = run.NextState();
        // The winner's event ran in the level.
        Assert.NotEqual(Events(before), Events(afterEvent));
        var dropped = Chat(afterEvent);
        Assert.False(dropped.GetProperty("connected").GetBoolean());
        // The panel's key "DISCONECTED" in its English text.
        Assert.Equal("DISCONNECTED", WalkGame.Text(dropped, "info"));
        Assert.Equal("TwitchDisconectLogo", WalkGame.Text(dropped, "logo"));

        server.Start();
        relay = new IrcRelay(server.Port, relayPort);
        using var second = new RealServerTests.Viewer(server.Port);
        run.Go();
        second.WaitFor(l => l.StartsWith(":streamer!", StringComparison.Ordinal) && l.Contains(" JOIN "));
        run.Go();
        // Back within the pause, the panel shows it again; the next round then takes votes.
        var back = Chat(run.NextState());
        Assert.True(back.GetProperty("connected").GetBoolean());
        Assert.Equal("EVENT ACTIVATED", WalkGame.Text(back, "info"));
        Assert.Equal("TwitchPlayLogo", WalkGame.Text(back, "logo"));
        var next = Chat(run.NextState());
        Assert.Equal("newRound", WalkGame.Text(next, "state"));
        second.Say("PRIVMSG #streamer :#3");
        run.WaitForLog("viewer: #3", 1);
        run.Go();
        Assert.Equal(["0%", "0%", "100%"], Percentages(Chat(run.NextState())));
        run.Finish();
        relay.Dispose();

        // The game kept the token out of its output and of every file it wrote; only the script holds it.
        var token = Token.ToLowerInvariant();
        Assert.DoesNotContain(token, run.Output.ToLowerInvariant());
        foreach (var file in Directory.GetFiles(game.Folder).Where(f => Path.GetFileName(f) != "script.txt"))
            Assert.DoesNotContain(token, File.ReadAllText(file).ToLowerInvariant());
    }

    [Fact]
    public void Offline_mode_runs_rounds_with_no_server()
    {
        using var game = new WalkGame(r => r.NextLevel());
        // In the live-chat window, offline mode on.
        var states = game.Play(
            OpenChatWindow
                + "click 92 282\nwait 3\n"
                + SaveChatAndEnterLevel
                + """
                state
                shot {dir}/offline.png
                wait 3700
                state
                """
        );
        var round = Chat(states[0]);
        Assert.True(round.GetProperty("offline").GetBoolean());
        Assert.False(round.GetProperty("connected").GetBoolean());
        Assert.Equal("newRound", WalkGame.Text(round, "state"));
        Assert.Equal("NEW EVENT, VOTE NOW!", WalkGame.Text(round, "info"));
        // The game casts one vote itself.
        Assert.Single(Percentages(round), "100%");
        var closed = Chat(states[1]);
        Assert.Equal("playResults", WalkGame.Text(closed, "state"));
        Assert.Contains(
            WalkGame.Text(closed, "winner"),
            round.GetProperty("candidates").EnumerateArray().Select(c => c.GetString())
        );
        Assert.DoesNotContain("Catch no connection", File.ReadAllText(Path.Combine(game.Folder, "nightfray.log")));
    }

    [NeedsNgircdFact]
    public void The_tutorial_with_live_chat_on_connects_but_runs_no_round()
    {
        using var server = new Ngircd();
        server.Start();
        using var relay = new IrcRelay(server.Port);
        using var game = new WalkGame();
        PointChatAt(game, relay.Port);
        // Live chat and announcements as the window stores them; the token lasts for one run only here.
        File.WriteAllText(
            Path.Combine(game.Folder, "preferences.json"),
            """{"twitch":{"string":"on"},"twitch_chat":{"string":"on"},"twitch_nickname":{"string":"Streamer"}}"""
        );
        using var viewer = new RealServerTests.Viewer(server.Port);
        using var run = new LiveRun(
            game,
            """
            wait 90
            press Escape
            wait 600
            await
            wait 120
            state
            shot {dir}/tutorial.png
            """
        );
        viewer.WaitFor(l => l.StartsWith(":streamer!", StringComparison.Ordinal) && l.Contains(" JOIN "));
        run.Go();
        var state = run.NextState();
        Assert.Equal(0, WalkGame.Int(state, "slot"));
        var chat = Chat(state);
        Assert.Equal("NOT ON THIS LEVEL", WalkGame.Text(chat, "info"));
        Assert.Equal("no", WalkGame.Text(chat, "state"));
        Assert.Empty(chat.GetProperty("candidates").EnumerateArray());
        Assert.Equal(JsonValueKind.Null, chat.GetProperty("announced").ValueKind);
        run.Finish();
    }

    // The chat client's host and port are fields of its component in the menu scene.
    private static void PointChatAt(WalkGame game, int port) =>
        game.OverlayFile(
            Path.Combine("Scenes", "MainMenu.yaml"),
            l => l.Trim() == "TwitchIRC: {}" ? l.Replace("{}", $"{{ server: 127.0.0.1, port: {port} }}") : l
        );

    private static JsonElement Chat(JsonElement state) =>
        state.TryGetProperty("chat", out var chat) && chat.ValueKind == JsonValueKind.Object
            ? chat
            : throw new Xunit.Sdk.XunitException("no vote panel in the state: " + state);

    private static string[] Events(JsonElement state) =>
        state.GetProperty("events").EnumerateArray().Select(e => e.GetString()!).ToArray();

    private static string[] Percentages(JsonElement chat) =>
        chat.GetProperty("percentages").EnumerateArray().Select(p => p.GetString()!).ToArray();

    /// <summary>
    /// The game on a script with await lines: the test reads each state line as it comes and lets the script go
    /// on once it has acted, so that what it does outside lands between two known frames.
    /// </summary>
    private sealed class LiveRun : IDisposable
    {
        private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);
        private readonly WalkGame _game;
        private readonly Process _child;
        private readonly Task<string> _error;
        private readonly System.Collections.Concurrent.BlockingCollection<string> _lines = [];
        private readonly System.Text.StringBuilder _output = new();

        /// <summary>Everything the game wrote to its output and errors, once it has finished.</summary>
        public string Output => _output + _error.Result;

        public LiveRun(WalkGame game, string script)
        {
            _game = game;
            _child = game.Launch(script);
            _error = _child.StandardError.ReadToEndAsync();
            Task.Run(() =>
            {
                while (_child.StandardOutput.ReadLine() is { } line)
                {
                    _output.AppendLine(line);
                    _lines.Add(line);
                }
                _lines.CompleteAdding();
            });
        }

        public JsonElement NextState()
        {
            while (true)
            {
                if (!_lines.TryTake(out var line, Deadline))
                    throw new Xunit.Sdk.XunitException(
                        _lines.IsCompleted ? "the game ended early: " + _error.Result : "no state line in time"
                    );
                if (line.StartsWith('{'))
                    return JsonDocument.Parse(line).RootElement.Clone();
            }
        }

        public void Go()
        {
            _child.StandardInput.WriteLine();
            _child.StandardInput.Flush();
        }

        /// <summary>Waits until the game's log holds a text the given number of times.</summary>
        public void WaitForLog(string text, int times)
        {
            var path = Path.Combine(_game.Folder, "nightfray.log");
            var clock = Stopwatch.StartNew();
            while (Count(path, text) < times)
            {
                Assert.True(clock.Elapsed < Deadline, $"the game did not log \"{text}\"");
                Thread.Sleep(50);
            }
        }

        private static int Count(string path, string text)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var all = new StreamReader(stream).ReadToEnd();
            var n = 0;
            for (
                var at = all.IndexOf(text, StringComparison.Ordinal);
                at >= 0;
                at = all.IndexOf(text, at + 1, StringComparison.Ordinal)
            )
                n++;
            return n;
        }

        public void Finish()
        {
            _child.StandardInput.Close();
            Assert.True(_child.WaitForExit(60_000), "the game did not finish its script");
            Assert.True(_child.ExitCode == 0, $"exit code {_child.ExitCode}\n{_error.Result}");
        }

        public void Dispose()
        {
            if (!_child.HasExited)
                _child.Kill();
            _child.Dispose();
        }
    }
}
