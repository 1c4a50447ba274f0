using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>One attached pad as the host read it this frame. Sticks are y up and raw; the engine applies the dead zone.</summary>
public sealed class PadState
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    /// <summary>0 to 1.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>0 to 1.</summary>
    public float RightTrigger { get; set; }
    public HashSet<PadButton> Held { get; } = [];
}
