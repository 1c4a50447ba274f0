using Nightfray.Engine.Physics;

namespace Nightfray.Game.Core;

/// <summary>
/// The characters' one sight test: is the first thing on the mask that a ray from one point towards another meets
/// the given object? The mask decides both what blocks sight and what can be seen.
/// </summary>
public static class RaycastHelper
{
    public static readonly Colour DefaultRaycastColor = new(1.0f, 0.92156863f, 0.015686275f, 1.0f);

    /// <summary>The colour of debug rays; the killer search paints its casts red and restores this after.</summary>
    public static Colour RaycastColor = DefaultRaycastColor;

    /// <summary>Draws every successful test in the debug view.</summary>
    public static bool DebugRay;

    private const int FramesPerSecond = 60;

    /// <summary>
    /// True when the first collider on the mask along the unlimited ray from <paramref name="fromPosition"/>
    /// towards <paramref name="toVec"/> belongs to the target, or when the ray starts inside one of the target's
    /// own colliders on the mask: a body underfoot is seen, a trap stood on is hit.
    /// </summary>
    public static bool RaycastPingOneObject(
        Vector3 fromPosition,
        Vector3 toVec,
        Transform? targetComapre,
        int layerMask
    )
    {
        if (targetComapre is null || !Physics.LineOfSight(fromPosition, toVec, targetComapre, layerMask))
            return false;
        if (DebugRay)
            DebugDraw.Line(fromPosition, toVec, RaycastColor, 4 * FramesPerSecond);
        return true;
    }

    /// <summary>The same test towards the object's own position.</summary>
    public static bool RaycastPingObject(Vector3 fromPosition, GameObject? toObj, int layerMask)
    {
        if (!toObj.Exists() || !Physics.LineOfSight(fromPosition, toObj.Transform.Position, toObj.Transform, layerMask))
            return false;
        if (DebugRay)
            DebugDraw.Line(fromPosition, toObj.Transform.Position, RaycastColor, FramesPerSecond);
        return true;
    }

    /// <summary>The nearest hit along the world's +x axis within <paramref name="dist"/>; all zero when nothing is hit.</summary>
    public static RaycastHit RaycastPingForward(Vector3 fromPosition, float dist, int layerMask)
    {
        if (!Physics.Raycast(fromPosition, Vector3.UnitX, out var hit, dist, layerMask))
            return default;
        if (DebugRay)
            DebugDraw.Line(fromPosition, fromPosition + Vector3.UnitX * dist, RaycastColor, FramesPerSecond);
        return hit;
    }
}
