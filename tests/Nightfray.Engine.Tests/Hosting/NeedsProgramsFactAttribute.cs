namespace Nightfray.Engine.Tests.Hosting;

/// <summary>
/// A test that needs programs outside .NET. On a user's machine it is skipped, with the reason, when one is absent;
/// in CI (CI=true) it runs regardless and fails on the missing program.
/// </summary>
public sealed class NeedsProgramsFactAttribute : FactAttribute
{
    public NeedsProgramsFactAttribute(params string[] programs)
    {
        var missing = ExternalPrograms.Missing(programs);
        if (missing.Count > 0 && !ExternalPrograms.InCi)
            Skip = $"needs {string.Join(", ", missing)}, which this machine lacks";
    }
}

internal static class ExternalPrograms
{
    public static bool InCi =>
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static List<string> Missing(IEnumerable<string> programs) => programs.Where(p => Find(p) is null).ToList();

    public static void Require(params string[] programs)
    {
        var missing = Missing(programs);
        Assert.True(missing.Count == 0, $"missing programs: {string.Join(", ", missing)}");
    }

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
