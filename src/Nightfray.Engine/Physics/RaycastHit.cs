using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>The object that was hit: the collider's rigid body's object, else the collider's own.</summary>
    public GameObject GameObject => Collider.HitObject;

    public Transform Transform => GameObject.Transform;
}
