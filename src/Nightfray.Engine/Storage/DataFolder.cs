namespace Nightfray.Engine.Storage;

/// <summary>
/// The user's own folder for preferences, the save, logs and downloaded levels: the platform's local application
/// data plus "Nightfray", unless the host points it elsewhere (its <c>--data-dir</c> switch; tests use their own).
/// </summary>
public static class DataFolder
{
    private static string? _path;

    public static string Path => _path ??= Default;

    public static string Default
    {
        get
        {
            var root = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            );
            if (string.IsNullOrEmpty(root))
                root = System.IO.Path.Combine(AppContext.BaseDirectory, "userdata");
            return System.IO.Path.Combine(root, "Nightfray");
        }
    }

    /// <summary>Uses another folder from now on; null goes back to the default.</summary>
    public static void Set(string? path) =>
        _path = string.IsNullOrWhiteSpace(path) ? null : System.IO.Path.GetFullPath(path);

    /// <summary>A file in the folder by name.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
