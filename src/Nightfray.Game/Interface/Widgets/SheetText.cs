using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A bitmap-font text found on a named object; without the object or the text it does nothing.</summary>
public sealed class SheetText : SheetPart<TextMesh>
{
    private readonly bool _roundCoords = true;

    // The template's face, and the one the language swapped in for it (none when it kept its own).
    private readonly BitmapFont? _ownFont;
    private readonly BitmapFont? _languageFont;

    public SheetText(GameObject? container, bool roundCoords = false)
        : base(container)
    {
        if (!container.Exists())
            return;
        _roundCoords = roundCoords;
        if (Part is null)
            return;
        RoundCoords();
        _ownFont = Part.Font;
        _languageFont = WidgetFonts.ForLanguage(Part.Font, WidgetFonts.KeepsTextSize(Part.WrapWidth, Part.Anchor));
        if (_languageFont is not null)
            Part.Font = _languageFont;
        Part.Commit();
    }

    /// <summary>Sets the text and a capacity of exactly its drawn characters. The colour is not applied.</summary>
    public void SetText(string? text, bool roundCoords = false, Colour? color = null)
    {
        if (!IsInit)
            return;
        text ??= "";
        Part!.MaxChars = Capacity(text, Part.InlineStyling);
        PickFace(text);
        Part.Text = text;
        Part.Commit();
        if (roundCoords)
            RoundCoords();
    }

    /// <summary>The characters a text draws: colour codes and line breaks do not count when styled.</summary>
    public static int Capacity(string text, bool inlineStyling)
    {
        var count = text.Length;
        if (inlineStyling)
            count -=
                10 * TextUtils.CountSubString(text, "^C")
                + 6 * TextUtils.CountSubString(text, "^c")
                + TextUtils.CountSubString(text, "\n");
        return Math.Max(count, 0);
    }

    // A face that a caller put on the text itself stays.
    private void PickFace(string text)
    {
        if (_languageFont is not null && (Part!.Font == _ownFont || Part.Font == _languageFont))
            Part.Font = WidgetFonts.FaceForText(text, _ownFont, _languageFont);
    }

    public string GetText() => IsInit ? Part!.Text : "";

    public void SetColor(Colour color)
    {
        if (!IsInit)
            return;
        Part!.Colour = color;
        Part.Commit();
    }

    public Colour GetColor() => IsInit ? Part!.Colour : Colour.Clear;

    public void SetMaxChars(int max)
    {
        if (IsInit)
            Part!.MaxChars = max;
    }

    public int CountChars() => IsInit ? Part!.MaxChars : 0;

    /// <summary>Floors the world x and y to whole units, so the glyphs land on pixels.</summary>
    public void RoundCoords()
    {
        if (_roundCoords)
            FloorPosition();
    }

    public TextMesh? GetTextMesh() => Part;
}
