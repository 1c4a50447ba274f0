using System.Numerics;

namespace Nightfray.Engine.Rendering;

/// <summary>Lines drawn over the game for a number of frames, through the main camera; for the developer aids.</summary>
public static class DebugDraw
{
    private static readonly List<(Vector3 From, Vector3 To, uint Colour, long Until)> Lines = [];
    private static readonly List<(Vector2 At, string Text, uint Colour, long Until)> Texts = [];

    /// <summary>The font of immediate text; the host or the game sets it once its fonts are loaded.</summary>
    public static Text.BitmapFont? Font { get; set; }

    /// <summary>Writes text on the screen, its top-left corner at a point in screen units (y up), for this frame or longer.</summary>
    public static void Text(Vector2 screen, string text, Colour colour, int frames = 1) =>
        Texts.Add((screen, text, colour.ToAbgr32(), LastFrame(frames)));

    /// <summary>Draws a line in world units for this frame, or for longer.</summary>
    public static void Line(Vector3 from, Vector3 to, Colour colour, int frames = 1) =>
        Lines.Add((from, to, colour.ToAbgr32(), LastFrame(frames)));

    public static void Box(Rect world, Colour colour, int frames = 1)
    {
        Line(new Vector3(world.X, world.Y, 0), new Vector3(world.XMax, world.Y, 0), colour, frames);
        Line(new Vector3(world.XMax, world.Y, 0), new Vector3(world.XMax, world.YMax, 0), colour, frames);
        Line(new Vector3(world.XMax, world.YMax, 0), new Vector3(world.X, world.YMax, 0), colour, frames);
        Line(new Vector3(world.X, world.YMax, 0), new Vector3(world.X, world.Y, 0), colour, frames);
    }

    /// <summary>The last frame that draws it: a one-frame item is gone after this frame's drawing, so one drawn
    /// anew every frame is drawn once, not over its copy of the frame before.</summary>
    private static long LastFrame(int frames) => Time.FrameCount + Math.Max(1, frames) - 1;

    internal static void Submit(DrawList list)
    {
        SubmitTexts(list);
        if (Lines.Count == 0)
            return;
        var camera = Camera.Main;
        if (camera is not null)
        {
            var view = camera.View;
            foreach (var (from, to, colour, _) in Lines)
            {
                var a = view.WorldToScreen(from);
                var b = view.WorldToScreen(to);
                var n = (b - a).Normalised();
                var side = new Vector2(-n.Y, n.X) * 0.5f;
                list.AddQuad(
                    TextureId.None,
                    BlendMode.Alpha,
                    a - side,
                    b - side,
                    b + side,
                    a + side,
                    new Rect(0, 0, 1, 1),
                    colour
                );
            }
        }
        Lines.RemoveAll(l => l.Until <= Time.FrameCount);
    }

    private static void SubmitTexts(DrawList list)
    {
        if (Texts.Count == 0)
            return;
        if (Font is { } font)
            foreach (var (at, text, colour, _) in Texts)
            {
                var pen = new Vector2(at.X, list.ScreenSize.Y - at.Y);
                var lineStart = pen.X;
                foreach (var rune in text.EnumerateRunes())
                {
                    if (rune.Value == '\n')
                    {
                        pen = new Vector2(lineStart, pen.Y + font.LineHeight);
                        continue;
                    }
                    if (font.TryGetGlyph(rune.Value, out var glyph))
                        list.AddRect(
                            font.Texture.Id,
                            BlendMode.Alpha,
                            new Rect(
                                pen.X + glyph.Offset.X,
                                pen.Y + glyph.Offset.Y,
                                glyph.Rect.Width,
                                glyph.Rect.Height
                            ),
                            glyph.Uv,
                            colour
                        );
                    pen.X += font.AdvanceOf(rune.Value);
                }
            }
        Texts.RemoveAll(t => t.Until <= Time.FrameCount);
    }

    internal static void Reset()
    {
        Lines.Clear();
        Texts.Clear();
    }
}
