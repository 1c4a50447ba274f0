using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;

namespace Nightfray.Game.Player;

/// <summary>The press and release handlers of the touch panel's buttons, and the virtual stick.</summary>
public sealed class KillerTouchGui : Component
{
    // Finger travel, in pixels, for a full stick.
    private const float StickRange = 75;

    // How far the stick button travels per unit of stick.
    public const float SHIFT_SCALE = 0.15f;
    private const float StickFollowRate = 12;

    /// <summary>The on-screen menu button asks for the pause.</summary>
    public static bool MenuPressed;

    /// <summary>A use button was pressed; the killer uses the object in reach at his next frame.</summary>
    public static bool UsePressed;

    public static GameObject? ShiftButton;

    // The stick's plate, a child of the stick button, stays where the thumb took the stick while the knob follows.
    private const string StickBaseName = "Base";
    public static GameObject? AttackButton;

    private bool _isUseItemPressed;
    private bool _isShiftPressed;
    private bool _isAttackPressed;
    private Vector2 _shiftStart;
    private Vector2 _shiftCurr;
    private Vector2 _shiftStartPos;
    private Vector2 _nextShiftPos;

    public static KillerTouchGui? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public static void ButtonMenu()
    {
        MenuPressed = true;
        TouchHandler.HaveTouch = false;
    }

    public void UsePress()
    {
        TouchKiller.Use = true;
        TouchKiller.Use = false;
        UsePressed = true;
    }

    public void MoveableUsePress()
    {
        KillerTargetController.ResetPoint();
        TouchKiller.Use = true;
        UsePressed = true;
    }

    public void MoveableUseRelease() => TouchKiller.Use = false;

    public void UseItemPress()
    {
        if (_isUseItemPressed)
            return;
        _isUseItemPressed = true;
        KillerTargetController.ResetPoint();
        TouchKiller.UseItem = true;
    }

    public void UseItemRelease()
    {
        TouchKiller.UseItem = false;
        _isUseItemPressed = false;
    }

    public void ShiftPress()
    {
        if (_isShiftPressed || !ShiftButton.Exists())
            return;
        _isShiftPressed = true;
        var rest = ShiftButton.Transform.Position;
        _shiftStartPos = new Vector2(rest.X, rest.Y);
        _shiftStart = GetNearestTouch(TouchCamerasValue.GuiCamera?.WorldToScreen(rest) ?? _shiftStartPos);
        _nextShiftPos = TouchCamerasValue.CorrectShiftButtonPosition(_shiftStart);
        GOManager.SetPosition(ShiftButton, _nextShiftPos.X, _nextShiftPos.Y, 0, isLocal: false);
    }

    public void ShiftRelease()
    {
        _isShiftPressed = false;
        TouchKiller.Shift = Vector2.Zero;
        GOManager.SetPosition(ShiftButton, _shiftStartPos.X, _shiftStartPos.Y, 0, isLocal: false);
        PinStickBase(null);
    }

    /// <summary>Holds the stick's plate at a point of the panel, or back under the knob.</summary>
    private static void PinStickBase(Vector2? at)
    {
        if (GOManager.GetChildByName(ShiftButton, StickBaseName) is not { } plate)
            return;
        var depth = plate.Transform.LocalPosition.Z;
        if (at is { } p)
        {
            var world = plate.Transform.Position;
            plate.Transform.Position = new Vector3(p, world.Z);
        }
        else
            plate.Transform.LocalPosition = new Vector3(0, 0, depth);
    }

    public void AttackPress()
    {
        if (_isAttackPressed)
            return;
        _isAttackPressed = true;
        TouchKiller.Attack = true;
    }

    public void AttackRelese()
    {
        TouchKiller.Attack = false;
        _isAttackPressed = false;
    }

    public void DancePress()
    {
        KillerTargetController.ResetPoint();
        TouchKiller.Dance = true;
    }

    public void DanceRelease() => TouchKiller.Dance = false;

    public void PickPress()
    {
        KillerTargetController.ResetPoint();
        TouchKiller.PickUp = true;
    }

    public void PickRelease() => TouchKiller.PickUp = false;

    public void RunPress() => TouchKiller.Rapid = true;

    public void RunRelease() => TouchKiller.Rapid = false;

    /// <summary>The finger nearest a point, the first of equals; the point itself when no finger is down.</summary>
    public static Vector2 GetNearestTouch(Vector2 position)
    {
        var best = position;
        var bestDistance = float.MaxValue;
        foreach (var touch in Input.Touches)
        {
            var d = Vector2.DistanceSquared(touch.Position, position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = touch.Position;
            }
        }
        return best;
    }

    /// <summary>The stick's reading for a finger's drag: a full stick at 75 pixels, never more.</summary>
    public static Vector2 StickVector(Vector2 start, Vector2 current)
    {
        var v = (current - start) / StickRange;
        return v.Length() > 1 ? Vector2.Normalize(v) : v;
    }

    protected override void LateUpdate()
    {
        if (TouchController.ControllType != TouchController.TouchControllerType.Virtual || !_isShiftPressed)
            return;
        _shiftCurr = GetNearestTouch(_shiftStart);
        var v = StickVector(_shiftStart, _shiftCurr);
        TouchKiller.SetShift(v);
        TouchCameraController.SetCameraTargetPos(TouchKiller.KillerPosition());
        if (!ShiftButton.Exists())
            return;
        var goal = _nextShiftPos + v * SHIFT_SCALE;
        var now = ShiftButton.Transform.Position;
        var t = Math.Clamp(StickFollowRate * Time.UnscaledDeltaTime, 0, 1);
        var next = Vector2.Lerp(new Vector2(now.X, now.Y), goal, t);
        GOManager.SetPosition(ShiftButton, next.X, next.Y, 0, isLocal: false);
        PinStickBase(_nextShiftPos);
    }
}
