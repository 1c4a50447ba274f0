/*
 * Draws a labelled contact sheet of a sprite collection into a PNG in memory, or hands over to
 * LevelSheet when the name is a level. Run reads the sprite rectangles from YAML and places every
 * cell first, because the picture's height is known only after the last row. It then copies atlas
 * pixels through Surface, which BitmapFont also uses for the labels. The font is optional: when
 * its file is missing, Run carries a null and draws the sheet without labels.
 */
using System.CommandLine;
using Nightfray.Tools.Bake.Art;
using StbImageSharp;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Tools;

/// <summary>
/// `sheet NAME OUT.png`: every sprite of a baked collection with its name, at 1x and 3x, drawn without a window;
/// or, when NAME is a level under content/Levels, that level seen whole.
/// </summary>
public static class SheetCommand
{
    private const int Zoom = 3;
    private const int Gap = 6;
    private const int SheetWidth = 1280;
    private static readonly (byte, byte, byte) Backdrop = (34, 31, 74);
    private static readonly (byte, byte, byte) Floor = (51, 48, 107);

    public static Command Build()
    {
        var name = new Argument<string>("NAME")
        {
            Description = "The sprite collection (content/Sprites/NAME.yaml) or level (content/Levels/NAME.yaml)",
        };
        var output = new Argument<string>("OUT.png") { Description = "Where to write the sheet" };
        var command = new Command("sheet", "Draw a contact sheet of a sprite collection, or a level seen whole")
        {
            name,
            output,
        };
        command.SetAction(r => Run(r.GetValue(name)!, r.GetValue(output)!, Console.Out));
        return command;
    }

    public static int Run(string name, string output, TextWriter log)
    {
        var content = Path.Combine(Repository.Root, "content");
        // Levels are tried first, so a level hides a sprite collection of the same name.
        if (LevelSheet.Exists(content, name))
            return LevelSheet.Run(content, name, output, log);
        var yamlPath = Path.Combine(content, "Sprites", name + ".yaml");
        if (!File.Exists(yamlPath))
        {
            log.WriteLine($"no sprite collection '{name}' (run bake first?)");
            return 1;
        }
        var atlas = Load(Path.Combine(content, "Sprites", name + ".png"));
        var font = BitmapFont.Load(Path.Combine(content, "Fonts", "Small.yaml"));
        var sprites = ReadSprites(yamlPath);
        var cells = sprites
            .Select(s =>
            {
                var label = font?.Measure(s.Name) ?? 0;
                // A cell holds the 1x copy, a gap and the 3x copy, or the label if that is wider.
                // A 16 by 16 sprite with a short label needs 16 + 6 + 48 = 70 across, and 48 plus
                // the label's line down.
                var w = Math.Max(label, s.W + Gap + s.W * Zoom);
                var h = (font?.LineHeight ?? 0) + s.H * Zoom;
                return (Sprite: s, W: w, H: h);
            })
            .ToList();
        // The sheet grows when one cell is wider than usual, so the first cell of a row always
        // fits and wrapping never leaves an empty row.
        var width = Math.Max(SheetWidth, cells.Max(c => c.W) + 2 * Gap);
        var places = new List<(int X, int Y)>();
        int x = Gap,
            y = Gap,
            row = 0;
        foreach (var cell in cells)
        {
            // On a sheet 1280 wide, cells 70 wide start 82 apart from 6. The fifteenth ends at
            // 1224; the sixteenth would end at 1306, past 1274, so it opens a new row below the
            // tallest cell of this one.
            if (x + cell.W > width - Gap)
                (x, y, row) = (Gap, y + row + Gap * 2, 0);
            places.Add((x, y));
            x += cell.W + Gap * 2;
            row = Math.Max(row, cell.H);
        }
        // The last row never wrapped, so its height is still in row and has to be added here.
        var height = y + row + Gap;
        var sheet = new Surface(width, height, Backdrop);
        for (var i = 0; i < cells.Count; i++)
        {
            var (s, w, h) = cells[i];
            var (px, py) = places[i];
            var top = py + (font?.LineHeight ?? 0);
            sheet.Fill(px, top, w, h - (font?.LineHeight ?? 0), Floor);
            font?.Draw(sheet, px, py, s.Name);
            // The 1x copy is lowered to share its bottom edge with the 3x one: 16 high, it starts
            // 32 down and both end at 48.
            sheet.Blit(atlas, s, px, top + s.H * (Zoom - 1), 1);
            sheet.Blit(atlas, s, px + s.W + Gap, top, Zoom);
        }
        File.WriteAllBytes(output, Output.Png(width, height, sheet.Pixels));
        log.WriteLine($"{output}: {sprites.Count} sprites");
        return 0;
    }

    public sealed record SpriteRect(string Name, int X, int Y, int W, int H);

    /// <summary>
    /// Expects a "sprites" map from name to an entry whose "rect" lists x, y, width and height in
    /// atlas pixels.
    /// </summary>
    private static List<SpriteRect> ReadSprites(string yamlPath)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(File.ReadAllText(yamlPath)));
        var sprites = (YamlMappingNode)((YamlMappingNode)stream.Documents[0].RootNode)["sprites"];
        return
        [
            .. sprites.Children.Select(kv =>
            {
                var rect = (YamlSequenceNode)((YamlMappingNode)kv.Value)["rect"];
                var n = rect.Children.Select(c => int.Parse(((YamlScalarNode)c).Value!)).ToArray();
                return new SpriteRect(((YamlScalarNode)kv.Key).Value!, n[0], n[1], n[2], n[3]);
            }),
        ];
    }

    public static ImageResult Load(string path)
    {
        using var file = File.OpenRead(path);
        // Asking for four channels whatever the PNG holds lets Blit step through the data four
        // bytes at a time.
        return ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>An RGBA picture being composed, with alpha blending.</summary>
    public sealed class Surface
    {
        public Surface(int width, int height, (byte, byte, byte) fill)
        {
            Width = width;
            Height = height;
            Pixels = new byte[width * height * 4];
            Fill(0, 0, width, height, fill);
        }

        public int Width { get; }
        public int Height { get; }
        public byte[] Pixels { get; }

        /// <summary>
        /// Clips to the picture and overwrites with full opacity, without blending.
        /// </summary>
        public void Fill(int x, int y, int w, int h, (byte R, byte G, byte B) c)
        {
            for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
                (
                    Pixels[(j * Width + i) * 4],
                    Pixels[(j * Width + i) * 4 + 1],
                    Pixels[(j * Width + i) * 4 + 2],
                    Pixels[(j * Width + i) * 4 + 3]
                ) = (c.R, c.G, c.B, 255);
        }

        public void Blend(int x, int y, byte r, byte g, byte b, byte a)
        {
            // A negative coordinate cast to uint becomes huge, so one comparison covers both
            // edges.
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || a == 0)
                return;
            var i = (y * Width + x) * 4;
            // Integer blend, rounded down: 200 at alpha 128 over 34 gives (25600 + 4318) / 255 =
            // 117. The alpha byte is left alone, as the constructor's fill already made it 255.
            Pixels[i] = (byte)((r * a + Pixels[i] * (255 - a)) / 255);
            Pixels[i + 1] = (byte)((g * a + Pixels[i + 1] * (255 - a)) / 255);
            Pixels[i + 2] = (byte)((b * a + Pixels[i + 2] * (255 - a)) / 255);
        }

        public void Blit(ImageResult src, SpriteRect s, int x, int y, int zoom, (byte R, byte G, byte B)? tint = null)
        {
            for (var j = 0; j < s.H * zoom; j++)
            for (var i = 0; i < s.W * zoom; i++)
            {
                // Dividing by zoom repeats each source pixel: at 3x, columns 0 to 2 read source
                // column 0. Blend clips the target, but nothing clips the source, so the rectangle
                // must lie inside the atlas.
                var k = ((s.Y + j / zoom) * src.Width + s.X + i / zoom) * 4;
                var (r, g, b) = (src.Data[k], src.Data[k + 1], src.Data[k + 2]);
                // The tint scales each channel, so 255 keeps it and 0 removes it; alpha still
                // comes from the source.
                if (tint is { } t)
                    (r, g, b) = ((byte)(r * t.R / 255), (byte)(g * t.G / 255), (byte)(b * t.B / 255));
                Blend(x + i, y + j, r, g, b, src.Data[k + 3]);
            }
        }
    }

    /// <summary>Just enough of a baked bitmap font to label a sheet.</summary>
    public sealed class BitmapFont
    {
        private readonly ImageResult _atlas;
        /// <summary>
        /// Keyed by Unicode code point, since lookups use the value of a Rune.
        /// </summary>
        private readonly Dictionary<int, (SpriteRect Rect, int Ox, int Oy, int Advance)> _glyphs;
        private readonly int _space;

        private BitmapFont(
            ImageResult atlas,
            Dictionary<int, (SpriteRect, int, int, int)> glyphs,
            int lineHeight,
            int space
        )
        {
            _atlas = atlas;
            _glyphs = glyphs;
            LineHeight = lineHeight;
            _space = space;
        }

        public int LineHeight { get; }

        public static BitmapFont? Load(string yamlPath)
        {
            if (!File.Exists(yamlPath))
                return null;
            var stream = new YamlStream();
            stream.Load(new StringReader(File.ReadAllText(yamlPath)));
            var root = (YamlMappingNode)stream.Documents[0].RootNode;
            int Int(YamlNode n) => int.Parse(((YamlScalarNode)n).Value!);
            var glyphs = new Dictionary<int, (SpriteRect, int, int, int)>();
            foreach (var (key, value) in ((YamlMappingNode)root["glyphs"]).Children)
            {
                var g = (YamlMappingNode)value;
                var r = ((YamlSequenceNode)g["rect"]).Children.Select(Int).ToArray();
                var o = ((YamlSequenceNode)g["offset"]).Children.Select(Int).ToArray();
                glyphs[Int(key)] = (new SpriteRect("", r[0], r[1], r[2], r[3]), o[0], o[1], Int(g["advance"]));
            }
            var atlas = SheetCommand.Load(Path.ChangeExtension(yamlPath, ".png"));
            return new BitmapFont(atlas, glyphs, Int(root["lineHeight"]), Int(root["spaceAdvance"]));
        }

        /// <summary>
        /// Must advance exactly as Draw does, or cells would be sized wrongly for their labels. A
        /// character with no glyph counts as a space, and a surrogate pair counts once.
        /// </summary>
        public int Measure(string text) =>
            text.EnumerateRunes().Sum(r => _glyphs.TryGetValue(r.Value, out var g) ? g.Advance : _space);

        public void Draw(Surface surface, int x, int y, string text, int zoom = 1, (byte, byte, byte)? tint = null)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (_glyphs.TryGetValue(rune.Value, out var g))
                {
                    // Offset and advance are scaled along with the glyph, so spacing keeps its
                    // proportions at any zoom.
                    surface.Blit(_atlas, g.Rect, x + g.Ox * zoom, y + g.Oy * zoom, zoom, tint);
                    x += g.Advance * zoom;
                }
                else
                    x += _space * zoom;
            }
        }
    }
}
