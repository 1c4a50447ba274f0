using System.Numerics;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// A sprite stretched to <see cref="Dimensions"/> by its 9-slice border: corners keep their size, edges stretch
/// along one axis and the centre along both. Borders wider than the dimensions shrink in proportion.
/// </summary>
public sealed class SlicedSprite : DimensionedSprite
{
    /// <summary>Left, bottom, right and top border in pixels; none takes the picture's own.</summary>
    public Vector4? Border { get; set; }

    protected override void SubmitSprite(
        DrawList list,
        in CameraView view,
        in Matrix4x4 toWorld,
        SpriteDefinition def,
        TextureId texture,
        uint colour
    )
    {
        var size = DrawnSize(def);
        var (w, h) = (size.X, size.Y);
        var border = Border ?? def.Border;
        var (l, b, r, t) = (border.X, border.Y, border.Z, border.W);
        var fitX = l + r > w && l + r > 0 ? w / (l + r) : 1;
        var fitY = b + t > h && b + t > 0 ? h / (b + t) : 1;
        // The pivot keeps its place relative to the sprite's size.
        var anchor = AnchorOffset(def, size);
        var (ox, oy) = (anchor.X, anchor.Y);
        Span<float> xs = [0, l * fitX, w - r * fitX, w];
        Span<float> ys = [0, b * fitY, h - t * fitY, h];
        Span<float> sx = [0, l, def.Width - r, def.Width];
        Span<float> sy = [0, b, def.Height - t, def.Height];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row])
                continue;
            SpriteQuads.Add(
                list,
                view,
                toWorld,
                xs[col] - ox,
                ys[row] - oy,
                xs[col + 1] - ox,
                ys[row + 1] - oy,
                def.UvOf(sx[col], sy[row], sx[col + 1], sy[row + 1]),
                texture,
                Blend,
                colour
            );
        }
    }
}
