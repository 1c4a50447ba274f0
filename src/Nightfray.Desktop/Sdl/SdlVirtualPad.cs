/*
 * Registers a virtual joystick with SDL and drives it through its open handle. Attach is the only
 * way to get one, since the constructor is private, and the setters then write button and axis
 * state, which SDL applies at its next joystick update rather than at once. Dispose unplugs the
 * pad, after which the setters must not be called.
 */
using System.Numerics;
using Nightfray.Engine.Input;
using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>
/// A gamepad that exists only in SDL, plugged in while the game runs. It reaches the game exactly as a real pad
/// does, through SDL's device events and its gamepad API.
/// </summary>
public sealed unsafe class SdlVirtualPad : IDisposable
{
    private readonly SDL_JoystickID _id;
    private readonly SDL_Joystick* _joystick;

    private SdlVirtualPad(SDL_JoystickID id, SDL_Joystick* joystick)
    {
        _id = id;
        _joystick = joystick;
    }

    public static SdlVirtualPad Attach(string name = "Virtual pad")
    {
        // Clears the description and stores its size as the version SDL checks, so it must run
        // before the fields are set.
        SDL3.SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc desc);
        desc.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        desc.naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT;
        // Buttons are numbered from 0 with the d-pad's right as the last, giving 15 and a mask of
        // 0x7FFF below.
        desc.nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT + 1;
        desc.axis_mask = (1u << desc.naxes) - 1;
        desc.button_mask = (1u << desc.nbuttons) - 1;
        var utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        SDL_JoystickID id;
        fixed (byte* p = utf8)
        {
            // The pointer holds only while the array is pinned, so the attach call stays inside
            // this block.
            desc.name = p;
            id = SDL3.SDL_AttachVirtualJoystick(&desc);
        }
        if (id == 0)
            throw new SdlException("The virtual pad could not be attached");
        var joystick = SDL3.SDL_OpenJoystick(id);
        if (joystick is null)
            throw new SdlException("The virtual pad could not be opened");
        return new SdlVirtualPad(id, joystick);
    }

    public void SetButton(PadButton button, bool down)
    {
        // There is no early exit, so several SDL buttons mapped to one PadButton all change; an
        // unmapped button does nothing.
        foreach (var (sdl, b) in SdlPads.ButtonMap)
            if (b == button)
                SDL3.SDL_SetJoystickVirtualButton(_joystick, (int)sdl, down);
    }

    /// <summary>The left stick, y up, -1 to 1.</summary>
    public void SetLeftStick(Vector2 direction)
    {
        SDL3.SDL_SetJoystickVirtualAxis(_joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, ToAxis(direction.X));
        // SDL's vertical axis grows downwards, hence the minus: full up, y = 1, is sent as -32767.
        SDL3.SDL_SetJoystickVirtualAxis(_joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, ToAxis(-direction.Y));
    }

    /// <summary>A trigger, 0 at rest to 1 pulled fully.</summary>
    public void SetTrigger(bool right, float value)
    {
        var axis = right
            ? SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER
            : SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER;
        SDL3.SDL_SetJoystickVirtualAxis(_joystick, (int)axis, ToAxis(value));
    }

    /// <summary>
    /// Clamping precedes the cast so that 1.5 gives 32767 instead of wrapping round; -1 gives
    /// -32767.
    /// </summary>
    private static short ToAxis(float value) => (short)Math.Clamp(MathF.Round(value * 32767), -32768, 32767);

    public void Dispose()
    {
        SDL3.SDL_CloseJoystick(_joystick);
        SDL3.SDL_DetachVirtualJoystick(_id);
    }
}
