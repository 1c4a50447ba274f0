using Nightfray.Engine.Text;

namespace Nightfray.Game.Interface;

/// <summary>
/// A text's template face and the one the language swapped in for it (none when it kept its own), and which of the
/// two a given text is drawn in.
/// </summary>
public readonly struct LanguageFace
{
    private readonly BitmapFont? _own;
    private readonly BitmapFont? _language;

    public LanguageFace(BitmapFont? own, float wrapWidth, TextAnchor anchor)
    {
        _own = own;
        _language = WidgetFonts.ForLanguage(own, WidgetFonts.KeepsTextSize(wrapWidth, anchor));
    }

    /// <summary>The language's face, when it swaps the template's.</summary>
    public BitmapFont? Swapped => _language;

    /// <summary>
    /// Whether <paramref name="text"/> is to change from <paramref name="current"/> to <paramref name="face"/>: not
    /// when the language keeps the template's face, nor when a caller put a face of its own on the text, which stays.
    /// </summary>
    public bool Picks(string text, BitmapFont? current, out BitmapFont? face)
    {
        var picks = _language is not null && (current == _own || current == _language);
        face = picks ? WidgetFonts.FaceForText(text, _own, _language) : current;
        return picks;
    }
}
