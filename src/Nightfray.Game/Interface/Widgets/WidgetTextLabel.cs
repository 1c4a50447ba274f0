using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A widget label found on a named object; without the object or the label it does nothing.</summary>
public sealed class WidgetTextLabel : SheetPart<Label>
{
    private readonly bool _roundCoords = true;

    private readonly LanguageFace _face;

    public WidgetTextLabel(GameObject? container, bool roundCoords = false)
        : base(container)
    {
        if (!container.Exists())
            return;
        _roundCoords = roundCoords;
        if (Part is null)
            return;
        RoundCoords();
        _face = new LanguageFace(Part.Font, Part.WrapWidth, Part.Anchor);
        if (_face.Swapped is { } swapped)
            Part.Font = swapped;
    }

    /// <summary>Sets the text, and the colour unless it is all zero.</summary>
    public void SetText(string? text, bool roundCoords = false, Colour? color = null)
    {
        if (!IsInit)
            return;
        if (color is { } c && c.R * c.R + c.G * c.G + c.B * c.B + c.A * c.A >= 1e-10f)
            Part!.Colour = c;
        text ??= "";
        PickFace(text);
        Part!.Text = text;
    }

    private void PickFace(string text)
    {
        if (_face.Picks(text, Part!.Font, out var face))
            Part.Font = face;
    }

    public string GetText() => IsInit ? Part!.Text : "";

    /// <summary>Labels keep the colour their template or <see cref="SetText"/> gave them.</summary>
    public void SetColor(Colour color) { }

    public void RoundCoords()
    {
        if (_roundCoords)
            FloorPosition();
    }

    public Label? GetTextMesh() => Part;
}
