namespace Nightfray.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception, long Frame);

/// <summary>Where log lines go: the host adds a file sink, tests read <see cref="Log.Errors"/>.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The engine log. Errors are also kept in memory so that tests and the tool can report them.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly List<LogEntry> ErrorList = [];
    private static readonly Lock Gate = new();

    /// <summary>Errors and exceptions logged so far, in order.</summary>
    public static IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (Gate)
                return ErrorList.ToArray();
        }
    }

    /// <summary>False keeps information lines out of the sinks; warnings and errors always pass.</summary>
    public static bool Verbose { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Remove(sink);
    }

    public static void ClearErrors()
    {
        lock (Gate)
            ErrorList.Clear();
    }

    public static void Info(string message)
    {
        if (Verbose)
            Write(new LogEntry(LogLevel.Info, message, null, Time.FrameCount));
    }

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null, Time.FrameCount));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null, Time.FrameCount));

    public static void Exception(Exception exception, string? context = null) =>
        Write(new LogEntry(LogLevel.Error, context ?? exception.Message, exception, Time.FrameCount));

    private static void Write(LogEntry entry)
    {
        ILogSink[] sinks;
        lock (Gate)
        {
            if (entry.Level == LogLevel.Error)
                ErrorList.Add(entry);
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks)
            sink.Write(entry);
    }
}
