using System.Numerics;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tweens;

/// <summary>Short ways to tween what objects commonly animate. Each tween targets the object it changes.</summary>
public static class TweenExtensions
{
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration, t.GameObject);

    public static Tweener<Vector3> TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t.GameObject);

    /// <summary>Turns the local Euler angles (degrees) to the given ones, the long way if the numbers say so.</summary>
    public static Tweener<Vector3> TweenRotation(this Transform t, Vector3 endDegrees, float duration) =>
        Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endDegrees, duration, t.GameObject);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t.GameObject);

    public static Tweener<float> TweenAlpha(this ITintable tinted, float end, float duration) =>
        Tweens.To(() => tinted.Colour.A, a => tinted.Colour = tinted.Colour.WithAlpha(a), end, duration, tinted);

    public static Tweener<float> TweenZoom(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.Zoom, z => camera.Zoom = z, end, duration, camera);
}
