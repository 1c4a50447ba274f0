using System.Numerics;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>Adds quads given in a drawable's own units (y up) to the draw list, through its matrix and the camera.</summary>
internal static class SpriteQuads
{
    public static void Add(
        DrawList list,
        in CameraView view,
        in Matrix4x4 toWorld,
        float x0,
        float y0,
        float x1,
        float y1,
        Rect uv,
        TextureId texture,
        BlendMode blend,
        uint colour
    )
    {
        var topLeft = view.WorldToScreen(Vector2.Transform(new Vector2(x0, y1), toWorld));
        var topRight = view.WorldToScreen(Vector2.Transform(new Vector2(x1, y1), toWorld));
        var bottomRight = view.WorldToScreen(Vector2.Transform(new Vector2(x1, y0), toWorld));
        var bottomLeft = view.WorldToScreen(Vector2.Transform(new Vector2(x0, y0), toWorld));
        list.AddQuad(texture, blend, topLeft, topRight, bottomRight, bottomLeft, uv, colour);
    }
}
