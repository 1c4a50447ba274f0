using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A widget label found on a named object; without the object or the label it does nothing.</summary>
public sealed class WidgetTextLabel(GameObject? container, bool roundCoords = false)
    : SheetTextPart<Label>(container, roundCoords)
{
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

    /// <summary>Labels keep the colour their template or <see cref="SetText"/> gave them.</summary>
    public void SetColor(Colour color) { }
}
