using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>One attached pad as the host read it this frame. Sticks are y up and raw; the engine applies the dead zone.</summary>
public sealed class PadState
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    /// <summary>0 to 1.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>0 to 1.</summary>
    public float RightTrigger { get; set; }
    public HashSet<PadButton> Held { get; } = [];

    public void CopyTo(PadState other)
    {
        other.Id = Id;
        other.Name = Name;
        other.LeftStick = LeftStick;
        other.RightStick = RightStick;
        other.LeftTrigger = LeftTrigger;
        other.RightTrigger = RightTrigger;
        other.Held.Clear();
        other.Held.UnionWith(Held);
    }
}
