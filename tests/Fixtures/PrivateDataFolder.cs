using System.Runtime.CompilerServices;

namespace Nightfray.Tests;

/// <summary>
/// Points the per-user data folder of the whole test run at a folder of its own, so that no test reads or writes
/// the preferences, save or log of the person running them.
/// </summary>
internal static class PrivateDataFolder
{
    [ModuleInitializer]
    internal static void Use()
    {
        var root = Path.Combine(Path.GetTempPath(), "nightfray-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(root);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", root);
        Environment.SetEnvironmentVariable("LOCALAPPDATA", root);
    }
}
