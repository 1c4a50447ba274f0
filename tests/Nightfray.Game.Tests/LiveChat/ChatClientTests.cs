/*
 * Tests TwitchIRC, the chat client, against scripted servers on loopback. Each fact hands a
 * private static body by name to Isolated.Run, and the bodies work on process-wide state such as
 * TwitchIRC.sock and GameOptionsController.Instance. A body usually opens a ChatPeer, builds a
 * ChatWorld on its port, starts the client with Init and then plays the server by hand. Received
 * messages pass from the socket thread into Client.Waiting and reach chat.Shown only when the test
 * runs a frame, so the tests choose between waiting without frames and running them.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class ChatClientTests
{
    /// <summary>
    /// Joins message and exception into one string, so a search for the token covers both. The list
    /// is its own lock, because entries may come from the socket thread while the test thread
    /// reads.
    /// </summary>
    private sealed class LogCapture : ILogSink
    {
        public readonly List<string> Lines = [];

        public void Write(LogEntry entry)
        {
            lock (Lines)
                Lines.Add(entry.Message + entry.Exception);
        }
    }

    [Fact]
    public void The_client_speaks_the_chat_lines_in_order_and_keeps_the_token_to_the_pass_line() =>
        Isolated.Run(typeof(ChatClientTests), nameof(ProtocolBody));

    private static void ProtocolBody()
    {
        var log = new LogCapture();
        Log.AddSink(log);
        using var peer = new ChatPeer();
        // The token and the name carry outer spaces, capitals and, in the token, a line break.
        // Trimmed, lowered and with the break removed, the token gives one PASS line, so "JOIN
        // #evil" stays part of the password and never becomes a command.
        var chat = new ChatWorld(peer.Port, token: "  OAuth:Secret123\r\nJOIN #evil ", name: " Viewer1 ");
        chat.Listen();
        chat.Client.Init();
        // Queued before the peer has accepted anything, so the line has to wait for the login. Its
        // line break is dropped too, which leaves the second PRIVMSG as plain text within the
        // first.
        chat.Client.SendMessage("queued first\r\nPRIVMSG #other :spam");
        peer.Accept();

        Assert.Equal("PASS oauth:secret123join #evil\r\n", peer.ReadLine());
        Assert.Equal("NICK viewer1\r\n", peer.ReadLine());
        // Two server lines in one write. The PING brings the PONG and lets the queued message out,
        // and the 001 welcome brings the JOIN, which is why the JOIN is read last.
        peer.Send("PING :tmi.example\r\n:tmi 001 viewer1 :Welcome\r\n");
        Assert.Equal("PONG :tmi.example\r\n", peer.ReadLine());
        Assert.Equal("PRIVMSG #viewer1 :queued firstPRIVMSG #other :spam\r\n", peer.ReadLine());
        Assert.Equal("JOIN #viewer1\r\n", peer.ReadLine());
        Assert.True(TwitchIRC.sock!.Connected);

        var round = Rounds.Running("#A", "#B", "#C");
        // Three lines but two messages: the NOTICE only quotes a PRIVMSG in its text and must not
        // count as one.
        peer.Send(
            ":ann!a@h PRIVMSG #viewer1 :#1\r\n"
                + ":x!x@h NOTICE #viewer1 :PRIVMSG #viewer1 :#3\r\n"
                + ":bob!b@h PRIVMSG #viewer1 :  #2 \u0007my pass oauth:SECRET123join #evil\r\n"
        );
        ChatWorld.WaitFor(() => chat.Client.Waiting.Count == 2, "both messages arrived");
        chat.World.RunFrames(1);

        // Leading spaces survive, the bell character goes, and the token is masked although its
        // capitals differ from those in the login.
        Assert.Equal([("ann", "#1"), ("bob", "  #2 my pass ********")], chat.Shown);
        Assert.Equal([0, 0, 0], round.activeList.Select(a => a.voteCount));
        // The first frame showed both messages and left every count at zero; this line adds
        // exactly one vote, to the second option.
        peer.Send(":bob!b@h PRIVMSG #viewer1 : #2 \r\n");
        chat.RunUntil(() => round.totalVotes == 1, "the vote was counted");
        Assert.Equal([0, 1, 0], round.activeList.Select(a => a.voteCount));

        // Closing the peer early is how the test makes the connection drop from the server's end.
        peer.Dispose();
        chat.RunUntil(() => !TwitchIRC.sock!.Connected, "the closed connection reads as down");
        // The connection must have ended before the log is searched, or it could still add an
        // entry afterwards. The search uses the bare "secret123", which finds the token with or
        // without its prefix.
        Assert.True(TwitchIRC.sock!.Join(30_000));
        lock (log.Lines)
            Assert.DoesNotContain(log.Lines, l => l.Contains("secret123", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_flood_of_long_broken_and_countless_lines_keeps_frames_short_and_waiting_messages_bounded() =>
        Isolated.Run(typeof(ChatClientTests), nameof(FloodBody));

    private static void FloodBody()
    {
        using var peer = new ChatPeer();
        var chat = new ChatWorld(peer.Port);
        chat.Connect(peer);

        var flood = new MemoryStream();
        // One line of 1,048,576 bytes comes first, then a line with bytes that are invalid in
        // UTF-8, then 10,000 short lines from 50 names, and last a marker that tells the loop the
        // whole flood has been read.
        flood.Write(
            new byte[1 << 20]
                .Select(_ => (byte)'x')
                .ToArray()
        );
        flood.Write("\r\n:bad!b@h PRIVMSG #viewer1 :a"u8);
        flood.Write([0xFF, 0xC0, (byte)'\r', (byte)'\n']);
        for (var i = 0; i < 10_000; i++)
            flood.Write(System.Text.Encoding.ASCII.GetBytes($":v{i % 50}!v@h PRIVMSG #viewer1 :line {i}\r\n"));
        flood.Write(":end!e@h PRIVMSG #viewer1 :the end\r\n"u8);
        // Sent from another task, since a write this large can block until the client reads, and
        // this thread has to keep running frames meanwhile.
        var sending = Task.Run(() => peer.Send(flood.ToArray()));

        var slowest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        // The marker may be seen while it still waits or after a frame has already shown it, so
        // both places are checked.
        while (chat.Client.Waiting.Last != "the end" && !chat.Shown.Any(m => m.Text == "the end"))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, "the flood never got through");
            var frame = Stopwatch.StartNew();
            chat.World.RunFrames(1);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, frame.Elapsed.Ticks));
        }
        Assert.True(sending.Wait(5000));
        // If the loop ended with the marker still waiting, this frame shows it and empties the
        // queue.
        chat.World.RunFrames(1);

        // A frame that waited on the socket thread or worked through the whole flood would take seconds; a busy
        // test machine can still stretch an honest frame to a few hundred milliseconds.
        Assert.True(slowest.TotalMilliseconds < 1000, $"a frame took {slowest.TotalMilliseconds} ms");
        Assert.Equal(("end", "the end"), chat.Shown[^1]);
        // The longest ordinary line is far below 100 characters, so a longer text would be a piece
        // of the megabyte line.
        Assert.DoesNotContain(chat.Shown, m => m.Text.Length > 100);
        Assert.True(chat.Client.Waiting.Count == 0);
    }

    [Fact]
    public void Waiting_messages_keep_only_the_newest_thousand() =>
        Isolated.Run(typeof(ChatClientTests), nameof(NewestBody));

    private static void NewestBody()
    {
        using var peer = new ChatPeer();
        var chat = new ChatWorld(peer.Port);
        chat.Connect(peer);
        var lines = string.Concat(Enumerable.Range(0, 1500).Select(i => $":v!v@h PRIVMSG #viewer1 :m{i}\r\n"));
        peer.Send(lines + ":v!v@h PRIVMSG #viewer1 :\uD83D\uDE00 ok\r\n");
        // WaitFor runs no frame, so nothing leaves the queue while it fills. Of 1501 messages the
        // oldest 501, m0 to m500, are dropped, which leaves m501 first. The emoji also checks that
        // a four-byte character arrives whole.
        ChatWorld.WaitFor(() => chat.Client.Waiting.Last == "\uD83D\uDE00 ok", "the lines arrived");
        chat.World.RunFrames(1);
        Assert.Equal(TwitchIRC.MaxWaitingMessages, chat.Shown.Count);
        Assert.Equal("m501", chat.Shown[0].Text);
    }

    [Fact]
    public void A_peer_that_stops_reading_holds_up_neither_frames_nor_a_restart() =>
        Isolated.Run(typeof(ChatClientTests), nameof(StallBody));

    private static void StallBody()
    {
        using var peer = new ChatPeer();
        var chat = new ChatWorld(peer.Port);
        chat.Client.Init();
        peer.Accept();
        // The peer accepts but never reads, not even the login. 400 lines of 8000 characters, 3.2
        // million in all, are meant to outgrow the socket buffers.
        var big = new string('q', 8000);
        for (var i = 0; i < 400; i++)
            chat.Client.SendMessage(big);
        // Every line from the server lets one queued line out, until the peer's buffers are full.
        var prompts = Task.Run(() =>
        {
            try
            {
                for (var i = 0; i < 400; i++)
                    peer.Send(":tmi NOTICE * :go\r\n");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        });
        var clock = Stopwatch.StartNew();
        var slowest = 0.0;
        while (clock.Elapsed.TotalSeconds < 1.5)
        {
            var frame = Stopwatch.StartNew();
            chat.Client.SendMessage("more");
            chat.World.RunFrames(1);
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
        }
        Assert.True(chat.Client.QueuedLineCount > 0, "the peer was never stalled");
        // Kept in a local, so the last check watches this connection whatever the static field
        // holds after Init.
        var stalled = TwitchIRC.sock!;

        var restart = Stopwatch.StartNew();
        GameOptionsController.Instance.SetTwitchEnable(false);
        chat.Client.Init();
        // A frame or a restart held up by the stalled write would wait out the five-second send timeout; a busy
        // test machine can still make an honest frame take a few tens of milliseconds.
        Assert.True(
            restart.ElapsedMilliseconds < 1000 && slowest < 1000,
            $"{restart.ElapsedMilliseconds} ms, {slowest} ms"
        );
        // Three seconds is shorter than the five-second send timeout.
        Assert.True(stalled.Join(3000), "the stalled connection did not end");
    }

    [Fact]
    public void A_server_whose_certificate_fails_the_checks_never_counts_as_up_and_never_hears_the_token() =>
        Isolated.Run(typeof(ChatClientTests), nameof(TlsBody));

    private static void TlsBody()
    {
        using var key = RSA.Create(2048);
        // The certificate names the right address and is valid today, so neither name nor date is
        // the reason to refuse it; it is self-signed, and no authority vouches for it.
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var server = Task.Run(() =>
        {
            using var tcp = listener.AcceptTcpClient();
            using var ssl = new SslStream(tcp.GetStream());
            try
            {
                ssl.AuthenticateAsServer(cert);
                // ReadByte gives -1 when the client closes without sending and the catch gives -2,
                // so only a byte that really arrived makes the result zero or more. The read is
                // needed because the server's side of a handshake can finish before the client
                // refuses.
                return ssl.ReadByte();
            }
            catch (Exception e) when (e is IOException or System.Security.Authentication.AuthenticationException)
            {
                return -2;
            }
        });
        var chat = new ChatWorld(((IPEndPoint)listener.LocalEndpoint).Port);
        chat.Client.transport = ChatTransport.Tls;
        chat.Client.Init();
        var connection = TwitchIRC.sock!;
        // Both ends finish on their own once the handshake fails; the bound only stops a hang.
        Assert.True(server.Wait(TimeSpan.FromMinutes(1)), "the server never finished its handshake");
        Assert.True(connection.Join(60_000), "the client's connection never ended");
        Assert.False(connection.Connected);
        Assert.True(server.Result < 0, "the client sent bytes over a connection it should have refused");
    }

    [Fact]
    public void With_live_chat_off_no_connection_starts_and_lines_still_queue() =>
        Isolated.Run(typeof(ChatClientTests), nameof(OffBody));

    private static void OffBody()
    {
        var chat = new ChatWorld(1);
        // Has to follow the ChatWorld constructor, which turns live chat on.
        GameOptionsController.Instance.SetTwitchEnable(false);
        chat.Client.Init();
        chat.Client.SendMessage("later");
        chat.World.RunFrames(2);
        Assert.Null(TwitchIRC.sock);
        Assert.False(chat.Client.enable);
        Assert.Equal(1, chat.Client.QueuedLineCount);
    }
}
