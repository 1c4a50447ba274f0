using Nightfray.Engine;

namespace Nightfray.Desktop.Logging;

/// <summary>Warnings and errors on the standard error stream, for runs from a terminal and for the tool.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            return;
        var label = entry.Level == LogLevel.Error ? "error" : "warning";
        Console.Error.WriteLine($"{label}: {entry.Message}");
    }
}
