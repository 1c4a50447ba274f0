using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Core;

/// <summary>Stops the tweens of an object, alone or with all its descendants.</summary>
public static class TweenManager
{
    public static void StopChildsTweens(GameObject? obj)
    {
        if (!obj.Exists())
            return;
        StopObjectTweem(obj.Transform);
        foreach (var child in obj.Transform.Children)
        {
            StopObjectTweem(child);
            StopChildsTweens(child.GameObject);
        }
    }

    /// <summary>Kills every tween of the transform and of its sprite.</summary>
    public static void StopObjectTweem(Transform? transform)
    {
        if (transform is null)
            return;
        // Transform tweens are filed under their object.
        Tweens.Kill(transform.GameObject);
        Tweens.Kill(transform);
        if (transform.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            Tweens.Kill(sprite);
    }
}
