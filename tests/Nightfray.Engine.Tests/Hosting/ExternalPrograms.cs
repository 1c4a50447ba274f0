/*
 * Looks up programs on the PATH, so that a test can fail early with the names of those it lacks.
 */
namespace Nightfray.Engine.Tests.Hosting;

/// <summary>Programs outside .NET that some tests drive, found on the PATH.</summary>
internal static class ExternalPrograms
{
    /// <summary>
    /// An unset variable counts as false.
    /// </summary>
    public static bool InCi =>
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static List<string> Missing(IEnumerable<string> programs) => programs.Where(p => Find(p) is null).ToList();

    public static void Require(params string[] programs)
    {
        var missing = Missing(programs);
        Assert.True(missing.Count == 0, $"missing programs: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Returns the first match in PATH order, or null. The name is tried exactly as given, with no
    /// extension added.
    /// </summary>
    public static string? Find(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
