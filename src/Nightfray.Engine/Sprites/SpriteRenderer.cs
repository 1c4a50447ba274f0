using System.Numerics;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// Draws one sprite of a collection at its pivot. <see cref="Scale"/>, <see cref="FlipX"/> and <see cref="FlipY"/>
/// belong to the sprite, not the transform, so children such as a speech bubble are not mirrored with it.
/// In content: <c>Sprite: { collection: Kitchen, sprite: oven }</c> or <c>spriteId: 3</c>.
/// </summary>
public class SpriteRenderer : Drawable
{
    private SpriteCollection? _collection;
    private int _spriteId;
    private string? _pendingName;

    public SpriteCollection? Collection
    {
        get => _collection;
        set
        {
            _collection = value;
            if (_pendingName is not null && value is not null)
                ResolvePendingName();
        }
    }

    public int SpriteId
    {
        get => _spriteId;
        set
        {
            _spriteId = value;
            _pendingName = null;
        }
    }

    /// <summary>
    /// The name of the sprite shown. A name that the collection lacks changes nothing and is logged, or, in a
    /// template, reported at its line.
    /// </summary>
    public string? Sprite
    {
        get => _pendingName ?? Definition?.Name;
        set
        {
            if (value is null)
                return;
            _pendingName = value;
            if (_collection is not null)
                ResolvePendingName();
        }
    }

    public SpriteDefinition? Definition => _collection?.Get(_spriteId);

    /// <summary>Colour and opacity; channels beyond 0..1 are clamped when drawn.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The sprite's own scale; a negative axis mirrors it about its pivot.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The blend and tint; none draws with alpha blending.</summary>
    public Material? Material { get; set; }

    public BlendMode Blend => Material?.Blend ?? BlendMode.Alpha;

    /// <summary>Shows a sprite by id of the current collection.</summary>
    public void SetSprite(int id) => SpriteId = id;

    public void SetSprite(SpriteCollection collection, int id)
    {
        _collection = collection;
        SpriteId = id;
    }

    /// <summary>Shows the named sprite of the collection; false, and nothing changed, when it has none of that name.</summary>
    public bool SetSprite(SpriteCollection collection, string name)
    {
        var id = collection.GetSpriteIdByName(name);
        if (id < 0)
            return false;
        SetSprite(collection, id);
        return true;
    }

    /// <summary>Shows the named sprite of the current collection; false, and nothing changed, when there is none.</summary>
    public bool TrySetSprite(string name) => _collection is not null && SetSprite(_collection, name);

    protected internal override void Awake()
    {
        if (_pendingName is not null)
            Log.Error($"{GameObject.Name}: sprite '{_pendingName}' is named without a collection");
    }

    public override void Submit(DrawList list, CameraView view)
    {
        var def = Definition;
        if (def is null || _collection is null)
            return;
        var m = SpriteToWorld();
        SubmitSprite(list, view, m, def, _collection.Texture.Id, PackedColour());
    }

    /// <summary>
    /// The world rectangle the sprite covers, whether or not it is drawn (an inactive object still has one);
    /// none without a sprite. Rotation widens it to the box around the turned corners.
    /// </summary>
    public Rect? WorldBounds
    {
        get
        {
            var def = Definition;
            if (def is null)
                return null;
            var size = DrawnSize(def);
            var ox = def.Width > 0 ? def.Pivot.X / def.Width * size.X : 0;
            var oy = def.Height > 0 ? def.Pivot.Y / def.Height * size.Y : 0;
            var m = SpriteToWorld();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [new(-ox, -oy), new(size.X - ox, -oy), new(-ox, size.Y - oy), new(size.X - ox, size.Y - oy)]
            )
            {
                var p = Vector2.Transform(corner, m);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The size in units that the sprite is drawn at; sliced and tiled sprites may stretch it.</summary>
    protected virtual Vector2 DrawnSize(SpriteDefinition def) => def.Size;

    /// <summary>Adds the sprite's quads, given the matrix from sprite units (origin at the pivot) to the world.</summary>
    protected virtual void SubmitSprite(
        DrawList list,
        in CameraView view,
        in Matrix4x4 toWorld,
        SpriteDefinition def,
        TextureId texture,
        uint colour
    ) =>
        SpriteQuads.Add(
            list,
            view,
            toWorld,
            -def.Pivot.X,
            -def.Pivot.Y,
            def.Width - def.Pivot.X,
            def.Height - def.Pivot.Y,
            def.Uv,
            texture,
            Blend,
            colour
        );

    protected uint PackedColour()
    {
        var colour = Material is null ? Colour : Colour * Material.Tint;
        if (Material?.Blend == BlendMode.Cutout)
            colour = colour with { A = colour.A >= 0.5f ? 1f : 0f };
        return colour.ToAbgr32();
    }

    protected Matrix4x4 SpriteToWorld()
    {
        var s = Scale;
        var scale = Matrix4x4.CreateScale(FlipX ? -s.X : s.X, FlipY ? -s.Y : s.Y, 1);
        return scale * Transform.LocalToWorld;
    }

    private void ResolvePendingName()
    {
        var id = _collection!.GetSpriteIdByName(_pendingName!);
        var missing = _pendingName;
        _pendingName = null;
        if (id >= 0)
        {
            _spriteId = id;
            return;
        }
        var message = $"collection '{_collection.Name}' has no sprite '{missing}'";
        // While a template is being built, the refusal becomes a content fault at the field's line.
        if (!Awoken)
            throw new FormatException(message);
        Log.Error($"{GameObject.Name}: {message}");
    }
}
