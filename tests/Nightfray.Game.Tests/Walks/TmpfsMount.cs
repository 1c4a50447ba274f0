using System.Diagnostics;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// A small memory-backed file system mounted on a folder, so that a test can make a real disk fill up or turn
/// read-only under the game. It needs the right to mount, which a privileged test machine has.
/// </summary>
public sealed class TmpfsMount : IDisposable
{
    private static readonly Lazy<string?> Refusal = new(ProbeRefusal);

    public TmpfsMount(string folder, int kilobytes)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
    }

    public string Folder { get; }

    /// <summary>Why mounting cannot be done here, or null when it can.</summary>
    public static string? Unavailable => Refusal.Value;

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", Folder);

    /// <summary>Takes every free byte with one file, and gives its path.</summary>
    public string Fill()
    {
        var filler = Path.Combine(Folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException) { }
        return filler;
    }

    public void Dispose() => Run("umount", Folder);

    private static string? ProbeRefusal()
    {
        var probe = Directory.CreateTempSubdirectory("nightfray-mount-").FullName;
        try
        {
            using (new TmpfsMount(probe, 64)) { }
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var error = child.StandardError.ReadToEnd();
        child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(60_000) || child.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {error.Trim()}");
    }
}

/// <summary>A test that needs <see cref="TmpfsMount"/>; skipped, with the reason, where mounting is not allowed.</summary>
public sealed class NeedsMountFactAttribute : FactAttribute
{
    public NeedsMountFactAttribute()
    {
        if (TmpfsMount.Unavailable is { } why)
            Skip = "mounting a tmpfs is not allowed here: " + why;
    }
}
