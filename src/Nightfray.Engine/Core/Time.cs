namespace Nightfray.Engine;

/// <summary>
/// Game time. A rendered frame of logic is always 1/60 s long and sixty of them run each second on every screen;
/// fixed steps are counted against that. The host never feeds real time in here, so a headless run repeats exactly.
/// </summary>
public static class Time
{
    /// <summary>The length of a logic frame before time scale, in seconds.</summary>
    public const float FrameLength = 1f / 60f;

    private static float _timeScale = 1f;

    /// <summary>Scaled length of the current frame: 0 while the time scale is 0.</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime => FrameLength;

    /// <summary>Length of a fixed step in game seconds; scenes may change it (the cutscene scene uses 0.02).</summary>
    public static float FixedDeltaTime { get; set; } = FrameLength;

    /// <summary>Scaled game seconds since start; stands still while the time scale is 0.</summary>
    public static float TimeSinceStart { get; internal set; }

    /// <summary>Seconds of frames since start, whatever the scale.</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Rendered frames since start, counted on at any time scale.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>Fixed steps since start.</summary>
    public static long FixedStepCount { get; internal set; }

    /// <summary>True while the fixed-step callbacks run.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>Frames per second that the host really manages to draw, for the frame-rate meter.</summary>
    public static float MeasuredFramesPerSecond { get; internal set; } = 60f;

    /// <summary>The window host reports here how many pictures it really drew over the last second.</summary>
    public static void ReportDrawnFramesPerSecond(float framesPerSecond) =>
        MeasuredFramesPerSecond = float.IsFinite(framesPerSecond) ? Math.Max(0, framesPerSecond) : 0;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        FixedDeltaTime = FrameLength;
        DeltaTime = 0;
        TimeSinceStart = 0;
        UnscaledTime = 0;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedStep = false;
    }
}
