using Nightfray.Engine.Widgets;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// The killer's actions from the pad, the keyboard and the touch flags, read afresh on every query. On the touch
/// layout it also switches the control type when a pad comes or goes. While a text field has focus the keys are
/// typing and move nothing.
/// </summary>
public static class CharController
{
    /// <summary>The pad's action buttons 1 to 4.</summary>
    public const PadButton Button1 = PadButton.South;
    public const PadButton Button2 = PadButton.East;
    public const PadButton Button3 = PadButton.West;
    public const PadButton Button4 = PadButton.North;

    private static readonly string[] AttackClips = ["Attack", "Attack2", "Attack3", "LowKick"];

    private static PadState? _gamepad;

    public static void Init() => _gamepad = Input.ActivePad;

    /// <summary>
    /// Whether a pad is attached. On the touch layout a pad makes the type <c>Physical</c> and its loss turns a
    /// <c>Physical</c> type into <c>Touch</c>; the preference is written only when the type changes.
    /// </summary>
    public static bool CheckGamepad()
    {
        _gamepad = Input.ActivePad;
        var attached = _gamepad is not null;
        if (!TouchController.TouchMobileMode)
            return attached;
        if (attached)
        {
            if (TouchControlsValue.ControlsValue != nameof(TouchController.TouchControllerType.Physical))
                ChangeType(TouchController.TouchControllerType.Physical);
        }
        else if (TouchControlsValue.ControlsValue == nameof(TouchController.TouchControllerType.Physical))
            ChangeType(TouchController.TouchControllerType.Touch);
        return attached;
    }

    private static void ChangeType(TouchController.TouchControllerType type)
    {
        // A tapped walk to a marker he cannot reach would keep control off for good under the new type.
        KillerTargetController.ResetPoint();
        TouchControlsValue.ControlsValue = type.ToString();
    }

    public static float Hor => Axis(stick: s => s.X, Key.A, Key.D, Key.Left, Key.Right, TouchKiller.Shift.X);

    public static float Vert => Axis(stick: s => s.Y, Key.S, Key.W, Key.Down, Key.Up, TouchKiller.Shift.Y);

    public static bool Walk => Hor != 0 || Vert != 0;

    public static bool Dance
    {
        get
        {
            var pad = CheckGamepad() && Input.GetPadButton(_gamepad, Button1);
            return pad | Held(Key.Q) | TouchKiller.Dance;
        }
    }

    public static bool Attack
    {
        get
        {
            var pad = CheckGamepad() && Input.GetPadButtonDown(_gamepad, Button3);
            return pad | Pressed(Key.E) | TouchKiller.Attack | KillerPlays(AttackClips);
        }
    }

    public static bool Sprint
    {
        get
        {
            var pad = CheckGamepad() && Input.GetTrigger(_gamepad, right: true);
            return pad | Held(Key.LeftShift) | Held(Key.RightShift) | TouchKiller.Rapid;
        }
    }

    public static bool PickBody
    {
        get
        {
            var pad = CheckGamepad() && Input.GetPadButtonDown(_gamepad, Button2);
            return pad | Held(Key.R) | TouchKiller.PickUp;
        }
    }

    public static bool Use
    {
        get
        {
            var pad = CheckGamepad() && Input.GetPadButtonDown(_gamepad, Button4);
            return pad | Pressed(Key.Space) | TouchKiller.Use;
        }
    }

    public static bool UseItem
    {
        get
        {
            var pad = CheckGamepad() && Input.GetPadButtonDown(_gamepad, PadButton.RightBumper);
            return pad | Pressed(Key.F) | TouchKiller.UseItem | KillerPlays("BatonAttack");
        }
    }

    /// <summary>Aiming, which the touch layout does not have.</summary>
    public static bool SuspDetect
    {
        get
        {
            if (TouchController.TouchMobileMode)
                return false;
            var pad = CheckGamepad() && Input.GetTrigger(_gamepad, right: false);
            return pad | Held(Key.LeftControl) | Held(Key.RightControl);
        }
    }

    private static float Axis(Func<Vector2, float> stick, Key neg, Key pos, Key negArrow, Key posArrow, float touch)
    {
        var value = CheckGamepad() ? stick(Input.GetStick(_gamepad)) : 0;
        if (value == 0 && !TextInput.AnyFocused)
            value = Math.Clamp(Input.GetAxis(neg, pos) + Input.GetAxis(negArrow, posArrow), -1, 1);
        return touch != 0 ? touch : value;
    }

    private static bool Held(Key key) => !TextInput.AnyFocused && Input.GetKey(key);

    private static bool Pressed(Key key) => !TextInput.AnyFocused && Input.GetKeyDown(key);

    private static bool KillerPlays(params ReadOnlySpan<string> clips)
    {
        var anim = NpcController.GetPlayer()?.GetNpcCompsData().AnimatorComp;
        if (!anim.Exists())
            return false;
        foreach (var clip in clips)
            if (anim.IsPlayingClip(clip))
                return true;
        return false;
    }
}
