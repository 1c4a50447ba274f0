/*
 * Renders one baked level to a PNG without running the game loop. Run resets the engine's shared
 * world and content state, mounts the given content folder, instantiates the level and hands it to
 * Compose, which paints sprites into a 640 by 360 surface. Depth supplies the sort key that a
 * sprite would otherwise get only once the level runs.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Tools.Bake.Art;
using StbImageSharp;

namespace Nightfray.Tools;

/// <summary>
/// A baked level seen whole, as the game's camera would draw it: the template is instantiated and every visible
/// sprite is composed back to front, standing things by the depth of their base.
/// </summary>
public static class LevelSheet
{
    public const int Width = 640;
    public const int Height = 360;

    public static bool Exists(string content, string name) =>
        File.Exists(Path.Combine(content, "Levels", name + ".yaml"));

    public static int Run(string content, string name, string output, TextWriter log)
    {
        // Levels carry the game's components, so its assembly must be known before a template is read.
        System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(
            typeof(Nightfray.Game.Core.Aligner).Module.ModuleHandle
        );
        ComponentTypes.Rescan();
        // World, mounts, template cache and error list are shared static state, so they are
        // emptied before loading. An error left from earlier work would make the check below
        // reject a good level.
        GameLoop.ResetWorld("sheet");
        ContentStore.UnmountAll();
        ContentStore.Mount(content);
        Templates.ClearCache();
        ContentErrors.Clear();
        SceneFiles.Install();
        try
        {
            var level = Instantiator.Instantiate("Levels/" + name);
            // A level that instantiates but recorded any content error also counts as failed: the
            // errors are logged, 1 is returned and no image is written.
            if (level is null || ContentErrors.All.Count > 0)
            {
                foreach (var e in ContentErrors.All)
                    log.WriteLine(e);
                log.WriteLine($"the level '{name}' does not load");
                return 1;
            }
            var surface = Compose(level, content);
            File.WriteAllBytes(output, Output.Png(Width, Height, surface.Pixels));
            log.WriteLine($"{output}: level {name}");
            return 0;
        }
        finally
        {
            GameLoop.ResetWorld();
            ContentStore.UnmountAll();
        }
    }

    public static SheetCommand.Surface Compose(GameObject level, string content)
    {
        var atlases = new Dictionary<string, ImageResult>();
        var surface = new SheetCommand.Surface(Width, Height, (0, 0, 0));
        // Sorting order decides first; within it the larger depth is painted earlier, so nearer
        // sprites cover it. Equal depths keep the order in which the sprites were found.
        var drawn = level
            .GetComponentsInChildren<SpriteRenderer>()
            .Where(s => s.Enabled && s.GameObject.ActiveInHierarchy && s.Definition is not null)
            .Select((s, i) => (Sprite: s, Order: i, Z: Depth(s)))
            .OrderBy(d => d.Sprite.SortingOrder)
            .ThenByDescending(d => d.Z)
            .ThenBy(d => d.Order);
        foreach (var (sprite, _, _) in drawn)
        {
            var d = sprite.Definition!;
            var name = sprite.Collection!.Name;
            if (!atlases.TryGetValue(name, out var atlas))
                atlases[name] = atlas = SheetCommand.Load(Path.Combine(content, "Sprites", name + ".png"));
            var p = sprite.Transform.Position;
            int w = (int)d.Width,
                h = (int)d.Height;
            // Mirroring moves the pivot too: with width 16 and pivot 4, the left edge lies 4
            // pixels left of the position, or 12 when flipped.
            var left = (int)MathF.Round(p.X - (sprite.FlipX ? w - d.Pivot.X : d.Pivot.X));
            // World Y grows upward but image rows grow downward: a sprite 32 high whose bottom is
            // at Y 100 starts at row 360 - 100 - 32 = 228.
            var top = Height - (int)MathF.Round(p.Y - d.Pivot.Y) - h;
            for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
            {
                // Four bytes per pixel; a flipped sprite reads its columns from right to left.
                var k = (((int)d.Rect.Y + j) * atlas.Width + (int)d.Rect.X + (sprite.FlipX ? w - 1 - i : i)) * 4;
                surface.Blend(
                    left + i,
                    top + j,
                    atlas.Data[k],
                    atlas.Data[k + 1],
                    atlas.Data[k + 2],
                    atlas.Data[k + 3]
                );
            }
        }
        return surface;
    }

    /// <summary>The depth a sprite has once the level runs: standing things take theirs from their base.</summary>
    private static float Depth(SpriteRenderer s) =>
        s.GameObject.GetComponent<DepthFromHeight>() is { } rule
            ? s.Transform.Position.Y / rule.Height + rule.Base
            : 100 + s.Transform.Position.Z;
}
