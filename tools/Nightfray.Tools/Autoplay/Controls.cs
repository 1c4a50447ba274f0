using System.Numerics;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine.Input;

namespace Nightfray.Tools.Autoplay;

/// <summary>What a bot asks of the keyboard for one frame: a direction to walk, sprinting, and keys to tap.</summary>
public sealed class Intent
{
    public Vector2 Walk;
    public bool Sprint;

    /// <summary>Holds the dance key, which draws a guest who watches to come closer.</summary>
    public bool Dance;
    public readonly List<Key> Taps = [];

    /// <summary>A point of the floor a little way along the route he walks, for controls that walk by pointing.</summary>
    public Vector2? Toward;

    public void Clear()
    {
        Walk = Vector2.Zero;
        Toward = null;
        Sprint = false;
        Dance = false;
        Taps.Clear();
    }
}

/// <summary>Turns a bot's intent of each frame into the input a player gives.</summary>
public interface IControls
{
    void Apply(Intent intent);

    void ReleaseAll();
}

/// <summary>Turns intents into key presses and releases on the game's input, as a player's fingers would.</summary>
public sealed class Controls(InputAccumulator input) : IControls
{
    private readonly HashSet<Key> _held = [];

    public void Apply(Intent intent)
    {
        var want = new HashSet<Key>();
        // A dead zone keeps the killer from twitching between two keys on a nearly straight line.
        if (intent.Walk.X > 0.38f)
            want.Add(Key.Right);
        if (intent.Walk.X < -0.38f)
            want.Add(Key.Left);
        if (intent.Walk.Y > 0.38f)
            want.Add(Key.Up);
        if (intent.Walk.Y < -0.38f)
            want.Add(Key.Down);
        if (intent.Sprint && want.Count > 0)
            want.Add(Key.LeftShift);
        if (intent.Dance && want.Count == 0)
            want.Add(Key.Q);
        foreach (var key in _held.Where(k => !want.Contains(k)).ToList())
        {
            input.KeyUp(key);
            _held.Remove(key);
        }
        foreach (var key in want.Where(k => _held.Add(k)))
            input.KeyDown(key);
        foreach (var key in intent.Taps)
        {
            input.KeyDown(key);
            input.KeyUp(key);
        }
    }

    public void ReleaseAll()
    {
        foreach (var key in _held)
            input.KeyUp(key);
        _held.Clear();
    }
}
