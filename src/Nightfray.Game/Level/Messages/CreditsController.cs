/*
 * Runs one chain of steps each time the component is enabled: it finds the background and the text
 * inside it, translates the text, scrolls it, fades the background and leaves the level for the
 * board screen. The scroll and the fade hand over through their completion callbacks, and Hide is
 * the step that quits the level.
 */
using Nightfray.Engine.Text;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Level;

/// <summary>The epilogue's credits: the text scrolls up over the background, then the level ends at the board.</summary>
public sealed class CreditsController : Component
{
    private const float ScrollBy = 1400;
    private const float ScrollSeconds = 55;
    private const float FadeFrom = 0.5f;
    private const int FadeSteps = 20;

    private GameObject? background;
    private GameObject? text;

    protected override void OnEnable() => StartCredits();

    public void StartCredits()
    {
        background = GOManager.GetChildByName(GameObject, "Background");
        text = GOManager.GetChildByName(background, "Text");
        // The roll is authored as a text key, so each language brings its own.
        if (text?.GetComponent<TextMesh>() is { } roll)
        {
            roll.Text = Lang.Transl(roll.Text);
            roll.MaxChars = int.MaxValue;
        }
        Show();
    }

    public void Show()
    {
        GOManager.SetActive(background, true);
        GOManager.SetActive(text, true);
        if (!text.Exists())
            return;
        // Stops a scroll still running from an earlier call, since two relative moves would add
        // up. Text that starts at y = -700 ends at y = 700, about 25 units a second on average.
        Tweens.Kill(text);
        text.Transform.TweenLocalPosition(new Vector3(0, ScrollBy, 0), ScrollSeconds)
            .SetRelative()
            .OnComplete(CompleteTween);
    }

    public void CompleteTween()
    {
        FadeOut(background);
        GOManager.SetActive(text, false);
    }

    public void FadeOut(GameObject? obj)
    {
        // Without a background there is nothing to fade, so the level is left at once.
        if (!obj.Exists())
        {
            Hide();
            return;
        }
        var fade = new Alpha(obj);
        fade.SetAlpha(FadeFrom);
        fade.OnFadeOut = () =>
        {
            fade.Destruct();
            Hide();
        };
        fade.FadeOut(0, FadeSteps, 0);
    }

    public void Hide()
    {
        GOManager.SetActive(background, false);
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
    }
}
