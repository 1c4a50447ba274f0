namespace Nightfray.Tools;

/// <summary>Finds the repository that the tool works on: the nearest folder above that holds Nightfray.slnx.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Nightfray.slnx")))
                    return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
