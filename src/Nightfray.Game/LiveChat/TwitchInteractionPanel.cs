/*
 * Presents a chat vote inside a level: one of three logos with an info line, three candidate slots
 * and a progress bar. Init looks the child objects up by name and fills the fields the other
 * methods write to, so it has to come first; Destroy stops the bar, destroys the objects and
 * clears the state again. Label text goes through SetText, which skips a missing label, and logos
 * go through ShowLogo, which switches the other two off. A tween held in ProgressBarTweener moves
 * the bar, so a new run, a restore or Destroy can stop it.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// The in-level panel of the chat vote: which moment of the vote it is (a logo and an info line), the three
/// candidates with their percentages, the winner's highlight and a bar that empties over the vote and the pause.
/// The vote rounds drive it; it does no work of its own per frame.
/// </summary>
public sealed class TwitchInteractionPanel : Component
{
    /// <summary>
    /// The info texts are handed to Lang.Transl as keys, so rewording one here also changes which
    /// translation is looked up.
    /// </summary>
    public const string TWITCH_INFO_VOTE = "NEW EVENT, VOTE NOW!";
    public const string TWITCH_INFO_ACTIVATED = "EVENT ACTIVATED";
    public const string TWITCH_INFO_DISCONECTED = "DISCONECTED";
    public const string TWITCH_INFO_DISABLED = "DISABLED ON THIS LEVEL";

    private const int Slots = 3;
    /// <summary>
    /// The two rectangles differ just in their third value, 1 against 0, so the tween between them
    /// shrinks the bar along one axis.
    /// </summary>
    private static readonly Rect FullBar = new(0, 0, 1, 1);
    private static readonly Rect EmptyBar = new(0, 0, 0, 1);

    public GameObject? Clip;
    public GameObject? TwitchVoteLogo;
    public GameObject? TwitchPlayLogo;
    public GameObject? TwitchDisconectLogo;
    public GameObject? TwitchInfoGO;
    public TextMesh? TwitchInfo;
    public readonly GameObject?[] TwitchActionTitleGO = new GameObject?[Slots];
    public readonly TextMesh?[] TwitchActionTitle = new TextMesh?[Slots];
    public readonly TextMesh?[] TwitchActionTitleShadow = new TextMesh?[Slots];
    public readonly GameObject?[] TwitchActionProgressGO = new GameObject?[Slots];
    public readonly TextMesh?[] TwitchActionProgressTitle = new TextMesh?[Slots];
    public readonly TextMesh?[] TwitchActionProgressTitleShadow = new TextMesh?[Slots];
    public readonly GameObject?[] TwitchActiveBg = new GameObject?[Slots];
    public ClippedSprite? ProgressBg;
    public int displayedAction;
    public bool IsInit;
    public bool IsEnable;
    public long lastFrameCount;
    public float delta;
    public float progressPosition;
    public float progressTime;
    public bool changeTwitchAction;
    public Tween? ProgressBarTweener;

    public void Init()
    {
        // A second run would bring back the vote logo, show the titles and clear the highlights in
        // the middle of a vote.
        if (IsInit)
            return;
        Clip = GameObject;
        TwitchVoteLogo = GOManager.GetChildByName(Clip, "TwitchVoteLogo");
        TwitchPlayLogo = GOManager.GetChildByName(Clip, "TwitchPlayLogo");
        TwitchDisconectLogo = GOManager.GetChildByName(Clip, "TwitchDisconectLogo");
        // Comes after the three lookups because ShowLogo compares its argument with those fields.
        ShowVoteActionLogo();
        ProgressBg = Child(Clip, "ProgressBg")?.GetComponent<ClippedSprite>();
        TwitchInfoGO = GOManager.GetChildByName(Clip, "TwitchInfo");
        TwitchInfo = Text(TwitchInfoGO, "Label");
        for (var i = 0; i < Slots; i++)
        {
            // Children are numbered from 0 like the slots, so slot 2 is "TwitchActionTitle2".
            TwitchActionTitleGO[i] = GOManager.GetChildByName(Clip, "TwitchActionTitle" + i);
            GOManager.SetActive(TwitchActionTitleGO[i], true);
            TwitchActionTitle[i] = Text(TwitchActionTitleGO[i], "Label");
            TwitchActionTitleShadow[i] = Text(TwitchActionTitleGO[i], "LabelShadow");
            TwitchActionProgressGO[i] = GOManager.GetChildByName(Clip, "TwitchActionProgress" + i);
            TwitchActionProgressTitle[i] = Text(TwitchActionProgressGO[i], "Label");
            TwitchActionProgressTitleShadow[i] = Text(TwitchActionProgressGO[i], "LabelShadow");
            TwitchActiveBg[i] = GOManager.GetChildByName(Clip, "BgActive" + i);
            GOManager.SetActive(TwitchActiveBg[i], false);
        }
        IsInit = true;
        IsEnable = true;
    }

    /// <summary>Shows a candidate as its translated name in capitals followed by the number to type.</summary>
    public void SetActionTitle(int index, string text, string altCommand)
    {
        // The label is null before Init, after Destroy or when the child was not found; in those
        // cases, or for a slot outside 0 to 2, the call does nothing.
        if (!ValidSlot(index) || TwitchActionTitle[index] is null)
            return;
        GOManager.SetActive(TwitchActionTitleGO[index], true);
        // The command is added after the capitals are made, so it keeps the case in which it must
        // be typed.
        var title = Lang.Transl(text).ToUpperInvariant() + " " + altCommand;
        SetText(TwitchActionTitle[index], title);
        SetText(TwitchActionTitleShadow[index], title);
    }

    /// <summary>Shows a candidate's share of the votes as a whole percentage, truncated.</summary>
    public void UpdateProgress(int index, int value, int totalVotes)
    {
        if (!ValidSlot(index) || TwitchActionProgressTitle[index] is null)
            return;
        GOManager.SetActive(TwitchActionProgressGO[index], true);
        var percent = Percentage(value, totalVotes) + "%";
        SetText(TwitchActionProgressTitle[index], percent);
        SetText(TwitchActionProgressTitleShadow[index], percent);
    }

    /// <summary>
    /// With no votes the result is 0 and nothing is divided by zero. Truncation means the shares
    /// need not add up to 100: one vote each out of 3 shows 33, 33 and 33.
    /// </summary>
    public static int Percentage(int value, int totalVotes) =>
        totalVotes <= 0 ? 0 : (int)((float)value * 100f / totalVotes);

    /// <summary>Empties the bar linearly over whole seconds of the given frames; a bar still running stops first.</summary>
    public void AnimateProgressBar(int frames)
    {
        Log.Info("AnimateProgressBar frames" + frames);
        // The share of the bar that one frame stands for: 600 frames give about 0.0017. The tween
        // works from seconds and does not read it.
        delta = frames == 0 ? 0 : 1f / frames;
        progressPosition = 1;
        changeTwitchAction = true;
        // The old tween has to stop before the bar is refilled, or it would go on writing its own
        // rectangle over the new one.
        StopBar();
        if (ProgressBg is not { } bar)
            return;
        bar.ClipRect = FullBar;
        // The integer division drops the part second before the result becomes a float: 150 frames
        // run for 2 seconds, and fewer than 60 give 0.
        float seconds = frames / 60;
        ProgressBarTweener = Tweens
            .To(() => bar.ClipRect, r => bar.ClipRect = r, EmptyBar, seconds, bar)
            .SetEase(Ease.Linear);
    }

    public void RestoreProgressBar()
    {
        // Stopping comes first, since a tween still running would overwrite the full rectangle.
        StopBar();
        if (ProgressBg is { } bar)
            bar.ClipRect = FullBar;
        delta = 0;
        progressPosition = 1;
        progressTime = 0;
    }

    public void UpdateTwitchInfo(string message) => SetText(TwitchInfo, Lang.Transl(message).ToUpperInvariant());

    public void ShowVoteActionLogo() => ShowLogo(TwitchVoteLogo);

    public void ShowPlayActionLogo() => ShowLogo(TwitchPlayLogo);

    public void ShowTwitchDisconected() => ShowLogo(TwitchDisconectLogo);

    public void DisableActiveBg()
    {
        foreach (var bg in TwitchActiveBg)
            GOManager.SetActive(bg, false);
    }

    /// <summary>
    /// Switches one highlight on and leaves the others alone; DisableActiveBg clears an earlier
    /// winner.
    /// </summary>
    public void ChangeTwitchActionTo(int index)
    {
        Log.Info("ChangeTwitchActionTo=" + index);
        if (ValidSlot(index))
            GOManager.SetActive(TwitchActiveBg[index], true);
    }

    /// <summary>Steps through the slots, showing only the title and highlight of the current one.</summary>
    public void ChangeTwitchAction()
    {
        // The remainder wraps the step round: 0, 1, 2, then 0 again. The field starts at 0, so the
        // first call shows slot 1.
        displayedAction = (displayedAction + 1) % Slots;
        for (var i = 0; i < Slots; i++)
        {
            GOManager.SetActive(TwitchActionTitleGO[i], i == displayedAction);
            GOManager.SetActive(TwitchActiveBg[i], i == displayedAction);
        }
    }

    /// <summary>
    /// Changes the logo and message only; titles, percentages and highlights stay as they were,
    /// unlike in SetDisabledState.
    /// </summary>
    public void SetDisconectedState()
    {
        ShowTwitchDisconected();
        UpdateTwitchInfo(TWITCH_INFO_DISCONECTED);
    }

    public void SetDisabledState()
    {
        if (!IsInit)
            return;
        ShowTwitchDisconected();
        UpdateTwitchInfo(TWITCH_INFO_DISABLED);
        for (var i = 0; i < Slots; i++)
        {
            // SetActionTitle and UpdateProgress switch these objects on again, so a later vote
            // needs no separate reset.
            GOManager.SetActive(TwitchActionTitleGO[i], false);
            GOManager.SetActive(TwitchActionProgressGO[i], false);
            GOManager.SetActive(TwitchActiveBg[i], false);
        }
    }

    public void Destroy()
    {
        if (!IsInit)
            return;
        // The tween's setter holds the bar sprite, so it is stopped before the objects are
        // destroyed.
        StopBar();
        GOManager.Destroy(TwitchVoteLogo);
        GOManager.Destroy(TwitchPlayLogo);
        GOManager.Destroy(TwitchDisconectLogo);
        GOManager.Destroy(TwitchInfoGO);
        for (var i = 0; i < Slots; i++)
        {
            GOManager.Destroy(TwitchActionTitleGO[i]);
            GOManager.Destroy(TwitchActionProgressGO[i]);
            GOManager.Destroy(TwitchActiveBg[i]);
            // Clearing the labels makes a late SetActionTitle or UpdateProgress return at its
            // guard.
            TwitchActionTitle[i] = TwitchActionTitleShadow[i] = null;
            TwitchActionProgressTitle[i] = TwitchActionProgressTitleShadow[i] = null;
        }
        // Clip is the object this component belongs to, so it goes last, after its children.
        GOManager.Destroy(Clip);
        TwitchInfo = null;
        ProgressBg = null;
        IsInit = false;
        IsEnable = false;
    }

    private void StopBar()
    {
        ProgressBarTweener?.Kill();
        ProgressBarTweener = null;
    }

    private static bool ValidSlot(int index) => index is >= 0 and < Slots;

    private static GameObject? Child(GameObject? parent, string name) => GOManager.GetChildByName(parent, name);

    private static TextMesh? Text(GameObject? parent, string name) => Child(parent, name)?.GetComponent<TextMesh>();

    private static void SetText(TextMesh? mesh, string text)
    {
        if (!mesh.Exists())
            return;
        mesh.Text = text;
        mesh.Commit();
    }

    private void ShowLogo(GameObject? logo)
    {
        // Each logo is compared with the one passed in, so a single call shows the new one and
        // hides the rest, whatever was shown before.
        GOManager.SetActive(TwitchVoteLogo, logo == TwitchVoteLogo);
        GOManager.SetActive(TwitchPlayLogo, logo == TwitchPlayLogo);
        GOManager.SetActive(TwitchDisconectLogo, logo == TwitchDisconectLogo);
    }
}
