using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>The one fade that images, animations and the overlay share.</summary>
public static class CutsceneFading
{
    /// <summary>
    /// Shows the object at <paramref name="from"/> and steps it to <paramref name="to"/>; at the end it hides the
    /// object when asked, runs the action and lets go of the fade, which puts the alpha back to 1.
    /// </summary>
    public static void Fade(GameObject? obj, float from, float to, int frame, int delay, bool hideAfter, Action onDone)
    {
        var fade = CutsceneController.NewFade(obj);
        fade.SetAlpha(from);
        GOManager.SetActive(obj, true);
        fade.OnFadeOut = () =>
        {
            if (hideAfter)
                GOManager.SetActive(obj, false);
            onDone();
            fade.Destruct();
        };
        fade.FadeOut(to, frame, delay);
    }
}
