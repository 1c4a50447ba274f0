using System.Globalization;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.DevTools;

/// <summary>
/// A browser of the current language's texts for checking a font: key 1 shows the next text and key 2 the one before,
/// each with its key, position and length, and every character the text mesh's font has no glyph for is logged.
/// With <see cref="Loop"/> on, one press walks on to the end of the table.
/// </summary>
public sealed class TextMeshTestController : Component
{
    public bool Loop;
    public int PhraseId = 500;

    private TextMesh? _text;
    private IReadOnlyDictionary<string, string>? _localization;

    /// <summary>The font checked; the text mesh's own when none is set.</summary>
    public BitmapFont? fontData;

    protected override void Start()
    {
        _text = GetComponent<TextMesh>();
        if (_text is not null)
        {
            _text.Text = "TEST";
            _text.MaxChars = 1000;
        }
        _localization = Localisator.GetLocalizationText();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Alpha1))
            GetPhrase(true);
        else if (Input.GetKeyDown(Key.Alpha2))
            GetPhrase(false);
    }

    /// <summary>Moves one text on or back; outside the table nothing is shown.</summary>
    public void GetPhrase(bool next)
    {
        while (true)
        {
            PhraseId += next ? 1 : -1;
            var table = _localization ?? Localisator.GetLocalizationText();
            if (PhraseId < 0 || PhraseId >= table.Count)
                return;
            var (key, text) = table.ElementAt(PhraseId);
            if (_text is not null)
                _text.Text =
                    key
                    + "\nID:"
                    + PhraseId.ToString(CultureInfo.InvariantCulture)
                    + "  ("
                    + text.Length.ToString(CultureInfo.InvariantCulture)
                    + ") \n"
                    + text.ToUpperInvariant();
            LogMissingGlyphs(text);
            if (!Loop)
                return;
            next = true;
        }
    }

    private void LogMissingGlyphs(string text)
    {
        var font = fontData ?? _text?.Font;
        if (font is null)
            return;
        foreach (var ch in text)
            if (!font.HasGlyph(ch))
                Log.Info(
                    "Char: "
                        + ch
                        + " #"
                        + ((int)ch).ToString(CultureInfo.InvariantCulture)
                        + " "
                        + ((int)ch).ToString("X6", CultureInfo.InvariantCulture)
                );
    }
}
