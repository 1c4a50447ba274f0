namespace Nightfray.Desktop.Hosting;

/// <summary>Finds the game's content: beside the executable, or in the source tree when run from it.</summary>
public static class ContentRoot
{
    public const string FolderName = "content";
    private const string SolutionFile = "Nightfray.slnx";

    public static string? Find(string? start = null)
    {
        var beside = Path.Combine(start ?? AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                var repo = Path.Combine(dir.FullName, FolderName);
                return Directory.Exists(repo) ? repo : null;
            }
        }
        return null;
    }
}
