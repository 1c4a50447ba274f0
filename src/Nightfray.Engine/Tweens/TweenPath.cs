using System.Numerics;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tweens;

/// <summary>The points of a path that its object follows, set in content: world positions in order.</summary>
public sealed class TweenPath : Component
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>The path returns to where the object started.</summary>
    public bool Closed { get; set; }

    /// <summary>Moves the object along the points over a duration per pass.</summary>
    public PathTween Follow(float duration, bool orient = false) =>
        Tweens.Path(Transform, Points, duration, Closed, orient: orient);
}
