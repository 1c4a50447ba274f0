using System.Numerics;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// What the three control types of the touch layout share: the killer's keys of an intent become fingers or pad
/// buttons, while the keys a player presses between nights (the menus, the cutscenes, the pause) stay keys.
/// Positions are those of the 640 by 360 screen with y up, as the fingers give them.
/// </summary>
public abstract class FingerControls(InputAccumulator input) : IControls
{
    protected const float ScreenWidth = 640;
    protected const float ScreenHeight = 360;

    // The action keys of a night; any other key of an intent is a menu key.
    private static readonly HashSet<Key> ActionKeys = [Key.E, Key.R, Key.Space, Key.F, Key.Q];

    // The panel's buttons, where its template places them: one unit is one pixel from the screen's centre.
    protected static readonly Vector2 StickButton = new(72, 72);
    protected static readonly Vector2 AttackButton = new(594, 54);
    protected static readonly Vector2 RunButton = new(544, 54);
    protected static readonly Vector2 PickUpButton = new(556, 86);
    protected static readonly Vector2 UseButton = new(585, 103);
    protected static readonly Vector2 DanceButton = new(556, 22);
    protected static readonly Vector2 UseItemButton = new(622, 262);
    protected static readonly Vector2 MenuButton = new(24, 298);

    protected InputAccumulator Input { get; } = input;

    // Gestures that take several frames: one step a frame, and nothing new until they are done.
    private readonly Queue<Action> _steps = new();

    protected bool Busy => _steps.Count > 0;

    public void Apply(Intent intent)
    {
        foreach (var key in intent.Taps.Where(k => !ActionKeys.Contains(k)))
        {
            Input.KeyDown(key);
            Input.KeyUp(key);
        }
        if (_steps.TryDequeue(out var step))
        {
            step();
            // A blow, a lift or a use asked for while the fingers finish a gesture is not lost: the bot asks for
            // it once and takes it as done, so it waits for the first free frame.
            foreach (var key in intent.Taps.Where(k => ActionKeys.Contains(k) && !_carried.Contains(k)))
                _carried.Add(key);
            return;
        }
        if (_carried.Count > 0)
        {
            intent.Taps.AddRange(_carried.Where(k => !intent.Taps.Contains(k)));
            _carried.Clear();
        }
        Drive(intent);
    }

    private readonly List<Key> _carried = [];

    /// <summary>The fingers or buttons of one frame, when no gesture is under way.</summary>
    protected abstract void Drive(Intent intent);

    protected void Then(params Action[] steps)
    {
        foreach (var step in steps)
            _steps.Enqueue(step);
    }

    public virtual void ReleaseAll()
    {
        _steps.Clear();
        _carried.Clear();
    }

    /// <summary>A tap on a menu's button; the touch layout takes the pointer for the first finger.</summary>
    public void TapMenu(Vector2 at)
    {
        Input.MouseMove(at, inside: true);
        Input.MouseButton(0, down: true);
        Input.MouseButton(0, down: false);
    }

    /// <summary>A finger pressed and lifted over two frames, so that the press is seen before the release.</summary>
    protected void Press(int finger, Vector2 at)
    {
        Input.Finger(finger, at, down: true);
        Then(() => Input.Finger(finger, at, down: false));
    }

    protected static bool WantsWalk(Intent intent) => intent.Walk.LengthSquared() > 0.01f;

    /// <summary>Where a point of the level is on the screen now, through the game camera.</summary>
    protected static Vector2 OnScreen(Vector2 scene) => TouchCamerasValue.CorrectGuiPosition(scene);

    protected static Vector2? KillerOnScreen()
    {
        var clip = NpcController.GetPlayer()?.GetNpcCompsData().Clip;
        if (clip is null)
            return null;
        var p = clip.Transform.Position;
        return OnScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>The floating use button over the selected object, when it shows.</summary>
    protected static Vector2? FloatingButton()
    {
        var button = GameObject.Find("TouchGUI/Panel/UseMoveable");
        return button is { ActiveInHierarchy: true } ? FloatingAnchor() : null;
    }

    /// <summary>Where the floating use button stands over the selected object, shown or not.</summary>
    protected static Vector2? FloatingAnchor()
    {
        if (TouchGuiController.SelectedUObject is not { } target || !target.CanBeUsed())
            return null;
        var p = target.Transform.Position;
        return OnScreen(TouchGuiController.FloatingUseAnchor(new Vector2(p.X, p.Y), TouchCameraController.ScaleFactor));
    }
}

/// <summary>
/// The tap type: he walks where a finger taps, runs on a second tap at the same place, stabs by a sideways swipe,
/// lifts a body by an upright one, dances while a finger rests on him, and uses an object by its floating button.
/// </summary>
public sealed class TapControls(InputAccumulator input) : FingerControls(input)
{
    private const int Finger = 0;

    // Taps closer than this to the killer count as a touch on him.
    private const float KillerTapMargin = 34;

    // A tap elsewhere once the point he walks to has moved this far, in units of the level.
    private const float RetapDistance = 14;
    private const float SwipeLength = 40;

    // A touch that begins this close to where the last one began counts as a second tap.
    private const float DoubleTapReach = 14;

    private Vector2? _tapped;
    private Vector2? _lastStart;
    private int _sinceTap;
    private bool _dancing;
    private bool _running;

    protected override void Drive(Intent intent)
    {
        _sinceTap++;
        var killer = KillerOnScreen();
        if (killer is null)
            return;
        if (intent.Dance && !WantsWalk(intent))
        {
            // A finger held on him dances; it must stay on him while he does.
            Input.Finger(Finger, killer.Value, down: true);
            (_dancing, _lastStart) = (true, killer.Value);
            return;
        }
        if (_dancing)
        {
            Input.Finger(Finger, killer.Value, down: false);
            (_dancing, _tapped) = (false, null);
            return;
        }
        var facingLeft = NpcController.GetPlayer()?.StatusData?.IsFlipped ?? false;
        // A bare step sideways is the bot turning to a victim before the blow: a swipe that way turns and stabs.
        var turn = intent.Toward is null && intent.Walk.Y == 0 && MathF.Abs(intent.Walk.X) == 1;
        if (turn)
            Swipe(killer.Value, new Vector2(intent.Walk.X * SwipeLength, 0));
        else if (intent.Taps.Contains(Key.E))
            Swipe(killer.Value, new Vector2(facingLeft ? -SwipeLength : SwipeLength, 0));
        else if (intent.Taps.Contains(Key.R))
            Swipe(killer.Value, new Vector2(0, SwipeLength));
        else if (intent.Taps.Contains(Key.Space))
        {
            if (FloatingButton() is { } button)
                Press(Finger, button);
        }
        else if (intent.Taps.Contains(Key.F))
            Press(Finger, UseItemButton);
        else if (WantsWalk(intent))
            // A step straight his way, such as out of a car's lane, has no route: a point a little way ahead.
            Walk(killer.Value, intent.Toward ?? Ahead(intent.Walk), intent);
        else if (_tapped is not null && TouchKiller.Walk)
        {
            // He wants to stand: a touch on him ends the walk to the marker.
            Press(Finger, killer.Value);
            (_tapped, _lastStart) = (null, killer.Value);
        }
    }

    // A point of the floor this far along the way he faces.
    private const float StepAhead = 24;

    private static Vector2 Ahead(Vector2 way)
    {
        var p = NpcController.GetPlayer()?.GetReyCastPosition() ?? default;
        return new Vector2(p.X, p.Y) + Vector2.Normalize(way) * StepAhead;
    }

    // Every tap sets the walk off afresh, and he stands a frame or two while it starts: a player taps again only
    // once the marker no longer lies on his way. Near the marker, off his line by this angle, or this far from
    // where he now wants to be, it does not.
    private const float ArriveReach = 18;
    private static readonly float OffLine = MathF.Cos(25 * MathF.PI / 180);
    private const float FarOff = 40;

    // Frames after a tap before a walk that has not started, or has ended, counts as over.
    private const int ArrivedWait = 4;

    private static bool Stale(Vector2 marker, Vector2 toward)
    {
        var p = NpcController.GetPlayer()?.GetReyCastPosition() ?? default;
        var here = new Vector2(p.X, p.Y);
        var (toMarker, toGoal) = (marker - here, toward - here);
        if (toMarker.Length() < ArriveReach || Vector2.Distance(marker, toward) > FarOff)
            return true;
        return toGoal.LengthSquared() < 1
            || Vector2.Dot(Vector2.Normalize(toMarker), Vector2.Normalize(toGoal)) < OffLine;
    }

    private void Walk(Vector2 killer, Vector2 toward, Intent intent)
    {
        var sprint = intent.Sprint;
        var retap =
            _tapped is not { } last
            || (Vector2.Distance(last, toward) > RetapDistance && Stale(last, toward))
            || (sprint && !_running)
            || (!TouchKiller.Walk && _sinceTap > ArrivedWait);
        if (!retap)
            return;
        var at = OnScreen(toward);
        if (Vector2.Distance(at, killer) < KillerTapMargin)
            at = killer + Vector2.Normalize(intent.Walk) * (KillerTapMargin + 10);
        // The camera follows him, so a point the same way ahead falls where the last touch began: that would be
        // a second tap, which runs. A walk taps a little nearer along the same clear line instead.
        if (!sprint && _lastStart is { } previous && Vector2.Distance(at, previous) < DoubleTapReach)
        {
            var nearer = killer + (at - killer) * 0.6f;
            at = Vector2.Distance(nearer, killer) > KillerTapMargin ? nearer : killer + (at - killer) * 1.4f;
        }
        if (Beside(killer, at) is not { } clear)
            return;
        at = clear;
        Press(Finger, at);
        _lastStart = at;
        // A second tap where the first began runs.
        if (sprint)
            Then(() => Input.Finger(Finger, at, down: true), () => Input.Finger(Finger, at, down: false));
        (_tapped, _sinceTap, _running) = (toward, 0, sprint);
    }

    /// <summary>A finger drawn across the screen beside him, never over him nor over the panel.</summary>
    private void Swipe(Vector2 killer, Vector2 way)
    {
        var start = killer + new Vector2(0, killer.Y < ScreenHeight - 90 ? 70 : -70) - way / 2;
        start = Vector2.Clamp(start, new Vector2(50, 40), new Vector2(ScreenWidth - 50, ScreenHeight - 90));
        Input.Finger(Finger, start, down: true);
        _lastStart = start;
        Then(
            () => Input.Finger(Finger, start + way / 2, down: true),
            () => Input.Finger(Finger, start + way, down: true),
            () => Input.Finger(Finger, start + way, down: false)
        );
        _tapped = null;
    }

    /// <summary>
    /// The point to tap for a walk toward <paramref name="at"/>: that point, or where the floating button or the
    /// screen's edge stands there, the nearest point a little off the same line, as a finger taps beside a button.
    /// </summary>
    private static Vector2? Beside(Vector2 killer, Vector2 at)
    {
        if (Clear(at))
            return at;
        var way = at - killer;
        foreach (var degrees in (ReadOnlySpan<float>)[20, -20, 40, -40, 60, -60])
        foreach (var stretch in (ReadOnlySpan<float>)[1, 0.7f, 1.4f])
        {
            var turn = degrees * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(turn);
            var p = killer + new Vector2(way.X * cos - way.Y * sin, way.X * sin + way.Y * cos) * stretch;
            if (Vector2.Distance(p, killer) > KillerTapMargin && Clear(p))
                return p;
        }
        return null;
    }

    // On the screen, and off the buttons that a finger would press instead.
    private static bool Clear(Vector2 at)
    {
        if (at.X is < 6 or > ScreenWidth - 6 || at.Y is < 6 or > ScreenHeight - 6)
            return false;
        if (Vector2.Distance(at, MenuButton) < 28 || Vector2.Distance(at, UseItemButton) < 28)
            return false;
        // The floating button comes and goes with the object he stands by: keep clear of where it would stand.
        return FloatingAnchor() is not { } button || Vector2.Distance(at, button) > 32;
    }

    public override void ReleaseAll()
    {
        base.ReleaseAll();
        if (_dancing)
            Input.Finger(Finger, KillerOnScreen() ?? Vector2.Zero, down: false);
        (_dancing, _tapped) = (false, null);
    }
}

/// <summary>
/// The on-screen stick and buttons: one finger steers on the stick, another holds Run, and a third presses
/// Attack, Pick up, Use, Dance or the item's button.
/// </summary>
public sealed class StickControls(InputAccumulator input) : FingerControls(input)
{
    // The pointer's taps on the board count as touch 0 too: the fingers of the panel keep other ids.
    private const int StickFinger = 1;
    private const int RunFinger = 2;
    private const int ButtonFinger = 3;

    // How far the finger pulls the stick: well inside its button, so the finger stays on the panel.
    private const float Pull = 40;

    private bool _steering;
    private bool _running;
    private bool _dancing;

    protected override void Drive(Intent intent)
    {
        Steer(intent);
        var run = intent.Sprint && _steering;
        if (run != _running)
        {
            Input.Finger(RunFinger, RunButton, down: run);
            _running = run;
        }
        // The dance outranks the walk: it is held only while he stands, as on the keys.
        var dance = intent.Dance && !_steering;
        if (dance != _dancing)
        {
            Input.Finger(ButtonFinger, DanceButton, down: dance);
            _dancing = dance;
            return;
        }
        if (_dancing)
            return;
        Vector2? button =
            intent.Taps.Contains(Key.E) ? AttackButton
            : intent.Taps.Contains(Key.R) ? PickUpButton
            : intent.Taps.Contains(Key.Space) ? UseButton
            : intent.Taps.Contains(Key.F) ? UseItemButton
            : null;
        if (button is { } at)
        {
            Input.Finger(ButtonFinger, at, down: true);
            Then(
                () => Steer(intent),
                () =>
                {
                    Steer(intent);
                    Input.Finger(ButtonFinger, at, down: false);
                }
            );
        }
    }

    // Frames the finger keeps pulling the way he last went once the bot stops walking: taking the stick costs a
    // frame, so a turn of a single frame, such as toward a victim, still moves him.
    private const int Linger = 2;
    private Vector2 _way;
    private int _linger;

    private void Steer(Intent intent)
    {
        if (WantsWalk(intent))
            (_way, _linger) = (Vector2.Normalize(intent.Walk), Linger);
        else if (_linger > 0 && _steering)
            _linger--;
        else
        {
            if (_steering)
                Input.Finger(StickFinger, StickButton, down: false);
            (_steering, _linger) = (false, 0);
            return;
        }
        if (!_steering)
        {
            // The finger takes the stick where it rests, then pulls it the way he goes.
            Input.Finger(StickFinger, StickButton, down: true);
            _steering = true;
            return;
        }
        // A finger that came down before the panel took touches holds nothing: lift it and take the stick again.
        _unheld = TouchKiller.Shift == Vector2.Zero ? _unheld + 1 : 0;
        if (_unheld > 3)
        {
            Input.Finger(StickFinger, StickButton, down: false);
            (_steering, _unheld) = (false, 0);
            return;
        }
        Input.Finger(StickFinger, StickButton + _way * Pull, down: true);
    }

    private int _unheld;

    public override void ReleaseAll()
    {
        base.ReleaseAll();
        if (_steering)
            Input.Finger(StickFinger, StickButton, down: false);
        if (_running)
            Input.Finger(RunFinger, RunButton, down: false);
        if (_dancing)
            Input.Finger(ButtonFinger, DanceButton, down: false);
        (_steering, _running, _dancing) = (false, false, false);
    }
}

/// <summary>
/// A pad in the touch layout: the left stick steers, the right trigger runs, the four action buttons stab, lift,
/// use and dance, and the right bumper uses the item. The pad is plugged in when the controls are made, so that the
/// game sees it from its start.
/// </summary>
public sealed class PadControls : FingerControls, IDisposable
{
    private readonly SdlVirtualPad _pad = SdlVirtualPad.Attach();

    // Buttons pressed for a blow, a lift or a use, and the frames each is still held (down to -1 while it rests
    // released): the pad reports its state a frame late, so a press lasts two frames for its edge to be seen.
    private readonly Dictionary<PadButton, int> _down = [];

    public PadControls(InputAccumulator input)
        : base(input) { }

    protected override void Drive(Intent intent)
    {
        // Held for two frames, then up for one before the next press, so that every press is an edge.
        foreach (var (button, frames) in _down.ToList())
        {
            if (frames == 1)
                _pad.SetButton(button, false);
            if (frames > -1)
                _down[button] = frames - 1;
            else
                _down.Remove(button);
        }
        _pad.SetLeftStick(WantsWalk(intent) ? Vector2.Normalize(intent.Walk) : Vector2.Zero);
        _pad.SetTrigger(right: true, intent.Sprint && WantsWalk(intent) ? 1 : 0);
        // The dance outranks the walk: it is held only while he stands, as on the keys.
        _pad.SetButton(CharController.Button1, intent.Dance && !WantsWalk(intent));
        foreach (var key in intent.Taps)
        {
            PadButton? button = key switch
            {
                Key.E => CharController.Button3,
                Key.R => CharController.Button2,
                Key.Space => CharController.Button4,
                Key.F => PadButton.RightBumper,
                _ => null,
            };
            if (button is { } b && _down.TryAdd(b, 2))
                _pad.SetButton(b, true);
        }
    }

    public override void ReleaseAll()
    {
        base.ReleaseAll();
        _pad.SetLeftStick(Vector2.Zero);
        _pad.SetTrigger(right: true, 0);
        foreach (var button in Enum.GetValues<PadButton>())
            _pad.SetButton(button, false);
        _down.Clear();
    }

    public void Dispose() => _pad.Dispose();
}
