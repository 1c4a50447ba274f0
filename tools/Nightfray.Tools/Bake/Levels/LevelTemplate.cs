using System.Globalization;
using System.Text;
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Tools.Bake.Levels;

/// <summary>
/// Writes a level plan as the level template the game loads: the backdrop on the root, the path grid and its
/// target points, the areas' zones, walls and furniture with the colliders of what is drawn, and the spawners.
/// </summary>
public static class LevelTemplate
{
    public const string BackdropSprite = "backdrop";
    public const string ZoneSprite = "zone";
    public const int ZoneSize = 4;

    /// <summary>The start of the name of each pool's and open water's picture, followed by its number.</summary>
    public const string PoolSprite = "pool_";

    /// <summary>The child of "Spawners" that holds the places of usable objects.</summary>
    public const string SlotsContainer = "Objects";

    /// <summary>The header lines that the content check reads: what the level needs and how many guests it holds.</summary>
    public const string NeedsLine = "# needs:";
    public const string GuestsLine = "# guests:";

    public static string Write(LevelPlan plan, IReadOnlyList<WallRun> walls, string stampLine)
    {
        var w = new Writer();
        w.Raw(stampLine.TrimEnd('\n'));
        w.Raw($"{NeedsLine} {string.Join(' ', plan.Needs)}".TrimEnd());
        w.Raw($"{GuestsLine} {plan.Guests}");
        w.Raw("#   Astar/RoomNodesParent/*  a target point each; its name is its label");
        w.Raw("#   Spawners/*               the player, the guests, the usable objects and the vehicles");
        w.Raw("name: " + plan.Name);
        w.Raw("components:");
        w.Line(1, $"SpriteRenderer: {{ Collection: {Collection(plan)}, Sprite: {BackdropSprite} }}");
        w.Line(1, "Aligner: { Horizontal: Left, Vertical: Bottom, OffsetX: 0, OffsetY: 0 }");
        foreach (var c in plan.Controllers.Where(c => c.Path == ""))
            w.Line(1, c.Component + ": {}");
        w.Raw("children:");
        w.Line(1, "Astar:");
        w.Line(2, "components:");
        w.Line(3, "PathGrid: { Columns: 80, Rows: 45, CellSize: 8 }");
        w.Line(2, "children:");
        w.Line(3, "RoomNodesParent:");
        w.Children(
            4,
            plan.Points.Select(p =>
                (p.Label, $"position: [{p.X}, {p.Y}, -10], components: {{ TargetMono: {{}} }}", (string?)null)
            )
        );
        Areas(w, plan);
        w.Line(1, "Walls:");
        w.Line(2, "children:");
        for (var i = 0; i < walls.Count; i++)
        {
            var b = walls[i].Box;
            w.Line(3, $"Wall{i}:");
            w.Line(4, "layer: 11");
            w.Line(4, $"position: [{b.X}, {b.Y}, 0]");
            w.Line(4, "components:");
            w.Line(5, $"SpriteRenderer: {{ Collection: {Collection(plan)}, Sprite: wall_{i} }}");
            w.Line(5, $"BoxCollider: {{ Size: [{b.W}, {b.H}], Offset: [{N(b.W / 2f)}, {N(b.H / 2f)}] }}");
            w.Line(5, "DepthFromHeight: {}");
        }
        w.Line(1, "Objects:");
        Controllers(w, plan, "Objects", 2);
        w.Line(2, "children:");
        foreach (var arrow in plan.Arrows)
            Arrow(w, arrow);
        SetPieces(w, plan, "Objects", 3);
        w.Line(3, "DynamicZ:");
        Controllers(w, plan, "Objects/DynamicZ", 4);
        var standing = plan.Pieces.Where(p => p.Kind.Placement == Placement.Stand).ToList();
        if (standing.Count > 0 || plan.SetPieces.Any(p => p.Container == "Objects/DynamicZ"))
            w.Line(4, "children:");
        SetPieces(w, plan, "Objects/DynamicZ", 5);
        var counts = new Dictionary<string, int>();
        foreach (var p in standing)
        {
            var n = counts[p.Kind.Name] = counts.GetValueOrDefault(p.Kind.Name) + 1;
            w.Line(5, $"{p.Kind.Name}_{n}:");
            if (p.Kind.Solid)
                w.Line(6, $"layer: {p.Kind.Layer}");
            w.Line(6, $"position: [{p.X}, {p.Y}, 0]");
            w.Line(6, "components:");
            w.Line(
                7,
                $"SpriteRenderer: {{ Collection: {plan.Collection}, Sprite: {p.Kind.Name}{(p.Flip ? ", FlipX: true" : "")} }}"
            );
            if (p.Kind.Solid)
                w.Line(
                    7,
                    $"BoxCollider: {{ Size: [{p.Kind.FootWidth}, {p.Kind.FootDepth}], Offset: [0, {N(p.Kind.FootLift + p.Kind.FootDepth / 2f)}] }}"
                );
            w.Line(7, "DepthFromHeight: {}");
        }
        w.Line(3, "StaticZ:");
        Controllers(w, plan, "Objects/StaticZ", 4);
        if (plan.Pools.Count > 0 || plan.SetPieces.Any(p => p.Container == "Objects/StaticZ"))
            w.Line(4, "children:");
        SetPieces(w, plan, "Objects/StaticZ", 5);
        for (var i = 0; i < plan.Pools.Count; i++)
        {
            var b = plan.Pools[i].Box;
            // A pool's feet stop at its rim; the sea has none and stops them at its very edge.
            var rim = plan.Pools[i].Sea ? 0 : 5;
            w.Line(5, plan.Pools[i].Name + ":");
            w.Line(6, "layer: 10");
            w.Line(6, $"position: [{b.X}, {b.Y}, -0.5]");
            w.Line(6, "components:");
            w.Line(7, $"SpriteRenderer: {{ Collection: {Collection(plan)}, Sprite: {PoolSprite}{i} }}");
            w.Line(
                7,
                $"BoxCollider: {{ Size: [{b.W - 2 * rim}, {b.H - 2 * rim}], Offset: [{N(b.W / 2f)}, {N(b.H / 2f)}] }}"
            );
        }
        w.Line(1, "UObjectsContainer:");
        Controllers(w, plan, "UObjectsContainer", 2);
        w.Line(2, "children:");
        SetPieces(w, plan, "UObjectsContainer", 3);
        foreach (var inner in new[] { "DynamicZ", "StaticZ" })
        {
            var path = "UObjectsContainer/" + inner;
            w.Line(3, inner + ":");
            Controllers(w, plan, path, 4);
            if (plan.SetPieces.Any(p => p.Container == path))
                w.Line(4, "children:");
            SetPieces(w, plan, path, 5);
        }
        w.Line(1, "NpcContainer: {}");
        w.Line(1, "AudioTriggerContainers: {}");
        w.Line(1, "Spawners:");
        w.Line(2, "children:");
        w.Line(3, $"{SlotsContainer}:");
        w.Children(
            4,
            plan.Slots.Select(s =>
                (s.Name, $"position: [{s.X}, {s.Y}, -10], components: {{ {SlotSpawner(s)} }}", (string?)null)
            )
        );
        var wardrobe = new Wardrobe(plan.Wardrobe);
        w.Children(
            2,
            plan.Spawners.Select(s =>
                (
                    s.Name,
                    $"position: [{s.X}, {s.Y}, -10], components: {{ {NpcSpawner(s, wardrobe)} }}",
                    s.Name == "Player" ? null : (string?)$"{s.Count} x {s.Template}, spread {s.SpreadX} x {s.SpreadY}"
                )
            ),
            open: false
        );
        if (plan.Vehicles.Count > 0)
        {
            w.Line(3, $"{VehiclesContainer}:");
            w.Line(4, "children:");
            foreach (var v in plan.Vehicles)
                Vehicle(w, v);
        }
        return w.ToString();
    }

    public static string Collection(LevelPlan plan) => "Level_" + plan.Name;

    private static void Controllers(Writer w, LevelPlan plan, string path, int depth)
    {
        var components = plan.Controllers.Where(c => c.Path == path).ToList();
        if (components.Count == 0)
            return;
        w.Line(depth, "components:");
        foreach (var c in components)
            w.Line(depth + 1, c.Component + ": {}");
    }

    /// <summary>The set pieces of one container, each under its own name, at local z -1 so that it lies on the floor.</summary>
    private static void SetPieces(Writer w, LevelPlan plan, string container, int depth)
    {
        foreach (var p in plan.SetPieces.Where(p => p.Container == container))
        {
            w.Line(depth, p.Name + ":");
            if (p.Template is not null)
                w.Line(depth + 1, $"inherits: Objects/{p.Template}");
            w.Line(depth + 1, $"position: [{p.X}, {p.Y}, 0]");
            if (p.Components.Count > 0)
            {
                w.Line(depth + 1, "components:");
                foreach (var c in p.Components)
                    w.Line(depth + 2, c + ": {}");
            }
            if (p.Children.Count == 0)
                continue;
            w.Line(depth + 1, "children:");
            foreach (var c in p.Children)
            {
                w.Line(depth + 2, c.Name + ":");
                if (c.Template is not null)
                    w.Line(depth + 3, $"inherits: Objects/{c.Template}");
                if (c.Hidden)
                    w.Line(depth + 3, "active: false");
                w.Line(depth + 3, $"position: [{N(c.X)}, {N(c.Y)}, 0]");
                if (c.Sprite is not null)
                    w.Line(
                        depth + 3,
                        $"components: {{ SpriteRenderer: {{ Collection: {c.Collection}, Sprite: {c.Sprite} }} }}"
                    );
            }
        }
    }

    /// <summary>
    /// Where the glyph goes in each arrow's hint: into the gap its English text leaves after "USE", level with the
    /// line. The arrow keys' picture hangs from its left edge, the use key's from its middle; both stand on their
    /// lower edge.
    /// </summary>
    private const float MoveGlyphX = MoveShiftX - 23;
    private const float TrapGlyphX = -35;

    // Between the two lines of a hint, room for the tallest glyphs, those of Chinese and Japanese.
    private const int LineGap = 16;

    /// <summary>
    /// The trap arrow's two lines sit a little higher than the others', so that the grill's own sign below them
    /// leaves them clear.
    /// </summary>
    private const int TrapTopLine = TrapUseLine + LineGap;
    private const int TrapUseLine = 47;
    private const int TrapGlyphY = TrapUseLine - 6;

    /// <summary>
    /// The move arrow stands over the killer where he starts, so its hint goes under his feet: above the pointer
    /// it would reach the top of the view, where the kills are, and the first victim's attack hint beside it.
    /// </summary>
    private const int MoveLine = -22;
    private const int MoveTouchLine = MoveLine - LineGap;
    private const int MoveGlyphY = MoveLine - 6;

    // The start is near the level's left edge: the hint stands to his right, so that the longest translations stay
    // on the screen.
    private const int MoveShiftX = 40;

    // The help pictures stand in the gap of the virtual type's text, or under the tap type's two lines.
    private const float MoveGapX = MoveShiftX - 10;
    private const int TapHelpY = MoveTouchLine - 12;

    /// <summary>
    /// A tutorial arrow: a bobbing pointer with the hint above it, both under "Active"; the first arrow's hint shows
    /// from the start, the others when the level's tutorial events show them. The hint texts are filled in by the
    /// arrow's component (the first two) or the first arrow's (the last).
    /// </summary>
    private static void Arrow(Writer w, Arrow a)
    {
        const string text = "TextMesh: { Font: Small, Text: \"\", Anchor: MiddleCenter, Colour: \"#f4f0e8\" }";
        const string pointer =
            "Pointer: { position: [0, 20, 0], components: { SpriteRenderer: { Collection: ObjectsTraps, Sprite: arrow_0 }, SpriteAnimator: { Library: ObjectsTraps, DefaultClip: ArrowBob } } }";
        static string Help(string sprite) =>
            $"components: {{ SpriteRenderer: {{ Collection: ObjectsTraps, Sprite: {sprite} }} }}";
        w.Line(3, a.Name + ":");
        w.Line(4, $"position: [{a.X}, {a.Y}, -10]");
        if (a.Step != ArrowStep.Last)
            w.Line(
                4,
                $"components: {{ TutorialArrowButtonSign: {{ arrowType: {(a.Step == ArrowStep.Move ? "Arrow1" : "Arrow3")} }} }}"
            );
        w.Line(4, "children:");
        w.Line(5, "Active:");
        if (a.Step != ArrowStep.Move)
            w.Line(6, "active: false");
        w.Line(6, "children:");
        w.Line(7, pointer);
        switch (a.Step)
        {
            case ArrowStep.Move:
                w.Line(7, $"TextMesh: {{ position: [{MoveShiftX}, {MoveLine}, -1], components: {{ {text} }} }}");
                w.Line(
                    7,
                    $"TextMeshTouch: {{ position: [{MoveShiftX}, {MoveTouchLine}, -1], components: {{ {text} }} }}"
                );
                w.Line(
                    7,
                    $"VirtualHelp: {{ active: false, position: [{N(MoveGapX)}, {MoveLine}, -1], {Help("help_stick")} }}"
                );
                w.Line(
                    7,
                    $"TouchHelp: {{ active: false, position: [{MoveShiftX}, {TapHelpY}, -1], {Help("help_tap")} }}"
                );
                break;
            case ArrowStep.Trap:
                w.Line(7, $"TextMesh1: {{ position: [0, {TrapTopLine}, -1], components: {{ {text} }} }}");
                w.Line(7, $"TextMesh2: {{ position: [0, {TrapUseLine}, -1], components: {{ {text} }} }}");
                w.Line(
                    7,
                    $"VirtualHelp: {{ active: false, position: [{N(TrapGlyphX)}, {TrapUseLine}, -1], {Help("help_use")} }}"
                );
                break;
            case ArrowStep.Last:
                w.Line(7, $"TextMesh: {{ position: [0, 52, -1], components: {{ {text} }} }}");
                break;
        }
        if (a.Step == ArrowStep.Last)
            return;
        // The move glyph is the pair of arrow keys of the sign glyphs; the use glyph is the button glyph of the hints.
        // It starts hidden: the arrow shows it only outside the touch layout, whose hints have no gap for it.
        var (glyphX, glyphY, clip, collection, library) =
            a.Step == ArrowStep.Move
                ? (MoveGlyphX, MoveGlyphY, "KeyboardHorizontalArrows", "Hud", "UObjSigns")
                : (TrapGlyphX, TrapGlyphY, "KeyboardUseGoButton", "Glyphs", "ButtonSigns");
        w.Line(5, "InfoSign:");
        w.Line(6, "active: false");
        w.Line(6, $"position: [{N(glyphX)}, {glyphY}, -1.1]");
        w.Line(6, "children:");
        w.Line(
            7,
            $"UObjSign: {{ active: false, components: {{ SpriteRenderer: {{ Collection: {collection} }}, SpriteAnimator: {{ Library: {library}, DefaultClip: {clip} }} }} }}"
        );
    }

    /// <summary>The child of "Spawners" that holds the vehicles and their routes.</summary>
    public const string VehiclesContainer = "Vehicles";

    /// <summary>The template word that stands for the guest wardrobe.</summary>
    public const string GuestWardrobe = "Guest";

    private static string SlotSpawner(Slot s)
    {
        var fields = new List<string>
        {
            $"Pathes: [{s.Template}]",
            $"AiType: {s.Kind}",
            "SpawnArea: [0, 0]",
            $"DynamicZ: {Bool(s.Dynamic)}",
        };
        if (s.Flip)
            fields.Add("IsFlipped: true");
        if (s.Late)
            fields.Add("RespawnOnAwake: false");
        if (s.Item is not null)
            fields.Add($"SpawnedItem: {s.Item}");
        if (s.Depth != 0)
            fields.Add($"Depth: {s.Depth}");
        return $"SpawnerObject: {{ {string.Join(", ", fields)} }}";
    }

    private static string NpcSpawner(Spawner s, Wardrobe wardrobe)
    {
        var paths =
            s.Template == GuestWardrobe
                ? Enumerable.Range(0, s.Count).Select(_ => wardrobe.Next()).ToList()
                : Enumerable.Repeat(s.Template, s.Count).ToList();
        var fields = new List<string>
        {
            $"Pathes: [{string.Join(", ", paths)}]",
            $"NpcAiType: {s.Kind}",
            $"SpawnArea: [{s.SpreadX}, {s.SpreadY}]",
        };
        if (s.StartTree is not null)
            fields.Add($"StartBehaviour: {s.StartTree}");
        if (s.DefaultTree is not null)
            fields.Add($"DefaultBehaviour: {s.DefaultTree}");
        if (s.Late)
            fields.Add("RespawnOnAwake: false");
        return $"SpawnerNpc: {{ {string.Join(", ", fields)} }}";
    }

    private static void Vehicle(Writer w, Vehicle v)
    {
        var roles = string.Join(", ", v.Roles);
        w.Line(5, v.Name + ":");
        w.Line(6, "position: [0, 0, -10]");
        w.Line(6, "components:");
        w.Line(
            7,
            $"SpawnerNpcVehicle: {{ Path: {v.Template}, npcVehicleAiType: {v.Type}, npcVehicleAiSubType: [{roles}] }}"
        );
        w.Line(6, "children:");
        for (var i = 0; i < v.Routes.Count; i++)
        {
            var r = v.Routes[i];
            var at = $"{VehiclesContainer}/{v.Name}/Route{i}/";
            w.Line(7, $"Route{i}:");
            w.Line(8, "components:");
            w.Line(
                9,
                $"NpcVehicleWaypoint: {{ StartPoint: Spawners/{at}Start, ArrivalPoint: Spawners/{at}Stop, LeavePoint: Spawners/{at}Leave, FlipVehicle: {Bool(r.Flip)} }}"
            );
            w.Line(8, "children:");
            w.Line(9, $"Start: {{ position: [{r.Start.X}, {r.Start.Y}, 0] }}");
            w.Line(9, $"Stop: {{ position: [{r.Stop.X}, {r.Stop.Y}, 0] }}");
            w.Line(9, $"Leave: {{ position: [{r.Leave.X}, {r.Leave.Y}, 0] }}");
        }
    }

    private static string Bool(bool b) => b ? "true" : "false";

    /// <summary>Hands out the wardrobe's templates in turn, starting again once all have been worn.</summary>
    private sealed class Wardrobe(IReadOnlyList<string> templates)
    {
        private int _next;

        public string Next() =>
            templates.Count == 0
                ? throw new InvalidOperationException("no guest templates in the wardrobe")
                : templates[_next++ % templates.Count];
    }

    private static void Areas(Writer w, LevelPlan plan)
    {
        var zones = plan
            .Rooms.Where(r => r.Area is not null)
            .Select(r => (Area: r.Area!, r.Box))
            .Concat(plan.Zones.Select(z => (z.Area, z.Box)))
            .GroupBy(z => z.Area)
            .ToList();
        w.Line(1, "Areas:");
        if (zones.Count == 0)
            return;
        w.Line(2, "children:");
        foreach (var area in zones)
        {
            w.Line(3, area.Key + ":");
            w.Line(4, "active: false");
            w.Line(4, "children:");
            var i = 0;
            foreach (var (_, b) in area)
            {
                w.Line(5, $"Zone{i++}:");
                w.Line(6, $"position: [{b.X}, {b.Y}, 0]");
                w.Line(6, $"scale: [{N(b.W / (float)ZoneSize)}, {N(b.H / (float)ZoneSize)}, 1]");
                w.Line(6, "components:");
                w.Line(7, $"SpriteRenderer: {{ Collection: {Collection(plan)}, Sprite: {ZoneSprite} }}");
            }
        }
    }

    private static string N(float v) => Output.Number(v);

    private sealed class Writer
    {
        private readonly StringBuilder _text = new();

        public void Raw(string line) => _text.Append(line).Append('\n');

        /// <summary>The text, with "{}" given to every node that ended up with nothing beneath it.</summary>
        public override string ToString()
        {
            var lines = _text.ToString().TrimEnd('\n').Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                static int Depth(string l) => l.Length - l.TrimStart(' ').Length;
                if (
                    !lines[i].StartsWith('#')
                    && lines[i].EndsWith(':')
                    && (i + 1 == lines.Length || Depth(lines[i + 1]) <= Depth(lines[i]))
                )
                    lines[i] += " {}";
            }
            return string.Join('\n', lines) + "\n";
        }

        public void Line(int depth, string line) => Raw(new string(' ', depth * 2) + line);

        /// <summary>Named children; a name used more than once gets a numbered key and keeps its name.</summary>
        public void Children(
            int depth,
            IEnumerable<(string Name, string Body, string? Comment)> children,
            bool open = true
        )
        {
            var list = children.ToList();
            if (list.Count == 0)
                return;
            if (open)
                Line(depth, "children:");
            var seen = new Dictionary<string, int>();
            var repeated = list.GroupBy(c => c.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
            foreach (var (name, body, comment) in list)
            {
                var n = seen[name] = seen.GetValueOrDefault(name) + 1;
                var key = repeated.Contains(name) ? $"{name}_{n}" : name;
                var named = repeated.Contains(name) ? $"name: {name}, " : "";
                var tail = comment is null ? "" : "  # " + comment;
                Line(depth + 1, string.Create(CultureInfo.InvariantCulture, $"{key}: {{ {named}{body} }}{tail}"));
            }
        }
    }
}
