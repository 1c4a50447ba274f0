/*
 * Builds the objective panel, types its text through a queue of tasks and keeps the text pulsing
 * with a chain of fades. Place creates the panel object, Init must then bind the controller to its
 * children, and until that is done ShowObjectiveText does nothing. Each half of the pulse starts
 * the other from its completion callback as long as playTextAnimation is set. Hide clears that
 * flag and fades the whole panel, and Destruct then releases everything and makes IsGone true.
 */
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Level;

/// <summary>
/// The objective panel: the level's objective typed three characters a step, then pulsing between full and half
/// strength until it is hidden, when it fades away and is gone for the level.
/// </summary>
public sealed class LevelObjectiveController : Component
{
    public const string Template = "Gui/LevelObjective";
    public const string ObjectName = "LevelObjective";
    public const string ScenePath = "AssetRoot/Gui/" + ObjectName;

    private const int CharsPerStep = 3;
    private const float PulseLow = 0.5f;
    private const int PulseSteps = 20;
    private const int PulseHold = 100;
    private const int HideSteps = 20;
    private const int HideDelay = 100;

    private GameObject? clip;
    private GameObject? bg;
    private TextMesh? objectiveText;
    private readonly TaskExecutor taskExecutor = new();
    private bool playTextAnimation;
    private Alpha? _pulse;

    public string ShownText => objectiveText.Exists() ? objectiveText.Text : "";

    public bool IsGone => !clip.Exists();

    /// <summary>Puts a fresh panel under the interface container, under the one name by which the layouts find it.</summary>
    public static GameObject? Place()
    {
        var gui = GameObject.Find("AssetRoot/Gui");
        if (!gui.Exists())
            return null;
        // A panel left from an earlier start must not answer to the name.
        if (GOManager.GetChildByName(gui, ObjectName) is { } old)
        {
            old.Name = ObjectName + "(Old)";
            GOManager.Destroy(old);
        }
        // The old panel is already gone by now, so a template that fails to load leaves the
        // interface with no objective panel.
        var panel = GOManager.LoadFromResources(Template);
        if (panel is null)
            return null;
        // The template's own position is where it stands within the interface.
        panel.Transform.SetParent(gui.Transform, worldPositionStays: false);
        panel.Name = ObjectName;
        panel.SetActive(true);
        return panel;
    }

    public void Init()
    {
        clip = GameObject;
        bg = GOManager.GetChildByName(clip, "Bg");
        objectiveText = GOManager.GetChildByName(clip, "ObjectiveText")?.GetComponent<TextMesh>();
        clip.SetActive(false);
        SetDialogText("");
        playTextAnimation = true;
    }

    public void ShowObjectiveText(string text)
    {
        if (!clip.Exists())
            return;
        clip.SetActive(true);
        taskExecutor.Clean();
        SetDialogText("");
        if (objectiveText.Exists())
            objectiveText.MaxChars = text.Length + 1;
        // Queues growing prefixes: 8 characters give 8 / 3 = 2 steps, of 3 and 6 characters, and
        // the task after the loop adds the full text. A text of one or two characters has only
        // that last task.
        if (text.Length > 2)
            for (var k = 1; k <= text.Length / CharsPerStep; k++)
            {
                // The prefix is cut here, outside the lambda, because k is shared by all passes of
                // the loop and would hold its final value when the tasks run later.
                var shown = text[..(CharsPerStep * k)];
                taskExecutor.AddInstantTask(new TaskAction(() => SetDialogText(shown)));
            }
        taskExecutor.AddInstantTask(new TaskAction(() => SetDialogText(text)));
        AnimateTextToShadow();
    }

    public void SetDialogText(string text)
    {
        if (!objectiveText.Exists())
            return;
        objectiveText.Text = text.ToUpperInvariant();
        // The limit is only raised here, so a short prefix does not lower the room set aside for
        // the full text.
        objectiveText.MaxChars = Math.Max(objectiveText.MaxChars, objectiveText.CharacterCount);
    }

    public void AnimateTextToShadow()
    {
        if (!playTextAnimation || !objectiveText.Exists())
            return;
        // The callback closes over its own fade, while _pulse is replaced at every half cycle and
        // keeps the latest one for Destruct to cancel.
        var fade = _pulse = new Alpha(objectiveText.GameObject);
        fade.OnFadeOut = () =>
        {
            fade.Destruct();
            AnimateTextToNormal();
        };
        fade.FadeOut(PulseLow, PulseSteps, PulseHold);
    }

    public void AnimateTextToNormal()
    {
        if (!playTextAnimation || !objectiveText.Exists())
            return;
        var fade = _pulse = new Alpha(objectiveText.GameObject);
        fade.SetAlpha(PulseLow);
        fade.OnFadeIn = () =>
        {
            fade.Destruct();
            AnimateTextToShadow();
        };
        fade.FadeIn(1, PulseSteps, false, 0);
    }

    public void Hide()
    {
        // The pulse half now running may still finish, but its callback then meets this flag and
        // starts no further half. Only Init sets the flag again.
        playTextAnimation = false;
        if (!clip.Exists())
            return;
        var fade = new Alpha(clip);
        fade.OnFadeOut = () =>
        {
            fade.Cancel();
            Destruct();
        };
        fade.FadeOut(0, HideSteps, HideDelay);
    }

    public void PlaySound() { }

    public void Destruct()
    {
        // Text and flag are cleared before the pulse is cancelled, so the animation methods return
        // early if they are called from here on.
        objectiveText = null;
        playTextAnimation = false;
        taskExecutor.Destruct();
        _pulse?.Cancel();
        GOManager.Destroy(bg);
        GOManager.Destroy(clip);
        clip = null;
    }
}
