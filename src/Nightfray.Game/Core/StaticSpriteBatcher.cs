/*
 * Keeps a list of still sprites and draws one textured quad for each from a single component.
 * Build replaces the list, and Submit walks it on each draw, reading sizes, pivots and texture
 * areas from the collections.
 */
using Nightfray.Engine.Physics;

namespace Nightfray.Game.Core;

/// <summary>Draws many still sprites as one drawable, optionally with a box collider for each.</summary>
public sealed class StaticSpriteBatcher : Drawable
{
    private readonly List<BatchedSprite> _sprites = [];

    public bool GenerateColliders { get; set; }

    public IReadOnlyList<BatchedSprite> Sprites => _sprites;

    public void Build(IEnumerable<BatchedSprite> sprites)
    {
        _sprites.Clear();
        _sprites.AddRange(sprites);
        // The flag is read only here, so it must be set before Build, as SpriteManager.BatchSprite
        // does.
        if (!GenerateColliders)
            return;
        foreach (var s in _sprites)
        {
            if (s.Collection.Get(s.SpriteId) is not { } def)
                continue;
            var box = AddComponent<BoxCollider>();
            box.Size = def.Size;
            // Centre of the sprite's rectangle: size (2, 4) with pivot (1, 0) at (5, 3) gives (5 +
            // 1 - 1, 3 + 2 - 0) = (5, 5).
            box.Offset = new Vector2(s.LocalPosition.X, s.LocalPosition.Y) + def.Size * 0.5f - def.Pivot;
        }
    }

    public override void Submit(DrawList list, CameraView view)
    {
        // Stored positions are local, so applying the current matrix here makes the batch follow
        // its object.
        var toWorld = Transform.LocalToWorld;
        foreach (var s in _sprites)
        {
            if (s.Collection.Get(s.SpriteId) is not { } def)
                continue;
            var x0 = s.LocalPosition.X - def.Pivot.X;
            var y0 = s.LocalPosition.Y - def.Pivot.Y;
            var x1 = x0 + def.Width;
            var y1 = y0 + def.Height;
            list.AddQuad(
                s.Collection.Texture.Id,
                BlendMode.Alpha,
                view.WorldToScreen(Vector2.Transform(new Vector2(x0, y1), toWorld)),
                view.WorldToScreen(Vector2.Transform(new Vector2(x1, y1), toWorld)),
                view.WorldToScreen(Vector2.Transform(new Vector2(x1, y0), toWorld)),
                view.WorldToScreen(Vector2.Transform(new Vector2(x0, y0), toWorld)),
                def.Uv,
                Colour.White.ToAbgr32()
            );
        }
    }
}
