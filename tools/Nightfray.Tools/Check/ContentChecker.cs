/*
 * Mounts the given folders in order, runs the checks one by one and returns the faults they left
 * in ContentErrors. The world, mounts, template cache and error list are shared static state, so
 * they are reset before the first check, and two runs must not overlap.
 */
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;

namespace Nightfray.Tools.Check;

/// <summary>Runs every content check of this assembly over the mounted content and collects what they found.</summary>
public static class ContentChecker
{
    public static IReadOnlyList<ContentError> Run(
        IEnumerable<string> contentDirectories,
        TextWriter? progress = null
    ) => Run(contentDirectories, Checks(), progress);

    /// <summary>Runs the given checks alone over the mounted content.</summary>
    public static IReadOnlyList<ContentError> Run(
        IEnumerable<string> contentDirectories,
        IEnumerable<IContentCheck> checks,
        TextWriter? progress = null
    )
    {
        GameLoop.ResetWorld("check");
        ContentStore.UnmountAll();
        foreach (var dir in contentDirectories)
            ContentStore.Mount(dir);
        Templates.ClearCache();
        ContentErrors.Clear();
        SceneFiles.Install();
        // Holds the previous Verbose value, which the finally block puts back.
        var quiet = Log.Verbose;
        Log.Verbose = false;
        try
        {
            foreach (var check in checks)
            {
                progress?.WriteLine($"check {check.Name}");
                try
                {
                    check.Run();
                }
                catch (Exception e)
                {
                    ContentErrors.Report(check.Name, 0, $"the check failed: {e}");
                }
            }
        }
        finally
        {
            Log.Verbose = quiet;
            GameLoop.ResetWorld();
        }
        return ContentErrors.All.ToList();
    }

    /// <summary>
    /// Reflection finds each concrete check, which therefore needs a public parameterless
    /// constructor. Ordinal name order keeps the report's order stable between runs.
    /// </summary>
    private static IEnumerable<IContentCheck> Checks() =>
        typeof(ContentChecker)
            .Assembly.GetTypes()
            .Where(t => typeof(IContentCheck).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IContentCheck)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal);
}
