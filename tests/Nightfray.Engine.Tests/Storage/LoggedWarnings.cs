/*
 * Adds itself to the log as a sink when constructed and removes itself on Dispose, keeping only
 * the messages of warnings.
 */
namespace Nightfray.Engine.Tests.Storage;

/// <summary>The warnings logged while it is open.</summary>
public sealed class LoggedWarnings : ILogSink, IDisposable
{
    private readonly List<string> _lines = [];

    public LoggedWarnings() => Log.AddSink(this);

    public IReadOnlyList<string> Lines
    {
        // Hands out a copy made under the lock, so a caller can enumerate it while Write adds
        // more.
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Warning)
            return;
        lock (_lines)
            _lines.Add(entry.Message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
