using Nightfray.Game.Menus;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// The game's seat in the streamer's own chat channel. The conversation runs on a background thread; once per
/// rendered frame the main thread takes the messages that arrived, and the latest becomes a vote. Lines queued
/// by the main thread go out one per line the server sends.
/// </summary>
public sealed class TwitchIRC : Component
{
    /// <summary>The most received messages that wait for the main thread; older ones give way to newer.</summary>
    public const int MaxWaitingMessages = 1000;

    public const int TlsPort = 6697;

    /// <summary>The last <see cref="Init"/> started a chat connection.</summary>
    public bool enable;

    /// <summary>The token, trimmed and lower-cased. A secret: sent only in the "PASS " line, never logged or shown.</summary>
    internal string oauth = "";

    public string nickName = "";
    public string channelName = "";

    /// <summary>Host of the chat service's IRC server.</summary>
    public string server = "irc.chat.twitch.tv";

    public int port = TlsPort;

    /// <summary>
    /// How the conversation is carried. TLS with the usual certificate checks, except to a loopback host; plain
    /// to another host only when chosen here, since the token then crosses the network in the clear.
    /// </summary>
    public ChatTransport transport = ChatTransport.Auto;

    public readonly MsgEvent messageRecievedEvent = new();

    private readonly LinkedList<string> _commandQueue = new();
    private readonly Lock _queueLock = new();
    private readonly Lock _listLock = new();
    private List<(string Sender, string Text)> _chatMsgs = [];
    private List<(string Sender, string Text)> _delivering = [];
    private string? _twitchCommand;
    private static ChatConnection? _sock;

    /// <summary>The current chat connection, or none; the vote rounds ask whether it is up.</summary>
    public static ChatConnection? sock => Volatile.Read(ref _sock);

    /// <summary>Lines waiting to be sent.</summary>
    public int QueuedLineCount
    {
        get
        {
            lock (_queueLock)
                return _commandQueue.Count;
        }
    }

    /// <summary>Received messages not yet handed to the main thread, and the newest of them.</summary>
    internal (int Count, string Last) Waiting
    {
        get
        {
            lock (_listLock)
                return (_chatMsgs.Count, _chatMsgs.Count > 0 ? _chatMsgs[^1].Text : "");
        }
    }

    /// <summary>Ends the current chat connection and, with live chat on, starts a new one.</summary>
    public void Init()
    {
        EndConnection();
        var options = GameOptionsController.Instance;
        if (!options.IsTwitchEnable())
        {
            enable = false;
            return;
        }
        oauth = ChatText.OneLine(options.TwitchOauth.Trim().ToLowerInvariant());
        nickName = ChatText.OneLine(options.TwitchNickName.Trim().ToLowerInvariant());
        channelName = nickName;
        var tls = transport switch
        {
            ChatTransport.Tls => true,
            ChatTransport.Plain => false,
            _ => !ChatConnection.IsLoopback(server),
        };
        var connection = new ChatConnection(this, server, port, tls);
        Volatile.Write(ref _sock, connection);
        enable = true;
        connection.Start();
    }

    /// <summary>Queues a chat message to our channel.</summary>
    public void SendMessage(string msg) => SendCommand("PRIVMSG #" + channelName + " :" + msg);

    /// <summary>Queues a raw line; line breaks in it are removed, so it stays one command.</summary>
    public void SendCommand(string cmd)
    {
        var line = ChatText.OneLine(cmd);
        lock (_queueLock)
            _commandQueue.AddLast(line);
    }

    internal string? TakeQueuedLine()
    {
        lock (_queueLock)
        {
            if (_commandQueue.First is not { } first)
                return null;
            _commandQueue.RemoveFirst();
            return first.Value;
        }
    }

    internal void ReturnQueuedLine(string line)
    {
        lock (_queueLock)
            _commandQueue.AddFirst(line);
    }

    /// <summary>A chat message from the socket thread; it replaces the pending vote.</summary>
    internal void Receive(string sender, string text)
    {
        var nick = ChatText.ForDisplay(sender, oauth);
        var msg = ChatText.ForDisplay(text, oauth);
        lock (_listLock)
        {
            OnMessageRecieved(nick, msg);
            if (_chatMsgs.Count >= MaxWaitingMessages)
                _chatMsgs.RemoveAt(0);
            _chatMsgs.Add((nick, msg));
        }
    }

    private void OnMessageRecieved(string nick, string msg)
    {
        Log.Info(nick + ": " + msg);
        _twitchCommand = msg.Trim().ToLowerInvariant();
    }

    protected override void Update()
    {
        if (!enable || sock is null)
            return;
        string? vote;
        lock (_listLock)
        {
            (_delivering, _chatMsgs) = (_chatMsgs, _delivering);
            vote = _twitchCommand;
            _twitchCommand = null;
        }
        foreach (var (sender, text) in _delivering)
            messageRecievedEvent.Invoke(sender, text);
        _delivering.Clear();
        if (vote is not null)
            TwitchInteractionController.Instance.AddCommand(vote);
    }

    protected override void OnDisable() => EndConnection();

    protected override void OnDestroy() => EndConnection();

    private void EndConnection()
    {
        var old = Interlocked.Exchange(ref _sock, null);
        old?.Stop();
    }

    /// <summary>Raised on the main thread with the sender's name and the message, both safe to show.</summary>
    public sealed class MsgEvent
    {
        private event Action<string, string>? Handlers;

        public void AddListener(Action<string, string> handler) => Handlers += handler;

        public void RemoveListener(Action<string, string> handler) => Handlers -= handler;

        public void Invoke(string sender, string text) => Handlers?.Invoke(sender, text);
    }
}
