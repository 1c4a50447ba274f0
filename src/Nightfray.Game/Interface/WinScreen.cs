/*
 * Plays the results of a won level as a chain of animations that ends by handing input to the
 * results menu. InitChilds binds the prefab's children once, and OnShow picks the title and flyer,
 * writes the time and starts the lines sliding. When the slide completes, AnimateScore queues the
 * score steps, the flyer cracks and the menu on taskManager, and each score step adds to the
 * shared total. The slides and cracks are relative tweens, so OnHide must put lines, cracks and
 * total back before the screen is shown again.
 */
using System.Globalization;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Interface;

/// <summary>
/// The results of a won level: its title and flyer, six score lines that slide up and count into the overall
/// total one fixed step apart, the finishing time, and a flyer that cracks and takes a knife, over lens flares
/// that drift and pulse. Continuing is the level controller's <see cref="OnContinue"/>.
/// </summary>
public partial class WinScreen : ScreenComponent
{
    /// <summary>
    /// Also the length of the title and flyer arrays, whose children are named Level0 to Level20.
    /// </summary>
    public const int MAIN_CAMPAIGN_LEVEL_COUNT = 21;
    /// <summary>
    /// Levels numbered above this share one title and one flyer, both found under the name
    /// Level600.
    /// </summary>
    public const int WORKSHOP_LEVEL_COMMON_ID = 600;
    private const int LineCount = 6;
    private const int FlareCount = 7;
    /// <summary>
    /// Index of the last line, which shows the running total; the lines before it, 0 to 4, each
    /// feed it one score.
    /// </summary>
    private const int OverallLine = 5;
    private const float LineSeconds = 0.15f;
    private const float PopSeconds = 0.1f;
    private const float CrackSeconds = 0.3f;
    private const float KnifeSeconds = 0.1f;
    private static readonly Vector3 KnifeOffset = new(710, 440, 0);
    private static readonly Vector3 Pop = new(0.2f, 0.2f, 0);
    /// <summary>
    /// Translation keys in line order. AnimateScore addresses the lines by the same indexes, so
    /// reordering these means reordering its tasks too.
    /// </summary>
    private static readonly string[] LineTitles = ["kills", "combo", "traps", "escape", "time bonus", "overall"];
    /// <summary>
    /// Seconds for one pass of each flare along its path, indexed by flare, so it needs FlareCount
    /// entries.
    /// </summary>
    private static readonly float[] FlarePassSeconds = [60, 40, 30, 40, 50, 50, 60];
    /// <summary>
    /// Indexes into lensFlares of the flares that also fade in and out.
    /// </summary>
    private static readonly int[] PulsingFlares = [1, 2, 4];
    /// <summary>
    /// Zero width at full height: nothing of the crack shows until its width grows.
    /// </summary>
    private static readonly Rect CrackHidden = new(0, 0, 0, 1);

    private readonly GameObject?[] scoreLines = new GameObject?[LineCount];
    private GameObject? clearedSign;
    private readonly GameObject?[] lensFlares = new GameObject?[FlareCount];
    private readonly GameObject?[] scores = new GameObject?[LineCount];
    private readonly SheetText?[] scoreLabel = new SheetText?[LineCount];
    private readonly SheetText?[] scoreLabelShadow = new SheetText?[LineCount];
    private readonly GameObject?[] levelTitles = new GameObject?[MAIN_CAMPAIGN_LEVEL_COUNT];
    private readonly GameObject?[] levelFlyers = new GameObject?[MAIN_CAMPAIGN_LEVEL_COUNT];
    private GameObject? levelWorkshopTitle;
    private GameObject? levelWorkshopFlyer;
    private ClippedSprite? crack1;
    private ClippedSprite? crack2;
    private int total;
    private readonly TaskExecutor taskManager = new();
    public readonly WinScreenMenu winScreenMenu = new();
    private GameObject? knifeContainer;
    private GameObject? infoSignSelect;
    private SpriteAnimator? blood;
    private SheetText? timeValue;
    private SheetText? timeValueShadow;
    public InfoSignsController? infoSignsController;
    private readonly List<Alpha> _pulses = [];
    /// <summary>
    /// Serves only as the id under which the looping flare tweens are found and killed.
    /// </summary>
    private readonly object _flareTweens = new();

    /// <summary>What continuing from the results does; set by the level controller.</summary>
    public Action? OnContinue;

    public WinScreen()
        : base("", 60) { }

    protected override void PreInit() => SetBundlPrefab("screen", "WinScreen");

    /// <summary>
    /// A running sum: it is complete only once the five score steps have run, and hiding the screen
    /// sets it back to 0.
    /// </summary>
    public int Total => total;

    protected override void InitChilds()
    {
        var lines = GOManager.GetChildByName(_clip, "ScoreContainer");
        for (var i = 0; i < LineCount; i++)
        {
            var line = scoreLines[i] = GOManager.GetChildByName(lines, "Line" + i);
            var score = scores[i] = GOManager.GetChildByName(line, "Score");
            scoreLabel[i] = new SheetText(GOManager.GetChildByName(score, "Label"));
            scoreLabelShadow[i] = new SheetText(GOManager.GetChildByName(score, "LabelShadow"));
            // Clears the template's text so that the line slides in empty; its score step fills it
            // later.
            SetScoreText(scoreLabel[i], scoreLabelShadow[i], "");
            var title = GOManager.GetChildByName(line, "Title");
            var heading = Lang.Transl(LineTitles[i]).ToUpperInvariant();
            new SheetText(GOManager.GetChildByName(title, "Label")).SetText(heading);
            new SheetText(GOManager.GetChildByName(title, "LabelShadow")).SetText(heading);
        }
        clearedSign = GOManager.GetChildByName(_clip, "ClearedSign");
        GOManager.SetActive(clearedSign, false);
        var flares = GOManager.GetChildByName(_clip, "LensFlareContainer");
        for (var i = 0; i < FlareCount; i++)
            lensFlares[i] = GOManager.GetChildByName(flares, "Lens" + i);
        var titles = GOManager.GetChildByName(_clip, "LevelTitle");
        var flyers = GOManager.GetChildByName(_clip, "LevelFlyer");
        for (var i = 0; i < MAIN_CAMPAIGN_LEVEL_COUNT; i++)
        {
            levelTitles[i] = GOManager.GetChildByName(titles, "Level" + i);
            levelFlyers[i] = GOManager.GetChildByName(flyers, "Level" + i);
        }
        levelWorkshopTitle = GOManager.GetChildByName(titles, "Level" + WORKSHOP_LEVEL_COMMON_ID);
        levelWorkshopFlyer = GOManager.GetChildByName(flyers, "Level" + WORKSHOP_LEVEL_COMMON_ID);
        var cracks = GOManager.GetChildByName(_clip, "FlyerCrackContainer");
        crack1 = GOManager.GetChildByName(cracks, "Crack1")?.GetComponent<ClippedSprite>();
        crack2 = GOManager.GetChildByName(cracks, "Crack2")?.GetComponent<ClippedSprite>();
        knifeContainer = GOManager.GetChildByName(_clip, "KnifeContainer");
        GOManager.SetActive(knifeContainer, false);
        blood = GOManager.GetChildByName(knifeContainer, "Blood")?.GetComponent<SpriteAnimator>();
        infoSignSelect = GOManager.GetChildByName(GOManager.GetChildByName(_clip, "InfoSigns"), "InfoSignSelect");
        var time = GOManager.GetChildByName(_clip, "TimeContainer");
        var timeTitle = GOManager.GetChildByName(time, "Title");
        var timeHeading = Lang.Transl("time").ToUpperInvariant();
        new SheetText(GOManager.GetChildByName(timeTitle, "Label")).SetText(timeHeading);
        new SheetText(GOManager.GetChildByName(timeTitle, "LabelShadow")).SetText(timeHeading);
        var timeScore = GOManager.GetChildByName(time, "Score");
        timeValue = new SheetText(GOManager.GetChildByName(timeScore, "Label"));
        timeValueShadow = new SheetText(GOManager.GetChildByName(timeScore, "LabelShadow"));
        infoSignsController = new InfoSignsController(back: false, select: true, change: false);
        infoSignsController.Init(59);
        Adopt(infoSignsController);
        winScreenMenu.Init(59);
        // The flares drift and pulse until the scene is left; their pulses run on the dispatcher, so end them here.
        _clip?.AddComponent<SceneLifetime>().Ended += StopFlares;
    }

    protected override void OnShow()
    {
        SetTitle();
        SetFlyer();
        AnimateScoreLines();
        SetTimeValue(GameController.Instance.FinishTime);
    }

    protected override void OnHide() => RestoreDefaultPosition();

    /// <summary>
    /// Undoes what a showing changed. The knife's position needs no reset, because its tween ends
    /// where the knife rests.
    /// </summary>
    private void RestoreDefaultPosition()
    {
        for (var i = 0; i < LineCount; i++)
        {
            // The slides add to the current position, so without this a second showing would carry
            // the lines up twice as far.
            GOManager.SetPosition(scoreLines[i], Vector3.Zero, isLocal: true);
            SetScoreText(scoreLabel[i], scoreLabelShadow[i], "");
        }
        SetScoreText(timeValue, timeValueShadow, "");
        if (crack1.Exists())
            crack1.ClipRect = CrackHidden;
        if (crack2.Exists())
            crack2.ClipRect = CrackHidden;
        GOManager.SetActive(knifeContainer, false);
        // AnimateScoreLine6 only ever adds, so a total left over would be counted into the next
        // results.
        total = 0;
    }

    /// <summary>Ends the score steps; the results menu calls it as it continues.</summary>
    public void StopAll() => taskManager.Clean();

    /// <summary>Continuing from the results, on either layout: confirm, a click or the touch button.</summary>
    public void Continue()
    {
        // The menu is hidden, input is released and the queued steps are dropped before the
        // callback runs, so whatever it starts does not find this screen still taking input.
        winScreenMenu.Hide();
        MenuInputManager.Instance.menu = null;
        StopAll();
        OnContinue?.Invoke();
    }

    public static void SetScoreText(SheetText? label, SheetText? labelShadow, string text)
    {
        label?.SetText(text);
        labelShadow?.SetText(text);
    }

    private void SetTitle() => ShowSlot(levelTitles, levelWorkshopTitle);

    private void SetFlyer() => ShowSlot(levelFlyers, levelWorkshopFlyer);

    /// <summary>
    /// Hides every slot first, since the one from an earlier showing may still be on, then shows at
    /// most one. Level 3 shows slots[3], level 601 shows the workshop slot, and a number that fits
    /// neither range leaves them all hidden.
    /// </summary>
    private static void ShowSlot(GameObject?[] slots, GameObject? workshop)
    {
        foreach (var slot in slots)
            GOManager.SetActive(slot, false);
        GOManager.SetActive(workshop, false);
        var n = SaveGameController.Instance.GetSaveGameData().PlayedLevelNum;
        if (n > WORKSHOP_LEVEL_COMMON_ID)
            GOManager.SetActive(workshop, true);
        else if (n >= 0 && n < slots.Length)
            GOManager.SetActive(slots[n], true);
    }

    /// <summary>
    /// Slides the lines up one after another, each starting when the one before it ends; with all
    /// six present that takes 6 × 0.15 = 0.9 seconds.
    /// </summary>
    private void AnimateScoreLines()
    {
        var sequence = Tweens.Sequence();
        for (var i = 0; i < OverallLine; i++)
            if (scoreLines[i] is { } line)
                sequence.Append(
                    line.Transform.TweenLocalPosition(new Vector3(0, 230 - 25 * i, 0), LineSeconds)
                        .SetRelative()
                        .SetEase(Ease.InOutSine)
                );
        if (scoreLines[OverallLine] is { } overall)
            sequence.Append(
                overall
                    .Transform.TweenLocalPosition(new Vector3(0, 100, 0), LineSeconds)
                    .SetRelative()
                    .SetEase(Ease.OutBounce)
            );
        // Counting waits for the whole slide, while the flares start at once and run beside it.
        sequence.OnComplete(AnimateScore);
        RunLansflares();
    }

    private void AnimateScore()
    {
        var level = GameController.Instance;
        // The order of these calls is the order on screen. Each lambda reads its score when its
        // step runs, not when it is queued.
        taskManager.AddInstantTask(new TaskAction(() => AnimateRegularScoreLine(0, level.ScoreKills)));
        taskManager.AddInstantTask(new TaskAction(() => AnimateRegularScoreLine(1, level.ScoreCombo)));
        taskManager.AddInstantTask(new TaskAction(() => AnimateRegularScoreLine(2, level.ScoreTraps)));
        taskManager.AddInstantTask(new TaskAction(() => AnimateRegularScoreLine(3, level.ScoreEscape)));
        taskManager.AddInstantTask(new TaskAction(() => AnimateRegularScoreLine(4, level.ScoreTimeBonus)));
        // This step only starts the crack tweens and returns; the sound and the knife follow from
        // their completion callbacks, not from the queue.
        taskManager.AddInstantTask(new TaskAction(AnimateFlyerCracks));
        // Queued last, so the menu takes input only after all five scores have been added to the
        // total.
        taskManager.AddInstantTask(new TaskAction(ShowContinue));
    }

    // Both layouts wait on the results menu: the touch button, or confirm and a click on the desktop.
    private void ShowContinue()
    {
        winScreenMenu.Show();
        winScreenMenu.SelectFirstActive();
        // From here the input manager drives this menu, until Continue sets it back to null.
        MenuInputManager.Instance.menu = winScreenMenu;
        if (!TouchController.TouchMobileMode)
            infoSignsController?.Show();
    }

    /// <summary>
    /// Writes the line's own score and adds the same amount to the overall line, so both pop
    /// together. With 500 for kills and then 200 for combo, the overall line reads 500 and then
    /// 700.
    /// </summary>
    private void AnimateRegularScoreLine(int index, int score)
    {
        SetScoreText(scoreLabel[index], scoreLabelShadow[index], Decimal(score));
        AnimateScoreLine6(score);
        PopScore(scores[index]);
    }

    private void AnimateScoreLine6(int score)
    {
        total += score;
        SetScoreText(scoreLabel[OverallLine], scoreLabelShadow[OverallLine], Decimal(total));
        PopScore(scores[OverallLine]);
    }

    /// <summary>
    /// Grows the score by 0.2 in x and y and then takes the same amount off, so a scale of 1 goes
    /// to 1.2 and back to 1. Both halves are relative, so the template's own scale is kept.
    /// </summary>
    private static void PopScore(GameObject? score)
    {
        if (!score.Exists())
            return;
        Tweens
            .Sequence()
            .Append(score.Transform.TweenScale(Pop, PopSeconds).SetRelative().SetEase(Ease.InOutSine))
            .Append(score.Transform.TweenScale(-Pop, PopSeconds).SetRelative().SetEase(Ease.InOutSine));
    }

    /// <summary>
    /// Uncovers the cracks one after the other, 0.3 seconds each, then plays the sound and throws
    /// the knife. A missing crack is left out of the sequence.
    /// </summary>
    private void AnimateFlyerCracks()
    {
        var sequence = Tweens.Sequence();
        foreach (var crack in (ClippedSprite?[])[crack1, crack2])
            if (crack.Exists())
                sequence.Append(
                    Tweens
                        .To(() => crack.ClipRect, r => crack.ClipRect = r, new Rect(0, 0, 1, 1), CrackSeconds, crack)
                        .SetRelative()
                        .SetEase(Ease.InOutSine)
                );
        sequence.OnComplete(() =>
        {
            PlayFlyerCracksSound();
            AnimateKnife();
        });
    }

    public void PlayFlyerCracksSound() =>
        AudioController.Instance.PlayAudio(AudioController.Instance.S_KNIFE_KILL, AudioController.ChannelTypeE.Effects);

    private void AnimateKnife()
    {
        if (!knifeContainer.Exists())
            return;
        GOManager.SetActive(knifeContainer, true);
        knifeContainer
            .Transform.TweenLocalPosition(KnifeOffset, KnifeSeconds)
            .SetRelative()
            .From()
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                if (blood.Exists())
                    blood.Play();
            });
    }

    private void RunLansflares()
    {
        // The path tweens loop without end, so those of an earlier showing must be killed, or each
        // showing would add another set to the same flares.
        Tweens.KillById(_flareTweens);
        for (var i = 0; i < FlareCount; i++)
            if (lensFlares[i]?.GetComponent<TweenPath>() is { } path)
                path.Follow(FlarePassSeconds[i])
                    .SetEase(Ease.Linear)
                    .SetLoops(-1, LoopType.Restart)
                    .SetId(_flareTweens);
        // The earlier pulses restart themselves too, so they are destructed before new ones are
        // made.
        foreach (var alpha in _pulses)
            alpha.Destruct();
        _pulses.Clear();
        foreach (var i in PulsingFlares)
            if (lensFlares[i].Exists())
                _pulses.Add(Pulse(lensFlares[i]));
    }

    /// <summary>
    /// Each fade's callback starts the opposite fade, so the pulse keeps itself going until its
    /// Alpha is destructed; the caller must therefore hold on to the result.
    /// </summary>
    private static Alpha Pulse(GameObject? flare)
    {
        var alpha = new Alpha(flare);
        alpha.OnFadeIn = () => alpha.FadeOut(0.5, 10, 0);
        alpha.OnFadeOut = () => alpha.FadeIn(1, 10, zero: false, delay: 0);
        // Started only after both callbacks are set, as this first fade is what sets the cycle
        // going.
        alpha.FadeIn(1, 5, zero: true, delay: 0);
        return alpha;
    }

    /// <summary>
    /// Runs when the SceneLifetime added in InitChilds ends. Clearing the list keeps a destructed
    /// Alpha from being destructed again.
    /// </summary>
    private void StopFlares()
    {
        foreach (var alpha in _pulses)
            alpha.Destruct();
        _pulses.Clear();
    }

    /// <summary>Seconds as hours, minutes and seconds, the fraction dropped.</summary>
    public static string FormatTime(float time)
    {
        // For 3725.8 seconds this gives 62 minutes and 5 seconds; the hour is then split off,
        // leaving 1 hour and 2 minutes, so the result is 01:02:05. Below an hour the hours stay
        // 00.
        var minutes = (int)MathF.Floor(time / 60);
        var seconds = (int)time % 60;
        var hours = 0;
        if (minutes >= 60)
        {
            hours = minutes / 60;
            minutes %= 60;
        }
        return $"{hours:00}:{minutes:00}:{seconds:00}";
    }

    public void SetTimeValue(float time) => SetScoreText(timeValue, timeValueShadow, FormatTime(time));

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the system's regional
    /// settings.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void PlayCurrentInputSignAnimation() => infoSignsController?.UpdatePlayAnimation();

    /// <summary>Writes a marker line to the log, to see that the screen is reached.</summary>
    public void Test() => Log.Info("text");
}
