/*
 * Drives a cutscene's sprite animations by name. Init collects the animators below the
 * "Animations" child into a registry and hides them, and AnimationAct later looks names up there
 * and applies an act to each. Most acts run from a cutscene timer, the fading ones through
 * CutsceneFading, and both report back through AnimationActed. Init must run before any act, and
 * Destruct stops the animators and empties the registry.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>Plays, stops, shows and fades the sprite animations of a cutscene, the children of its "Animations".</summary>
public static class CutsceneAnimController
{
    /// <summary>
    /// A new act also needs a case in Apply; without one it is logged as unknown and reported as
    /// acted.
    /// </summary>
    public enum CutsceneAnimAct
    {
        Play = 0,
        Stop = 1,
        Active = 2,
        Inactive = 3,
        PlayAndFadeIn = 4,
        FadeOutAndStop = 5,
    }

    private static GameObject? _scene;
    private static readonly Dictionary<string, SpriteAnimator> Registry = [];

    /// <summary>
    /// Cleared when a request arrives and set when an act reports completion, which for delayed
    /// acts is after the timer has fired.
    /// </summary>
    public static bool IsActed { get; private set; }

    public static IReadOnlyDictionary<string, SpriteAnimator> Animations => Registry;

    public static void Init(GameObject cut)
    {
        _scene = GOManager.GetChildByName(cut, "Animations");
        Registry.Clear();
        foreach (var child in GOManager.GetAllChilds(_scene))
        {
            // Searches inactive objects too, so an animator that is already hidden is still
            // registered.
            if (child.GetComponentInChildren<SpriteAnimator>(includeInactive: true) is not { } animator)
                continue;
            animator.GameObject.SetActive(false);
            // The key is the child's name even when the animator sits deeper. With duplicate names
            // the first one stays registered, though the later ones have been hidden as well.
            Registry.TryAdd(child.Name, animator);
        }
    }

    public static void AnimationAct(string name, CutsceneAnimAct act, int frame, int delay)
    {
        IsActed = false;
        foreach (var one in CutsceneNames.Split(name))
        {
            IsActed = false;
            if (!Registry.TryGetValue(one, out var animator))
            {
                Log.Error("<color=red>Animation not found: </color>" + one);
                // Marked as acted despite the failure, so code polling IsActed is not held up. The
                // return also drops the names that follow.
                AnimationActed();
                return;
            }
            if (!animator.Exists())
            {
                AnimationActed();
                return;
            }
            Apply(animator, act, frame, delay);
        }
    }

    private static void Apply(SpriteAnimator animator, CutsceneAnimAct act, int frame, int delay)
    {
        var obj = animator.GameObject;
        switch (act)
        {
            case CutsceneAnimAct.Play:
                Later(
                    delay,
                    () =>
                    {
                        obj.SetActive(true);
                        animator.Play();
                    }
                );
                break;
            case CutsceneAnimAct.Stop:
                Later(delay, animator.Stop);
                break;
            case CutsceneAnimAct.Active:
                Later(delay, () => obj.SetActive(true));
                break;
            case CutsceneAnimAct.Inactive:
                Later(delay, () => obj.SetActive(false));
                break;
            case CutsceneAnimAct.PlayAndFadeIn:
                var sprite = animator.Sprite?.GameObject ?? obj;
                // The order matters when the sprite sits on the animator's own object: hiding it
                // last would leave the animation inactive. A separate sprite object stays hidden
                // at this point. Playback starts at once, as the delay is passed only to the fade.
                sprite.SetActive(false);
                obj.SetActive(true);
                animator.Play();
                FadeInAnim(sprite, frame, delay, AnimationActed);
                break;
            case CutsceneAnimAct.FadeOutAndStop:
                FadeOutAnim(
                    animator.Sprite?.GameObject ?? obj,
                    frame,
                    delay,
                    () =>
                    {
                        // The animator may have been destroyed while the fade ran; completion is
                        // reported either way.
                        if (animator.Exists())
                            animator.Stop();
                        AnimationActed();
                    }
                );
                break;
            default:
                Log.Error("Unknown animation act " + act);
                AnimationActed();
                break;
        }
    }

    /// <summary>
    /// The act runs before the flag is set, so whoever sees IsActed true finds the change already
    /// made.
    /// </summary>
    private static void Later(int delay, Action act) =>
        CutsceneController.AddTimer(
            delay,
            () =>
            {
                act();
                AnimationActed();
            },
            true
        );

    public static void AnimationActed() => IsActed = true;

    public static void FadeInAnim(GameObject pict, int frame, int delay, Action onFadeIn) =>
        CutsceneFading.Fade(pict, 0, 1, frame, delay, hideAfter: false, onFadeIn);

    /// <summary>
    /// Mirrors FadeInAnim with the end values swapped, and also asks for the picture to be hidden
    /// afterwards.
    /// </summary>
    public static void FadeOutAnim(GameObject pict, int frame, int delay, Action onFadeOut) =>
        CutsceneFading.Fade(pict, 1, 0, frame, delay, hideAfter: true, onFadeOut);

    public static void Destruct()
    {
        IsActed = false;
        _scene = null;
        // Stops the animators before the registry is cleared, since afterwards there is no
        // reference here to reach them by.
        foreach (var animator in Registry.Values)
            if (animator.Exists())
                animator.Stop();
        Registry.Clear();
    }
}
