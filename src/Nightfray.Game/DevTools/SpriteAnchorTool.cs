using Nightfray.Engine.Sprites;

namespace Nightfray.Game.DevTools;

/// <summary>
/// Moves the anchor of the sprite on its object by rewriting that sprite's definition in its collection, in memory,
/// and can put it back. Every sprite that shows the definition moves with it, so a developer sees at once where an
/// anchor puts a picture. The first sprite changed is cached until another is: <see cref="ResetSpriteDef"/> restores it.
/// Authored into a template, it applies its kind when it starts in a developer run, and does nothing otherwise.
/// </summary>
public sealed class SpriteAnchorTool : Component
{
    /// <summary>The saved state of one sprite, taken before its first change.</summary>
    public sealed class TempCache
    {
        public string name = "";
        public SpriteDefinition? definition;
        public int anchor;
        public Vector2 anchorV2;
    }

    public string name = "";
    public SpriteCollection? data;
    public List<SpriteAnchors.Entry>? spCollection;
    public SpriteDefinition? defSprite;

    /// <summary>The anchor point in pixels from the box's upper-left corner, y downwards.</summary>
    public Vector2 Anchor;

    public int anchorType;
    private SpriteRenderer? _sprite;
    public readonly TempCache resCache = new();

    protected override void Start()
    {
        if (!DevAids.Enabled)
            return;
        ChangeViewAnchor();
        ChangeSpriteData();
    }

    /// <summary>Shows the sprite's current anchor point in <see cref="Anchor"/>.</summary>
    public void ChangeViewAnchor()
    {
        if (spCollection is null)
            InitSpriteCollection();
        Anchor = _sprite is null ? Vector2.Zero : GetAnchor(_sprite);
    }

    public void InitSpriteCollection()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite?.Collection is not { } collection || _sprite.Definition is not { } def)
            return;
        data = collection;
        spCollection = SpriteAnchors.For(collection);
        name = def.Name;
        SaveSpriteDef(_sprite);
    }

    /// <summary>The point of the sprite's recorded anchor kind on its box; the upper-left corner when it has no entry.</summary>
    public Vector2 GetAnchor(SpriteRenderer sprite)
    {
        if (sprite.Definition is not { } def || GetSpriteCollectionDefinition(def.Name) is not { } entry)
            return Vector2.Zero;
        return SpriteAnchors.Point(entry.anchor, def.Width, def.Height, entry.anchorV2);
    }

    /// <summary>Caches the sprite's definition and anchor entry, unless this sprite is the one already cached.</summary>
    public void SaveSpriteDef(SpriteRenderer sprite)
    {
        if (sprite.Definition is not { } def || def.Name == resCache.name)
            return;
        resCache.name = def.Name;
        resCache.definition = def;
        if (GetSpriteCollectionDefinition(def.Name) is { } entry)
        {
            resCache.anchor = entry.anchor;
            resCache.anchorV2 = entry.anchorV2;
        }
    }

    public SpriteAnchors.Entry? GetSpriteCollectionDefinition(string spriteName) =>
        spCollection?.FirstOrDefault(e => e.name == spriteName);

    /// <summary>Gives the sprite the anchor of <see cref="anchorType"/> (or <see cref="Anchor"/> for the custom kind).</summary>
    public void ChangeSpriteData()
    {
        InitSpriteCollection();
        if (_sprite is null || data is null || data.Get(name) is null)
            return;
        defSprite = SetAnchorDiced(_sprite, Anchor, anchorType);
        data.Replace(defSprite);
        foreach (var entry in spCollection!.Where(e => e.name == name))
        {
            entry.anchor = SpriteAnchors.Custom;
            entry.anchorV2 = Anchor;
        }
    }

    /// <summary>The sprite's definition rewritten about the anchor of a kind; the custom kind keeps the point given.</summary>
    public SpriteDefinition SetAnchorDiced(SpriteRenderer sprite, Vector2 anchor, int type)
    {
        var def = sprite.Definition!;
        if (type is < 0 or > SpriteAnchors.Custom)
            Log.Info("Default");
        var point = SpriteAnchors.Point(type, def.Width, def.Height, anchor);
        Anchor = point;
        return def.WithPivot(SpriteAnchors.ToPivot(def, point));
    }

    /// <summary>Puts the cached sprite's definition and anchor entry back as they were.</summary>
    public void ResetSpriteDef()
    {
        if (resCache.definition is not { } saved || _sprite is null || data is null)
            return;
        foreach (var entry in spCollection!.Where(e => e.name == resCache.name))
        {
            entry.anchor = resCache.anchor;
            entry.anchorV2 = resCache.anchorV2;
        }
        data.Replace(saved);
        Log.Info("Reset");
    }
}
