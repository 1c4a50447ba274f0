/*
 * Builds draw lists by hand, presents them through the software renderer and compares single
 * pixels of the captured frame with calculated colours. Positions in a list are in units of the
 * 640 by 360 screen, while captures are in window pixels, so the asserts use scaled coordinates:
 * twice as large in the default window, 1.5 times plus a bar in the resized one. The constructor
 * opens a window for each test and Dispose closes it. The last test makes a window of its own to
 * see how the renderer is chosen.
 */
using System.Numerics;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine.Rendering;
using SDL;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The renderer on SDL's display-less driver, read back pixel by pixel.</summary>
[Collection("Engine")]
public sealed unsafe class SdlRendererTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 1, 1);
    private readonly SdlWindow _window;

    public SdlRendererTests()
    {
        // Has to come before the subsystem starts, because that is when SDL chooses the driver.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "dummy");
        Assert.True(SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), SDL3.SDL_GetError());
        _window = new SdlWindow(accelerated: false);
    }

    public void Dispose()
    {
        // The window goes while SDL's video is still running, and the hints are reset last so that
        // the dummy driver does not leak into other tests.
        _window.Dispose();
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL3.SDL_ResetHints();
    }

    /// <summary>
    /// Drops the lowest byte, which leaves 0xRRGGBB.
    /// </summary>
    private static uint Rgb(Image image, int x, int y) => image.GetPixel(x, y) >> 8;

    /// <summary>
    /// Vertex colours have red in the lowest byte, the reverse of what Rgb returns: opaque red is
    /// 0xFF0000FF here and 0xFF0000 there.
    /// </summary>
    private static uint Abgr(byte r, byte g, byte b, byte a = 255) => (uint)(a << 24 | b << 16 | g << 8 | r);

    [Fact]
    public void Quads_are_scaled_to_the_window_with_white_for_no_texture_and_crisp_texels()
    {
        var renderer = _window.Renderer;
        var checker = new Image(2, 1);
        checker.SetPixel(0, 0, 255, 0, 0);
        checker.SetPixel(1, 0, 0, 0, 255);
        var texture = renderer.CreateTexture(checker);
        // Times 255 these are 51, 102 and 153, the 0x336699 expected below.
        var list = new DrawList { ClearColour = new Colour(0.2f, 0.4f, 0.6f) };
        // Units 10 to 30 cover pixels 20 to 59, so 59 is the last white pixel and 60 is background
        // again.
        list.AddRect(TextureId.None, BlendMode.Alpha, new Rect(10, 10, 20, 20), Whole, Abgr(255, 255, 255));
        list.AddRect(texture, BlendMode.Alpha, new Rect(100, 100, 40, 10), Whole, Abgr(255, 255, 255));
        list.AddRect(TextureId.None, BlendMode.Alpha, new Rect(300, 50, 10, 10), Whole, Abgr(0, 255, 0, 128));

        renderer.Present(list);
        var image = renderer.Capture();

        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.Equal(0x336699u, Rgb(image, 5, 5));
        Assert.Equal(0xFFFFFFu, Rgb(image, 20, 20));
        Assert.Equal(0xFFFFFFu, Rgb(image, 59, 59));
        Assert.Equal(0x336699u, Rgb(image, 60, 60));
        // Nearest sampling: the texel boundary at x = 240 is sharp on both sides.
        Assert.Equal(0xFF0000u, Rgb(image, 239, 205));
        Assert.Equal(0x0000FFu, Rgb(image, 240, 205));
        // Half-transparent green over the clear colour.
        var blended = Rgb(image, 605, 105);
        // Green is about 128 from the quad plus 102 * 127 / 255, or 51, from behind it: 179, which
        // is 0xB3. The range leaves room for rounding.
        Assert.InRange((blended >> 8) & 0xFF, 0xB0u, 0xB5u);
    }

    [Fact]
    public void Mirrored_and_turned_quads_keep_their_texels_and_tint()
    {
        var renderer = _window.Renderer;
        var strip = new Image(3, 1);
        strip.SetPixel(0, 0, 255, 0, 0);
        strip.SetPixel(1, 0, 0, 255, 0);
        strip.SetPixel(2, 0, 0, 0, 255);
        var texture = renderer.CreateTexture(strip);
        // In the quads below, the source rectangle (1, 0, -1, 1) starts at the texture's right
        // edge and runs back to the left, which mirrors the strip without moving a corner.
        var list = new DrawList { ClearColour = Colour.Black };
        var white = Abgr(255, 255, 255);
        // Mirrored by its coordinates, by its corners, and both (which is upright again); the last one is tinted.
        list.AddQuad(
            texture,
            BlendMode.Alpha,
            new(10, 10),
            new(40, 10),
            new(40, 20),
            new(10, 20),
            new(1, 0, -1, 1),
            white
        );
        // Here the corners are swapped instead: the first one, which takes the strip's red end,
        // stands on the right.
        list.AddQuad(texture, BlendMode.Alpha, new(40, 30), new(10, 30), new(10, 40), new(40, 40), Whole, white);
        list.AddQuad(
            texture,
            BlendMode.Alpha,
            new(40, 50),
            new(10, 50),
            new(10, 60),
            new(40, 60),
            new(1, 0, -1, 1),
            Abgr(128, 128, 128)
        );
        // A quarter turn: the strip runs downwards.
        list.AddQuad(texture, BlendMode.Alpha, new(80, 10), new(80, 40), new(70, 40), new(70, 10), Whole, white);

        renderer.Present(list);
        var image = renderer.Capture();

        // The mirrored order from left to right: blue, green, red. Each texel is 10 units or 20
        // pixels wide, so 30, 50 and 70 are the centres of the three.
        uint[] order = [0x0000FF, 0x00FF00, 0xFF0000];
        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(order[k], Rgb(image, 30 + k * 20, 30));
            Assert.Equal(order[k], Rgb(image, 30 + k * 20, 70));
            // Mirrored twice, so red comes first again; the tint of 128 turns each full 0xFF
            // channel into 0x80, which the mask reproduces.
            Assert.Equal(order[2 - k] & 0x808080, Rgb(image, 30 + k * 20, 110));
            // The turned strip is 20 pixels wide around x = 150, and its texels follow each other
            // down the y axis with red on top.
            Assert.Equal(order[2 - k], Rgb(image, 150, 30 + k * 20));
        }
    }

    [Fact]
    public void Clip_rectangles_and_additive_blending_hold_and_bars_keep_the_shape()
    {
        // 960 / 640 = 1.5 is less than 720 / 360 = 2, so the scale is 1.5.
        SDL3.SDL_SetWindowSize(_window.Handle, 960, 720);
        var list = new DrawList { ClearColour = Colour.Black };
        list.AddRect(TextureId.None, BlendMode.Alpha, new Rect(0, 0, 100, 100), Whole, Abgr(200, 0, 0));
        list.AddRect(TextureId.None, BlendMode.Additive, new Rect(50, 0, 100, 100), Whole, Abgr(0, 200, 0));
        // Set between the calls because it applies to what is added afterwards; the two quads
        // above stay unclipped.
        list.Clip = new Rect(400, 200, 50, 50);
        list.AddRect(TextureId.None, BlendMode.Alpha, new Rect(380, 180, 100, 100), Whole, Abgr(0, 0, 255));

        _window.Renderer.Present(list);
        var image = _window.Renderer.Capture();

        Assert.Equal((960, 720), (image.Width, image.Height));
        // The picture is 960 by 540 with bars of 90 above and below; the clear colour stays inside it.
        Assert.Equal(0u, Rgb(image, 10, 10));
        // The red quad covers x from 0 to 149 and the green one from 75 to 224, so these three
        // samples show red alone, the sum of both, and green alone.
        Assert.Equal(0xC80000u, Rgb(image, 30, 100));
        Assert.Equal(0xC8C800u, Rgb(image, 110, 100));
        Assert.Equal(0x00C800u, Rgb(image, 200, 100));
        // The clip's top left corner in pixels: (600, 390). Its 50 units make 75 pixels, so the
        // samples 2 to the left, 2 above and 76 to the right fall just outside, although the blue
        // quad itself reaches further.
        var clipped = new Vector2(400, 200) * 1.5f + new Vector2(0, 90);
        Assert.Equal(0x0000FFu, Rgb(image, (int)clipped.X + 2, (int)clipped.Y + 2));
        Assert.Equal(0u, Rgb(image, (int)clipped.X - 2, (int)clipped.Y + 2));
        Assert.Equal(0u, Rgb(image, (int)clipped.X + 2, (int)clipped.Y - 2));
        Assert.Equal(0u, Rgb(image, (int)clipped.X + 76, (int)clipped.Y + 40));
    }

    [Fact]
    public void Without_OpenGL_the_renderer_falls_back_to_software_and_says_so()
    {
        using var world = new EngineFixture();
        var warnings = new List<string>();
        var sink = new Sink(warnings);
        Log.AddSink(sink);
        // The display-less driver offers no OpenGL at all.
        var window = SDL3.SDL_CreateWindow("fallback", 320, 180, 0);
        try
        {
            // Disposed at the end of the try block, before the finally destroys the window it
            // draws to.
            using var renderer = new SdlRenderer(window, allowAccelerated: true);
            Assert.Equal("software", renderer.Name);
            Assert.Contains(warnings, w => w.StartsWith("No OpenGL renderer", StringComparison.Ordinal));
        }
        finally
        {
            // Log is shared by the whole process, so a sink left behind would go on collecting the
            // messages of later tests.
            Log.RemoveSink(sink);
            SDL3.SDL_DestroyWindow(window);
        }
    }

    private sealed class Sink(List<string> lines) : ILogSink
    {
        /// <summary>
        /// Keeps the message of every entry, whatever its level, so the test above searches the
        /// list instead of expecting a single line.
        /// </summary>
        public void Write(LogEntry entry) => lines.Add(entry.Message);
    }
}
