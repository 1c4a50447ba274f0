using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// The blue and red glow that pulses over the screen while the police are on the level, the two lights taking
/// turns, and the step that keeps the cop arrow on the first living cop. Sits on the "PoliceLights" object.
/// </summary>
public sealed class PoliceLightsController : Component
{
    public const string ObjectName = "PoliceLights";

    // One fade, in fixed steps; the red light starts one fade after the blue one.
    private const int _time = 30;
    private const float _maxAlpha = 1;

    public static GameObject? Blue;
    public static GameObject? Red;
    public static GameObject? Instanse;

    private static bool _canPlay;

    public static List<TimerCustom> TimerList { get; } = [];

    public static bool IsPlaying => _canPlay;

    public static void Init()
    {
        Instanse = GameObject.Find(ObjectName);
        Blue = GOManager.GetChildByName(Instanse, "Blue");
        Red = GOManager.GetChildByName(Instanse, "Red");
        GOManager.SetActive(Blue, false);
        GOManager.SetActive(Red, false);
        TimerList.Clear();
        _canPlay = true;
    }

    /// <summary>The police are out of their car.</summary>
    public static void Play()
    {
        if (!TouchController.TouchMobileMode)
            return;
        _canPlay = true;
        ShowLight(Blue, 0);
        ShowLight(Red, _time);
    }

    /// <summary>The police drove off. A fade under way runs out; the next start of a light sees the stop.</summary>
    public static void Stop()
    {
        if (!TouchController.TouchMobileMode)
            return;
        BorderSignController.HideCopArrow();
        _canPlay = false;
        TimerList.Clear();
        GOManager.SetActive(Blue, false);
        GOManager.SetActive(Red, false);
    }

    public static void ShowLight(GameObject? light, int delay)
    {
        if (!light.Exists() || !_canPlay)
            return;
        light.SetActive(false);
        AddTimer(delay, () => FadeIn(light, _time, 0, () => HideLight(light)), once: true);
    }

    public static void HideLight(GameObject? light) => FadeOut(light, _time, 0, () => ShowLight(light, 0));

    public static void FadeIn(GameObject? light, int frames, int delay, Action done) =>
        Fade(light, frames, delay, done, rise: true);

    public static void FadeOut(GameObject? light, int frames, int delay, Action done) =>
        Fade(light, frames, delay, done, rise: false);

    private static void Fade(GameObject? light, int frames, int delay, Action done, bool rise)
    {
        try
        {
            var alpha = new Alpha(light);
            alpha.SetAlpha(rise ? 0 : _maxAlpha);
            GOManager.SetActive(light, true);
            void Finish()
            {
                // The fade object leaves its parts opaque when it goes, so it goes before the next fade begins.
                alpha.Destruct();
                if (!rise)
                    GOManager.SetActive(light, false);
                done();
            }
            if (rise)
            {
                alpha.OnFadeIn = Finish;
                alpha.FadeIn(_maxAlpha, frames, zero: true, delay);
            }
            else
            {
                alpha.OnFadeOut = Finish;
                alpha.FadeOut(0, frames, delay);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            // A light whose parts went with the level ends its cycle here.
        }
    }

    public static void AddTimer(int count, Action action, bool once)
    {
        if (count == 0)
        {
            action();
            return;
        }
        var timer = new TimerCustom();
        timer.InitTimer(count, action, once);
        TimerList.Add(timer);
    }

    protected override void FixedUpdate()
    {
        if (!_canPlay)
            return;
        BorderSignController.ShowCopArrow(NpcController.GetCop());
        // Walk a copy: a timer's action may start another light, which adds its own timer.
        foreach (var timer in TimerList.ToArray())
            timer.ProcessTimer();
        TimerList.RemoveAll(t => t.IsTriggered);
    }
}
