/*
 * Times the same 2000 textured quads two ways on the window's own renderer. DrawRatio makes two
 * textures with the same pixels, draws the list from BuildList through renderer.Present, and sends
 * the plain vertex copy from BareGeometry through Bare. Time clocks each path, and the quotient of
 * the two sums is the result: 1 means equal cost, 2 means that Present takes twice as long.
 */
using System.Diagnostics;
using System.Numerics;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine;
using Nightfray.Engine.Rendering;
using SDL;

namespace Nightfray.Desktop.Measures;

/// <summary>
/// What drawing through <see cref="SdlRenderer"/> costs against the least that SDL can do: the same quads from
/// one texture, submitted by a bare loop as one geometry call. Both run on the same renderer in the same run.
/// </summary>
public static unsafe class DrawMeasure
{
    public const int Quads = 2000;

    /// <summary>Time per frame through the renderer divided by time per frame of the bare loop.</summary>
    public static double DrawRatio(SdlWindow window, int frames = 300)
    {
        var renderer = window.Renderer;
        var image = new Image(16, 16);
        // The cast keeps the low eight bits, so byte 7 holds 259 - 256 = 3. Alpha bytes vary like
        // the rest, which gives blending partly transparent texels to work on.
        for (var i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = (byte)(i * 37);
        var texture = renderer.CreateTexture(image);
        var list = BuildList(texture);

        var bareTexture = SDL3.SDL_CreateTexture(
            renderer.Handle,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            16,
            16
        );
        fixed (byte* p = image.Pixels)
            SDL3.SDL_UpdateTexture(bareTexture, null, (nint)p, 16 * 4);
        SDL3.SDL_SetTextureScaleMode(bareTexture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        // Waiting for the display's refresh would swamp both timings and pull the ratio towards 1.
        SDL3.SDL_SetRenderVSync(renderer.Handle, 0);
        var (vertices, indices) = BareGeometry(list, renderer.OutputPixels);

        // Warm both paths first, then alternate rounds so that neither gets the machine's quieter moments.
        Time(() => renderer.Present(list), 30);
        Time(() => Bare(renderer, bareTexture, vertices, indices), 30);
        double ours = 0,
            bare = 0;
        // Integer division shares out the frames: 300 gives 60 a round, and so does 303. Both
        // paths run the same count, so the totals divide without scaling.
        for (var round = 0; round < 5; round++)
        {
            ours += Time(() => renderer.Present(list), frames / 5);
            bare += Time(() => Bare(renderer, bareTexture, vertices, indices), frames / 5);
        }
        SDL3.SDL_DestroyTexture(bareTexture);
        renderer.DestroyTexture(texture);
        return ours / bare;
    }

    private static DrawList BuildList(TextureId texture)
    {
        var list = new DrawList();
        var rng = new Random(5);
        for (var i = 0; i < Quads; i++)
        {
            // The upper bounds are exclusive, so quads end at 623 + 16 = 639 across and 343 + 16 =
            // 359 up, whole on a 640 by 360 screen. The fixed seed repeats the layout.
            var at = new Vector2(rng.Next(0, 624), rng.Next(0, 344));
            list.AddRect(
                texture,
                BlendMode.Alpha,
                new Rect(at.X, at.Y, 16, 16),
                new Rect(0, 0, 1, 1),
                Colour.White.ToAbgr32()
            );
        }
        return list;
    }

    /// <summary>
    /// Scales list units to pixels by height alone: a list 360 high on an output 720 high gives 2,
    /// so x = 10 becomes 20. Running once before the timing keeps this conversion out of the bare
    /// loop's cost.
    /// </summary>
    private static (SDL_Vertex[] Vertices, int[] Indices) BareGeometry(DrawList list, Vector2 output)
    {
        var scale = output.Y / list.ScreenSize.Y;
        var vertices = list
            .Vertices.ToArray()
            .Select(v => new SDL_Vertex
            {
                position = new SDL_FPoint { x = v.Position.X * scale, y = v.Position.Y * scale },
                color = new SDL_FColor
                {
                    r = 1,
                    g = 1,
                    b = 1,
                    a = 1,
                },
                tex_coord = new SDL_FPoint { x = v.Uv.X, y = v.Uv.Y },
            })
            .ToArray();
        return (vertices, list.Indices.ToArray());
    }

    private static void Bare(SdlRenderer renderer, SDL_Texture* texture, SDL_Vertex[] vertices, int[] indices)
    {
        var r = renderer.Handle;
        SDL3.SDL_SetRenderDrawColor(r, 0, 0, 0, 255);
        SDL3.SDL_RenderClear(r);
        SDL3.SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL3.SDL_RenderGeometry(r, texture, v, vertices.Length, i, indices.Length);
        SDL3.SDL_RenderPresent(r);
    }

    /// <summary>
    /// Returns the seconds for the whole batch, not for one frame.
    /// </summary>
    private static double Time(Action frame, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        return watch.Elapsed.TotalSeconds;
    }
}
