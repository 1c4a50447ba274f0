using System.Diagnostics;

namespace Nightfray.Desktop.Hosting;

/// <summary>Real time from the machine's high-resolution counter.</summary>
public sealed class StopwatchClock : IRealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}
