/*
 * Looks up the text mesh once, in the constructor, and reuses it in each later call, so a mesh
 * added to the object afterwards is not picked up.
 */
using Nightfray.Engine.Text;

namespace Nightfray.Game.Interface;

/// <summary>The text mesh on a named object; every call does nothing when the object has none.</summary>
public sealed class SheetText
{
    private readonly TextMesh? _mesh;

    public SheetText(GameObject? container, bool roundCoords = false)
    {
        _mesh = container.Exists() ? container.GetComponent<TextMesh>() : null;
    }

    public void SetText(string? text, bool roundCoords = false, Colour? colour = null)
    {
        if (!_mesh.Exists())
            return;
        _mesh.Text = text ?? "";
        // Reads the count after the text is set, and keeps room for one character when it is 0.
        _mesh.MaxChars = Math.Max(_mesh.CharacterCount, 1);
    }

    public void SetColor(float r, float g, float b, float a)
    {
        if (_mesh.Exists())
            _mesh.Colour = new Colour(r, g, b, a);
    }

    public string GetText() => _mesh.Exists() ? _mesh.Text : "";

    public TextMesh? GetTextMesh() => _mesh.Exists() ? _mesh : null;
}
