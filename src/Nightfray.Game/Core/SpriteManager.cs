using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Core;

/// <summary>Sprite helpers that ignore a missing object, sprite or collection.</summary>
public static class SpriteManager
{
    /// <summary>
    /// Shows <paramref name="name"/> of the sprite's own collection, else <paramref name="defaultName"/> when the
    /// collection has it; otherwise the sprite stays as it is.
    /// </summary>
    public static void SetSprite(SpriteRenderer? sprite, string name, string defaultName)
    {
        if (!sprite.Exists() || sprite.Collection is not { Count: > 0 } collection)
            return;
        if (collection.Contains(name))
            sprite.SetSprite(collection, name);
        else if (collection.Contains(defaultName))
            sprite.SetSprite(collection, defaultName);
    }

    public static void SetColor(GameObject? obj, Colour colour, bool paintChilds)
    {
        if (!obj.Exists())
            return;
        var sprites =
            paintChilds ? obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            : obj.GetComponent<SpriteRenderer>() is { } one ? [one]
            : [];
        foreach (var sprite in sprites)
            sprite.Colour = colour;
    }
}
