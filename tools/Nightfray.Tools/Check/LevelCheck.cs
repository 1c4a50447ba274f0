using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Tools.Bake.Levels;

namespace Nightfray.Tools.Check;

/// <summary>
/// The rules of a level template under Levels/: every target point and spawner stands on walkable ground that
/// the player can reach on foot, there are more target points than guests, the labels it needs exist, and every
/// solid collider lies inside a picture of its own object.
/// </summary>
public sealed class LevelCheck : IContentCheck
{
    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>How near walkable ground a usable object must stand to be used.</summary>
    private const float UseReach = 16;

    public string Name => "levels";

    public void Run()
    {
        foreach (var path in ContentStore.List("Levels", ".yaml"))
            if (Templates.Load(path) is { } template)
                CheckLevel(template, ContentStore.Describe(ContentStore.Resolve(path, ".yaml")!));
    }

    private static void CheckLevel(Template template, string file)
    {
        var header = Header(template.Path);
        var level = Instantiator.Instantiate(template);
        try
        {
            var grid = level.Transform.Find("Astar")?.GameObject.GetComponent<PathGrid>();
            var player = level.Transform.Find("Spawners")?.Find("Player");
            if (grid is null || player is null)
            {
                ContentErrors.Report(
                    file,
                    1,
                    "a level needs \"Astar\" with a path grid and the spawner \"Spawners/Player\""
                );
                return;
            }
            grid.Scan();
            var reached = Reach(grid, player.Position.Xy());
            var points = Children(level, "Astar/RoomNodesParent");
            var spawners = Children(level, "Spawners")
                .Where(s => s.Object.Name is not (LevelTemplate.SlotsContainer or LevelTemplate.VehiclesContainer))
                .ToList();
            foreach (var (obj, node) in Children(level, "Spawners/" + LevelTemplate.SlotsContainer))
            {
                // A usable object may stand in its own furniture; it is used from beside it.
                var at = obj.Transform.Position.Xy();
                var near = reached.Any(cell =>
                    Vector2.Distance(grid.CellToWorld(cell.Item1, cell.Item2), at) <= UseReach
                );
                if (!near)
                    ContentErrors.Report(
                        file,
                        node.Line,
                        $"the object '{obj.Name}' at ({at.X}, {at.Y}) cannot be reached on foot from the player"
                    );
            }
            foreach (var (obj, node) in points.Concat(spawners))
            {
                var at = obj.Transform.Position.Xy();
                if (!grid.TryWorldToCell(at, out var c, out var r) || !grid.NodeAt(c, r).Walkable)
                    ContentErrors.Report(
                        file,
                        node.Line,
                        $"'{obj.Name}' at ({at.X}, {at.Y}) is not on walkable ground"
                    );
                else if (!reached.Contains((c, r)))
                    ContentErrors.Report(
                        file,
                        node.Line,
                        $"'{obj.Name}' at ({at.X}, {at.Y}) cannot be reached on foot from the player"
                    );
            }
            if (header.Guests is { } guests && points.Count <= guests)
                ContentErrors.Report(
                    file,
                    1,
                    $"{points.Count} target points for {guests} guests: a level needs more points than guests"
                );
            var names = points
                .Concat(spawners)
                .Concat(Children(level, "Spawners/" + LevelTemplate.SlotsContainer))
                .Concat(Children(level, "Areas"))
                .Select(p => p.Object.Name)
                .ToHashSet();
            foreach (var need in header.Needs.Where(n => !names.Contains(n)))
                ContentErrors.Report(
                    file,
                    header.NeedsLine,
                    $"the level needs '{need}', but no point, spawner or area has that name"
                );
            foreach (var collider in level.GetComponentsInChildren<Collider>(includeInactive: true))
                if (!collider.IsTrigger && IsSolid(collider.Layer) && !IsDrawn(collider))
                    ContentErrors.Report(file, 1, $"'{PathOf(collider.GameObject, level)}' is solid but not drawn");
        }
        finally
        {
            level.SetActive(false);
        }
    }

    private static bool IsSolid(int layer) =>
        layer is Layers.BlocksMovement or Layers.BlocksMovementAndSight or Layers.BlocksSight;

    /// <summary>True when a picture on the collider's own object covers the whole of its shape.</summary>
    private static bool IsDrawn(Collider collider)
    {
        var sprite = collider.GameObject.GetComponent<SpriteRenderer>();
        if (sprite?.Definition is not { } d)
            return false;
        var p = collider.Transform.Position.Xy();
        var s = collider.Transform.LossyScale;
        var left = sprite.FlipX ? p.X - (d.Width - d.Pivot.X) * s.X : p.X - d.Pivot.X * s.X;
        var drawn = new Rect(left, p.Y - d.Pivot.Y * s.Y, d.Width * s.X, d.Height * s.Y);
        var b = collider.WorldBounds;
        const float slack = 0.01f;
        return b.X >= drawn.X - slack
            && b.Y >= drawn.Y - slack
            && b.XMax <= drawn.XMax + slack
            && b.YMax <= drawn.YMax + slack;
    }

    /// <summary>The cells reachable on foot from a point, moving as the path search does.</summary>
    private static HashSet<(int, int)> Reach(PathGrid grid, Vector2 from)
    {
        var seen = new HashSet<(int, int)>();
        if (!grid.TryWorldToCell(from, out var c0, out var r0) || !grid.NodeAt(c0, r0).Walkable)
            return seen;
        bool Open(int c, int r) => c >= 0 && r >= 0 && c < grid.Columns && r < grid.Rows && grid.NodeAt(c, r).Walkable;
        var queue = new Queue<(int, int)>([(c0, r0)]);
        seen.Add((c0, r0));
        while (queue.TryDequeue(out var cell))
            foreach (var (dc, dr) in Steps)
            {
                var (c, r) = (cell.Item1 + dc, cell.Item2 + dr);
                var corner =
                    dc != 0 && dr != 0 && !(Open(cell.Item1 + dc, cell.Item2) && Open(cell.Item1, cell.Item2 + dr));
                if (!corner && Open(c, r) && seen.Add((c, r)))
                    queue.Enqueue((c, r));
            }
        return seen;
    }

    /// <summary>The direct children of a container with the template nodes they came from (for line numbers).</summary>
    private static List<(GameObject Object, TemplateNode Node)> Children(GameObject level, string path)
    {
        var container = level.Transform.Find(path.Split('/')[0]);
        var node = TemplateNodeAt(level, path.Split('/')[0]);
        foreach (var part in path.Split('/').Skip(1))
        {
            container = container?.Find(part);
            node = node?.Child(part);
        }
        if (container is null)
            return [];
        return
        [
            .. container.Children.Select(
                (t, i) =>
                    (t.GameObject, node?.Children.ElementAtOrDefault(i) ?? new TemplateNode(t.GameObject.Name, "", 1))
            ),
        ];
    }

    private static TemplateNode? TemplateNodeAt(GameObject level, string child) =>
        Templates.Load("Levels/" + level.Name.Replace("(Clone)", "", StringComparison.Ordinal))?.Root.Child(child);

    private static string PathOf(GameObject obj, GameObject level)
    {
        var parts = new List<string>();
        for (var t = obj.Transform; t is not null && t.GameObject != level; t = t.Parent)
            parts.Insert(0, t.GameObject.Name);
        return string.Join('/', parts);
    }

    private static (List<string> Needs, int NeedsLine, int? Guests) Header(string path)
    {
        var lines = (ContentStore.ReadText(path, ".yaml") ?? "").Split('\n');
        var needs = new List<string>();
        int needsLine = 1;
        int? guests = null;
        for (var i = 0; i < lines.Length && lines[i].StartsWith('#'); i++)
        {
            if (lines[i].StartsWith(LevelTemplate.NeedsLine, StringComparison.Ordinal))
            {
                needs.AddRange(
                    lines[i][LevelTemplate.NeedsLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                );
                needsLine = i + 1;
            }
            else if (
                lines[i].StartsWith(LevelTemplate.GuestsLine, StringComparison.Ordinal)
                && int.TryParse(lines[i][LevelTemplate.GuestsLine.Length..], out var g)
            )
                guests = g;
        }
        return (needs, needsLine, guests);
    }
}
