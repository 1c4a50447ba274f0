using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// One conversation with the chat server on a background thread of its own, from the connect attempt to the
/// end of the thread. The main thread only starts and stops it and asks whether it is up; the thread touches
/// nothing but its own socket and the client's two locked queues, so a stopped connection that is still ending
/// cannot disturb the next one.
/// </summary>
public sealed class ChatConnection
{
    /// <summary>How long one write may wait for a peer that reads nothing before the connection is given up.</summary>
    public const int SendTimeoutMs = 5000;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TwitchIRC _client;
    private readonly string _host;
    private readonly int _port;
    private readonly bool _tls;
    private readonly string _oauth;
    private readonly string _nickName;
    private readonly string _channelName;
    private readonly TcpClient _tcp = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private Stream? _stream;
    private volatile bool _up;
    private volatile bool _ended;

    internal ChatConnection(TwitchIRC client, string host, int port, bool tls)
    {
        _client = client;
        _host = host;
        _port = port;
        _tls = tls;
        _oauth = client.oauth;
        _nickName = client.nickName;
        _channelName = client.channelName;
        _thread = new Thread(IRCProcedure) { IsBackground = true, Name = "chat" };
    }

    /// <summary>The server is reached, and over TLS the handshake has passed; false again once it has ended.</summary>
    public bool Connected => _up && !_ended;

    /// <summary>The thread has finished.</summary>
    public bool Ended => _ended;

    internal void Start() => _thread.Start();

    /// <summary>Sets the stop flag and closes the socket, which ends a read, write or connect under way.</summary>
    public void Stop()
    {
        if (_stop.IsCancellationRequested)
            return;
        _stop.Cancel();
        _tcp.Dispose();
    }

    /// <summary>Waits for the thread to end; for callers that must know, such as tests. False on time-out.</summary>
    public bool Join(int milliseconds) => _thread.Join(milliseconds);

    private void IRCProcedure()
    {
        try
        {
            Log.Info("IRCProcedure");
            Log.Info("IRCProcedure start connect");
            _up = TryConnect();
            Log.Info("IRCProcedure connect=" + (_up ? "True" : "False"));
            if (!_up)
            {
                Log.Info("Failed to connect!");
                return;
            }
            Log.Info("connect succesfull");
            Converse(_stream!);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // The peer went away, a write timed out, or the client was stopped: the connection is over.
        }
        catch (Exception e)
        {
            Log.Exception(e, "Chat connection error: " + e.Message);
        }
        finally
        {
            _ended = true;
            _tcp.Dispose();
        }
    }

    private bool TryConnect()
    {
        try
        {
            _tcp.SendTimeout = SendTimeoutMs;
            _tcp.ConnectAsync(_host, _port, _stop.Token).AsTask().GetAwaiter().GetResult();
            Stream stream = _tcp.GetStream();
            if (_tls)
            {
                var ssl = new SslStream(stream, leaveInnerStreamOpen: false);
                var options = new SslClientAuthenticationOptions { TargetHost = _host };
                ssl.AuthenticateAsClientAsync(options, _stop.Token).GetAwaiter().GetResult();
                stream = ssl;
            }
            _stream = stream;
            return !_stop.IsCancellationRequested;
        }
        catch (Exception e)
            when (e
                    is SocketException
                        or IOException
                        or OperationCanceledException
                        or ObjectDisposedException
                        or System.Security.Authentication.AuthenticationException
            )
        {
            Log.Info("Catch no connection");
            return false;
        }
    }

    private void Converse(Stream stream)
    {
        var reader = new ChatLineReader(stream);
        Write(stream, "PASS " + _oauth + "\r\nNICK " + _nickName + "\r\n");
        while (!_stop.IsCancellationRequested)
        {
            var line = reader.ReadLine();
            if (line is null)
                return;
            if (line.StartsWith("PING ", StringComparison.Ordinal))
                Write(stream, line.Replace("PING", "PONG", StringComparison.Ordinal) + "\r\n");
            if (line.Length == 0 || line[0] != ':')
                continue;
            if (ChatText.TryParsePrivmsg(line, _channelName, out var sender, out var text))
                _client.Receive(sender, text);
            SendOneQueued(stream);
            if (ChatText.IsWelcome(line))
                Write(stream, "JOIN #" + _channelName + "\r\n");
        }
    }

    // The line leaves the queue before the write, so no lock is held while a slow peer holds up the write; a
    // write that fails puts it back at the front for the next connection.
    private void SendOneQueued(Stream stream)
    {
        var line = _client.TakeQueuedLine();
        if (line is null)
            return;
        try
        {
            Write(stream, line + "\r\n");
        }
        catch
        {
            _client.ReturnQueuedLine(line);
            throw;
        }
    }

    private static void Write(Stream stream, string text)
    {
        stream.Write(Utf8.GetBytes(text));
        stream.Flush();
    }

    /// <summary>Whether plain, unencrypted chat is allowed to this host without an explicit setting.</summary>
    public static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
}
