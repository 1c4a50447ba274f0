/*
 * Draws one plain coloured rectangle, centred on its object's position, by turning its world
 * rectangle into screen coordinates for the draw list.
 */
using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Rendering;

namespace Nightfray.Desktop.Demo;

/// <summary>A flat rectangle centred on its object, for the engine's demonstration scene.</summary>
public sealed class DemoBox : Drawable
{
    public Vector2 Size { get; set; } = new(16, 16);
    public Colour Colour { get; set; } = new(1, 1, 1);

    /// <summary>The box in world units.</summary>
    public Rect WorldRect => new(Transform.Position.X - Size.X / 2, Transform.Position.Y - Size.Y / 2, Size.X, Size.Y);

    public override void Submit(DrawList list, CameraView view)
    {
        var r = WorldRect;
        // World y grows upwards, so the box's top is YMax; pairing it with X gives the corner that
        // FromMinMax takes as its minimum on the screen.
        var topLeft = view.WorldToScreen(new Vector2(r.X, r.YMax));
        var bottomRight = view.WorldToScreen(new Vector2(r.XMax, r.Y));
        list.AddRect(
            TextureId.None,
            BlendMode.Alpha,
            Rect.FromMinMax(topLeft, bottomRight),
            new Rect(0, 0, 1, 1),
            Colour.ToAbgr32()
        );
    }
}
