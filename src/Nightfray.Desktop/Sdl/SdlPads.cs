/*
 * Keeps a list of open gamepads and copies their state into the input snapshot. Added opens a pad
 * and appends it, Removed closes it and takes it out, and Fill reads the whole list through Stick,
 * Axis and the button table. The list owns the SDL handles: each is closed once, by Removed or by
 * Dispose. Added and Removed change the list that Fill walks, so they must not run during a Fill.
 */
using System.Numerics;
using Nightfray.Engine.Input;
using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>
/// The attached gamepads, opened when SDL reports them and closed when they go, read afresh every frame.
/// Sticks come out y up and raw; the engine applies the dead zone.
/// </summary>
public sealed unsafe class SdlPads : IDisposable
{
    /// <summary>
    /// The handle is held as nint because a pointer type can't be a type argument in C#; it is cast
    /// back at each use.
    /// </summary>
    private readonly List<(SDL_JoystickID Id, nint Pad, PadState State)> _open = [];

    /// <summary>
    /// Fill asks SDL about these buttons only, so one that is missing here never shows as held.
    /// </summary>
    private static readonly (SDL_GamepadButton Sdl, PadButton Button)[] Buttons =
    [
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, PadButton.South),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, PadButton.East),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, PadButton.West),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, PadButton.North),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, PadButton.LeftBumper),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, PadButton.RightBumper),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, PadButton.Back),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, PadButton.Start),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_GUIDE, PadButton.Guide),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK, PadButton.LeftStick),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK, PadButton.RightStick),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, PadButton.DpadUp),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, PadButton.DpadDown),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, PadButton.DpadLeft),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, PadButton.DpadRight),
    ];

    public static IReadOnlyList<(SDL_GamepadButton Sdl, PadButton Button)> ButtonMap => Buttons;

    public void Added(SDL_JoystickID id)
    {
        // A second report of the same id is ignored; opening it again would list the pad twice.
        foreach (var o in _open)
            if (o.Id == id)
                return;
        var pad = SDL3.SDL_OpenGamepad(id);
        if (pad is null)
        {
            Engine.Log.Warning($"A gamepad could not be opened: {SDL3.SDL_GetError()}");
            return;
        }
        var name = SDL3.SDL_GetGamepadName(pad) ?? "Gamepad";
        // This PadState lives as long as the pad is attached, and Fill updates it in place.
        _open.Add((id, (nint)pad, new PadState { Id = (int)id, Name = name }));
        Engine.Log.Info($"Gamepad attached: {name}");
    }

    public void Removed(SDL_JoystickID id)
    {
        // An id that isn't in the list, such as that of a pad that failed to open, changes
        // nothing. Returning right after RemoveAt also keeps the loop from going on over shifted
        // indexes.
        for (var i = 0; i < _open.Count; i++)
            if (_open[i].Id == id)
            {
                SDL3.SDL_CloseGamepad((SDL_Gamepad*)_open[i].Pad);
                Engine.Log.Info($"Gamepad removed: {_open[i].State.Name}");
                _open.RemoveAt(i);
                return;
            }
    }

    /// <summary>Reads every attached pad into the snapshot's pad list, in the order they were attached.</summary>
    public void Fill(InputSnapshot snapshot)
    {
        // Clearing first drops pads that have gone since the last call.
        snapshot.Pads.Clear();
        foreach (var (_, handle, state) in _open)
        {
            var pad = (SDL_Gamepad*)handle;
            state.LeftStick = Stick(
                pad,
                SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX,
                SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY
            );
            state.RightStick = Stick(
                pad,
                SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX,
                SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY
            );
            state.LeftTrigger = Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER);
            state.RightTrigger = Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER);
            // The set is rebuilt from nothing, since the loop below only adds; without this, a
            // released button would stay held.
            state.Held.Clear();
            foreach (var (sdl, button) in Buttons)
                if (SDL3.SDL_GetGamepadButton(pad, sdl))
                    state.Held.Add(button);
            // The snapshot gets the same object each frame, not a copy, so code that keeps it sees
            // the values change at the next Fill.
            snapshot.Pads.Add(state);
        }
    }

    /// <summary>
    /// SDL's axes run from -32768 to 32767, so full deflection one way gives about -1.00003, which
    /// the clamp brings back to -1. Triggers rest at 0 and so come out from 0 to 1.
    /// </summary>
    private static float Axis(SDL_Gamepad* pad, SDL_GamepadAxis axis) =>
        Math.Clamp(SDL3.SDL_GetGamepadAxis(pad, axis) / 32767f, -1f, 1f);

    // SDL's sticks point y down; the game's point y up.
    private static Vector2 Stick(SDL_Gamepad* pad, SDL_GamepadAxis x, SDL_GamepadAxis y) =>
        new(Axis(pad, x), -Axis(pad, y));

    public void Dispose()
    {
        foreach (var o in _open)
            SDL3.SDL_CloseGamepad((SDL_Gamepad*)o.Pad);
        // Emptied so that a second Dispose finds no handle to close again.
        _open.Clear();
    }
}
