/*
 * Runs dotnet publish as a child process from the repository root, found by climbing from the
 * tool's own folder, and hands back the output folder once the child exits with zero.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nightfray.Tools.Measures;

/// <summary>Builds a project of the repository the way the game ships: self-contained, for this machine, in Release.</summary>
internal static class Published
{
    /// <summary>
    /// A relative project path resolves against the repository root; give output as an absolute
    /// path, since it is returned unchanged.
    /// </summary>
    public static string Build(string project, string output)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = RepositoryRoot(),
            RedirectStandardOutput = true,
        };
        foreach (
            var a in new[]
            {
                "publish",
                project,
                "-c",
                "Release",
                "-r",
                RuntimeInformation.RuntimeIdentifier,
                "--self-contained",
                "-o",
                output,
                "--nologo",
                "-v",
                "quiet",
            }
        )
            info.ArgumentList.Add(a);
        using var publish = Process.Start(info)!;
        // Drained before the wait, because a child blocked on a full pipe would never exit.
        publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"publishing {project} failed");
        return output;
    }

    public static string RepositoryRoot()
    {
        // Parent is null above the filesystem root, which ends the climb and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nightfray.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("the repository was not found above the tool");
    }
}
