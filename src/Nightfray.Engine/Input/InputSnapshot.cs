using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>
/// What the devices say at the start of a frame. The host fills one of these; the engine turns successive
/// snapshots into down, held and up edges. Positions are in y-up units of the 640 by 360 screen.
/// </summary>
public sealed class InputSnapshot
{
    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Keys that went down and up again between two frames still count as pressed once.</summary>
    public HashSet<Key> KeysTapped { get; } = [];
    public Vector2 MousePosition { get; set; }
    public bool MouseInside { get; set; } = true;
    public bool[] MouseHeld { get; } = new bool[3];
    public bool[] MouseTapped { get; } = new bool[3];
    public float WheelDelta { get; set; }
    public List<RawFinger> Fingers { get; } = [];
    public List<PadState> Pads { get; } = [];

    // Copies of pads are pooled per snapshot, so that the engine's previous frame never shares a pad with the host.
    private readonly List<PadState> _padCopies = [];
    public string TypedText { get; set; } = "";
    public bool Focused { get; set; } = true;
    public bool QuitRequested { get; set; }

    /// <summary>Unscaled screen size in window pixels, for the game's resolution options.</summary>
    public Vector2 WindowPixels { get; set; } = new(1280, 720);

    public void Clear()
    {
        KeysHeld.Clear();
        KeysTapped.Clear();
        Array.Clear(MouseHeld);
        Array.Clear(MouseTapped);
        WheelDelta = 0;
        Fingers.Clear();
        Pads.Clear();
        TypedText = "";
    }

    public void CopyTo(InputSnapshot other)
    {
        other.Clear();
        // Added one by one: a set's union goes through a boxed enumerator, and this runs every frame.
        foreach (var key in KeysHeld)
            other.KeysHeld.Add(key);
        foreach (var key in KeysTapped)
            other.KeysTapped.Add(key);
        other.MousePosition = MousePosition;
        other.MouseInside = MouseInside;
        MouseHeld.CopyTo(other.MouseHeld, 0);
        MouseTapped.CopyTo(other.MouseTapped, 0);
        other.WheelDelta = WheelDelta;
        other.Fingers.AddRange(Fingers);
        for (var i = 0; i < Pads.Count; i++)
        {
            if (other._padCopies.Count == i)
                other._padCopies.Add(new PadState());
            Pads[i].CopyTo(other._padCopies[i]);
            other.Pads.Add(other._padCopies[i]);
        }
        other.TypedText = TypedText;
        other.Focused = Focused;
        other.QuitRequested = QuitRequested;
        other.WindowPixels = WindowPixels;
    }
}
