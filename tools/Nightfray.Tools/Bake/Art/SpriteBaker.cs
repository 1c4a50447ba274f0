/*
 * Runs one bake pass that skips sources whose output is already current. Bake parses the shared
 * palette first and hands it to BakeOne for each source in turn. BakeOne stamps the inputs, stops
 * if the description is current, and otherwise calls Build, which parses, draws and packs in
 * memory before anything is written. Source faults collect in one SourceErrors, so a broken source
 * doesn't keep the next from baking, and they are printed together at the end.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Bakes each <c>art/Sprites/NAME.art</c> into the atlas <c>content/Sprites/NAME.png</c>, its description
/// <c>NAME.yaml</c>, and the animation libraries of its paper dolls under <c>content/Animations</c>.
/// </summary>
public sealed partial class SpriteBaker : IBaker
{
    public string Name => "sprites";

    public bool Bake(BakeContext context)
    {
        var sources = Path.Combine(context.ArtDirectory, "Sprites");
        // With no sprite folder there is nothing to bake, which counts as success.
        if (!Directory.Exists(sources))
            return true;
        var errors = new SourceErrors();
        var palettePath = Path.Combine(context.ArtDirectory, "palette.gpl");
        var paletteBytes = File.ReadAllBytes(palettePath);
        var palette = Palette.Parse(File.ReadAllText(palettePath), Relative(context, palettePath), errors);
        // A faulty palette stops the whole pass, since each source resolves its colours through
        // it. Ordinal order keeps the run the same whatever order the file system lists.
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
        var directory = Path.GetDirectoryName(file)!;
        // Included files count towards the stamp, so editing a shared one rebakes the sources that
        // name it. Missing ones are dropped here so that reading can't throw; Build then reports
        // them at their include line.
        var included = IncludedPaths(Encoding.UTF8.GetString(sourceBytes))
            .Select(p => Path.Combine(directory, p))
            .Where(File.Exists)
            .Select(File.ReadAllBytes);
        var stamp = Output.Stamp([sourceBytes, paletteBytes, .. included]);
        var yamlPath = Path.Combine(context.ContentDirectory, "Sprites", name + ".yaml");
        if (!context.Force && Output.IsCurrent(yamlPath, stamp))
            return;
        var relative = Relative(context, file);
        // Null means Build has already added the fault to the errors, and the earlier output stays
        // untouched.
        if (Build(name, File.ReadAllText(file), relative, palette, errors, directory) is not { } baked)
            return;
        var (collection, width, height, rgba, placed) = baked;
        Output.Write(Path.Combine(context.ContentDirectory, "Sprites", name + ".png"), Output.Png(width, height, rgba));
        foreach (var library in collection.Libraries)
            Output.Write(
                Path.Combine(context.ContentDirectory, "Animations", library.Name + ".yaml"),
                Output.StampLine(relative, stamp) + Output.AnimationYaml(library)
            );
        // Written last because the check above looks at this path: if an earlier write throws, the
        // new stamp is not stored and the next run bakes again.
        Output.Write(yamlPath, Output.StampLine(relative, stamp) + Output.SpritesYaml(name, placed));
        context.Progress(
            $"  {name}: {placed.Count} sprites in {width}x{height}, {collection.Libraries.Count} animation libraries"
        );
    }

    public sealed record Baked(Collection Collection, int Width, int Height, byte[] Rgba, List<Placed> Placed);

    /// <summary>
    /// Reads, draws and packs one source; null (with the faults in <paramref name="errors"/>) when it is broken.
    /// <c>include</c> lines name files below <paramref name="includeDirectory"/>, the source's own folder.
    /// </summary>
    public static Baked? Build(
        string name,
        string text,
        string file,
        Palette palette,
        SourceErrors errors,
        string? includeDirectory = null
    )
    {
        try
        {
            var includes = includeDirectory is null ? null : Includer(includeDirectory, file);
            var collection = SpriteSource.Build(name, SourceFile.Parse(text, file), palette, includes);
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
            // The line carries its own file, so a fault inside an included file is reported there
            // and not at the source that includes it.
            errors.Add(e.Line.File, e.Line.Number, e.Message);
            return null;
        }
    }

    private static SpriteSource.Includes Includer(string directory, string file) =>
        (line, path) =>
        {
            // Splitting on '/' tests each segment: "shared/keys.art" passes, while "../keys.art"
            // and "shared//keys.art" fail.
            if (Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(p => p is "" or "." or ".."))
                throw new SourceException(line, $"'{path}' must name a file below this source's folder");
            var full = Path.Combine(directory, path);
            if (!File.Exists(full))
                throw new SourceException(line, $"no file '{path}' to include");
            // Messages show the path beside the source: "keys.art" included from
            // "art/Sprites/hero.art" becomes "art/Sprites/keys.art".
            var shown = Path.Combine(Path.GetDirectoryName(file) ?? "", path).Replace('\\', '/');
            return SourceFile.Parse(File.ReadAllText(full), shown);
        };

    /// <summary>
    /// One level is enough, because SpriteSource rejects an include within an included file.
    /// </summary>
    private static IEnumerable<string> IncludedPaths(string text) =>
        IncludeLine().Matches(text).Select(m => m.Groups[1].Value);

    [GeneratedRegex(@"^include\s+(\S+)", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();

    /// <summary>
    /// Paths start from the art folder's parent, with forward slashes on every platform, so
    /// messages and stamp lines don't depend on the machine.
    /// </summary>
    private static string Relative(BakeContext context, string path) =>
        Path.GetRelativePath(Path.GetDirectoryName(context.ArtDirectory)!, path).Replace('\\', '/');
}
