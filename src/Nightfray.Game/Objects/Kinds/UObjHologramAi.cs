/*
 * Cycles through animation callbacks and one timer: Show, a random act, Hide, then a 500-step wait
 * back to PlayShow. The cycle does not start without a Show clip, and it stops after Show if there
 * are no acts.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>A hologram that flickers on, plays one of its acts at random, flickers off and rests.</summary>
public sealed class UObjHologramAi : UObjectBase
{
    private const int DELAY = 500;
    private SpriteAnimator? _normalAnim;
    private readonly List<AnimationClip> clipList = [];

    public IReadOnlyList<AnimationClip> Acts => clipList;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        GOManager.SetActive(Normal, true);
        _normalAnim = Normal?.GetComponent<SpriteAnimator>();
        PlayShow();
        // Filled after PlayShow has begun, which works because the list is first read when Show
        // completes. Nameless or empty clips and the two transitions do not count as acts.
        if (_normalAnim?.Library is { } library)
            clipList.AddRange(library.Clips.Where(c => c.Frames.Length > 0 && c.Name is not ("" or "Show" or "Hide")));
    }

    public void PlayShow()
    {
        if (_normalAnim is not { } anim || anim.GetClipByName("Show") is null)
            return;
        anim.Play("Show");
        anim.AnimationCompleted = (_, _) => PlayRandomClip();
    }

    public void PlayRandomClip()
    {
        if (_normalAnim is not { } anim || clipList.Count == 0)
            return;
        anim.Play(clipList[Rng.Range(0, clipList.Count)]);
        anim.AnimationCompleted = (_, _) =>
        {
            if (anim.GetClipByName("Hide") is not null)
                anim.Play("Hide");
            // Cleared so that the end of Hide does not run this callback again; the wait counts
            // from the start of Hide, not its end.
            anim.AnimationCompleted = null;
            AddTimer(DELAY, PlayShow, true);
        };
    }

    public override void Destruct()
    {
        base.Destruct();
        _normalAnim = null;
        clipList.Clear();
    }
}
