using System.Numerics;

namespace Nightfray.Engine.Physics;

/// <summary>
/// Moves a character through the level: a circle that stops at walls and slides along them. It is also an
/// ordinary circle collider on its object's layer, so overlaps and rays find the character. Characters never
/// block one another; only colliders on <see cref="CollisionMask"/> do, and never triggers.
/// </summary>
public sealed class CharacterMover : CircleCollider
{
    private const int MaxSlides = 4;

    /// <summary>What stops the mover: by default the layers that block movement.</summary>
    public int CollisionMask { get; set; } = Layers.MovementBlockers;

    /// <summary>The circle's centre in the object's frame; depth is ignored.</summary>
    public Vector3 Center
    {
        get => new(Offset, 0);
        set => Offset = value.Xy();
    }

    /// <summary>What the last move did.</summary>
    public CollisionFlags LastFlags { get; private set; }

    /// <summary>The last collider that stopped or turned a move, if the last move touched one.</summary>
    public Collider? LastHit { get; private set; }

    public Vector2 LastHitNormal { get; private set; }

    /// <summary>
    /// The rectangle, in world units, that the whole circle keeps inside, if any. A move never takes the circle
    /// further out than it already is, so one that starts outside can still come in.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? Bounds { get; set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> as far as the walls allow, sliding along any it meets. Depth moves
    /// freely. Works whether or not the mover takes part in queries at the moment.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        PhysicsWorld.Sync();
        var shape = ComputeShape();
        var start = shape.Centre;
        var r = shape.Radius;
        var mask = CollisionMask & PhysicsWorld.CollidingLayers(Layer);
        var pos = start;
        var remaining = motion.Xy();
        var flags = CollisionFlags.None;
        LastHit = null;
        LastHitNormal = Vector2.Zero;
        if (!float.IsFinite(remaining.X) || !float.IsFinite(remaining.Y))
            remaining = Vector2.Zero;

        for (var i = 0; i < MaxSlides; i++)
        {
            var len = remaining.Length();
            if (len < 1e-5f)
                break;
            var dir = remaining / len;
            if (!Motion.Cast(this, pos, r, dir, len, mask, out var t, out var n, out var hit))
            {
                pos += remaining;
                break;
            }
            flags |= CollisionFlags.Sides;
            LastHit = hit;
            LastHitNormal = n;
            var travel = MathF.Max(0, t - Sweep.Skin);
            pos += dir * travel;
            var rest = remaining - dir * travel;
            var into = Vector2.Dot(rest, n);
            remaining = into < 0 ? rest - n * into : rest;
        }
        pos = Motion.Depenetrate(this, pos, r, mask);
        if (Bounds is var (min, max))
            pos = KeepInside(start, pos, min + new Vector2(r), max - new Vector2(r));

        var delta = pos - start;
        if (delta != Vector2.Zero || motion.Z != 0)
            Transform.Position += new Vector3(delta, float.IsFinite(motion.Z) ? motion.Z : 0);
        LastFlags = flags;
        return flags;
    }

    private static Vector2 KeepInside(Vector2 from, Vector2 to, Vector2 min, Vector2 max) =>
        new(KeepInside(from.X, to.X, min.X, max.X), KeepInside(from.Y, to.Y, min.Y, max.Y));

    private static float KeepInside(float from, float to, float min, float max)
    {
        if (to > max)
            return MathF.Max(MathF.Min(to, MathF.Max(from, max)), min);
        if (to < min)
            return MathF.Min(MathF.Max(to, MathF.Min(from, min)), max);
        return to;
    }
}
