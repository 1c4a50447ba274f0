using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>
/// The shared half of the two text wrappers: a bitmap-font text found on a named object, drawn in the face of the
/// language it is written in. Without the object or the text it does nothing.
/// </summary>
public abstract class SheetTextPart<T> : SheetPart<T>
    where T : Component, IBitmapText
{
    private readonly bool _roundCoords = true;

    private readonly LanguageFace _face;

    protected SheetTextPart(GameObject? container, bool roundCoords)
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

    /// <summary>Switches to the face of the language <paramref name="text"/> is written in, when that differs.</summary>
    protected void PickFace(string text)
    {
        if (_face.Picks(text, Part!.Font, out var face))
            Part.Font = face;
    }

    public string GetText() => IsInit ? Part!.Text : "";

    /// <summary>Floors the world x and y to whole units, so the glyphs land on pixels.</summary>
    public void RoundCoords()
    {
        if (_roundCoords)
            FloorPosition();
    }

    public T? GetTextMesh() => Part;
}
