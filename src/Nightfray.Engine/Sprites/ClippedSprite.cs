using System.Numerics;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// A sprite of which only a part shows: <see cref="ClipRect"/> is in fractions of the sprite from its bottom-left,
/// clamped to 0..1 when drawn, so (0, 0, 0.5, 1) shows the left half in place.
/// </summary>
public sealed class ClippedSprite : SpriteRenderer
{
    public Rect ClipRect { get; set; } = new(0, 0, 1, 1);

    protected override void SubmitSprite(
        DrawList list,
        in CameraView view,
        in Matrix4x4 toWorld,
        SpriteDefinition def,
        TextureId texture,
        uint colour
    )
    {
        var c = ClipRect;
        var x0 = Mathf.Clamp01(c.X) * def.Width;
        var y0 = Mathf.Clamp01(c.Y) * def.Height;
        var x1 = Mathf.Clamp01(c.XMax) * def.Width;
        var y1 = Mathf.Clamp01(c.YMax) * def.Height;
        if (x1 <= x0 || y1 <= y0)
            return;
        SpriteQuads.Add(
            list,
            view,
            toWorld,
            x0 - def.Pivot.X,
            y0 - def.Pivot.Y,
            x1 - def.Pivot.X,
            y1 - def.Pivot.Y,
            def.UvOf(x0, y0, x1, y1),
            texture,
            Blend,
            colour
        );
    }
}
