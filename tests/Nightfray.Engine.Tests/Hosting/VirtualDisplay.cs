using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Nightfray.Engine.Rendering;
using StbImageSharp;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>An X server of the test's own (Xvfb), with a person's keyboard and mouse (xdotool) and a camera (import).</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly string _folder = Directory.CreateTempSubdirectory("nightfray-x-").FullName;
    private int _shots;

    private VirtualDisplay(string name, Process server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The display's name, such as ":93".</summary>
    public string Name { get; }

    // Tests in one run start their displays side by side, so each takes the next number rather than racing for one.
    private static int _nextNumber = 90 + Environment.ProcessId % 50;

    public static VirtualDisplay Start(int width, int height)
    {
        while (true)
        {
            var number = Interlocked.Increment(ref _nextNumber);
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var info = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(a);
            var server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            for (var i = 0; i < 100 && !server.HasExited; i++)
            {
                // A server that finds the number taken by another run exits at once; the socket is then not ours.
                if (File.Exists($"/tmp/.X11-unix/X{number}") && !server.WaitForExit(200))
                    return new VirtualDisplay($":{number}", server);
                Thread.Sleep(50);
            }
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
    }

    /// <summary>Runs an X client program on this display and returns what it printed.</summary>
    public string Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = Name;
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(20_000))
        {
            p.Kill();
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
        Assert.True(p.ExitCode == 0, $"{program} {string.Join(' ', args)} failed: {error.Result}");
        return output.Result;
    }

    public Image Screenshot()
    {
        var file = Path.Combine(_folder, $"shot{_shots++}.png");
        Run("import", "-window", "root", "png:" + file);
        var result = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        return new Image(result.Width, result.Height, result.Data);
    }

    /// <summary>Takes screenshots until one satisfies the test, or the time is up.</summary>
    public Image WaitFor(Func<Image, bool> test, string what, double seconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var shot = Screenshot();
            if (test(shot))
                return shot;
            Assert.True(DateTime.UtcNow < until, $"the screen never showed {what}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Where a window's drawing area sits on the screen, and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string windowId)
    {
        var values = Run("xdotool", "getwindowgeometry", "--shell", windowId)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public static string Number(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Asks a window to close as a window manager would, through WM_DELETE_WINDOW.</summary>
    public void RequestClose(string windowId)
    {
        var display = XOpenDisplay(Name);
        Assert.NotEqual(0, display);
        try
        {
            var window = nint.Parse(windowId, CultureInfo.InvariantCulture);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // An XClientMessageEvent as laid out on a 64-bit machine, padded to the size of an XEvent.
            var e = new byte[192];
            BitConverter.TryWriteBytes(e.AsSpan(0), 33);
            BitConverter.TryWriteBytes(e.AsSpan(16), 1);
            BitConverter.TryWriteBytes(e.AsSpan(24), (long)display);
            BitConverter.TryWriteBytes(e.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(e.AsSpan(40), (long)protocols);
            BitConverter.TryWriteBytes(e.AsSpan(48), 32);
            BitConverter.TryWriteBytes(e.AsSpan(56), (long)delete);
            XSendEvent(display, window, false, 0, e);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(
        nint display,
        nint window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        nint mask,
        byte[] e
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
