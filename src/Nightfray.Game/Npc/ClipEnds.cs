using Nightfray.Engine.Sprites;

namespace Nightfray.Game.Npc;

internal static class ClipEnds
{
    /// <summary>
    /// Runs <paramref name="then"/> when the animator's current clip completes, once: the continuation leaves its
    /// slot before it runs, so a later clip cannot run it again, and one put there since stays.
    /// </summary>
    public static void OnceDone(this SpriteAnimator anim, Action then)
    {
        Action<SpriteAnimator, AnimationClip>? done = null;
        done = (a, _) =>
        {
            if (a.AnimationCompleted == done)
                a.AnimationCompleted = null;
            then();
        };
        anim.AnimationCompleted = done;
    }
}
