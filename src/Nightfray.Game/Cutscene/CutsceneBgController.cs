/*
 * Swaps and fades the backdrop of a cutscene by driving two stacked sprites. Init binds both
 * sprites and must run before the other methods. ChangeBackground picks an effect; the fading ones
 * animate the front sprite with a fade object from CutsceneController and run a callback at the
 * end. A list change chains such callbacks: FadeBg shows one picture, Chain picks the next, and
 * BgListComplete repeats the pass or finishes. The state is static and shared by all changes, and
 * a caller learns of the end by polling IsChanged.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>
/// The full-screen backgrounds of a cutscene: "_BgFront" shows the current picture and "_BgBack", behind it,
/// holds the next one while the front fades. Changes run as fades on the cutscene's step timers.
/// </summary>
public static class CutsceneBgController
{
    public enum BgChangeEffects
    {
        Simple = 0,
        Flicker = 1,
        Fade = 2,
        FadeBlack = 3,
        FadeIn = 4,
        FadeOut = 5,
        FadeOutIn = 6,
        FadeList = 7,
    }

    public enum MaskChangeEffects
    {
        SimpleOn = 0,
        SimpleOff = 1,
        FadeIn = 2,
        FadeOut = 3,
    }

    /// <summary>More pictures than a list may cross-fade through.</summary>
    private const int MaxListLength = 7;
    private static readonly char[] ListSeparators = ['\n', ',', ' ', '\t'];

    private static GameObject? _scene;
    private static GameObject? _bgFront;
    private static GameObject? _bgBack;
    private static SpriteRenderer? _bgFrontSp;
    private static SpriteRenderer? _bgBackSp;
    private static string _cutCollection = "";
    private const string Black = "blackBg";
    /// <summary>
    /// Passes still to run, the current one included; BgListComplete counts it down to 1.
    /// </summary>
    private static int _loop;
    private static string _bgName = "";
    private static string[] _bgs = [];
    private static int _frame;

    public static string BgName { get; private set; } = "";

    /// <summary>
    /// False from the start of ChangeBackground until BgChangeComplete runs. An unknown effect and
    /// a refused list set it too, so that a caller waiting on it is not held up.
    /// </summary>
    public static bool IsChanged { get; private set; }

    /// <summary>The sprite that shows the current background.</summary>
    public static SpriteRenderer? Front => _bgFrontSp;

    /// <summary>
    /// Must run after CutsceneImageController.Init, which hides the children of "Scene", these two
    /// backgrounds among them; the front is switched on again here.
    /// </summary>
    public static void Init(GameObject cut, string cutCollection)
    {
        _cutCollection = cutCollection;
        _scene = GOManager.GetChildByName(cut, "Scene");
        _bgBack = GOManager.GetChildByName(_scene, "_BgBack");
        _bgFront = GOManager.GetChildByName(_scene, "_BgFront");
        GOManager.SetZ(_bgBack, 0.002f, true);
        GOManager.SetZ(_bgFront, 0.001f, true);
        _bgBackSp = _bgBack?.GetComponent<SpriteRenderer>();
        _bgFrontSp = _bgFront?.GetComponent<SpriteRenderer>();
        SetBg(_bgFrontSp, Black);
        SetBg(_bgBackSp, Black);
        GOManager.SetActive(_bgFront, true);
        GOManager.SetActive(_bgBack, false);
    }

    public static void ChangeBackground(string bgName, BgChangeEffects effect, int frame, int delay, int loop)
    {
        IsChanged = false;
        BgName = bgName;
        switch (effect)
        {
            case BgChangeEffects.Simple:
                GOManager.SetActive(_bgBack, false);
                SetBg(_bgFrontSp, BgName);
                BgChangeComplete();
                break;
            case BgChangeEffects.Flicker:
                GOManager.SetActive(_bgBack, false);
                FadeOutBg(frame, delay, () => SetBg(_bgFrontSp, BgName));
                FadeInBg(frame, delay, BgChangeComplete);
                break;
            case BgChangeEffects.Fade:
                // The front still covers the back at full alpha, so the new picture appears only
                // as the front fades away.
                ShowOnBack(BgName);
                FadeOutBg(frame, delay, () => CorrectAndComplete(BgName));
                break;
            case BgChangeEffects.FadeBlack:
                // Only the black is faded to: when the front is gone, CorrectAndComplete puts the
                // new picture up at full strength in one cut.
                ShowOnBack(Black);
                FadeOutBg(frame, delay, () => CorrectAndComplete(BgName));
                break;
            case BgChangeEffects.FadeIn:
                // The old picture goes at once, because the front takes the new one and starts
                // again from alpha 0.
                SetBg(_bgFrontSp, bgName);
                FadeInBg(frame, delay, BgChangeComplete);
                break;
            case BgChangeEffects.FadeOut:
                FadeOutBg(frame, delay, BgChangeComplete);
                break;
            case BgChangeEffects.FadeOutIn:
                FadeOutThenIn(frame, delay);
                break;
            case BgChangeEffects.FadeList:
                ChangeBackgroundList(bgName, frame, loop, null);
                break;
            default:
                Log.Error("Unknown background effect " + effect);
                BgChangeComplete();
                break;
        }
    }

    /// <summary>Cross-fades through a list of pictures, <paramref name="loop"/> passes in all.</summary>
    public static void ChangeBackgroundList(string bgName, int frame, int loop, Action? callback)
    {
        var names = bgName.Split(ListSeparators);
        // Kept for the steps that run later: BgListComplete restarts the pass from these fields,
        // and Chain reads the frame count when each fade begins.
        _loop = loop;
        _bgName = bgName;
        _bgs = names;
        _frame = frame;
        // Eight names or more are refused: no picture changes, yet the change counts as complete.
        if (names.Length > MaxListLength)
        {
            Log.Info("<color=red>Have not instruction</color>");
            BgChangeComplete();
            return;
        }
        // Split returns at least one entry, so names[0] exists. The names a, b, c with loop 2 give
        // a, b, c, then a, b, c again: six cross-fades before IsChanged turns true.
        FadeBg(names[0], frame, Chain(names, 0));
    }

    public static void FadeBg(string bgName, int frame, Action callback)
    {
        ShowOnBack(bgName);
        FadeOutBg(
            frame,
            0,
            () =>
            {
                // The front takes the picture before the callback runs, since the callback may
                // start the next fade, which fades this picture out.
                CorrectBg(bgName);
                callback();
            }
        );
    }

    /// <summary>The step action of a list chain: the next picture's cross-fade, or the end of the pass.</summary>
    public static Action FadeCallback(string[] bgs, int step)
    {
        Log.Info("FadeCallback");
        return Chain(bgs, step);
    }

    public static void BgListComplete()
    {
        // A loop of 1, 0 or less ends after the pass just shown; a loop of 3 starts two more.
        if (_loop > 1)
        {
            _loop--;
            ChangeBackgroundList(_bgName, _frame, _loop, null);
        }
        else
            BgChangeComplete();
    }

    public static void SetBg(SpriteRenderer? sprite, string bgName) =>
        SpriteManager.SetSprite(sprite, _cutCollection, bgName);

    /// <summary>
    /// Settles the pair after a cross-fade: the front holds the picture that the back was showing,
    /// and the back stays hidden until ShowOnBack needs it.
    /// </summary>
    public static void CorrectBg(string bgName)
    {
        SetBg(_bgFrontSp, bgName);
        GOManager.SetActive(_bgFront, true);
        GOManager.SetActive(_bgBack, false);
    }

    public static void BgChangeComplete() => IsChanged = true;

    public static void FadeOutBg(int frame, int delay, Action onFadeOut) =>
        Fade(_bgFront, 1, 0, frame, delay, onFadeOut);

    public static void FadeInBg(int frame, int delay, Action onFadeIn) => Fade(_bgFront, 0, 1, frame, delay, onFadeIn);

    public static void FadeIn(GameObject? obj, int frame, int delay, Action onFadeIn) =>
        Fade(obj, 0, 1, frame, delay, onFadeIn);

    public static void FadeOut(GameObject? obj, int frame, int delay, Action onFadeOut) =>
        Fade(
            obj,
            1,
            0,
            frame,
            delay,
            () =>
            {
                // Hidden before Fade lets go of the fade object, which restores alpha 1; otherwise
                // the object would reappear at full strength.
                GOManager.SetActive(obj, false);
                onFadeOut();
            }
        );

    public static void Destruct()
    {
        SetBg(_bgFrontSp, Black);
        SetBg(_bgBackSp, Black);
    }

    /// <summary>
    /// Step is the index of the picture now fading in. With three names, steps 0 and 1 return a
    /// fade to the next picture and step 2 returns BgListComplete. The following link is built only
    /// when a fade starts, so the recursion goes one level at a time.
    /// </summary>
    private static Action Chain(string[] bgs, int step) =>
        step + 1 == bgs.Length ? BgListComplete : () => FadeBg(bgs[step + 1], _frame, Chain(bgs, step + 1));

    private static void ShowOnBack(string bgName)
    {
        SetBg(_bgBackSp, bgName);
        GOManager.SetActive(_bgBack, true);
    }

    private static void CorrectAndComplete(string bgName)
    {
        CorrectBg(bgName);
        BgChangeComplete();
    }

    // The first fade is let go before the second starts: letting go puts the alpha back to 1, which would flash
    // the new picture at full strength for a step.
    private static void FadeOutThenIn(int frame, int delay)
    {
        var fadeOut = CutsceneController.NewFade(_bgFront);
        fadeOut.SetAlpha(1);
        GOManager.SetActive(_bgFront, true);
        fadeOut.OnFadeOut = () =>
        {
            fadeOut.Destruct();
            SetBg(_bgFrontSp, BgName);
            Fade(_bgFront, 0, 1, frame, delay, BgChangeComplete);
        };
        fadeOut.FadeOut(0, frame, delay);
    }

    private static void Fade(GameObject? obj, float from, float to, int frame, int delay, Action onDone)
    {
        var fade = CutsceneController.NewFade(obj);
        fade.SetAlpha(from);
        GOManager.SetActive(obj, true);
        fade.OnFadeOut = () =>
        {
            // The action runs while the front is still at its end alpha, so a cross-fade swaps the
            // picture unseen; Destruct then brings the alpha back to 1 with the new picture in
            // place.
            onDone();
            fade.Destruct();
        };
        fade.FadeOut(to, frame, delay);
    }
}
