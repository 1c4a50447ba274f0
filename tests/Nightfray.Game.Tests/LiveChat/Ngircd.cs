/*
 * Finds, configures, starts and stops an ngircd process for tests that want a real server. The
 * constructor picks a port, Start writes the config and returns once the server accepts
 * connections, and Dispose stops the process and deletes the folder. NeedsNgircdFactAttribute uses
 * the same Program lookup to decide whether such a test can run.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Nightfray.Game.Tests.LiveChat;

/// <summary>A real IRC server of Debian's, started on loopback for one test from a config written to a temporary folder.</summary>
public sealed class Ngircd : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ngircd-").FullName;
    private Process? _process;

    public Ngircd() => Port = FreePort();

    public int Port { get; }

    /// <summary>
    /// Searches PATH first, then /usr/sbin, which an ordinary user's PATH may lack. Null means not
    /// installed, and Start needs it not to be null.
    /// </summary>
    public static string? Program =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Append("/usr/sbin")
            .Select(dir => Path.Combine(dir, "ngircd"))
            .FirstOrDefault(File.Exists);

    /// <summary>
    /// Port 0 makes the system pick a free port. The probe is stopped before returning, because the
    /// server has to bind that number itself.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Start()
    {
        var config = Path.Combine(_folder, "ngircd.conf");
        File.WriteAllText(
            config,
            $"""
            [Global]
            Name = chat.test
            Info = loopback test server
            Listen = 127.0.0.1
            Ports = {Port}
            PidFile = {Path.Combine(_folder, "ngircd.pid")}
            MotdPhrase = test
            [Limits]
            MaxNickLength = 9
            [Options]
            PAM = no
            Ident = no
            DNS = no
            """
        );
        var start = new ProcessStartInfo(Program!, ["--nodaemon", "--config", config])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        // Output is read and thrown away; a redirected pipe that nobody empties would fill up and
        // block the server.
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException) when (clock.Elapsed.TotalSeconds < 5 && !_process.HasExited)
            {
                Thread.Sleep(20);
            }
        }
    }

    /// <summary>
    /// May be called twice or before Start. The folder and the port stay, so Start can bring the
    /// server back at the same address.
    /// </summary>
    public void Stop()
    {
        if (_process is null)
            return;
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
        _process = null;
    }

    public void Dispose()
    {
        // The process goes first, as it works with files in the folder.
        Stop();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>Runs a test that needs the IRC server; CI must have it, a user's machine may not.</summary>
public sealed class NeedsNgircdFactAttribute : FactAttribute
{
    public NeedsNgircdFactAttribute()
    {
        // Where CI is "true", Skip stays unset, so a missing server shows up as a failure and not
        // as a quiet skip.
        if (Ngircd.Program is null && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "ngircd is not installed (Debian package ngircd); CI installs it";
    }
}
