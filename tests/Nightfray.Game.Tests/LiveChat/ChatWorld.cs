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

    /// <summary>Waits, running no frame, until the socket thread has done something.</summary>
    public static void WaitFor(Func<bool> condition, string what, int seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out waiting until " + what);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until the condition holds, failing after a few seconds of real time.</summary>
    public void RunUntil(Func<bool> condition, string what, int seconds = 5)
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
