/*
 * Serves fixed HTTP answers over a raw TCP socket, so download tests can meet exact headers,
 * oversized bodies and stalls. The constructor starts listening and runs an accept loop in the
 * background; each connection is answered on a task of its own, so a stalled one does not hold up
 * others. Dispose cancels the shared token, which ends both the loop and any stalled answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nightfray.Engine.Tests.Storage;

/// <summary>A one-purpose web server on 127.0.0.1: each request's path picks a canned answer.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the real one after the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        // Closes the connection on every way out, which is also what marks the end of a body sent
        // without a length.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            // A request line such as GET /picture HTTP/1.1 yields /picture; a client that closes
            // without sending gives /.
            var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "/";
            // Reads past the headers up to the blank line that ends them.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            var head = path switch
            {
                "/picture" => "HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello",
                "/missing" => "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
                "/big-declared" => "HTTP/1.1 200 OK\r\nContent-Length: 5000\r\nConnection: close\r\n\r\n",
                "/big-undeclared" => "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('x', 5000),
                "/to-file" =>
                    "HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
                _ => "HTTP/1.1 200 OK\r\nContent-Length: 100\r\nConnection: close\r\n\r\nslow",
            };
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.FlushAsync(_stop.Token);
            // Reached through the default answer, which promises 100 bytes and sends 4. Holding
            // the connection open makes the client wait; closing it would look like a cut-off body
            // instead.
            if (path == "/stall")
                await Task.Delay(Timeout.Infinite, _stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
