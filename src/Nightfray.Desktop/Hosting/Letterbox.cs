using System.Numerics;

namespace Nightfray.Desktop.Hosting;

/// <summary>
/// Where the logical screen sits in the window: scaled as large as fits, centred, with bars on the two sides
/// or above and below that keep its shape. Window pixels have y down; logical units here have y up.
/// </summary>
public readonly record struct Letterbox(Vector2 Logical, Vector2 Window)
{
    public float Scale => MathF.Min(Window.X / Logical.X, Window.Y / Logical.Y);

    /// <summary>The top-left corner of the picture in window pixels.</summary>
    public Vector2 Offset => (Window - Logical * Scale) / 2;

    /// <summary>A point in window pixels (y down) as logical units (y up), and whether it lies on the picture.</summary>
    public (Vector2 Position, bool Inside) ToLogical(Vector2 windowPixel)
    {
        var local = (windowPixel - Offset) / Scale;
        var inside = local.X >= 0 && local.Y >= 0 && local.X <= Logical.X && local.Y <= Logical.Y;
        return (new Vector2(local.X, Logical.Y - local.Y), inside);
    }

    /// <summary>A point in logical units with y down, as window pixels.</summary>
    public Vector2 ToWindow(Vector2 logicalYDown) => Offset + logicalYDown * Scale;
}
