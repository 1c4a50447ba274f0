namespace Nightfray.Engine.Sprites;

public enum WrapMode
{
    Loop,

    /// <summary>Plays once, holds its last frame and is then no longer playing.</summary>
    Once,

    /// <summary>Forwards then backwards without repeating either end frame.</summary>
    PingPong,
}

/// <summary>A named run of frames at a frame rate.</summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }

    public required float Fps { get; init; }

    public required WrapMode Wrap { get; init; }

    public required AnimationFrame[] Frames { get; init; }

    /// <summary>Frames in one full cycle: a ping-pong clip of n frames has 2n - 2 steps.</summary>
    public int CycleLength => Wrap == WrapMode.PingPong && Frames.Length > 2 ? 2 * Frames.Length - 2 : Frames.Length;

    /// <summary>The frame shown at a step of the clip's cycle.</summary>
    public int FrameAtStep(int step)
    {
        var n = Frames.Length;
        if (Wrap == WrapMode.PingPong && n > 2)
        {
            var s = step % CycleLength;
            return s < n ? s : CycleLength - s;
        }
        return n == 0 ? 0 : step % n;
    }

    public override string ToString() => Name;
}
