using Nightfray.Engine;
using Serilog;
using Serilog.Events;

namespace Nightfray.Desktop.Logging;

/// <summary>
/// Writes the engine log to "nightfray.log" in the data folder, replacing the last run's. A folder that cannot be
/// written leaves the game without a log file, never without a game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "nightfray.log";

    private readonly Serilog.Core.Logger _logger;

    private FileLogSink(string path, Serilog.Core.Logger logger)
    {
        FilePath = path;
        _logger = logger;
    }

    public string FilePath { get; }

    /// <summary>Opens the log in the folder, or returns null with the reason when the folder cannot be written.</summary>
    public static FileLogSink? TryOpen(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Touch the file first: the sink itself swallows a failure to open it.
            File.WriteAllText(path, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The log cannot be written in {folder}: {e.Message}";
            return null;
        }
        var logger = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.File(
                path,
                outputTemplate: "{Timestamp:HH:mm:ss.fff} {Level:u3} [{Frame}] {Message:lj}{NewLine}{Exception}",
                flushToDiskInterval: TimeSpan.FromSeconds(1)
            )
            .CreateLogger();
        problem = null;
        return new FileLogSink(path, logger);
    }

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _logger.ForContext("Frame", entry.Frame).Write(level, entry.Exception, "{Text}", entry.Message);
    }

    public void Dispose()
    {
        try
        {
            _logger.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes the last lines; on a full disk they are lost, and the game still closes.
        }
    }
}
