using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A widget label found on a named object; without the object or the label it does nothing.</summary>
public sealed class WidgetTextLabel
{
    private GameObject? _container;
    private Label? _textMesh;
    private readonly bool _roundCoords = true;
    private readonly bool _isInit;

    public WidgetTextLabel(GameObject? container, bool roundCoords = false)
    {
        _container = container;
        if (!container.Exists())
            return;
        _roundCoords = roundCoords;
        _textMesh = container.GetComponent<Label>();
        if (_textMesh is null)
            return;
        _isInit = true;
        RoundCoords();
        if (WidgetFonts.ForLanguage() is { } font)
            _textMesh.Font = font;
    }

    public bool IsInit => _isInit && _textMesh.Exists();

    /// <summary>Sets the text, and the colour unless it is all zero.</summary>
    public void SetText(string? text, bool roundCoords = false, Colour? color = null)
    {
        if (!IsInit)
            return;
        if (color is { } c && c.R * c.R + c.G * c.G + c.B * c.B + c.A * c.A >= 1e-10f)
            _textMesh!.Colour = c;
        _textMesh!.Text = text ?? "";
    }

    public string GetText() => IsInit ? _textMesh!.Text : "";

    /// <summary>Labels keep the colour their template or <see cref="SetText"/> gave them.</summary>
    public void SetColor(Colour color) { }

    public void SetActive(bool value)
    {
        if (IsInit)
            GOManager.SetActive(_container, value);
    }

    public void RoundCoords()
    {
        if (!_roundCoords || !_container.Exists())
            return;
        var p = _container.Transform.Position;
        _container.Transform.Position = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), p.Z);
    }

    public GameObject? GetContainer() => _container;

    public Label? GetTextMesh() => _textMesh;

    public void Destruct()
    {
        _container = null;
        _textMesh = null;
    }
}
