using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightfray.Game.Tests.LiveChat;

/// <summary>A scripted chat server on loopback that takes one client, for what a real server will not do.</summary>
public sealed class ChatPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private TcpClient? _client;
    private NetworkStream? _stream;

    public ChatPeer() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public NetworkStream Stream => _stream ?? throw new InvalidOperationException("no client yet");

    /// <summary>Takes the next client to connect.</summary>
    public void Accept(int timeoutMs = 60_000)
    {
        var task = _listener.AcceptTcpClientAsync();
        Assert.True(task.Wait(timeoutMs), "the client did not connect");
        _client = task.Result;
        _stream = _client.GetStream();
        _stream.ReadTimeout = timeoutMs;
    }

    /// <summary>The next line from the client, with its terminator as sent.</summary>
    public string ReadLine()
    {
        var bytes = new List<byte>();
        while (true)
        {
            var b = Stream.ReadByte();
            Assert.NotEqual(-1, b);
            bytes.Add((byte)b);
            if (b == '\n')
                return Encoding.UTF8.GetString(bytes.ToArray());
        }
    }

    public void Send(string text) => Send(Encoding.UTF8.GetBytes(text));

    public void Send(byte[] bytes)
    {
        Stream.Write(bytes);
        Stream.Flush();
    }

    /// <summary>Closes the client's connection; the listener stays, for the client to come back.</summary>
    public void Drop()
    {
        _client?.Dispose();
        _client = null;
        _stream = null;
    }

    public void Dispose()
    {
        _client?.Dispose();
        _listener.Stop();
        _listener.Dispose();
    }
}
