/*
 * Covers a rectangle with copies of one sprite, adding one quad per tile to the draw list, row by
 * row, with the same matrix, texture, blend and colour.
 */
using System.Numerics;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>A sprite repeated from the bottom-left to fill <see cref="Dimensions"/>; the last row and column are cut.</summary>
public sealed class TiledSprite : DimensionedSprite
{
    protected override void SubmitSprite(
        DrawList list,
        in CameraView view,
        in Matrix4x4 toWorld,
        SpriteDefinition def,
        TextureId texture,
        uint colour
    )
    {
        // A zero step would keep the loops below from ever advancing.
        if (def.Width <= 0 || def.Height <= 0)
            return;
        var size = DrawnSize(def);
        var (w, h) = (size.X, size.Y);
        var anchor = AnchorOffset(def, size);
        var (ox, oy) = (anchor.X, anchor.Y);
        for (float y = 0; y < h; y += def.Height)
        {
            // With h 2.5 and a sprite 1 high, rows start at 0, 1 and 2, and the last is 0.5 high.
            var th = MathF.Min(def.Height, h - y);
            for (float x = 0; x < w; x += def.Width)
            {
                var tw = MathF.Min(def.Width, w - x);
                // The UVs are taken for the same tw by th as the quad, so an edge tile is cropped,
                // not squeezed.
                SpriteQuads.Add(
                    list,
                    view,
                    toWorld,
                    x - ox,
                    y - oy,
                    x + tw - ox,
                    y + th - oy,
                    def.UvOf(0, 0, tw, th),
                    texture,
                    Blend,
                    colour
                );
            }
        }
    }
}
