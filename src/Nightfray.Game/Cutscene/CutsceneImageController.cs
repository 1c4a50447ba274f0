/*
 * Looks up a cutscene's still images by name and shows or hides them, at once, after a delay or
 * with a fade. Init hides and registers the template's images, ShowImage sends each requested name
 * through Apply, and the timers and fades started there end in ImageShowComplete. The registry and
 * the IsShowed flag are static, so requests share them, and Init must run before ShowImage.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>Shows, hides and fades the still images of a cutscene, the children of its "Scene".</summary>
public sealed class CutsceneImageController : Component
{
    public enum ImageShowEffects
    {
        SimpleShow = 0,
        SimpleHide = 1,
        FadeIn = 2,
        FadeOut = 3,
        FadeInOut = 4,
    }

    private static GameObject? _scene;
    private static readonly Dictionary<string, GameObject> ImageRegistry = [];

    /// <summary>
    /// One flag serves the whole request: with several names, the first image to finish sets it.
    /// </summary>
    public static bool IsShowed { get; private set; }

    public static IReadOnlyDictionary<string, GameObject> Images => ImageRegistry;

    public static void Init(GameObject cut)
    {
        _scene = GOManager.GetChildByName(cut, "Scene");
        ImageRegistry.Clear();
        foreach (var child in GOManager.GetAllChilds(_scene))
        {
            // Hides the background objects under "Scene" as well, so CutsceneBgController.Init has
            // to come later to switch the front one on again.
            child.SetActive(false);
            ImageRegistry.TryAdd(child.Name, child);
        }
    }

    public static void ShowImage(string imgName, ImageShowEffects effect, int frame, int delay, int stay, int frameOut)
    {
        IsShowed = false;
        foreach (var name in CutsceneNames.Split(imgName, withTab: true))
        {
            // An unknown name ends the request: images named before it keep the effect already
            // started, those after it are skipped, and the request counts as complete.
            if (!ImageRegistry.TryGetValue(name, out var pict))
            {
                Log.Error("<color=red>Image not found: </color>" + name);
                ImageShowComplete();
                return;
            }
            if (!pict.Exists())
            {
                ImageShowComplete();
                return;
            }
            Apply(pict, effect, frame, delay, stay, frameOut);
        }
    }

    private static void Apply(GameObject pict, ImageShowEffects effect, int frame, int delay, int stay, int frameOut)
    {
        switch (effect)
        {
            case ImageShowEffects.SimpleShow:
                // A delay of 0 runs the action inside this call, so IsShowed can be true before
                // ShowImage returns; a delay of 50 steps of 0.02 s is one second.
                CutsceneController.AddTimer(delay, () => Show(pict, true), true);
                break;
            case ImageShowEffects.SimpleHide:
                CutsceneController.AddTimer(delay, () => Show(pict, false), true);
                break;
            case ImageShowEffects.FadeIn:
                FadeInImg(pict, frame, delay, ImageShowComplete, 1);
                break;
            case ImageShowEffects.FadeOut:
                FadeOutImg(pict, frame, delay, ImageShowComplete, 0);
                break;
            case ImageShowEffects.FadeInOut:
                // The stay is passed as the delay of the fade-out, which begins when the fade-in
                // ends. With delay 10, frame 25, stay 50 and frameOut 25 the image takes about 110
                // steps, or 2.2 s. Only this effect uses stay and frameOut.
                FadeInImg(pict, frame, delay, () => FadeOutImg(pict, frameOut, stay, ImageShowComplete, 0), 1);
                break;
            default:
                Log.Error("Unknown image effect " + effect);
                ImageShowComplete();
                break;
        }
    }

    private static void Show(GameObject pict, bool value)
    {
        GOManager.SetActive(pict, value);
        ImageShowComplete();
    }

    public static void ImageShowComplete() => IsShowed = true;

    /// <summary>
    /// The image stays active, and the end of the fade restores alpha 1, so a target other than 1
    /// holds only while the fade runs.
    /// </summary>
    public static void FadeInImg(GameObject pict, int frame, int delay, Action onFadeIn, float value) =>
        CutsceneFading.Fade(pict, 0, value, frame, delay, hideAfter: false, onFadeIn);

    /// <summary>
    /// Starts from full alpha whatever the image showed before, and hides the image at the end, so
    /// the alpha restored afterwards is not seen.
    /// </summary>
    public static void FadeOutImg(GameObject pict, int frame, int delay, Action onFadeOut, float value) =>
        CutsceneFading.Fade(pict, 1, value, frame, delay, hideAfter: true, onFadeOut);

    public static void Destruct()
    {
        IsShowed = false;
        // Hides the registered objects, the backgrounds included, before the registry forgets
        // them.
        foreach (var image in ImageRegistry.Values)
            GOManager.SetActive(image, false);
        ImageRegistry.Clear();
        _scene = null;
    }
}
