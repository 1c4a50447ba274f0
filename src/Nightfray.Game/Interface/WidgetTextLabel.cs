using Nightfray.Engine.Widgets;

namespace Nightfray.Game.Interface;

/// <summary>The label widget on a named object; every call does nothing when the object has none.</summary>
public sealed class WidgetTextLabel
{
    private readonly Label? _label;

    public WidgetTextLabel(GameObject? container, bool roundCoords = false)
    {
        _label = container.Exists() ? container.GetComponent<Label>() : null;
    }

    /// <summary>Sets the text, and the colour too unless all four of its channels are 0.</summary>
    public void SetText(string? text, bool roundCoords = false, Colour colour = default)
    {
        if (!_label.Exists())
            return;
        _label.Text = text ?? "";
        if (colour != default)
            _label.Colour = colour;
    }

    public string GetText() => _label.Exists() ? _label.Text : "";
}
