namespace Nightfray.Desktop.Logging;

/// <summary>For a crash before the log was open: the error alone, written to the data folder's log file.</summary>
public static class CrashLog
{
    public static string? Write(Exception e, GameOptions options)
    {
        try
        {
            Engine.Storage.DataFolder.Set(options.DataDir);
            var folder = Engine.Storage.DataFolder.Path;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileLogSink.FileName);
            File.AppendAllText(path, $"Nightfray stopped: {e}{Environment.NewLine}");
            return path;
        }
        catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
