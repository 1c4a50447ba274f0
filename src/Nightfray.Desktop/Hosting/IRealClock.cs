using System.Diagnostics;

namespace Nightfray.Desktop.Hosting;

/// <summary>Real seconds since some start. Only the window host reads real time; the game never does.</summary>
public interface IRealClock
{
    double Seconds { get; }
}

public sealed class StopwatchClock : IRealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}
