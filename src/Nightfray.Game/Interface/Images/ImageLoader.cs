using Nightfray.Engine.Content;
using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Interface.Images;

/// <summary>
/// Turns a picture among the game's content into a sprite object of its own, whole and anchored at its bottom-left
/// corner. Pictures asked for through the cache are read once; a missing one is remembered as missing until its
/// entry is dropped.
/// </summary>
public static class ImageLoader
{
    private static readonly Dictionary<string, Texture?> _cachedTextures = [];

    /// <summary>A new sprite object showing the picture at <paramref name="path"/>, or null when there is none.</summary>
    public static GameObject? LoadImage(string path, string name, bool cashe)
    {
        Texture? texture;
        if (!cashe)
            texture = Read(path);
        else if (!_cachedTextures.TryGetValue(path, out texture))
            _cachedTextures[path] = texture = Read(path);
        if (texture is null)
            return null;
        var definition = new SpriteDefinition
        {
            Name = texture.Name,
            Id = 0,
            Rect = new Rect(0, 0, texture.Width, texture.Height),
            Pivot = Vector2.Zero,
            Uv = new Rect(0, 0, 1, 1),
        };
        var sprite = new GameObject(string.IsNullOrEmpty(name) ? "GameObject" : name);
        sprite.AddComponent<SpriteRenderer>().SetSprite(new SpriteCollection(texture.Name, texture, [definition]), 0);
        return sprite;
    }

    public static void RemoveFromCashe(string path) => _cachedTextures.Remove(path);

    /// <summary>Forgets every cached picture; the next load of each reads it again.</summary>
    public static void CleanCache()
    {
        _cachedTextures.Clear();
        ContentStore.ClearCache();
    }

    private static Texture? Read(string path)
    {
        if (ContentStore.Resolve(path, ".png", ".jpg") is not { } file)
            return null;
        return Textures.Decode(File.ReadAllBytes(file), ContentStore.Describe(file));
    }
}
