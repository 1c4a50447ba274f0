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
