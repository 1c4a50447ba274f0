/*
 * Turns level sources into content files, rebaking a level when its inputs no longer match the
 * stamp of its template. Bake gathers the input bytes, compares stamps and hands each stale level
 * to Build, which parses the source into a plan, fetches the collection through Load, paints and
 * packs the sprites, and returns the result in memory. Bake then writes the picture, its sprite
 * list and the template. Faults in the sources gather in one shared SourceErrors, so a broken
 * level is skipped while the others still bake.
 */
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Tools.Bake.Levels;

/// <summary>
/// Bakes each <c>art/Levels/NAME.level</c> into the level template <c>content/Levels/NAME.yaml</c> and its
/// pictures, the collection <c>content/Sprites/Level_NAME</c>. Walls, furniture, colliders, zones, the grid's
/// obstacles and the points all come from the one source, so what is drawn and what is solid cannot part.
/// </summary>
public sealed class LevelBaker : IBaker
{
    public string Name => "levels";

    /// <summary>
    /// Returns false once any error was collected, the palette's included, though levels that built
    /// are still written. A missing Levels folder means there is nothing to do and counts as
    /// success.
    /// </summary>
    public bool Bake(BakeContext context)
    {
        var sources = Path.Combine(context.ArtDirectory, "Levels");
        if (!Directory.Exists(sources))
            return true;
        var errors = new SourceErrors();
        var root = Path.GetDirectoryName(context.ArtDirectory)!;
        var palettePath = Path.Combine(context.ArtDirectory, "palette.gpl");
        var palette = Palette.Parse(File.ReadAllText(palettePath), "art/palette.gpl", errors);
        // Ordinal order keeps the sequence of progress lines and errors the same on every machine,
        // whatever order the file system lists.
        foreach (var file in Directory.GetFiles(sources, "*.level").Order(StringComparer.Ordinal))
        {
            var inputs = new List<byte[]> { File.ReadAllBytes(file), File.ReadAllBytes(palettePath) };
            // Forward slashes keep the path in the stamp line and in error messages the same
            // across platforms.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var name = Path.GetFileNameWithoutExtension(file);
            // A level depends on its own collection only, so that drawing another place bakes nothing here.
            foreach (var input in CollectionFiles(File.ReadAllText(file), context.ArtDirectory))
                inputs.Add(File.Exists(input) ? File.ReadAllBytes(input) : []);
            // The list of guest template names is an input too: adding, removing or renaming a
            // guest template changes it, while editing the inside of one does not.
            inputs.Add(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', GuestWardrobe(context.ArtDirectory))));
            var stamp = Output.Stamp([.. inputs]);
            var templatePath = Path.Combine(context.ContentDirectory, "Levels", name + ".yaml");
            if (!context.Force && Output.IsCurrent(templatePath, stamp))
                continue;
            if (Build(File.ReadAllText(file), relative, context.ArtDirectory, palette, errors) is not { } baked)
                continue;
            var stampLine = Output.StampLine(relative, stamp);
            Output.Write(
                Path.Combine(context.ContentDirectory, "Sprites", baked.CollectionName + ".png"),
                Output.Png(baked.Width, baked.Height, baked.Rgba)
            );
            Output.Write(
                Path.Combine(context.ContentDirectory, "Sprites", baked.CollectionName + ".yaml"),
                stampLine + Output.SpritesYaml(baked.CollectionName, baked.Placed)
            );
            // The template goes last because the check above looks at its path alone. If a picture
            // fails to write, the old template stays and the level is still seen as stale on the
            // next run.
            Output.Write(templatePath, baked.Template(stampLine));
            context.Progress(
                $"  {name}: {baked.Plan.Rooms.Count} rooms, {baked.Walls.Count} walls, {baked.Plan.Pieces.Count} pieces, {baked.Plan.Points.Count} points"
            );
        }
        foreach (var error in errors.Lines)
            context.Output.WriteLine(error);
        return !errors.Any;
    }

    /// <summary>
    /// All that one level bakes to, held in memory. The template text is made on demand, since
    /// Build does not know the stamp line that Bake puts at its head.
    /// </summary>
    public sealed record Baked(
        LevelPlan Plan,
        IReadOnlyList<WallRun> Walls,
        LevelArt Art,
        string CollectionName,
        int Width,
        int Height,
        byte[] Rgba,
        List<Placed> Placed
    )
    {
        public string Template(string stampLine) => LevelTemplate.Write(Plan, Walls, stampLine);
    }

    /// <summary>
    /// The guest templates of the content beside the art, men and women in turn, so that neighbours in a crowd differ.
    /// </summary>
    /// <summary>The sprite source and kinds of the collection named by the level's "level NAME use COLLECTION" line.</summary>
    private static IEnumerable<string> CollectionFiles(string source, string artDirectory)
    {
        // Searches the raw text because this runs before the level is parsed. Without a match it
        // yields no files, and the parser in Build reports the faulty header.
        var match = System.Text.RegularExpressions.Regex.Match(
            source,
            @"^level\s+\S+\s+use\s+(\S+)",
            System.Text.RegularExpressions.RegexOptions.Multiline
        );
        if (!match.Success)
            yield break;
        var name = match.Groups[1].Value;
        yield return Path.Combine(artDirectory, "Sprites", name + ".art");
        yield return Path.Combine(artDirectory, "Levels", name + ".kinds");
    }

    public static List<string> GuestWardrobe(string artDirectory)
    {
        // Made absolute first, because a bare relative "art" has an empty parent.
        var folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(artDirectory))!, "content", "Npc", "Guests");
        if (!Directory.Exists(folder))
            return [];
        var names = Directory
            .GetFiles(folder, "*.yaml")
            .Select(f => "Guests/" + Path.GetFileNameWithoutExtension(f))
            .Order(StringComparer.Ordinal)
            .ToList();
        // The match is case-sensitive, so "Woman" does not count as "Man". Whatever lacks "Man"
        // falls among the women.
        var men = names.Where(n => n.Contains("Man", StringComparison.Ordinal)).ToList();
        var women = names.Except(men).ToList();
        var turn = new List<string>();
        // When one list runs out, the rest of the other follows on: men A, B, C and women X give
        // A, X, B, C.
        for (var i = 0; i < Math.Max(men.Count, women.Count); i++)
        {
            if (i < men.Count)
                turn.Add(men[i]);
            if (i < women.Count)
                turn.Add(women[i]);
        }
        return turn;
    }

    /// <summary>Reads, checks and paints one level source; null (with the faults in <paramref name="errors"/>) when broken.</summary>
    public static Baked? Build(string text, string file, string artDirectory, Palette palette, SourceErrors errors)
    {
        // Lives for one Build. Parse fills it by calling Load for the plan's collection, which is
        // why the lookup after it finds its key.
        var collections = new Dictionary<string, (Collection, Dictionary<string, Kind>)>();
        try
        {
            var plan = LevelSource.Parse(
                SourceFile.Parse(text, file),
                (name, line) => Load(name, line, artDirectory, palette, collections).Kinds
            );
            var (furniture, _) = collections[plan.Collection];
            // Kinds and sprites come from two files, so a kind may have no picture. The first such
            // piece stops the level, reported at its own "put" line.
            foreach (var p in plan.Pieces.Where(p => furniture.Sprites.All(s => s.Name != p.Kind.Name)))
                throw new SourceException(
                    new SourceLine(file, p.Line, 0, ""),
                    $"{plan.Collection} has no sprite '{p.Kind.Name}'"
                );
            // The wardrobe comes from the content folder, not from the level source, so the parser
            // leaves it empty and it is filled here.
            plan.Wardrobe.AddRange(GuestWardrobe(artDirectory));
            if (plan.Spawners.Count(s => s.Name == "Player") != 1)
                throw new SourceException(new SourceLine(file, 1, 0, ""), "a level has exactly one 'player' line");
            var walls = Walls.Build(plan.Rooms);
            var art = LevelArt.Paint(plan, palette, furniture, walls);
            var sprites = new List<SpriteArt> { new(LevelTemplate.BackdropSprite, art.Backdrop, 0, 0) };
            var zone = new Canvas(LevelTemplate.ZoneSize, LevelTemplate.ZoneSize);
            zone.Rect(0, 0, LevelTemplate.ZoneSize, LevelTemplate.ZoneSize, new Ink(palette.Find("stone"), 5));
            sprites.Add(new SpriteArt(LevelTemplate.ZoneSprite, zone, 0, 0, [0, 0, 0, 0]));
            // Sprites are named by their place in the painted list: the first wall is wall_0, the
            // next wall_1. Pools are numbered the same way.
            sprites.AddRange(
                art.WallSprites.Select((w, i) => new SpriteArt($"wall_{i}", w.Canvas, 0, 0, [0, 0, 0, 0]))
            );
            sprites.AddRange(
                art.PoolSprites.Select(
                    (p, i) => new SpriteArt($"{LevelTemplate.PoolSprite}{i}", p.Canvas, 0, 0, [0, 0, 0, 0])
                )
            );
            var (width, height, placed) = Atlas.Pack(sprites);
            var name = LevelTemplate.Collection(plan);
            return new Baked(
                plan,
                walls,
                art,
                name,
                width,
                height,
                Atlas.Render(width, height, placed, palette),
                placed
            );
        }
        catch (SourceException e)
        {
            // The fault is reported at the file its line came from, which may be the collection's
            // art or kinds file and not the level.
            errors.Add(e.Line.File, e.Line.Number, e.Message);
            return null;
        }
        catch (InvalidDataException e)
        {
            // This exception carries no source line, so the level's first line stands in for it.
            errors.Add(file, 1, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads a collection's sprites and kinds together and caches the pair. If either file is
    /// missing, the fault lands on the line passed in, the level's header.
    /// </summary>
    private static (Collection Furniture, Dictionary<string, Kind> Kinds) Load(
        string name,
        SourceLine line,
        string artDirectory,
        Palette palette,
        Dictionary<string, (Collection, Dictionary<string, Kind>)> cache
    )
    {
        if (cache.TryGetValue(name, out var known))
            return known;
        var artPath = Path.Combine(artDirectory, "Sprites", name + ".art");
        var kindsPath = Path.Combine(artDirectory, "Levels", name + ".kinds");
        if (!File.Exists(artPath) || !File.Exists(kindsPath))
            throw new SourceException(
                line,
                $"no collection '{name}' with its kinds (art/Sprites/{name}.art, art/Levels/{name}.kinds)"
            );
        var collection = SpriteSource.Build(
            name,
            SourceFile.Parse(File.ReadAllText(artPath), $"art/Sprites/{name}.art"),
            palette
        );
        var kinds = LevelSource.ParseKinds(SourceFile.Parse(File.ReadAllText(kindsPath), $"art/Levels/{name}.kinds"));
        return cache[name] = (collection, kinds);
    }
}
