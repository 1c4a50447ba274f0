using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>Shows, hides and fades the full-screen "Overlay" over a cutscene: a black or white rectangle or a flare.</summary>
public sealed class CutsceneOverlayController : Component
{
    public enum OverlayTypes
    {
        BlackRect = 0,
        WhiteRect = 1,
        Flare = 2,
        FlareRect = 3,
    }

    public enum OverlayAction
    {
        On = 0,
        Off = 1,
        FadeIn = 2,
        FadeOut = 3,
        FadeInOut = 4,
        ZoomIn = 5,
        ZoomOut = 6,
    }

    public const string CutCollection = "scCutsceneCommon";

    private static readonly Vector3 RectScale = new(170, 95, 1);
    private static GameObject? _cimematic;
    private static SpriteRenderer? _overlay;

    public static bool IsShowed { get; private set; }

    public static SpriteRenderer? Overlay => _overlay;

    public static void Init(Camera? camera)
    {
        _cimematic = camera.Exists() ? GOManager.GetChildByName(camera.GameObject, "Cinematic") : null;
        _overlay = GOManager.GetChildByName(_cimematic, "Overlay")?.GetComponent<SpriteRenderer>();
        Show(false);
    }

    public static void OverlayScene(
        OverlayTypes type,
        OverlayAction action,
        int inFrame,
        int delay,
        int stay,
        int frameOut
    )
    {
        IsShowed = false;
        Prepare(type);
        switch (action)
        {
            case OverlayAction.On:
                Show(true);
                OverlayActed();
                break;
            case OverlayAction.Off:
                Show(false);
                OverlayActed();
                break;
            case OverlayAction.FadeIn:
                FadeIn(inFrame, delay, OverlayActed, 1);
                break;
            case OverlayAction.FadeOut:
                FadeOut(inFrame, delay, OverlayActed, 0);
                break;
            case OverlayAction.FadeInOut:
                FadeIn(inFrame, delay, () => FadeOut(frameOut, stay, OverlayActed, 0), 1);
                break;
            default:
                // Zooming the overlay does nothing beyond choosing its picture.
                OverlayActed();
                break;
        }
    }

    /// <summary>The skip's fade to black; the colour stays as the screenplay last tinted it.</summary>
    public static void OverlayOnSkip(Action act)
    {
        if (!_overlay.Exists())
        {
            OverlayActed();
            act();
            return;
        }
        _overlay.Transform.LocalScale = RectScale;
        SpriteManager.SetSprite(_overlay, "blackBg", "blackBg");
        FadeIn(
            15,
            0,
            () =>
            {
                OverlayActed();
                act();
            },
            1
        );
    }

    public static void OverlayActed() => IsShowed = true;

    public static void FadeIn(int frame, int delay, Action onFadeIn, float value)
    {
        if (_overlay.Exists())
            CutsceneFading.Fade(_overlay.GameObject, 0, value, frame, delay, hideAfter: false, onFadeIn);
        else
            onFadeIn();
    }

    public static void FadeOut(int frame, int delay, Action onFadeOut, float value)
    {
        if (_overlay.Exists())
            CutsceneFading.Fade(_overlay.GameObject, 1, value, frame, delay, hideAfter: true, onFadeOut);
        else
            onFadeOut();
    }

    public static void Destruct() => IsShowed = false;

    private static void Prepare(OverlayTypes type)
    {
        if (!_overlay.Exists())
            return;
        var (scale, sprite, colour) = type switch
        {
            OverlayTypes.BlackRect => (RectScale, "blackBg", (Colour?)new Colour(0, 0, 0, 255)),
            OverlayTypes.WhiteRect => (RectScale, "whiteBg", new Colour(255, 255, 255, 255)),
            OverlayTypes.Flare => (new Vector3(15, 7, 1), "flare", null),
            _ => (new Vector3(5.7f, 2.5f, 1), "flareRect", null),
        };
        _overlay.Transform.LocalScale = scale;
        SpriteManager.SetSprite(_overlay, sprite, sprite);
        if (colour is { } c)
            _overlay.Colour = c;
    }

    private static void Show(bool value)
    {
        if (_overlay.Exists())
            _overlay.GameObject.SetActive(value);
    }
}
