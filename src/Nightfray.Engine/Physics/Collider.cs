using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>
/// A shape in the physics plane, on its object's layer. Only enabled colliders on active objects take part in
/// queries, and any switch (enable, disable, activate, move, reparent) counts from the next query on.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;
    private bool _isTrigger;
    private Vector2 _offset;

    protected Collider() => Id = ++_nextId;

    /// <summary>Creation order; results that tie are given in this order.</summary>
    public int Id { get; }

    /// <summary>The shape's centre in the object's own frame.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports what enters it and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            if (Registered)
                PhysicsWorld.TriggerFlagChanged(this);
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The rigid body this collider moves with: the nearest one on its object or above it.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>The object a hit on this collider stands for: its body's object, else its own.</summary>
    public GameObject HitObject => AttachedBody?.GameObject ?? GameObject;

    /// <summary>The shape in the plane as queries see it, even for a collider that takes no part in them.</summary>
    public WorldShape Shape => Registered && !Stale ? Cached : ComputeShape();

    /// <summary>
    /// Where the collider lies in the world now, also when it or its object is inactive: a zone that is switched
    /// off still has its proper bounds.
    /// </summary>
    public Rect WorldBounds => Shape.Bounds;

    /// <summary>True when the point lies inside the collider's shape (depth plays no part).</summary>
    public bool ContainsPoint(Vector2 point) => Shape.Contains(point);

    /// <summary>The shape from the transform as it is now.</summary>
    public abstract WorldShape ComputeShape();

    // Grid bookkeeping, owned by the physics world.
    internal bool Registered;
    internal bool Stale;
    internal WorldShape Cached;
    internal int IndexInWorld = -1;
    internal int IndexInTriggers = -1;
    internal int Stamp;
    internal int CellMinX,
        CellMinY,
        CellMaxX,
        CellMaxY;
    internal bool InLargeList;
    internal bool InCells;

    protected void ShapeChanged()
    {
        if (Registered)
            PhysicsWorld.MarkStale(this);
    }

    protected internal override void OnEnable() => PhysicsWorld.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Remove(this);

    /// <summary>Places a point given in the object's frame into the plane, with the object's scale and mirroring.</summary>
    protected Vector2 WorldPoint(Vector2 local) => Transform.TransformPoint(new Vector3(local, 0)).Xy();

    protected Vector2 WorldVector(Vector2 local)
    {
        var m = Transform.LocalToWorld;
        return Vector3.TransformNormal(new Vector3(local, 0), m).Xy();
    }
}

/// <summary>A rectangle of <see cref="Size"/> about <see cref="Collider.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    public override WorldShape ComputeShape() =>
        WorldShape.Box(
            WorldPoint(Offset),
            WorldVector(new Vector2(_size.X / 2, 0)),
            WorldVector(new Vector2(0, _size.Y / 2))
        );
}

/// <summary>
/// A circle about <see cref="Collider.Offset"/>; a sphere in the game's terms, since depth plays no part. A
/// stretched object scales the radius by its larger axis.
/// </summary>
public class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public override WorldShape ComputeShape()
    {
        var sx = WorldVector(Vector2.UnitX).Length();
        var sy = WorldVector(Vector2.UnitY).Length();
        return WorldShape.Circle(WorldPoint(Offset), _radius * MathF.Max(sx, sy));
    }
}
