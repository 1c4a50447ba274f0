namespace Nightfray.Game.Core;

/// <summary>The same operations as <see cref="TweenManager"/>, under the name some callers use.</summary>
public static class TweenHelper
{
    public static void StopChildsTweens(GameObject? obj) => TweenManager.StopChildsTweens(obj);

    public static void StopObjectTweem(Transform? transform) => TweenManager.StopObjectTweem(transform);
}
