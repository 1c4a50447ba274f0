namespace Nightfray.Game.DevTools;

/// <summary>
/// A layout grid over the screen with snap points at its crossings, drawn as a debug overlay with the object's
/// position as its lower-left corner: the outer lines blue, the inner ones magenta, a green box at each snap point.
/// Like any overlay for laying things out, it is drawn only while the developer asks for it: F2 shows and hides it.
/// The snap points follow the grid either way.
/// </summary>
public sealed class GridHelper : Component
{
    public const Key ToggleKey = Key.F2;

    /// <summary>Whether the overlay is drawn; it stays as set across scene loads, and starts hidden.</summary>
    public static bool OverlayShown { get; set; }

    private const float PointSize = 5;
    private static readonly Colour Outer = new(0, 0, 1, 1);
    private static readonly Colour Inner = new(1, 0, 1, 1);
    private static readonly Colour Snap = new(0, 1, 0, 1);

    public int ScreenWidth = 1280;
    public int ScreenHeight = 800;
    public int SegmentsW = 6;
    public int SegmentsH = 6;
    public bool ViedGrid = true;
    public bool CurrResoulitionRect = true;
    public int gridsRestruct;
    public int resolutionRestruct;
    public Vector2 positionRestruct;
    public Vector2[] snapPoint = [];

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey) && !Engine.Widgets.TextInput.AnyFocused)
            OverlayShown = !OverlayShown;
    }

    protected override void LateUpdate()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var draw = ViedGrid && OverlayShown;
        if (draw)
            DrawLines(origin);
        UpdateSnapPoints(origin);
        if (draw)
            foreach (var p in snapPoint)
                DebugDraw.Box(Rect.FromCenter(p, new Vector2(PointSize)), Snap);
    }

    /// <summary>Recomputes the snap points, row by row, when the grid, its size or its place changed.</summary>
    public void UpdateSnapPoints(Vector2 origin)
    {
        if (SegmentsW <= 0 || SegmentsH <= 0)
            return;
        var count = (SegmentsW + 1) * (SegmentsH + 1);
        if (count == gridsRestruct && ScreenWidth + ScreenHeight == resolutionRestruct && origin == positionRestruct)
            return;
        gridsRestruct = count;
        resolutionRestruct = ScreenWidth + ScreenHeight;
        positionRestruct = origin;
        snapPoint = new Vector2[count];
        var n = 0;
        for (var i = 0; i <= SegmentsH; i++)
        for (var j = 0; j <= SegmentsW; j++)
            snapPoint[n++] = new Vector2(MathF.Floor(LineX(origin, j)), MathF.Floor(LineY(origin, i)));
    }

    private void DrawLines(Vector2 origin)
    {
        for (var i = 0; i <= SegmentsH; i++)
        {
            var y = LineY(origin, i);
            var colour = i == 0 || i == SegmentsH ? Outer : Inner;
            DebugDraw.Line(new Vector3(origin.X, y, 0), new Vector3(origin.X + ScreenWidth, y, 1), colour);
        }
        for (var j = 0; j <= SegmentsW; j++)
        {
            var x = LineX(origin, j);
            var colour = j == 0 || j == SegmentsW ? Outer : Inner;
            DebugDraw.Line(new Vector3(x, origin.Y, 0), new Vector3(x, origin.Y + ScreenHeight, 1), colour);
        }
    }

    private float LineX(Vector2 origin, int j) => origin.X + (float)ScreenWidth / SegmentsW * j;

    private float LineY(Vector2 origin, int i) => origin.Y + (float)ScreenHeight / SegmentsH * i;
}
