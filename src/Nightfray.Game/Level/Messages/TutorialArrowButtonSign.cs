/*
 * Fits the tutorial arrows' texts, glyph clip and help children to the mode string in
 * TouchControlsValue. Enabling runs EnableArrow, which caches that string, the sign and its
 * animator and then writes everything once. Update compares the cached string with the live one
 * and calls ApplyMode again when they differ; for Arrow1 it also alternates the glyph by frame
 * count. ApplyMode branches on arrowType, and both branches write through PlayGlyph, SetText and
 * SetHelp, which do nothing when the animator, clip or text target is absent. Texts and help
 * objects are looked up under the "Active" child of an arrow found by name.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// A guiding arrow of the tutorial: its hint texts and button glyph follow the control mode in use. The runs of
/// spaces in the hint keys leave room for the glyph drawn over the text.
/// </summary>
public sealed class TutorialArrowButtonSign : Component
{
    public enum ArrowTypeE
    {
        Arrow1 = 0,
        Arrow3 = 1,
    }

    // The move glyph shows the vertical keys from this many frames after a switch, and switches back at twice it.
    private const int GlyphHalfCycle = 500;

    /// <summary>
    /// The hint is the lookup key passed to Lang.Transl, so its spaces and line break belong to the
    /// key; changing one changes what is looked up.
    /// </summary>
    private const string KillHint = "KILL OTHERS \nITEM WILL HELP YOU";
    private const string TrapTarget = "MOVE TO BBQ TRAP";
    private const string UseTrap = "USE         TO ACTIVATE TRAP";
    private const string TapTrap = "TAP USE TO ACTIVATE TRAP";
    private const string UseMove = "USE             TO MOVE";
    private const string TapMove = "TAP TO MOVE";
    private const string TapSprint = "DOUBLE TAP TO SPRINT";

    private GameObject? infoSignSelect;
    private SpriteAnimator? infoSignSelectAnimation;
    /// <summary>
    /// Frame number at which the current glyph cycle began; it starts at 0, so an arrow first
    /// updated after frame 1000 restarts its cycle at once.
    /// </summary>
    private long filter;
    public ArrowTypeE arrowType;
    private string myControllerType = "";
    private readonly List<GameObject> list = [];
    private bool finishGame;

    protected override void OnEnable() => EnableArrow();

    public void EnableArrow()
    {
        // Cached before ApplyMode runs, because both branches read this field and not the live
        // value.
        myControllerType = TouchControlsValue.ControlsValue;
        infoSignSelect = GOManager.GetChildByName(GameObject, "InfoSign");
        infoSignSelectAnimation = GOManager.GetChildByName(infoSignSelect, "UObjSign")?.GetComponent<SpriteAnimator>();
        SetText("TutorialArrow4", "TextMesh", KillHint);
        ApplyMode(hideUnused: false);
        // Hidden last, after the glyph is set up. For Arrow1 the next Update shows the sign again;
        // the sign of "TutorialArrow3" is switched on by TriggerActions.TutorialFirstKill.
        GOManager.SetActive(infoSignSelect, false);
    }

    protected override void Update()
    {
        if (arrowType == ArrowTypeE.Arrow1)
            UpdateArrow1();
        if (TouchControlsValue.ControlsValue != myControllerType)
        {
            myControllerType = TouchControlsValue.ControlsValue;
            ApplyMode(hideUnused: true);
        }
        // finishGame makes this run once per component, so the four name searches are not repeated
        // on later frames of a won game.
        if (GameController.Instance.IsWinGame && !finishGame)
        {
            finishGame = true;
            for (var i = 1; i <= 4; i++)
                GOManager.SetActive(GameObject.Find("TutorialArrow" + i), false);
        }
    }

    public void UpdateArrow1()
    {
        GOManager.SetActive(infoSignSelect, true);
        var since = Time.FrameCount - filter;
        // The longer limit is tested first; in the other order the vertical branch would also
        // catch 1000 and the cycle would never restart. With filter at 2000, frames 2000 to 2499
        // keep the horizontal clip, 2500 to 2999 ask for the vertical one, and 3000 sets filter to
        // 3000 and returns to horizontal.
        if (since >= 2 * GlyphHalfCycle)
        {
            filter = Time.FrameCount;
            PlayGlyph(InputButtonSignController.Instance.GetHorizontalSelectorButton());
        }
        else if (since >= GlyphHalfCycle)
            PlayGlyph(InputButtonSignController.Instance.GetVerticalSelectorButton());
    }

    public void PrintText() { }

    /// <summary>
    /// With hideUnused false, help objects of modes not in use mostly keep the state they have;
    /// with true, as after a mode switch, they are switched off so that the previous mode's help
    /// does not linger.
    /// </summary>
    private void ApplyMode(bool hideUnused)
    {
        if (arrowType == ArrowTypeE.Arrow3)
            ApplyArrow3(hideUnused);
        else
            ApplyArrow1(hideUnused);
    }

    private void ApplyArrow3(bool hideUnused)
    {
        PlayGlyph(InputButtonSignController.Instance.GetUseGoButtonSign().ToString());
        ShowGlyphUnlessTouchLayout();
        SetText("TutorialArrow3", "TextMesh1", TrapTarget);
        // Modes are compared as strings with the enum member names, so renaming a member of
        // TouchControllerType changes which mode strings match.
        var touch = myControllerType == nameof(TouchController.TouchControllerType.Touch);
        SetText("TutorialArrow3", "TextMesh2", touch ? TapTrap : UseTrap);
        var virtualMode = myControllerType == nameof(TouchController.TouchControllerType.Virtual);
        if (virtualMode)
            SetHelp("TutorialArrow3", "VirtualHelp", true);
        else if (hideUnused)
            SetHelp("TutorialArrow3", "VirtualHelp", false);
    }

    private void ApplyArrow1(bool hideUnused)
    {
        PlayGlyph(InputButtonSignController.Instance.GetHorizontalSelectorButton());
        ShowGlyphUnlessTouchLayout();
        var touch = myControllerType == nameof(TouchController.TouchControllerType.Touch);
        var virtualMode = myControllerType == nameof(TouchController.TouchControllerType.Virtual);
        SetText("TutorialArrow1", "TextMesh", touch ? TapMove : UseMove);
        SetText("TutorialArrow1", "TextMeshTouch", touch ? TapSprint : "");
        // Touch hides VirtualHelp even on enabling, unlike the trap arrow, which does so only when
        // hideUnused is true.
        if (virtualMode)
            SetHelp("TutorialArrow1", "VirtualHelp", true);
        else if (touch || hideUnused)
            SetHelp("TutorialArrow1", "VirtualHelp", false);
        if (touch)
            SetHelp("TutorialArrow1", "TouchHelp", true);
        else if (hideUnused)
            SetHelp("TutorialArrow1", "TouchHelp", false);
    }

    /// <summary>
    /// Only switches the glyph on; under TouchMobileMode its active state is left as it was.
    /// </summary>
    private void ShowGlyphUnlessTouchLayout()
    {
        if (infoSignSelectAnimation.Exists() && !TouchController.TouchMobileMode)
            infoSignSelectAnimation.GameObject.SetActive(true);
    }

    /// <summary>
    /// An unknown clip name leaves the current clip playing.
    /// </summary>
    private void PlayGlyph(string clip)
    {
        if (infoSignSelectAnimation.Exists() && infoSignSelectAnimation.GetClipByName(clip) is not null)
            infoSignSelectAnimation.Play(clip);
    }

    private GameObject? Active(string arrow) => GOManager.GetChildByName(FindArrow(arrow), "Active");

    /// <summary>
    /// The component's own object is taken directly when its name matches, without a search by
    /// name.
    /// </summary>
    private GameObject? FindArrow(string arrow) => GameObject.Name == arrow ? GameObject : GameObject.Find(arrow);

    /// <summary>
    /// The key is translated first and upper-cased afterwards, by culture-independent rules, so the
    /// result does not vary with the system's locale.
    /// </summary>
    private void SetText(string arrow, string child, string key)
    {
        if (GOManager.GetChildByName(Active(arrow), child) is not { } target)
            return;
        new SheetText(target).SetText(Lang.Transl(key).ToUpperInvariant());
        if (!list.Contains(target))
            list.Add(target);
    }

    private void SetHelp(string arrow, string child, bool shown) =>
        GOManager.SetActive(GOManager.GetChildByName(Active(arrow), child), shown);
}
