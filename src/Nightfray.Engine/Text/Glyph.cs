using System.Numerics;

namespace Nightfray.Engine.Text;

/// <summary>
/// One character of a bitmap font: its rectangle in the atlas (pixels, y from the top), the offset from the pen
/// to its top-left corner (y down; the pen stands at the top of the line) and how far the pen then moves.
/// </summary>
public readonly record struct Glyph(Rect Rect, Vector2 Offset, float Advance, Rect Uv);
