using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A bitmap-font text found on a named object; without the object or the text it does nothing.</summary>
public sealed class SheetText
{
    private GameObject? _container;
    private TextMesh? _textMesh;
    private readonly bool _roundCoords = true;
    private readonly bool _isInit;

    public SheetText(GameObject? container, bool roundCoords = false)
    {
        _container = container;
        if (!container.Exists())
            return;
        _roundCoords = roundCoords;
        _textMesh = container.GetComponent<TextMesh>();
        if (_textMesh is null)
            return;
        _isInit = true;
        RoundCoords();
        if (WidgetFonts.ForLanguage() is { } font)
            _textMesh.Font = font;
        _textMesh.Commit();
    }

    public bool IsInit => _isInit && _textMesh.Exists();

    /// <summary>Sets the text and a capacity of exactly its drawn characters. The colour is not applied.</summary>
    public void SetText(string? text, bool roundCoords = false, Colour? color = null)
    {
        if (!IsInit)
            return;
        text ??= "";
        _textMesh!.MaxChars = Capacity(text, _textMesh.InlineStyling);
        _textMesh.Text = text;
        _textMesh.Commit();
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

    public string GetText() => IsInit ? _textMesh!.Text : "";

    public void SetColor(Colour color)
    {
        if (!_textMesh.Exists())
            return;
        _textMesh.Colour = color;
        _textMesh.Commit();
    }

    public Colour GetColor() => _textMesh.Exists() ? _textMesh.Colour : Colour.Clear;

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(_container, value);
    }

    public void SetMaxChars(int max)
    {
        if (_textMesh.Exists())
            _textMesh.MaxChars = max;
    }

    public int CountChars() => _textMesh.Exists() ? _textMesh.MaxChars : 0;

    /// <summary>Floors the world x and y to whole units, so the glyphs land on pixels.</summary>
    public void RoundCoords()
    {
        if (!_roundCoords || !_container.Exists())
            return;
        var p = _container.Transform.Position;
        _container.Transform.Position = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), p.Z);
    }

    public GameObject? GetContainer() => _container;

    public TextMesh? GetTextMesh() => _textMesh;

    public void Destruct()
    {
        _container = null;
        _textMesh = null;
    }
}
