using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Level;

/// <summary>
/// The score panel of a level: the score as a row of digit sprites and as a padded text, the kills and the
/// level's total of killable characters. Texts and counts are class-level, so one panel's texts serve all.
/// </summary>
public sealed class ScoreGui : Component
{
    private const int DigitCount = 5;
    private const int ScoreTextWidth = 4;

    // The knife background flares red and sinks back; nothing in the game sets it off yet.
    private const float KnifeFlareStep = 0.05f;
    private const float KnifeFlareTop = 0.55f;
    private const float KnifeSinkStep = 0.02f;
    private static readonly Colour KnifeRest = new(3 / 255f, 0, 0, 226 / 255f);
    private static readonly Vector3 KnifeHome = new(-9, 1, 0.01f);

    private SpriteRenderer?[] digits = [];
    private SpriteRenderer? _knifeBg;
    private bool _isinit;
    private bool _fadeKnifeRed;
    private bool _fadeKnifeGoBack;
    private float _knifeBrightness;

    private static SpriteRenderer?[] countDigits = [];
    private static SheetText? scoreTitleText,
        scoreTitleShadow,
        scoreText,
        scoreShadow;
    private static SheetText? killsTitleText,
        killsTitleShadow,
        killsText,
        killsShadow,
        maxText,
        maxShadow;

    /// <summary>The killable characters created in the level so far; the level's "max" for analytics and titles.</summary>
    public static int TotalNpcCount { get; private set; }

    public static int NpcStartCount { get; private set; }

    public static int GetTotalNpcCount() => TotalNpcCount;

    public static void IncreaseTotalNpcCountAndUpdateGui(int amount)
    {
        TotalNpcCount += amount;
        SetNpcCount(0, TotalNpcCount);
    }

    public static void SetNpcStartCount(int count)
    {
        NpcStartCount += count;
        SetNpcCount(0, NpcStartCount);
    }

    public static void ResetCounter()
    {
        NpcStartCount = 0;
        TotalNpcCount = 0;
    }

    public static void UpdateNpcCount() { }

    public void Init()
    {
        digits = new SpriteRenderer?[DigitCount];
        _knifeBg = Child(GameObject, "bg")?.GetComponent<SpriteRenderer>();
        for (var i = 0; i < DigitCount; i++)
            digits[i] = Child(GameObject, "digit" + i)?.GetComponent<SpriteRenderer>();
        if (Child(GameObject, "PointsContainer") is { } points)
        {
            (scoreTitleText, scoreTitleShadow) = Pair(Child(points, "Title"), "TitleText", "TitleShadow");
            SetBoth(scoreTitleText, scoreTitleShadow, Lang.Transl("points").ToUpperInvariant());
            (scoreText, scoreShadow) = Pair(Child(points, "Score"), "ScoreText", "ScoreShadow");
            var kills = Child(GameObject, "KillsContainer");
            (killsTitleText, killsTitleShadow) = Pair(Child(kills, "Title"), "TitleText", "TitleShadow");
            SetBoth(killsTitleText, killsTitleShadow, Lang.Transl("kills").ToUpperInvariant());
            foreach (var title in new[] { scoreTitleText, scoreTitleShadow, killsTitleText, killsTitleShadow })
                GrowUpwardsInLabelFace(title);
            var killsScore = Child(kills, "Score");
            (killsText, killsShadow) = Pair(killsScore, "ScoreText", "ScoreShadow");
            (maxText, maxShadow) = Pair(killsScore, "MaxText", "MaxShadow");
        }
        InitCounter();
        _isinit = true;
    }

    public void UpdateScore()
    {
        if (!_isinit)
            return;
        var game = GameController.Instance;
        SetNpcCount(game.GetKilled(), 0);
        var score = game.GetScore().ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = score.Length - 1, place = DigitCount - 1; i >= 0 && place >= 0; i--, place--)
            digits[place]?.SetSprite(score[i]);
        SetScore(score);
    }

    /// <summary>Draws the kills (when 0 or more) and the total (when above 0) as two-digit texts and count sprites.</summary>
    public static void SetNpcCount(int count, int all)
    {
        if (count >= 0)
        {
            var c = Digits(count);
            if (c.Length == 2)
            {
                CountDigit(0)?.SetSprite(c[0]);
                CountDigit(1)?.SetSprite(c[1]);
            }
            else if (c.Length == 1)
                CountDigit(1)?.SetSprite(c[0]);
            SetKills(TwoPlaces(c));
        }
        if (all > 0)
        {
            var a = Digits(all);
            if (a.Length == 2)
            {
                CountDigit(3)?.SetSprite(a[0]);
                CountDigit(4)?.SetSprite(a[1]);
            }
            else if (a.Length == 1)
                CountDigit(4)?.SetSprite(a[0]);
            SetMax(TwoPlaces(a));
        }
    }

    public static void SetKills(string text) => SetBoth(killsText, killsShadow, text);

    public static void SetMax(string text) => SetBoth(maxText, maxShadow, text);

    public static void SetScore(string text) => SetBoth(scoreText, scoreShadow, text.PadLeft(ScoreTextWidth, '0'));

    public void ResetKnife()
    {
        if (_knifeBg.Exists())
            _knifeBg.Transform.LocalPosition = KnifeHome;
    }

    protected override void FixedUpdate()
    {
        if (!_knifeBg.Exists())
            return;
        if (_fadeKnifeRed)
        {
            _knifeBrightness = Math.Min(_knifeBrightness + KnifeFlareStep, KnifeFlareTop);
            if (_knifeBrightness >= KnifeFlareTop)
                (_fadeKnifeRed, _fadeKnifeGoBack) = (false, true);
            _knifeBg.Colour = new Colour(_knifeBrightness, 0, 0, KnifeRest.A);
        }
        else if (_fadeKnifeGoBack)
        {
            _knifeBrightness -= KnifeSinkStep;
            if (_knifeBrightness <= 0)
            {
                _fadeKnifeGoBack = false;
                _knifeBg.Colour = KnifeRest;
            }
            else
                _knifeBg.Colour = new Colour(_knifeBrightness, 0, 0, KnifeRest.A);
        }
    }

    private void InitCounter()
    {
        if (Child(GameObject, "count") is not { } count)
            return;
        countDigits = new SpriteRenderer?[DigitCount];
        for (var i = 0; i < DigitCount; i++)
            countDigits[i] = Child(count, "digit" + i)?.GetComponent<SpriteRenderer>();
        SetNpcCount(0, 0);
    }

    // Kanji and hanzi lose their strokes in the text size. A title hangs from the screen's top edge over its
    // counter, so in Japanese and Chinese it takes the label face standing on the baseline that the text face had:
    // the taller glyphs grow into the room above and keep clear of the digits below.
    private static void GrowUpwardsInLabelFace(SheetText? title)
    {
        if (title?.GetTextMesh() is not { Font: { } face } mesh || WidgetFonts.LabelFaceForLanguage() is not { } label)
            return;
        if (face == label)
            return;
        mesh.Font = label;
        mesh.Transform.Position += new Vector3(0, label.Baseline - face.Baseline, 0);
    }

    private static SpriteRenderer? CountDigit(int i) =>
        i < countDigits.Length && countDigits[i].Exists() ? countDigits[i] : null;

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string TwoPlaces(string digits) => digits.Length == 1 ? "0" + digits : digits;

    private static GameObject? Child(GameObject? parent, string name) => GOManager.GetChildByName(parent, name);

    private static (SheetText, SheetText) Pair(GameObject? parent, string text, string shadow) =>
        (new SheetText(Child(parent, text)), new SheetText(Child(parent, shadow)));

    private static void SetBoth(SheetText? text, SheetText? shadow, string value)
    {
        text?.SetText(value);
        shadow?.SetText(value);
    }
}
