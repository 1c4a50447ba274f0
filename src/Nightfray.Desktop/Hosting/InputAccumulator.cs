using System.Numerics;
using System.Text;
using Nightfray.Engine.Input;

namespace Nightfray.Desktop.Hosting;

/// <summary>
/// Gathers what the devices said between two frames and hands it over as one snapshot. A key or button that went
/// down and up again in between is handed over as tapped, so that no press is lost however short.
/// </summary>
public sealed class InputAccumulator
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressedSinceFrame = [];
    private readonly HashSet<Key> _tapped = [];
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly bool[] _mousePressedSinceFrame = new bool[3];
    private readonly bool[] _mouseTapped = new bool[3];
    private readonly Dictionary<long, RawFinger> _fingers = [];
    private readonly List<long> _liftedFingers = [];
    private readonly StringBuilder _text = new();
    private float _wheel;

    public Vector2 MousePosition { get; private set; }
    public bool MouseInside { get; private set; } = true;
    public bool Focused { get; set; } = true;
    public bool QuitRequested { get; set; }
    public Vector2 WindowPixels { get; set; } = new(1280, 720);

    public void KeyDown(Key key)
    {
        if (key == Key.None || !_held.Add(key))
            return;
        _pressedSinceFrame.Add(key);
    }

    public void KeyUp(Key key)
    {
        if (!_held.Remove(key))
            return;
        if (_pressedSinceFrame.Remove(key))
            _tapped.Add(key);
    }

    /// <summary>Buttons 0 (left), 1 (right) and 2 (middle).</summary>
    public void MouseButton(int button, bool down)
    {
        if (button is < 0 or > 2 || _mouseHeld[button] == down)
            return;
        _mouseHeld[button] = down;
        if (down)
            _mousePressedSinceFrame[button] = true;
        else if (_mousePressedSinceFrame[button])
        {
            _mousePressedSinceFrame[button] = false;
            _mouseTapped[button] = true;
        }
    }

    /// <summary>The pointer in logical units, y up; outside is over a bar or off the window.</summary>
    public void MouseMove(Vector2 logical, bool inside)
    {
        MousePosition = logical;
        MouseInside = inside;
    }

    public void Wheel(float delta) => _wheel += delta;

    public void Type(string text) => _text.Append(text);

    public void Finger(long id, Vector2 logical, bool down)
    {
        if (down)
            _fingers[id] = new RawFinger(id, logical, true);
        else if (_fingers.ContainsKey(id))
            _fingers[id] = new RawFinger(id, logical, false);
    }

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        _held.Clear();
        _pressedSinceFrame.Clear();
        _tapped.Clear();
        Array.Clear(_mouseHeld);
        Array.Clear(_mousePressedSinceFrame);
        Array.Clear(_mouseTapped);
        _fingers.Clear();
    }

    /// <summary>
    /// Fills the snapshot for the next frame and forgets what was once-only: taps, wheel, text and lifted fingers.
    /// Pads are the caller's; they are left as they are.
    /// </summary>
    public void Fill(InputSnapshot snapshot)
    {
        snapshot.KeysHeld.Clear();
        snapshot.KeysHeld.UnionWith(_held);
        snapshot.KeysTapped.Clear();
        snapshot.KeysTapped.UnionWith(_tapped);
        _mouseHeld.CopyTo(snapshot.MouseHeld, 0);
        _mouseTapped.CopyTo(snapshot.MouseTapped, 0);
        snapshot.MousePosition = MousePosition;
        snapshot.MouseInside = MouseInside;
        snapshot.WheelDelta = _wheel;
        snapshot.TypedText = _text.ToString();
        snapshot.Fingers.Clear();
        snapshot.Fingers.AddRange(_fingers.Values);
        snapshot.Focused = Focused;
        snapshot.QuitRequested = QuitRequested;
        snapshot.WindowPixels = WindowPixels;

        _tapped.Clear();
        _pressedSinceFrame.Clear();
        Array.Clear(_mouseTapped);
        Array.Clear(_mousePressedSinceFrame);
        _wheel = 0;
        _text.Clear();
        _liftedFingers.Clear();
        foreach (var (id, f) in _fingers)
            if (!f.Down)
                _liftedFingers.Add(id);
        foreach (var id in _liftedFingers)
            _fingers.Remove(id);
    }
}
