/*
 * Turns font sources into a glyph atlas image and a yaml table of metrics. Bake walks the sources
 * in name order, skips those whose stamp still matches, has FontSource load the rest and passes
 * each to Render, which touches no files itself. Source mistakes gather in one shared error list,
 * which is printed at the end and decides the result.
 */
using System.Globalization;
using System.Text;

namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Bakes each <c>art/Fonts/NAME.font</c> into <c>content/Fonts/NAME.png</c> and <c>NAME.yaml</c>. A font either draws
/// its glyphs as grids, or derives them from another font, doubled with rounded steps, outlined and lit.
/// </summary>
public sealed class FontBaker : IBaker
{
    public string Name => "fonts";

    /// <summary>
    /// Returns false only when an error was recorded; a missing outline font or missing glyphs are
    /// merely reported as progress.
    /// </summary>
    public bool Bake(BakeContext context)
    {
        var sources = Path.Combine(context.ArtDirectory, "Fonts");
        // No font folder means nothing to bake, which counts as success.
        if (!Directory.Exists(sources))
            return true;
        var errors = new SourceErrors();
        var palettePath = Path.Combine(context.ArtDirectory, "palette.gpl");
        var palette = Palette.Parse(File.ReadAllText(palettePath), "art/palette.gpl", errors);
        var files = Directory.GetFiles(sources, "*.font").Order(StringComparer.Ordinal).ToList();
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var inputs = FontSource.Inputs(file, sources, context.ContentDirectory);
            // The stamp covers the palette and each input, so editing a base font or a text also
            // re-bakes the fonts that use it.
            var stamp = Output.Stamp([File.ReadAllBytes(palettePath), .. inputs.Select(File.ReadAllBytes)]);
            var yamlPath = Path.Combine(context.ContentDirectory, "Fonts", name + ".yaml");
            // After the first error, in the palette or in a font, the remaining fonts are passed
            // over even when forced. Fonts already written stay.
            if (errors.Any || (!context.Force && Output.IsCurrent(yamlPath, stamp)))
                continue;
            FontSource? font;
            try
            {
                font = FontSource.Load(file, sources, errors, textFolder: context.ContentDirectory);
            }
            catch (MissingOutlineFont missing)
            {
                // Only the machine that re-bakes the face needs its outline font; the baked one stays in use.
                context.Progress(
                    $"  {name}: skipped, {missing.Message}; the baked font is kept"
                        + (File.Exists(yamlPath) ? " and may lack characters that its texts now use" : "")
                );
                continue;
            }
            // Load has already recorded the reason for a null, so nothing is added here.
            if (font is null)
                continue;
            if (font.Lacking.Count > 0)
                context.Progress(
                    $"  {name}: the outline font has no glyph for "
                        + string.Join(" ", font.Lacking.Select(cp => $"U+{cp:X4}"))
                );
            var (png, yaml) = Render(font, palette, name);
            var relative = $"art/Fonts/{Path.GetFileName(file)}";
            Output.Write(Path.Combine(context.ContentDirectory, "Fonts", name + ".png"), png);
            // The yaml goes last because it carries the stamp: if writing the image fails, the old
            // stamp remains and the next run bakes again.
            Output.Write(yamlPath, Output.StampLine(relative, stamp) + yaml);
            context.Progress($"  {name}: {font.Glyphs.Count} glyphs");
        }
        foreach (var error in errors.Lines)
            context.Output.WriteLine(error);
        return !errors.Any;
    }

    public static (byte[] Png, string Yaml) Render(FontSource font, Palette palette, string name)
    {
        var stone = palette.Find("stone");
        var night = palette.Find("night");
        // Art is built in this order and placed is read by the same index below, so Pack must keep
        // the order it is given.
        var order = font.Glyphs.Keys.Order().ToList();
        var art = order
            .Select(cp =>
            {
                var g = font.Glyphs[cp];
                // A glyph with no columns still gets a canvas of one pixel.
                var c = new Canvas(Math.Max(1, g.Width), Math.Max(1, g.Height));
                // Rim takes the darkest night tone and Lit takes stone 5. Plain Ink is stone 3 in
                // a shaded font, making its lower half darker, but 5 otherwise.
                for (var y = 0; y < g.Height; y++)
                for (var x = 0; x < g.Width; x++)
                    if (g.Pixels[y, x] is var p and > 0)
                        c.Set(
                            x,
                            y,
                            p == FontSource.Rim
                                ? new Ink(night, 0)
                                : new Ink(
                                    stone,
                                    p == FontSource.Lit ? 5
                                        : font.Shaded ? 3
                                        : 5
                                )
                        );
                return new SpriteArt(cp.ToString(CultureInfo.InvariantCulture), c, 0, 0);
            })
            .ToList();
        // Trimming would move a glyph's corner, and the offsets written below are measured from
        // the untrimmed grid.
        var (width, height, placed) = Atlas.Pack(art, trim: false);
        var yaml = new StringBuilder(
            $"texture: {name}.png\nlineHeight: {font.LineHeight}\nbaseline: {font.Baseline}\nspaceAdvance: {font.SpaceAdvance}\nglyphs:\n"
        );
        for (var i = 0; i < order.Count; i++)
        {
            var g = font.Glyphs[order[i]];
            var p = placed[i];
            // Keys are decimal code points, so "A" is written as 65.
            yaml.Append(
                CultureInfo.InvariantCulture,
                $"  {order[i]}: {{ rect: [{p.X}, {p.Y}, {p.W}, {p.H}], offset: [{g.OffsetX}, {g.OffsetY}], advance: {g.Advance} }}\n"
            );
        }
        return (Output.Png(width, height, Atlas.Render(width, height, placed, palette)), yaml.ToString());
    }
}
