/*
 * Lets the game's client talk to an unmodified IRC server by passing the traffic through a second
 * pair of sockets. The constructor starts listening and leaves AcceptLoop running in the
 * background; for each game connection it opens one to the server and starts two pumps,
 * GameToServer and ServerToGame. Whichever pump ends first disposes both sockets, which ends the
 * other.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightfray.Game.Tests.LiveChat;

/// <summary>
/// Sits between the game and a stock IRC server on loopback: the server was not set up with a password and
/// wants a USER line, which the game does not send. So the relay drops "PASS", adds "USER game 0 * :game"
/// after "NICK", passes everything else unchanged both ways, and closes each side when the other closes.
/// </summary>
public sealed class IrcRelay : IDisposable
{
    private readonly TcpListener _listener;
    private readonly int _serverPort;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Both sockets of each pair, kept so that Dispose can close them. AcceptLoop adds while
    /// Dispose may be walking the list, so both take the lock.
    /// </summary>
    private readonly List<TcpClient> _open = [];

    /// <summary>
    /// Port 0 lets the system choose, and Port then tells which one it took. A fixed port lets a
    /// later relay stand in the same place.
    /// </summary>
    public IrcRelay(int serverPort, int port = 0)
    {
        _serverPort = serverPort;
        _listener = new TcpListener(IPAddress.Loopback, port);
        // Must be set before Start binds the socket, so that a port with old connections still
        // winding down can be bound again.
        _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        _listener.Start();
        Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient game;
            try
            {
                game = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            var server = new TcpClient();
            try
            {
                await server.ConnectAsync(IPAddress.Loopback, _serverPort);
            }
            catch (SocketException)
            {
                // With the server down, the game sees its connection close and the relay goes on
                // accepting, so a later retry can succeed.
                game.Dispose();
                server.Dispose();
                continue;
            }
            lock (_open)
                _open.AddRange([game, server]);
            // Not awaited, so the loop can take the next connection while this pair is running.
            _ = Task.Run(() => GameToServer(game, server));
            _ = Task.Run(() => ServerToGame(game, server));
        }
    }

    private static async Task GameToServer(TcpClient game, TcpClient server)
    {
        try
        {
            using var reader = new StreamReader(game.GetStream(), new UTF8Encoding(false));
            var output = server.GetStream();
            while (await reader.ReadLineAsync() is { } line)
            {
                if (line.StartsWith("PASS ", StringComparison.Ordinal))
                    continue;
                // ReadLineAsync strips the terminator, so it is put back here. "NICK viewer1" goes
                // out as that line followed by the USER line in a single write.
                var text = line + "\r\n";
                if (line.StartsWith("NICK ", StringComparison.Ordinal))
                    text += "USER game 0 * :game\r\n";
                await output.WriteAsync(Encoding.UTF8.GetBytes(text));
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        finally
        {
            // Both pumps reach their finally block; disposing a TcpClient twice does no harm.
            game.Dispose();
            server.Dispose();
        }
    }

    private static async Task ServerToGame(TcpClient game, TcpClient server)
    {
        try
        {
            // Raw bytes are copied until the server closes, with no decoding.
            await server.GetStream().CopyToAsync(game.GetStream());
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        finally
        {
            game.Dispose();
            server.Dispose();
        }
    }

    public void Dispose()
    {
        // Cancelled first, so the accept loop ends before the open pairs are closed.
        _stop.Cancel();
        _listener.Stop();
        _listener.Dispose();
        lock (_open)
            foreach (var c in _open)
                c.Dispose();
    }
}
