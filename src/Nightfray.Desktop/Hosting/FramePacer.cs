namespace Nightfray.Desktop.Hosting;

/// <summary>
/// Keeps logic at exactly 60 frames a second of real time, however often the screen refreshes. Each time it is
/// asked it says how many frames are due; a host that fell behind runs them all before it draws once. Beyond
/// <see cref="MaxFramesPerDraw"/> the backlog is dropped, so a stalled machine slows down instead of freezing.
/// </summary>
public sealed class FramePacer(IRealClock clock, int maxFramesPerDraw = 4)
{
    public const double FrameSeconds = 1.0 / 60.0;

    // Guards against a tick that lands a hair before a frame boundary through rounding.
    private const double Tolerance = 1e-6;

    private double _origin = double.NaN;
    private long _framesRun;

    public int MaxFramesPerDraw { get; } = Math.Max(1, maxFramesPerDraw);

    /// <summary>Frames that the game has run in all.</summary>
    public long FramesRun => _framesRun;

    /// <summary>The number of logic frames to run now; zero when the next one is not yet due.</summary>
    public int TakeDueFrames()
    {
        var now = clock.Seconds;
        if (double.IsNaN(_origin))
            _origin = now;
        var dueTotal = (long)Math.Floor((now - _origin) / FrameSeconds + Tolerance) + 1;
        var due = dueTotal - _framesRun;
        if (due <= 0)
            return 0;
        if (due > MaxFramesPerDraw)
        {
            // Let real time slip past the frames that will never run.
            _origin += (due - MaxFramesPerDraw) * FrameSeconds;
            due = MaxFramesPerDraw;
        }
        _framesRun += due;
        return (int)due;
    }

    /// <summary>Real seconds until the next frame is due; zero or less when one is due now.</summary>
    public double SecondsUntilNextFrame =>
        double.IsNaN(_origin) ? 0 : _origin + _framesRun * FrameSeconds - clock.Seconds;
}
