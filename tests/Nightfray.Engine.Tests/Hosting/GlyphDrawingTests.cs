/*
 * Draws each font with its atlas swapped for a picture whose texel colours spell their own
 * coordinates, so a captured frame tells which texels reached the screen. The theory runs once per
 * name from Faces; Pages splits the glyphs into screenfuls, and each page is drawn at four window
 * sizes and four fractional offsets. Decode turns a capture into a set of texels, and Check
 * compares that set with the glyph rectangles read back from the draw list. The constructor starts
 * SDL's video before the test body needs the window, and Dispose takes it down again.
 */
using System.Numerics;
using System.Text;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tests.Sprites;
using Nightfray.Engine.Text;
using SDL;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>
/// Every glyph of the game's own faces, drawn as text through the renderer that headless runs use, must show each
/// of its atlas rows and columns and nothing from beside it, wherever it stands and however large the window is.
/// </summary>
[Collection("Engine")]
public sealed unsafe class GlyphDrawingTests : IDisposable
{
    private readonly SdlWindow _window;

    public GlyphDrawingTests()
    {
        // SDL picks its video driver while the subsystem starts, so the hint has to be set before
        // the call below.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "dummy");
        Assert.True(SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), SDL3.SDL_GetError());
        _window = new SdlWindow(accelerated: false);
    }

    public void Dispose()
    {
        // The installed renderer belongs to the window, so it is taken out of Textures before the
        // window goes. SDL is shut down only after that, and the hints are reset so that later
        // tests don't inherit the dummy driver.
        Textures.Install(null);
        _window.Dispose();
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL3.SDL_ResetHints();
    }

    /// <summary>
    /// Sorted because the file system promises no order; the test cases are then listed alike on
    /// every machine.
    /// </summary>
    public static TheoryData<string> Faces() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Repo.Root, "content", "Fonts"), "*.yaml")
                .Select(f => Path.GetFileNameWithoutExtension(f)!)
                .Order(StringComparer.Ordinal),
        ];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_glyph_draws_whole_at_every_window_scale_and_fractional_position(string face)
    {
        using var world = new EngineFixture();
        ContentStore.Mount(Path.Combine(Repo.Root, "content"));
        Textures.Install(_window.Renderer);
        var real = ContentStore.Load<BitmapFont>("Fonts/" + face)!;
        // The same glyphs over a picture whose every texel tells where it is, so that each drawn pixel names the
        // texel it came from.
        var coordinates = Textures.Create(CoordinateImage(real.Texture.Width, real.Texture.Height), face);
        var glyphs = new Dictionary<int, Glyph>();
        // Covers Unicode planes 0 to 2. Glyphs without an area are left out, since they have no
        // rows or columns to look for.
        for (var cp = 0; cp < 0x30000; cp++)
            if (real.TryGetGlyph(cp, out var g) && g.Rect.Width > 0 && g.Rect.Height > 0)
                glyphs[cp] = g;
        Assert.NotEmpty(glyphs);
        // Keeps the real metrics and glyph rectangles, so layout and sampling are those of the
        // real font and only the picture differs.
        var font = new BitmapFont(face, coordinates, real.LineHeight, real.Baseline, real.SpaceAdvance, glyphs);

        ContentFolder.Camera();
        var mesh = new GameObject("Label").AddComponent<TextMesh>();
        mesh.Font = font;
        mesh.InlineStyling = false;
        mesh.LineSpacing = 2;
        var faults = new List<string>();
        foreach (var page in Pages(font, glyphs.Keys))
        {
            mesh.Text = page;
            foreach (var (width, height) in new[] { (640, 360), (960, 540), (1280, 720), (1920, 1080) })
            {
                SDL3.SDL_SetWindowSize(_window.Handle, width, height);
                foreach (var fraction in new[] { 0f, 0.25f, 0.5f, 0.75f })
                {
                    // In a 640 by 360 view centred on the origin this is 8 units in from the left
                    // and top edges. The fraction pushes the text right and down by part of a
                    // unit, where rounding could drop or repeat a texel.
                    mesh.Transform.Position = new Vector3(-312 + fraction, 172 - fraction, 0);
                    var list = world.Loop.BuildDrawList();
                    _window.Renderer.Draw(list);
                    var drawn = Decode(_window.Renderer.Capture());
                    foreach (var fault in Check(list, coordinates, drawn))
                        faults.Add($"{face} at {width}x{height}, offset {fraction}: {fault}");
                }
            }
        }
        // Faults are gathered over all sizes and offsets so that one run shows the pattern; only
        // the first 20 are printed.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    // Lines of glyphs a space apart, as many pages as the font needs, inside the screen.
    private static IEnumerable<string> Pages(BitmapFont font, IEnumerable<int> codePoints)
    {
        var page = new StringBuilder();
        float x = 0,
            y = 0;
        foreach (var cp in codePoints.Order())
        {
            var advance = font.AdvanceOf(cp) + font.SpaceAdvance;
            // The limits of 620 by 340 keep a page on screen from its start near the top left
            // corner. With a line height of 10 lines start 12 apart, so the 28th starts at 324 and
            // fits, while the 29th would end at 346 and opens a new page. The glyph that overflows
            // is not lost: it is appended after the break.
            if (x + advance > 620)
            {
                x = 0;
                // The 2 must match the mesh's LineSpacing, or the pages would be measured
                // differently from how they are laid out.
                y += font.LineHeight + 2;
                if (y + font.LineHeight > 340)
                {
                    yield return page.ToString();
                    page.Clear();
                    y = 0;
                }
                else
                    page.Append('\n');
            }
            page.Append(char.ConvertFromUtf32(cp)).Append(' ');
            x += advance;
        }
        yield return page.ToString();
    }

    private static IEnumerable<string> Check(DrawList list, Texture atlas, HashSet<(int X, int Y)> drawn)
    {
        var rects = new List<(int X, int Y, int W, int H)>();
        for (var q = 0; q < list.QuadCount; q++)
        {
            // Each quad has four vertices, and 0 and 2 are opposite corners. Multiplying by the
            // atlas size and rounding brings the coordinates back to whole texels.
            var v = list.Vertices.Slice(q * 4, 4);
            var x0 = (int)MathF.Round(v[0].Uv.X * atlas.Width);
            var y0 = (int)MathF.Round(v[0].Uv.Y * atlas.Height);
            var x1 = (int)MathF.Round(v[2].Uv.X * atlas.Width);
            var y1 = (int)MathF.Round(v[2].Uv.Y * atlas.Height);
            rects.Add((x0, y0, x1 - x0, y1 - y0));
        }
        foreach (var r in rects)
        {
            var missing = new List<string>();
            // One drawn texel is enough for a row or column to count as shown.
            for (var ty = r.Y; ty < r.Y + r.H; ty++)
                if (!Enumerable.Range(r.X, r.W).Any(tx => drawn.Contains((tx, ty))))
                    missing.Add($"row {ty}");
            for (var tx = r.X; tx < r.X + r.W; tx++)
                if (!Enumerable.Range(r.Y, r.H).Any(ty => drawn.Contains((tx, ty))))
                    missing.Add($"column {tx}");
            if (missing.Count > 0)
                yield return $"glyph [{r.X}, {r.Y}, {r.W}, {r.H}] lacks {string.Join(", ", missing)}";
        }
        // The reverse check: a texel that lies in no glyph's rectangle was sampled from beside a
        // glyph.
        foreach (var (tx, ty) in drawn)
            if (!rects.Any(r => tx >= r.X && tx < r.X + r.W && ty >= r.Y && ty < r.Y + r.H))
                yield return $"texel ({tx}, {ty}) from outside every glyph is drawn";
    }

    // Red and green carry the low bytes of x and y, blue their high bits with its top bit set, so that texel
    // (0, 0) differs from the black behind the text.
    private static Image CoordinateImage(int width, int height)
    {
        // Texel (300, 5) becomes red 44, green 5, blue 0x81, which Decode reads back as 44 + 256 =
        // 300 and 5. Blue has room for four high bits of x and three of y, so the scheme holds for
        // pictures up to 4096 wide and 2048 high.
        var image = new Image(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            image.SetPixel(x, y, (byte)x, (byte)y, (byte)(0x80 | (x >> 8) | ((y >> 8) << 4)));
        return image;
    }

    private static HashSet<(int X, int Y)> Decode(Image frame)
    {
        var texels = new HashSet<(int X, int Y)>();
        for (var y = 0; y < frame.Height; y++)
        for (var x = 0; x < frame.Width; x++)
        {
            var p = frame.GetPixel(x, y);
            var (r, g, b) = ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
            // Pixels without blue's top bit are background and are skipped.
            if ((b & 0x80) != 0)
                texels.Add((r | ((b & 0x0F) << 8), g | (((b >> 4) & 0x07) << 8)));
        }
        return texels;
    }
}
