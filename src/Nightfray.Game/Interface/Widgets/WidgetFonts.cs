using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Interface;

/// <summary>
/// The Japanese and Chinese faces, each in a text size and a display size. The text wrappers take them in those two
/// languages; any other text falls back on them for the characters its own face lacks.
/// </summary>
public static class WidgetFonts
{
    public const string JapanesePath = "Fonts/Japanese";
    public const string ChinesePath = "Fonts/Chinese";

    /// <summary>The display sizes are named like the text sizes with this after them.</summary>
    public const string LargeSuffix = "Large";

    /// <summary>The plain 16-pixel faces that single-line labels take are named like the text sizes with this after them.</summary>
    public const string LabelSuffix = "Label";

    /// <summary>
    /// The face for the language option now, or none when the text keeps its own. Kanji and hanzi lose their strokes
    /// in the text size, so a label on one line centred on its middle (a button, a row, a hint) takes the plain
    /// 16-pixel face and grows into its margins. Running text that wraps keeps the text size, in which it fits its
    /// window, as does a caption hung from its top or bottom, which would grow into what stands beside it; a display
    /// text keeps the display size.
    /// </summary>
    public static BitmapFont? ForLanguage(BitmapFont? current = null, bool keepTextSize = false) =>
        GameOptionsController.Instance.Language switch
        {
            "jp" => ForCjk(JapanesePath, current, keepTextSize),
            "smch" => ForCjk(ChinesePath, current, keepTextSize),
            _ => null,
        };

    /// <summary>
    /// The plain 16-pixel face of the language option now, or none outside Japanese and Chinese: for a short caption
    /// whose place leaves room for it to grow away from what stands beside it.
    /// </summary>
    public static BitmapFont? LabelFaceForLanguage() =>
        GameOptionsController.Instance.Language switch
        {
            "jp" => Load(JapanesePath + LabelSuffix),
            "smch" => Load(ChinesePath + LabelSuffix),
            _ => null,
        };

    /// <summary>Whether a text keeps the text size rather than the label face: it wraps, or it is not centred on its line's middle.</summary>
    public static bool KeepsTextSize(float wrapWidth, TextAnchor anchor) =>
        wrapWidth > 0 || anchor is not (TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight);

    private static BitmapFont? ForCjk(string path, BitmapFont? current, bool keepTextSize)
    {
        var face = Nearest(path, current);
        if (keepTextSize || face is null || face != Load(path))
            return face;
        return Load(path + LabelSuffix) ?? face;
    }

    /// <summary>
    /// The face a text is drawn in, of the one its template gave it and the one its language gave it. The label face
    /// is twice the size of the text face it stands in for, so a label with no CJK character, such as a language's
    /// own name or a player's level title, keeps the template's face and size.
    /// </summary>
    public static BitmapFont? FaceForText(string text, BitmapFont? own, BitmapFont? language) =>
        language is null || TextMesh.ContainsCjk(text) || !IsLabelFace(language) ? language ?? own : own;

    private static bool IsLabelFace(BitmapFont font) =>
        font == Load(JapanesePath + LabelSuffix) || font == Load(ChinesePath + LabelSuffix);

    public const string LatinPath = "Fonts/Small";

    /// <summary>
    /// The face that subtitles are drawn in for the language option now, or none when they keep their own. Kanji and
    /// hanzi lose their strokes in the text size, so these two languages subtitle in their display size.
    /// </summary>
    public static BitmapFont? SubtitleFaceForLanguage() =>
        GameOptionsController.Instance.Language switch
        {
            "jp" => Load(JapanesePath + LargeSuffix),
            "smch" => Load(ChinesePath + LargeSuffix),
            _ => null,
        };

    private static readonly Dictionary<BitmapFont, IReadOnlyList<BitmapFont>> Chains = [];

    /// <summary>
    /// The faces, of the size nearest a font's, that it draws a missing character from: the loaded language's
    /// CJK face first (the two share many characters in different shapes), then the other, then the Latin face.
    /// </summary>
    public static IReadOnlyList<BitmapFont> FallbacksFor(BitmapFont font)
    {
        if (!Chains.TryGetValue(font, out var chain))
            Chains[font] = chain = ChainOf(font);
        return chain;
    }

    // Apart from the lookup above: its lambdas capture the font, which would cost every lookup a closure.
    private static IReadOnlyList<BitmapFont> ChainOf(BitmapFont font)
    {
        string[] order =
            Localisator.Localisation == Localisator.LocalisationE.SimpleChinese
                ? [ChinesePath, JapanesePath, LatinPath]
                : [JapanesePath, ChinesePath, LatinPath];
        return [.. order.Select(p => Nearest(p, font)).OfType<BitmapFont>().Where(f => f != font).Distinct()];
    }

    /// <summary>Lets every text reach the other faces, in the order that suits the loaded language.</summary>
    public static void InstallFallbacks()
    {
        Chains.Clear();
        BitmapFont.Fallbacks = FallbacksFor;
    }

    /// <summary>Of a face's two sizes, the one whose line is closer to the current font's (the text size without one).</summary>
    private static BitmapFont? Nearest(string path, BitmapFont? current)
    {
        var small = Load(path);
        var large = Load(path == LatinPath ? "Fonts/Large" : path + LargeSuffix);
        if (current is null || large is null)
            return small ?? large;
        if (small is null)
            return large;
        return MathF.Abs(large.LineHeight - current.LineHeight) < MathF.Abs(small.LineHeight - current.LineHeight)
            ? large
            : small;
    }

    private static BitmapFont? Load(string path) =>
        ContentStore.Exists(path, ".yaml") ? ContentStore.Load<BitmapFont>(path) : null;
}
