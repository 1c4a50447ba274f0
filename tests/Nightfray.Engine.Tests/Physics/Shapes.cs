/*
 * Builds game objects that carry one collider or character mover, ready for a physics test to
 * query. Box and Circle attach the parent first and then set local values, so position and angle
 * count in the parent's space.
 */
using System.Numerics;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Physics;

/// <summary>Small builders for colliders placed in the world.</summary>
internal static class Shapes
{
    public static BoxCollider Box(
        float x,
        float y,
        float width,
        float height,
        int layer = Layers.BlocksMovementAndSight,
        float angle = 0,
        string name = "box",
        Transform? parent = null
    )
    {
        var obj = new GameObject(name) { Layer = layer };
        if (parent is not null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        // The object is active unless its parent is not, so the creation hooks run inside
        // AddComponent, before Size is set; the collider has to follow later changes to its size.
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public static CircleCollider Circle(
        float x,
        float y,
        float radius,
        int layer = Layers.Characters,
        string name = "circle",
        Transform? parent = null
    )
    {
        var obj = new GameObject(name) { Layer = layer };
        if (parent is not null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var circle = obj.AddComponent<CircleCollider>();
        circle.Radius = radius;
        return circle;
    }

    public static CharacterMover Mover(float x, float y, float radius)
    {
        var obj = new GameObject("character") { Layer = Layers.Characters };
        // Set as a world position, unlike in the other builders; a mover has no parent here, so x
        // and y are the same either way.
        obj.Transform.Position = new Vector3(x, y, 90);
        var mover = obj.AddComponent<CharacterMover>();
        mover.Radius = radius;
        return mover;
    }
}
