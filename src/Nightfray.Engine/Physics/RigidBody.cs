using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>
/// A simple body that flies across the plane: forces and impulses change its velocity once per fixed step, drag
/// slows it, and walls on <see cref="CollisionMask"/> bounce it back. Its shape is the first solid collider on
/// its object (a box counts as the circle inside it). Forces wait on the body, so a body placed elsewhere after
/// a push still gets the push.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Share of the speed into a wall that comes back out of it: 0 stops dead, 1 bounces fully.</summary>
    public float Bounciness { get; set; } = 0.5f;

    public Vector2 Velocity { get; set; }

    /// <summary>A kinematic body is moved only by its transform; forces are dropped.</summary>
    public bool IsKinematic { get; set; }

    public int CollisionMask { get; set; } = Layers.MovementBlockers;

    private Vector2 _force;
    private Vector2 _impulse;

    internal readonly List<(Collider Other, Vector2 Normal)> StepContacts = [];

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
            return;
        if (mode == ForceMode.Force)
            _force += force;
        else
            _impulse += force;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(force.Xy(), mode);

    /// <summary>The collider that stands for the body in wall collisions, if any.</summary>
    public Collider? Shape
    {
        get
        {
            var components = GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Collider { IsTrigger: false, Enabled: true, IsDestroyed: false } c)
                    return c;
            return null;
        }
    }

    protected internal override void OnEnable()
    {
        PhysicsSystem.Instance.AddBody(this);
        foreach (var c in GameObject.GetComponentsInChildren<Collider>())
            if (c.Registered)
                c.AttachedBody = c.GameObject.GetComponentInParent<RigidBody>();
    }

    protected internal override void OnDisable()
    {
        PhysicsSystem.Instance.RemoveBody(this);
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
            if (c.AttachedBody == this)
                c.AttachedBody = null;
    }

    /// <summary>One fixed step: forces, drag, then the move with bounces.</summary>
    internal void Step(float dt)
    {
        StepContacts.Clear();
        if (IsKinematic)
        {
            _force = _impulse = Vector2.Zero;
            return;
        }
        var mass = Mass > 0 ? Mass : 1;
        Velocity += _force / mass * dt + _impulse / mass;
        _force = _impulse = Vector2.Zero;
        if (Drag > 0)
            Velocity *= MathF.Max(0, 1 - Drag * dt);
        if (Velocity == Vector2.Zero)
            return;

        var collider = Shape;
        var shape = collider?.ComputeShape();
        var start = shape?.Centre ?? Transform.Position.Xy();
        var r = shape switch
        {
            { Kind: ShapeKind.Circle } s => s.Radius,
            { } s => MathF.Min(s.AxisX.Length(), s.AxisY.Length()),
            null => 0,
        };
        var mask = CollisionMask & PhysicsWorld.CollidingLayers(GameObject.Layer);
        var pos = start;
        var remaining = Velocity * dt;
        var e = Math.Clamp(Bounciness, 0, 1);
        for (var i = 0; i < 4; i++)
        {
            var len = remaining.Length();
            if (len < 1e-6f)
                break;
            var dir = remaining / len;
            if (!Motion.Cast(collider, pos, r, dir, len, mask, out var t, out var n, out var hit))
            {
                pos += remaining;
                break;
            }
            StepContacts.Add((hit!, n));
            var travel = MathF.Max(0, t - Sweep.Skin);
            pos += dir * travel;
            var rest = remaining - dir * travel;
            var vn = Vector2.Dot(Velocity, n);
            if (vn < 0)
                Velocity -= (1 + e) * vn * n;
            var rn = Vector2.Dot(rest, n);
            remaining = rn < 0 ? rest - (1 + e) * rn * n : rest;
        }
        if (r > 0)
            pos = Motion.Depenetrate(collider, pos, r, mask);
        if (pos != start)
            Transform.Position += new Vector3(pos - start, 0);

        // Walls still touched after the move are contacts too, for stay reports.
        if (collider is not null && r > 0)
        {
            var area = new Rect(
                pos.X - r - Sweep.Skin * 2,
                pos.Y - r - Sweep.Skin * 2,
                (r + Sweep.Skin * 2) * 2,
                (r + Sweep.Skin * 2) * 2
            );
            foreach (var other in PhysicsWorld.Gather(area, mask))
                if (Motion.Blocks(collider, other) && other.Cached.OverlapsCircle(pos, r + Sweep.Skin * 2))
                    AddContact(other, Vector2.Normalize(pos - other.Cached.ClosestPoint(pos)));
        }
    }

    private void AddContact(Collider other, Vector2 normal)
    {
        foreach (var (o, _) in StepContacts)
            if (o == other)
                return;
        StepContacts.Add((other, float.IsFinite(normal.X) ? normal : Vector2.Zero));
    }
}
