/*
 * Runs two endless loops over child objects, timed by counters that FixedUpdate ticks. For the
 * clock, TimeShow and TimeHide each queue the other. For the light, Animate picks a colour,
 * ShowLight waits and fades in, and HideLight fades out and calls Animate again. The waits sit in
 * the static TimerList, which Start empties before it begins both loops. CanPlay gates both the
 * ticking and the adding of timers.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Menus;

/// <summary>
/// Keeps the title's room alive: every few seconds the window glows up in one of three neon colours with its fog
/// and dies away again, and the clock on the wall blinks. Everything counts fixed steps.
/// </summary>
public sealed class MenuBgAnimator : Component
{
    /// <summary>The light's full strength.</summary>
    public const double maxAlpha = 0.75;

    /// <summary>
    /// Used for each half of the blink: 30 steps until the clock is shown and 30 until it is
    /// hidden, 60 for a whole cycle.
    /// </summary>
    private const int ClockBlinkSteps = 30;
    private const int LightFadeInSteps = 5;

    private static readonly Colour[] _lightColors =
    [
        new(0.85490197f, 0.5372549f, 0.972549f, 1),
        new(0.40784314f, 0.9764706f, 0.8039216f, 1),
        new(0.03137255f, 0.8509804f, 0.9490196f, 1),
    ];

    // Shared by every instance: a second background starting takes over the first one's timers.
    public static readonly List<TimerCustom> TimerList = [];
    private static bool _completed;

    private GameObject? _lights;
    private GameObject? _lightWindow;
    private SpriteRenderer? _lightWindowSprite;
    private GameObject? _lightFog;
    private SpriteRenderer? _lightFogSprite;
    private GameObject? _time;

    public bool CanPlay;

    public static IReadOnlyList<Colour> LightColors => _lightColors;

    protected override void Start()
    {
        _lights = GOManager.GetChildByName(GameObject, "Lights");
        _lightWindow = GOManager.GetChildByName(_lights, "WindowLight");
        _lightWindowSprite = _lightWindow?.GetComponent<SpriteRenderer>();
        _lightFog = GOManager.GetChildByName(_lights, "Fog");
        _lightFogSprite = _lightFog?.GetComponent<SpriteRenderer>();
        _time = GOManager.GetChildByName(GameObject, "Time");
        GOManager.SetActive(_lights, false);
        TimerList.Clear();
        // Must come before TimeShow and Animate, since both do nothing while CanPlay is false.
        CanPlay = true;
        TimeShow();
        Animate();
    }

    protected override void FixedUpdate()
    {
        if (!CanPlay)
            return;
        // Timers added while ticking start counting on the next step.
        for (int i = 0, n = TimerList.Count; i < n; i++)
            TimerList[i].ProcessTimer();
    }

    public void TimeShow() =>
        AddTimer(
            ClockBlinkSteps,
            () =>
            {
                GOManager.SetActive(_time, true);
                TimeHide();
            },
            true
        );

    public void TimeHide() =>
        AddTimer(
            ClockBlinkSteps,
            () =>
            {
                GOManager.SetActive(_time, false);
                TimeShow();
            },
            true
        );

    /// <summary>
    /// If CanPlay is off when a fade-out ends, the light loop stops here, because nothing queues
    /// the next round. A wait already in TimerList merely pauses and goes on once CanPlay is true
    /// again.
    /// </summary>
    public void Animate()
    {
        if (!CanPlay)
            return;
        SwitchColor();
        ShowLight();
    }

    public void SwitchColor()
    {
        // One draw serves both sprites, so the window and its fog share a colour.
        var colour = _lightColors[Rng.Range(0, _lightColors.Length)];
        if (_lightWindowSprite.Exists())
            _lightWindowSprite.Colour = colour;
        if (_lightFogSprite.Exists())
            _lightFogSprite.Colour = colour;
    }

    /// <summary>
    /// The lights stay off for a random wait of roughly 250 to 500 steps, so the flashes follow no
    /// steady beat.
    /// </summary>
    public void ShowLight()
    {
        GOManager.SetActive(_lights, false);
        AddTimer(
            Rng.Range(250, 500),
            () =>
            {
                if (CanPlay)
                    FadeIn(_lights, LightFadeInSteps, 0, HideLight);
            },
            true
        );
    }

    /// <summary>
    /// Dying away takes about 30 to 75 frames against 5 for lighting up, so the light flares
    /// quickly and fades slowly.
    /// </summary>
    public void HideLight() => FadeOut(_lights, Rng.Range(30, 75), 0, Animate);

    public void AddTimer(int cnt, Action onComplete, bool nullAfterComplete)
    {
        // A request made while CanPlay is false is dropped, not postponed: its callback will not
        // run later.
        if (!CanPlay)
            return;
        // A count of zero runs the callback at once, inside this call, and adds no timer.
        if (cnt == 0)
        {
            onComplete();
            _completed = true;
            return;
        }
        var timer = new TimerCustom();
        timer.InitTimer(
            cnt,
            () =>
            {
                onComplete();
                _completed = true;
            },
            nullAfterComplete
        );
        TimerList.Add(timer);
    }

    public static void FadeIn(GameObject? pict, int frame, int delay, Action? onFadeIn)
    {
        try
        {
            var fade = new Alpha(pict);
            // Alpha goes to zero before the object is activated, so the light does not flash at
            // its former strength.
            fade.SetAlpha(0);
            GOManager.SetActive(pict, true);
            fade.OnFadeIn = () =>
            {
                onFadeIn?.Invoke();
                fade.Destruct();
            };
            fade.FadeIn(maxAlpha, frame, false, delay);
        }
        catch (Exception e)
        {
            // The handler only logs and does not call onFadeIn, so the light loop is not carried
            // on from here.
            Log.Info("Menu light fade failed: " + e.Message);
        }
    }

    public static void FadeOut(GameObject? pict, int frame, int delay, Action? onFadeOut)
    {
        try
        {
            var fade = new Alpha(pict);
            fade.SetAlpha(maxAlpha);
            GOManager.SetActive(pict, true);
            fade.OnFadeOut = () =>
            {
                // The object is hidden before the callback, so when Animate picks the next colour
                // the change is not seen.
                GOManager.SetActive(pict, false);
                onFadeOut?.Invoke();
                fade.Destruct();
            };
            fade.FadeOut(0, frame, delay);
        }
        catch (Exception e)
        {
            Log.Info("Menu light fade failed: " + e.Message);
        }
    }

    internal static bool Completed => _completed;
}
