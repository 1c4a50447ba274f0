using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Paths;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Tools.Bake.Levels;

namespace Nightfray.Tools.Check;

/// <summary>
/// The rules of a level template under Levels/: every target point, spawner, usable object and vehicle stop can be
/// reached from the player, on foot or through a passage; there are more free points than guests; every label,
/// spawner, vehicle and object that the level's trees and events ask for exists; every passage takes the killer
/// through from either side; and every solid collider lies inside a picture of its own object.
/// </summary>
public sealed class LevelCheck : IContentCheck
{
    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>How near walkable ground a usable object must stand to be used.</summary>
    private const float UseReach = 16;

    private readonly string? _only;

    public LevelCheck() { }

    /// <summary>A check of the one level template under Levels/ of that name.</summary>
    public LevelCheck(string only) => _only = only;

    public string Name => "levels";

    public void Run()
    {
        foreach (var path in ContentStore.List("Levels", ".yaml").Where(p => _only is null || p == "Levels/" + _only))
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
            var slots = Children(level, "Spawners/" + LevelTemplate.SlotsContainer);
            var passages = Passages(slots);
            var reached = Reach(grid, player.Position.Xy(), passages);
            CheckPassageSides(grid, reached, passages, KillerCentre(player), file);
            var points = Children(level, "Astar/RoomNodesParent");
            var spawners = Children(level, "Spawners")
                .Where(s => s.Object.Name is not (LevelTemplate.SlotsContainer or LevelTemplate.VehiclesContainer))
                .ToList();
            var vehicles = Children(level, "Spawners/" + LevelTemplate.VehiclesContainer);
            foreach (var (vehicle, node) in vehicles)
            foreach (var route in vehicle.Transform.Children)
            {
                if (route.Find("Stop") is not { } stop)
                    continue;
                var at = stop.Position.Xy();
                if (!Near(grid, reached, at))
                    ContentErrors.Report(
                        file,
                        node.Line,
                        $"the vehicle '{vehicle.Name}' stops at ({at.X}, {at.Y}), where nobody can get out and walk"
                    );
            }
            foreach (var (obj, node) in slots)
            {
                // Street crossers are nobody's to use: they wait off the road between their runs.
                if (
                    obj.GetComponent<SpawnerObject>() is
                    {
                        AiType: UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRight
                            or UObjectBase.ObjectAiTypeE.OutsideVehicleRightToLeft
                            or UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRightFast
                            or UObjectBase.ObjectAiTypeE.UObjOutsideFlyRightToLeft
                    }
                )
                {
                    var home = obj.Transform.Position.Xy();
                    if (grid.TryWorldToCell(home, out var hc, out var hr) && reached.Contains((hc, hr)))
                        ContentErrors.Report(
                            file,
                            node.Line,
                            $"the street crosser '{obj.Name}' waits at ({home.X}, {home.Y}), where people walk, and would run them over while it stands"
                        );
                    continue;
                }
                // A usable object may stand in its own furniture; it is used from beside it.
                var at = obj.Transform.Position.Xy();
                if (!Near(grid, reached, at))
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
            // Labelled points are kept for the trees that ask for them; guests wander to the plain ones.
            var free = points.Count(p => p.Object.Name == FreePoint);
            if (header.Guests is { } guests && free <= guests)
                ContentErrors.Report(
                    file,
                    1,
                    $"{free} free target points for {guests} guests: a level needs more free points than guests"
                );
            var names = points
                .Concat(spawners)
                .Concat(slots)
                .Concat(Children(level, "Areas"))
                .Select(p => p.Object.Name)
                .ToHashSet();
            foreach (var need in header.Needs.Where(n => !names.Contains(n)))
                ContentErrors.Report(
                    file,
                    header.NeedsLine,
                    $"the level needs '{need}', but no point, spawner or area has that name"
                );
            LevelNeeds.Check(level, file, points, spawners, slots, vehicles);
            // A plain item spawner hands out only the item its record names: without one, a pick takes it away
            // and gives nothing. The random spawner draws its own.
            foreach (var (obj, node) in slots)
                if (
                    obj.GetComponent<SpawnerObject>() is { AiType: UObjectBase.ObjectAiTypeE.ItemSpawner } spawner
                    && spawner.SpawnedItem == ItemTemplate.ItemTidE.no
                )
                    ContentErrors.Report(file, node.Line, $"the item spawner '{obj.Name}' names no item to hand out");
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

    /// <summary>The name the baker gives a plain target point, one with no label.</summary>
    private const string FreePoint = "Node";

    private static bool Near(PathGrid grid, HashSet<(int, int)> reached, Vector2 at) =>
        reached.Any(cell => Vector2.Distance(grid.CellToWorld(cell.Item1, cell.Item2), at) <= UseReach);

    /// <summary>A passage among the level's usable objects, with the template it is made from and its two ends.</summary>
    /// <remarks>A way into the water lets out at one end in a pool: there he stands in the water, not on ground.</remarks>
    private sealed record Passage(
        string Name,
        int Line,
        Vector2 At,
        Template Template,
        Vector2 A,
        Vector2 B,
        bool IntoWater
    );

    /// <summary>
    /// Every passage among the level's usable objects: a template with the children "Point1" and "Point2", between
    /// which the killer squeezes.
    /// </summary>
    private static List<Passage> Passages(List<(GameObject Object, TemplateNode Node)> slots)
    {
        var passages = new List<Passage>();
        foreach (var (slot, node) in slots)
        {
            if (slot.GetComponent<SpawnerObject>() is not { Pathes: [var path, ..] } spawner)
                continue;
            if (Templates.Load("Objects/" + path) is not { } template)
                continue;
            var a = PointOf(template, "Point1");
            var b = PointOf(template, "Point2");
            var at = slot.Transform.Position.Xy();
            if (a is { } pa && b is { } pb)
            {
                var intoWater =
                    spawner.AiType
                    is UObjectBase.ObjectAiTypeE.SwimmingPoolEnter
                        or UObjectBase.ObjectAiTypeE.SwimmingPoolPipeEnter;
                passages.Add(new Passage(slot.Name, node.Line, at, template, at + pa, at + pb, intoWater));
            }
        }
        return passages;
    }

    /// <summary>
    /// A passage must take the killer both ways: each end he comes out at is ground he can stand on and get to, and
    /// standing there he has the passage in reach by the game's own use rule, so he can squeeze back.
    /// </summary>
    private static void CheckPassageSides(
        PathGrid grid,
        HashSet<(int, int)> reached,
        List<Passage> passages,
        Vector3 killerCentre,
        string file
    )
    {
        var searchRadius = new NpcParamsData().SearchUseObjectRadius;
        foreach (var passage in passages)
        {
            var obj = Instantiator.Instantiate(passage.Template);
            try
            {
                obj.Transform.Position = new Vector3(passage.At, 0);
                var box = obj.GetComponent<BoxCollider>();
                if (passage.IntoWater && !InWater(passage.A) && !InWater(passage.B))
                    ContentErrors.Report(
                        file,
                        passage.Line,
                        $"the way into the water '{passage.Name}' has neither of its ends in a pool or open water"
                    );
                foreach (var (side, end) in new[] { ("Point1", passage.A), ("Point2", passage.B) })
                {
                    var where =
                        $"the passage '{passage.Name}' lets the killer out on its {side} side at ({end.X}, {end.Y})";
                    var fault =
                        passage.IntoWater && InWater(end) ? null
                        : !grid.TryWorldToCell(end, out var c, out var r) || !grid.NodeAt(c, r).Walkable
                            ? "which is not walkable ground"
                        : !reached.Contains((c, r)) ? "which cannot be reached from the player"
                        : null;
                    if (
                        fault is null
                        && (box is null || !InUseReach(new Vector3(end, 0) + killerCentre, obj, box, searchRadius))
                    )
                        fault = "from where it is out of his reach: he cannot squeeze back";
                    if (fault is not null)
                        ContentErrors.Report(file, passage.Line, $"{where}, {fault}");
                }
            }
            finally
            {
                obj.SetActive(false);
            }
        }
    }

    /// <summary>Whether a point lies in the body of one of the level's pools or open waters.</summary>
    private static bool InWater(Vector2 at)
    {
        using var found = Physics.OverlapPoint(at, Layers.Mask(Layers.BlocksMovement));
        return found.Any(c =>
            c.GameObject.GetComponent<SpriteRenderer>()
                ?.Sprite?.StartsWith(LevelTemplate.PoolSprite, StringComparison.Ordinal)
            ?? false
        );
    }

    /// <summary>Whether the killer, measuring from <paramref name="from"/>, can use the object as the game decides it.</summary>
    private static bool InUseReach(Vector3 from, GameObject obj, BoxCollider box, int searchRadius)
    {
        using var found = Physics.OverlapSphere(from, searchRadius, CharLogic.ObjectsMask);
        return found.Contains(box)
            && CharLogic.InUseSight(from, UObjectBase.ReyCastPosition(obj, box), box, CharLogic.UseNear);
    }

    private static Vector2? PointOf(Template template, string child)
    {
        var obj = Instantiator.Instantiate(template);
        try
        {
            return obj.Transform.Find(child) is { } t ? t.Position.Xy() - obj.Transform.Position.Xy() : null;
        }
        finally
        {
            obj.SetActive(false);
        }
    }

    /// <summary>The offset of the killer's measuring point from where he stands, from his spawner's template.</summary>
    private static Vector3 KillerCentre(Transform player)
    {
        if (
            player.GameObject.GetComponent<SpawnerNpc>() is not { Pathes: [var path, ..] }
            || Templates.Load("Npc/" + path) is not { } template
        )
            return Vector3.Zero;
        var killer = Instantiator.Instantiate(template);
        try
        {
            return killer.GetComponent<CharacterMover>()?.Center ?? Vector3.Zero;
        }
        finally
        {
            killer.SetActive(false);
        }
    }

    /// <summary>
    /// The cells reachable from a point, on foot as the path search moves and through the passages, each of
    /// which joins the ground within reach of its one end to the ground within reach of its other.
    /// </summary>
    private static HashSet<(int, int)> Reach(PathGrid grid, Vector2 from, List<Passage> passages)
    {
        var seen = new HashSet<(int, int)>();
        if (!grid.TryWorldToCell(from, out var c0, out var r0) || !grid.NodeAt(c0, r0).Walkable)
            return seen;
        bool Open(int c, int r) => c >= 0 && r >= 0 && c < grid.Columns && r < grid.Rows && grid.NodeAt(c, r).Walkable;
        var queue = new Queue<(int, int)>([(c0, r0)]);
        seen.Add((c0, r0));
        var unused = passages.ToList();
        while (true)
        {
            while (queue.TryDequeue(out var cell))
                foreach (var (dc, dr) in Steps)
                {
                    var (c, r) = (cell.Item1 + dc, cell.Item2 + dr);
                    var corner =
                        dc != 0 && dr != 0 && !(Open(cell.Item1 + dc, cell.Item2) && Open(cell.Item1, cell.Item2 + dr));
                    if (!corner && Open(c, r) && seen.Add((c, r)))
                        queue.Enqueue((c, r));
                }
            var through = unused.FindIndex(p => Near(grid, seen, p.A) != Near(grid, seen, p.B));
            if (through < 0)
                return seen;
            var (a, b) = (unused[through].A, unused[through].B);
            unused.RemoveAt(through);
            var far = Near(grid, seen, a) ? b : a;
            for (var c = 0; c < grid.Columns; c++)
            for (var r = 0; r < grid.Rows; r++)
                if (Open(c, r) && Vector2.Distance(grid.CellToWorld(c, r), far) <= UseReach && seen.Add((c, r)))
                    queue.Enqueue((c, r));
        }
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
