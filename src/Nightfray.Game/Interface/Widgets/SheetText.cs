using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A bitmap-font text found on a named object; without the object or the text it does nothing.</summary>
public sealed class SheetText : SheetTextPart<TextMesh>
{
    public SheetText(GameObject? container, bool roundCoords = false)
        : base(container, roundCoords) => Part?.Commit();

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

    public void SetColor(Colour color)
    {
        if (!IsInit)
            return;
        Part!.Colour = color;
        Part.Commit();
    }

    public void SetMaxChars(int max)
    {
        if (IsInit)
            Part!.MaxChars = max;
    }

    public int CountChars() => IsInit ? Part!.MaxChars : 0;
}
