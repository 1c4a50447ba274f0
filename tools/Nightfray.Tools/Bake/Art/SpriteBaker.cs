namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Bakes each <c>art/Sprites/NAME.art</c> into the atlas <c>content/Sprites/NAME.png</c>, its description
/// <c>NAME.yaml</c>, and the animation libraries of its paper dolls under <c>content/Animations</c>.
/// </summary>
public sealed class SpriteBaker : IBaker
{
    public string Name => "sprites";

    public bool Bake(BakeContext context)
    {
        var sources = Path.Combine(context.ArtDirectory, "Sprites");
        if (!Directory.Exists(sources))
            return true;
        var errors = new SourceErrors();
        var palettePath = Path.Combine(context.ArtDirectory, "palette.gpl");
        var paletteBytes = File.ReadAllBytes(palettePath);
        var palette = Palette.Parse(File.ReadAllText(palettePath), Relative(context, palettePath), errors);
        if (!errors.Any)
            foreach (var file in Directory.GetFiles(sources, "*.art").Order(StringComparer.Ordinal))
                BakeOne(context, file, palette, paletteBytes, errors);
        foreach (var error in errors.Lines)
            context.Output.WriteLine(error);
        return !errors.Any;
    }

    private static void BakeOne(
        BakeContext context,
        string file,
        Palette palette,
        byte[] paletteBytes,
        SourceErrors errors
    )
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var sourceBytes = File.ReadAllBytes(file);
        var stamp = Output.Stamp(sourceBytes, paletteBytes);
        var yamlPath = Path.Combine(context.ContentDirectory, "Sprites", name + ".yaml");
        if (!context.Force && Output.IsCurrent(yamlPath, stamp))
            return;
        var relative = Relative(context, file);
        if (Build(name, File.ReadAllText(file), relative, palette, errors) is not { } baked)
            return;
        var (collection, width, height, rgba, placed) = baked;
        Output.Write(Path.Combine(context.ContentDirectory, "Sprites", name + ".png"), Output.Png(width, height, rgba));
        foreach (var library in collection.Libraries)
            Output.Write(
                Path.Combine(context.ContentDirectory, "Animations", library.Name + ".yaml"),
                Output.StampLine(relative, stamp) + Output.AnimationYaml(library)
            );
        Output.Write(yamlPath, Output.StampLine(relative, stamp) + Output.SpritesYaml(name, placed));
        context.Progress(
            $"  {name}: {placed.Count} sprites in {width}x{height}, {collection.Libraries.Count} animation libraries"
        );
    }

    public sealed record Baked(Collection Collection, int Width, int Height, byte[] Rgba, List<Placed> Placed);

    /// <summary>Reads, draws and packs one source; null (with the faults in <paramref name="errors"/>) when it is broken.</summary>
    public static Baked? Build(string name, string text, string file, Palette palette, SourceErrors errors)
    {
        try
        {
            var collection = SpriteSource.Build(name, SourceFile.Parse(text, file), palette);
            if (collection.Sprites.Count == 0)
            {
                errors.Add(file, 1, "the source draws no sprites");
                return null;
            }
            var (width, height, placed) = Atlas.Pack(collection.Sprites);
            return new Baked(collection, width, height, Atlas.Render(width, height, placed, palette), placed);
        }
        catch (SourceException e)
        {
            errors.Add(e.Line.File, e.Line.Number, e.Message);
            return null;
        }
    }

    private static string Relative(BakeContext context, string path) =>
        Path.GetRelativePath(Path.GetDirectoryName(context.ArtDirectory)!, path).Replace('\\', '/');
}
