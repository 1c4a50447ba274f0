using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Game.Core;

/// <summary>Small sprite operations shared by the HUD, cutscenes, menus and level pieces. A missing target is ignored.</summary>
public static class SpriteManager
{
    /// <summary>Shows <paramref name="name"/> of the sprite's collection, else <paramref name="defaultName"/>, else leaves it.</summary>
    public static void SetSprite(SpriteRenderer? sprite, string name, string defaultName)
    {
        if (!sprite.Exists() || sprite.Collection is not { } collection)
            return;
        var fallback = -1;
        foreach (var def in collection.Definitions)
        {
            if (def.Name == name)
            {
                sprite.SpriteId = def.Id;
                return;
            }
            if (fallback < 0 && def.Name == defaultName)
                fallback = def.Id;
        }
        if (fallback >= 0)
            sprite.SpriteId = fallback;
    }

    public static void SetAlpha(SpriteRenderer? sprite, float alpha)
    {
        if (sprite.Exists())
            sprite.Colour = sprite.Colour with { A = alpha };
    }

    public static void SetAlpha(TextMesh? text, float alpha)
    {
        if (text.Exists())
            text.Colour = text.Colour with { A = alpha };
    }

    /// <summary>
    /// Colours the object's sprite from a 32-bit colour, red in the lowest byte and alpha in the highest, and with
    /// <paramref name="paintChilds"/> every descendant's too. An object without a sprite stops the walk there.
    /// </summary>
    public static void SetColor(GameObject? obj, uint color, bool paintChilds)
    {
        if (!obj.Exists() || obj.GetComponent<SpriteRenderer>() is not { } sprite)
            return;
        sprite.Colour = new Colour(
            (color & 0xFF) / 255f,
            ((color >> 8) & 0xFF) / 255f,
            ((color >> 16) & 0xFF) / 255f,
            (color >> 24) / 255f
        );
        if (!paintChilds)
            return;
        foreach (var child in obj.Transform.Children)
            SetColor(child.GameObject, color, paintChilds);
    }

    /// <summary>Shows the first frame of a clip, standing still.</summary>
    public static void SetAnimationClip(SpriteRenderer? sprite, string name)
    {
        if (!sprite.Exists() || sprite.GetComponent<SpriteAnimator>() is not { } animator)
            return;
        animator.Play(name);
        animator.StopAndResetFrame();
    }

    public static void SetAnimationClip(SpriteAnimator? animator, string name)
    {
        if (!animator.Exists())
            return;
        animator.Stop();
        animator.Play(name);
    }

    /// <summary>Sets the sorting order of the object's sprite and its descendants'; objects without one are passed through.</summary>
    public static void SetRenderLayer(GameObject? obj, int layerNum)
    {
        if (!obj.Exists())
            return;
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.SortingOrder = layerNum;
        foreach (var child in obj.Transform.Children)
            SetRenderLayer(child.GameObject, layerNum);
    }

    /// <summary>Merges the active sprites under the object into one static batch and removes the children.</summary>
    public static void BatchSprite(GameObject? obj, bool generateColliders)
    {
        if (!obj.Exists())
            return;
        var batcher = obj.GetComponent<StaticSpriteBatcher>() ?? obj.AddComponent<StaticSpriteBatcher>();
        var records = new List<BatchedSprite>();
        foreach (var sprite in obj.GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.Collection is not { } collection)
                continue;
            var position = sprite.Transform.LocalPosition;
            records.Add(new BatchedSprite(collection, sprite.SpriteId, sprite.GameObject.Name, position));
        }
        batcher.GenerateColliders = generateColliders;
        batcher.Build(records);
        GOManager.DestroyAllChilds(obj);
    }
}
