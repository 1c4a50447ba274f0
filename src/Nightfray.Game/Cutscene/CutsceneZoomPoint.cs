namespace Nightfray.Game.Cutscene;

/// <summary>
/// A place the cutscene camera looks at, with its zoom. Its view rectangle, kept inside the 640 by 360 picture, is
/// what a template's author checks.
/// </summary>
public sealed class CutsceneZoomPoint : Component
{
    public const int ScreenWidth = 640;
    public const int ScreenHeigth = 360;

    /// <summary>How far the view at a strong zoom keeps clear of the subtitles at the top and bottom.</summary>
    private const float SubtitleMargin = 52;

    public float Zoom { get; set; } = 1;

    public bool ConsideringLines { get; set; } = true;

    private bool _locOutArea;
    private float x = 320;
    private float y = 180;
    private Vector3 _lb,
        _lt,
        _rb,
        _rt;
    private float _x1,
        _x2,
        _y1,
        _y2;

    public Vector3 Location
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public bool IsOutOfArea => _locOutArea;

    /// <summary>The size of the view at this zoom, in whole units.</summary>
    public Vector2 RectSize =>
        Zoom == 0
            ? new Vector2(ScreenWidth, ScreenHeigth)
            : new Vector2((int)(ScreenWidth / Zoom), (int)(ScreenHeigth / Zoom));

    public Rect ViewRect
    {
        get
        {
            var size = RectSize;
            float halfW = (int)size.X / 2f,
                halfH = (int)size.Y / 2f;
            var p = Location;
            _x1 = p.X - halfW;
            _x2 = p.X + halfW;
            _y1 = p.Y - halfH;
            _y2 = p.Y + halfH;
            Corners(p.Z);
            return new Rect(_x1, _y1, _x2, _y2);
        }
    }

    public void CalcViewRect(Vector3 center, Vector2 size)
    {
        _x1 = center.X - size.X / 2;
        _x2 = center.X + size.X / 2;
        _y1 = center.Y - size.Y / 2;
        _y2 = center.Y + size.Y / 2;
        Corners(center.Z);
    }

    public void ChickOutArea() =>
        _locOutArea = _x1 > x || _x1 < -x || _x2 > x || _x2 < -x || _y1 > y || _y1 < -y || _y2 > y || _y2 < -y;

    /// <summary>Moves the point so that its view lies inside the picture.</summary>
    public void CorrectLayout()
    {
        if (Zoom >= 1.5f)
            y -= SubtitleMargin;
        float x1 = _x1,
            x2 = _x2,
            y1 = _y1,
            y2 = _y2;
        var p = Location;
        if (x1 < -x)
            p = new Vector3(p.X + (-x - x1), p.Y, 0);
        if (x2 > x)
            p = new Vector3(p.X - (x2 - x), p.Y, 0);
        if (y1 < -y)
            p = new Vector3(p.X, p.Y + (-y - y1), 0);
        if (y2 > y)
            p = new Vector3(p.X, p.Y - (y2 - y), 0);
        Location = p;
    }

    public void DrawRect()
    {
        var colour = _locOutArea ? new Colour(1, 0, 0, 1) : new Colour(0, 1, 1, 1);
        DebugDraw.Line(_lb, _lt, colour);
        DebugDraw.Line(_lt, _rt, colour);
        DebugDraw.Line(_rt, _rb, colour);
        DebugDraw.Line(_rb, _lb, colour);
    }

    public void DrawDiagonals()
    {
        var colour = _locOutArea ? new Colour(0.75f, 0.5f, 0.25f, 0.25f) : new Colour(1, 0, 1, 0.25f);
        DebugDraw.Line(_lb, _rt, colour);
        DebugDraw.Line(_lt, _rb, colour);
    }

    public void DrawLines()
    {
        var colour = _locOutArea ? new Colour(0.75f, 0.5f, 0.25f, 0.5f) : new Colour(0, 0.75f, 0.75f, 0.5f);
        var inset = (_y2 - _y1) * 0.145f;
        _lt = _lt with { Y = _lt.Y - inset };
        _rt = _rt with { Y = _rt.Y - inset };
        _lb = _lb with { Y = _lb.Y + inset };
        _rb = _rb with { Y = _rb.Y + inset };
        DebugDraw.Line(_lt, _rt, colour);
        DebugDraw.Line(_lb, _rb, colour);
    }

    private void Corners(float z)
    {
        _lb = new Vector3(_x2, _y1, z);
        _lt = new Vector3(_x2, _y2, z);
        _rb = new Vector3(_x1, _y1, z);
        _rt = new Vector3(_x1, _y2, z);
    }
}
