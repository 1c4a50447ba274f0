namespace Nightfray.Desktop.Logging;

/// <summary>The per-user folder that holds the log, the preferences and the save.</summary>
public static class DataFolder
{
    public const string AppName = "Nightfray";

    /// <summary>The given folder, else the system's per-user application data folder with the game's own under it.</summary>
    public static string Resolve(string? overridden)
    {
        if (!string.IsNullOrWhiteSpace(overridden))
            return Path.GetFullPath(overridden);
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(AppContext.BaseDirectory, "userdata");
        return Path.Combine(root, AppName);
    }
}
