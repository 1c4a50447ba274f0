namespace Nightfray.Game.Effects;

/// <summary>
/// Lights that exist only in the log: each shown colour is recorded with the fixed step it appeared on, so
/// sequences can be seen and checked on any machine.
/// </summary>
public sealed class LocalLightFX : ILightFX
{
    private readonly List<(long Step, uint? Colour)> _shown = [];
    private uint? _pending;
    private bool _released = true;

    /// <summary>The result <see cref="Initialize"/> gives; anything but 0 is a failure.</summary>
    public uint InitializeResult { get; set; }

    /// <summary>Every call made, in order, by name.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>What each update showed: a colour, or null for the lights handed back.</summary>
    public IReadOnlyList<(long Step, uint? Colour)> Shown => _shown;

    public uint Initialize()
    {
        Calls.Add(nameof(Initialize));
        Log.Info($"Lights: start, result {InitializeResult}");
        return InitializeResult;
    }

    public void Light(uint locationMask, uint colour)
    {
        Calls.Add(nameof(Light));
        _pending = colour;
        _released = false;
    }

    public void Update()
    {
        Calls.Add(nameof(Update));
        var colour = _released ? null : _pending;
        _shown.Add((Time.FixedStepCount, colour));
        Log.Info(colour is { } c ? $"Lights: #{c:X8}" : "Lights: default");
    }

    public void Reset()
    {
        Calls.Add(nameof(Reset));
        _released = true;
    }
}
