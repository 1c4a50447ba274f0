using System.Numerics;

namespace Nightfray.Engine.Rendering;

/// <summary>Lines drawn over the game for a number of frames, through the main camera; for the developer aids.</summary>
public static class DebugDraw
{
    private static readonly List<(Vector3 From, Vector3 To, uint Colour, long Until)> Lines = [];

    /// <summary>Draws a line in world units for this frame, or for longer.</summary>
    public static void Line(Vector3 from, Vector3 to, Colour colour, int frames = 1) =>
        Lines.Add((from, to, colour.ToAbgr32(), Time.FrameCount + Math.Max(1, frames)));

    public static void Box(Rect world, Colour colour, int frames = 1)
    {
        Line(new Vector3(world.X, world.Y, 0), new Vector3(world.XMax, world.Y, 0), colour, frames);
        Line(new Vector3(world.XMax, world.Y, 0), new Vector3(world.XMax, world.YMax, 0), colour, frames);
        Line(new Vector3(world.XMax, world.YMax, 0), new Vector3(world.X, world.YMax, 0), colour, frames);
        Line(new Vector3(world.X, world.YMax, 0), new Vector3(world.X, world.Y, 0), colour, frames);
    }

    internal static void Submit(DrawList list)
    {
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

    internal static void Reset() => Lines.Clear();
}
