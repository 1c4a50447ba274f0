using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Nightfray.Tools.Measures;

/// <summary>
/// Times work on the calling thread as the wall clock less the time the thread stood ready to run with every
/// processor taken, which Linux counts for each thread. On a machine shared with other busy programs a frame then
/// costs what it costs the game: waits the game itself causes (a lock, a worker, a disk read, a collection) still
/// count, a time slice handed to another program does not. The game's own threads seldom crowd the main one out on
/// a machine with several processors, so little of the game's work is left out that way. Where the kernel keeps no
/// such count it is the wall clock.
/// </summary>
internal sealed class OwnTime : IDisposable
{
    private readonly Stopwatch _clock = new();
    private readonly SafeFileHandle? _schedule;
    private readonly byte[] _buffer = new byte[128];
    private long _queuedAtStart;

    /// <summary>Binds to the calling thread; start and stop it on that thread only.</summary>
    public OwnTime()
    {
        try
        {
            _schedule = File.OpenHandle("/proc/thread-self/schedstat");
            if (QueuedNanoseconds() < 0)
                Close();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _schedule = null;
        }
    }

    /// <summary>Whether the time others took is left out; otherwise this is the plain wall clock.</summary>
    public bool LeavesOutOthers => _schedule is { IsClosed: false };

    public void Start()
    {
        _queuedAtStart = QueuedNanoseconds();
        _clock.Restart();
    }

    /// <summary>Seconds since <see cref="Start"/>, less the time the thread waited for a processor.</summary>
    public double Stop()
    {
        _clock.Stop();
        var queued = Math.Max(0, QueuedNanoseconds() - _queuedAtStart) * 1e-9;
        return Math.Max(0, _clock.Elapsed.TotalSeconds - queued);
    }

    public void Dispose() => _schedule?.Dispose();

    private void Close() => _schedule?.Dispose();

    // The file holds three numbers: time on a processor, time waiting for one (both in nanoseconds), and the
    // number of time slices. It is read without allocating, so that timing adds no collections to the frames.
    private long QueuedNanoseconds()
    {
        if (_schedule is not { IsClosed: false } handle)
            return 0;
        var length = RandomAccess.Read(handle, _buffer, 0);
        var at = 0;
        while (at < length && _buffer[at] != ' ')
            at++;
        at++;
        if (at >= length)
            return -1;
        long value = 0;
        var digits = 0;
        for (; at < length && _buffer[at] is >= (byte)'0' and <= (byte)'9'; at++, digits++)
            value = value * 10 + (_buffer[at] - '0');
        return digits == 0 ? -1 : value;
    }
}
