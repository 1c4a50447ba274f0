using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// A window onto a taller content child. The window's top left corner is the scroll view's origin and it reaches
/// <see cref="ViewSize"/> right and down. The content is drawn, and can be pointed at, only inside the window.
/// The mouse wheel over the window, a finger dragged in it and (when <see cref="TakesKeys"/>) the arrow, page,
/// home and end keys move the content; a drag takes the finger's press away from the button under it.
/// </summary>
public sealed class ScrollView : Component, IClipArea, IPointerClip
{
    private const float DragThreshold = 4;

    private readonly List<Drawable> _clipped = [];
    private readonly List<Drawable> _found = [];
    private Transform? _content;
    private Vector3 _contentHome;
    private float _offset;
    private int? _dragFinger;
    private Vector2 _dragStart;
    private bool _dragging;

    /// <summary>Width and height of the window in units.</summary>
    public Vector2 ViewSize { get; set; } = new(200, 100);

    /// <summary>The name or path of the child that scrolls.</summary>
    public string Content { get; set; } = "Content";

    /// <summary>The content's height; 0 takes it from a grid on the content.</summary>
    public float ContentHeight { get; set; }

    /// <summary>Units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 20;

    /// <summary>Units moved per arrow key.</summary>
    public float KeyStep { get; set; } = 20;

    public bool TakesKeys { get; set; }

    /// <summary>How far the content is moved up, from 0 (its top in the window) to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0, MaxOffset);
            PlaceContent();
        }
    }

    /// <summary>The offset as a fraction: 0 at the top, 1 at the bottom.</summary>
    public float Value
    {
        get => MaxOffset > 0 ? _offset / MaxOffset : 0;
        set => Offset = Mathf.Clamp01(value) * MaxOffset;
    }

    /// <summary>Whether the content is taller than the window.</summary>
    public bool CanScroll => MaxOffset > 0;

    public float MaxOffset => MathF.Max(0, MeasureContent() - ViewSize.Y);

    /// <summary>The window in world units.</summary>
    public Rect WorldRect
    {
        get
        {
            var a = Transform.TransformPoint(Vector3.Zero);
            var b = Transform.TransformPoint(new Vector3(ViewSize.X, -ViewSize.Y, 0));
            return Rect.FromMinMax(
                new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)),
                new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y))
            );
        }
    }

    public Rect ScreenClip(in CameraView view)
    {
        var world = WorldRect;
        var topLeft = view.WorldToScreen(new Vector2(world.X, world.YMax));
        var bottomRight = view.WorldToScreen(new Vector2(world.XMax, world.Y));
        var own = Rect.FromMinMax(topLeft, bottomRight);
        var outer = Transform.Parent?.GameObject.GetComponentInParent<ScrollView>();
        return outer is null ? own : Intersect(own, outer.ScreenClip(view));
    }

    public bool AllowsPointer(Vector2 worldPoint) => WorldRect.Contains(worldPoint);

    protected internal override void Start()
    {
        if (Bound() is null)
            Log.Warning($"{GameObject.Name}: scroll view has no content child '{Content}'");
    }

    private Transform? Bound()
    {
        if (_content is null && GameObject is not null && Transform.Find(Content) is { } found)
        {
            _content = found;
            _contentHome = found.LocalPosition;
        }
        return _content;
    }

    protected internal override void Update()
    {
        if (_content is null)
            return;
        var pointerCamera = Pointers.CameraOf(GameObject);
        if (pointerCamera is null)
            return;
        if (Input.Input.WheelDelta != 0 && Input.Input.MouseInside && Over(pointerCamera, Input.Input.MousePosition))
            Offset -= Input.Input.WheelDelta * WheelStep;
        Drag(pointerCamera);
        if (TakesKeys && !TextInput.AnyFocused)
            ReadKeys();
        // Keep within bounds as the content grows or shrinks.
        if (_offset > MaxOffset)
            Offset = MaxOffset;
    }

    protected internal override void LateUpdate() => ClipDescendants();

    protected internal override void OnDisable()
    {
        _dragFinger = null;
        _dragging = false;
    }

    protected internal override void OnDestroy()
    {
        foreach (var d in _clipped)
            if (ReferenceEquals(d.ClipArea, this))
                d.ClipArea = null;
        _clipped.Clear();
    }

    private void Drag(Camera camera)
    {
        foreach (var touch in Input.Input.Touches)
        {
            if (_dragFinger is null)
            {
                if (touch.Phase == TouchPhase.Began && Over(camera, touch.Position))
                {
                    _dragFinger = touch.FingerId;
                    _dragStart = touch.Position;
                    _dragging = false;
                }
                continue;
            }
            if (touch.FingerId != _dragFinger)
                continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _dragFinger = null;
                _dragging = false;
                continue;
            }
            if (!_dragging && Vector2.Distance(touch.Position, _dragStart) >= DragThreshold && CanScroll)
            {
                _dragging = true;
                Pointers.CancelPress(touch.FingerId);
            }
            if (_dragging)
            {
                var unitsPerScreen = camera.View.UnitsToScreen;
                Offset += touch.DeltaPosition.Y / unitsPerScreen;
            }
        }
    }

    private void ReadKeys()
    {
        if (Input.Input.GetKeyDown(Key.Down))
            Offset += KeyStep;
        if (Input.Input.GetKeyDown(Key.Up))
            Offset -= KeyStep;
        if (Input.Input.GetKeyDown(Key.PageDown))
            Offset += ViewSize.Y;
        if (Input.Input.GetKeyDown(Key.PageUp))
            Offset -= ViewSize.Y;
        if (Input.Input.GetKeyDown(Key.Home))
            Offset = 0;
        if (Input.Input.GetKeyDown(Key.End))
            Offset = MaxOffset;
    }

    private bool Over(Camera camera, Vector2 screen) => WorldRect.Contains(camera.ScreenToWorld(screen));

    private float MeasureContent()
    {
        if (ContentHeight > 0)
            return ContentHeight;
        return Bound()?.GameObject.GetComponent<Grid>()?.Height ?? 0;
    }

    private void PlaceContent()
    {
        if (Bound() is null)
            return;
        _content!.LocalPosition = _contentHome + new Vector3(0, _offset, 0);
    }

    // The drawables below are found again each frame, so rows added or moved out are clipped or freed at once.
    private void ClipDescendants()
    {
        _found.Clear();
        Collect(Transform, _found);
        foreach (var d in _clipped)
            if (ReferenceEquals(d.ClipArea, this) && !_found.Contains(d))
                d.ClipArea = null;
        _clipped.Clear();
        foreach (var d in _found)
        {
            d.ClipArea = this;
            _clipped.Add(d);
        }
        _found.Clear();
    }

    private static void Collect(Transform t, List<Drawable> into)
    {
        foreach (var child in t.Children)
        {
            // A scroll view inside this one clips its own content, within this window.
            if (child.GameObject.GetComponent<ScrollView>() is not null)
                continue;
            foreach (var c in child.GameObject.Components)
                if (c is Drawable d)
                    into.Add(d);
            Collect(child, into);
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }
}
