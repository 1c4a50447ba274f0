using System.Diagnostics;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.LiveChat;

/// <summary>A game world with the chat client on "TwitchController", pointed at a loopback port.</summary>
public sealed class ChatWorld
{
    public ChatWorld(int port, string token = "oauth:secret123", string name = "viewer1")
    {
        var options = GameOptionsController.Instance;
        options.SetTwitchEnable(true);
        options.TwitchOauth = token;
        options.TwitchNickName = name;
        var host = new GameObject("TwitchController");
        Client = host.AddComponent<TwitchIRC>();
        Client.server = "127.0.0.1";
        Client.port = port;
    }

    public GameWorld World { get; } = new();

    public TwitchIRC Client { get; }

    public List<(string Sender, string Text)> Shown { get; } = [];

    public void Listen() => Client.messageRecievedEvent.AddListener((s, t) => Shown.Add((s, t)));

    /// <summary>Listens, connects to the peer and lets it read the login's two lines.</summary>
    public void Connect(ChatPeer peer)
    {
        Listen();
        Client.Init();
        peer.Accept();
        peer.ReadLine();
        peer.ReadLine();
    }

    /// <summary>
    /// Waits, running no frame, until the socket thread has done something. The bound only ends a test that
    /// would otherwise hang; no frame-counted deadline can pass meanwhile, so a slow machine only waits longer.
    /// </summary>
    public static void WaitFor(Func<bool> condition, string what, int seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out waiting until " + what);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames, as fast as they go, until a condition that frames alone bring about holds.</summary>
    public static void RunFramesUntil(GameWorld world, Func<bool> condition, int maxFrames, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < maxFrames, $"not {what} within {maxFrames} frames");
            world.RunFrames(1);
        }
    }

    /// <summary>
    /// Runs frames until the game starts a new connection, then waits for that connection to come up or end,
    /// so the periodic retry cannot replace a connection while it is still being made.
    /// </summary>
    public static void RunUntilReconnected(GameWorld world, int attempts = 5)
    {
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var old = TwitchIRC.sock;
            RunFramesUntil(world, () => TwitchIRC.sock is { } s && s != old, 1000, "a new connection started");
            var fresh = TwitchIRC.sock!;
            WaitFor(() => fresh.Connected || fresh.Ended, "the new connection came up or ended");
            if (fresh.Connected)
                return;
        }
        Assert.Fail($"no connection came up in {attempts} attempts");
    }

    /// <summary>Runs frames until a condition that the socket thread brings about holds; the bound only stops a hang.</summary>
    public void RunUntil(Func<bool> condition, string what, int seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out waiting until " + what);
            World.RunFrames(1);
            Thread.Sleep(1);
        }
    }
}
