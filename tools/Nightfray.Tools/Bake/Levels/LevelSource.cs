/*
 * Turns the parsed lines of a level or kinds file into plan objects, checking them on the way.
 * Parse checks the header, asks its caller for the collection's kinds, then passes the remaining
 * lines in order to Read, which adds to the plan by command. Room, Vehicle and Place also read the
 * indented lines below theirs, while BoxAt and Surface read runs of words from a given position.
 * The first fault throws a SourceException that carries the offending line, so a caller gets a
 * whole plan or none.
 */
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Tools.Bake.Levels;

/// <summary>
/// Reads a level source (<c>art/Levels/NAME.level</c>) and the kinds of furniture of the collection it uses
/// (<c>art/Levels/COLLECTION.kinds</c>) into a <see cref="LevelPlan"/>. Both are line files in the art sources'
/// syntax; docs/making-levels.md describes every command.
/// </summary>
public static class LevelSource
{
    private static readonly string[] Sides = ["top", "bottom", "left", "right"];

    /// <summary>Reads "kind NAME flat|wall|stand [WIDTH DEPTH [LIFT]] [sight]" lines.</summary>
    public static Dictionary<string, Kind> ParseKinds(IReadOnlyList<SourceLine> lines)
    {
        // A kind stated twice keeps its last line, because the entry is set by index and not
        // added.
        var kinds = new Dictionary<string, Kind>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            if (line.Command != "kind")
                throw new SourceException(line, $"unknown command '{line.Command}'; a kinds file holds 'kind' lines");
            var placement = line.Word(2) switch
            {
                "flat" => Placement.Flat,
                "wall" => Placement.Wall,
                "stand" => Placement.Stand,
                var w => throw new SourceException(line, $"'{w}' is not flat, wall or stand"),
            };
            // Counts the words between the placement and "sight". "kind table stand 20 6 sight"
            // gives 2: a footprint 20 wide and 6 deep, no lift, layer 11. One number alone is
            // refused, as is any number on a flat or wall kind. With no numbers the footprint is
            // zero, so the kind is not Solid.
            var numbers = line.Words.Skip(3).TakeWhile(w => w != "sight").Count();
            if (numbers is not (0 or 2 or 3) || (numbers > 0 && placement != Placement.Stand))
                throw new SourceException(line, "only a standing kind has a footprint: WIDTH DEPTH [LIFT]");
            var layer = line.Flag("sight") ? 11 : 10;
            kinds[line.Word(1)] = new Kind(
                line.Word(1),
                placement,
                numbers > 0 ? line.Int(3) : 0,
                numbers > 0 ? line.Int(4) : 0,
                numbers > 2 ? line.Int(5) : 0,
                layer
            );
        }
        return kinds;
    }

    /// <summary>The first line must be "level NAME use COLLECTION"; the collection's kinds come from <paramref name="kindsOf"/>.</summary>
    public static LevelPlan Parse(
        IReadOnlyList<SourceLine> lines,
        Func<string, SourceLine, IReadOnlyDictionary<string, Kind>> kindsOf
    )
    {
        // The header must have exactly four words, so nothing may follow the collection's name.
        if (lines.Count == 0 || lines[0].Command != "level" || lines[0].Words.Length != 4 || lines[0].Word(2) != "use")
            throw new SourceException(
                lines.Count > 0 ? lines[0] : new SourceLine("", 1, 0, ""),
                "a level begins with 'level NAME use COLLECTION'"
            );
        var plan = new LevelPlan { Name = lines[0].Word(1), Collection = lines[0].Word(3) };
        // Called once and before the other lines, since "put" looks its kind up here. The header
        // line goes along so that a missing collection can be reported at it.
        var kinds = kindsOf(plan.Collection, lines[0]);
        foreach (var line in lines.Skip(1))
            Read(plan, line, kinds);
        return plan;
    }

    /// <summary>
    /// Reads one top-level line into the plan. A repeated "ground" or "night" replaces the earlier
    /// one; the other commands append, so the lists keep the source's order.
    /// </summary>
    private static void Read(LevelPlan plan, SourceLine line, IReadOnlyDictionary<string, Kind> kinds)
    {
        switch (line.Command)
        {
            case "ground":
                plan.Ground = Surface(line, 1, 0);
                break;
            case "night":
                plan.Night = line.Word(1);
                break;
            case "patch":
                // The rectangle follows the three surface words. The seed counts the patches
                // already read: the first gets 40, the second 41, so a patch inserted between
                // others shifts the seeds of those after it.
                plan.Patches.Add((BoxAt(line, 4), Surface(line, 1, plan.Patches.Count + 40)));
                break;
            case "room":
                plan.Rooms.Add(Room(plan, line));
                break;
            case "zone":
                plan.Zones.Add(new Zone(line.Word(1), BoxAt(line, 2)));
                break;
            case "pool":
                // "pool NAME X Y W H [tint RAMP]". Rim is left at its default, true, which sets
                // this apart from "water" and "sea".
                plan.Pools.Add(
                    new Pool(
                        line.Word(1),
                        BoxAt(line, 2),
                        line.Number,
                        line.Flag("tint") ? line.Word(Array.IndexOf(line.Words, "tint") + 1) : "teal"
                    )
                );
                break;
            case "water":
                // Here the ramp is a required word right after the rectangle, not a "tint" option.
                plan.Pools.Add(new Pool(line.Word(1), BoxAt(line, 2), line.Number, line.Word(6), Rim: false));
                break;
            case "sea":
                plan.Pools.Add(new Pool(line.Word(1), BoxAt(line, 2), line.Number, Rim: false, Sea: true));
                break;
            case "put":
                // A piece holds the Kind itself, not its name, so an unknown name has to be
                // stopped here. The line number goes along for checks made after parsing.
                if (!kinds.TryGetValue(line.Word(1), out var kind))
                    throw new SourceException(line, $"no kind '{line.Word(1)}' in {plan.Collection}.kinds");
                plan.Pieces.Add(new Piece(kind, line.Int(2), line.Int(3), line.Flag("flip"), line.Number));
                break;
            case "lamp":
                plan.Lamps.Add(
                    new Lamp(
                        line.Int(1),
                        line.Int(2),
                        line.Float(3),
                        line.Float(4),
                        line.Flag("tint") ? line.Word(Array.IndexOf(line.Words, "tint") + 1) : null
                    )
                );
                break;
            case "neon":
                // Takes every word after the ramp as a coordinate: "neon pink 10 20 40 20" gives
                // four numbers, hence the points (10, 20) and (40, 20). An odd count or a single
                // point is refused.
                var xy = line.Words.Skip(2).Select((_, i) => line.Int(i + 2)).ToArray();
                if (xy.Length < 4 || xy.Length % 2 != 0)
                    throw new SourceException(line, "a neon tube needs two or more points");
                plan.Neon.Add(new NeonTube(line.Word(1), [.. xy.Chunk(2).Select(p => (p[0], p[1]))]));
                break;
            case "point":
                plan.Points.Add(new Point(line.Word(1), line.Int(2), line.Int(3), line.Number));
                break;
            case "points":
                // One pair is enough here, unlike for a neon tube. "points 10 20 30 40" adds two
                // points, (10, 20) and (30, 40), both labelled "Node" and sharing this line's
                // number.
                var n = line.Words.Skip(1).Select((_, i) => line.Int(i + 1)).ToArray();
                if (n.Length < 2 || n.Length % 2 != 0)
                    throw new SourceException(line, "'points' takes pairs of x y");
                plan.Points.AddRange(n.Chunk(2).Select(p => new Point("Node", p[0], p[1], line.Number)));
                break;
            case "player":
                // The name "Player" is fixed because other code finds this spawner by it:
                // LevelPlan.Guests leaves it out of its sum, and the baker demands exactly one. It
                // stands for one character without spread, and its trees stay null.
                plan.Spawners.Add(
                    new Spawner(
                        "Player",
                        Named(line, "template") ?? "Player",
                        line.Int(1),
                        line.Int(2),
                        1,
                        0,
                        0,
                        line.Number
                    )
                    {
                        Kind = "Player",
                    }
                );
                break;
            case "guests":
                var spread = line.Option("spread", 2) ?? [10, 10];
                // The count comes before the position in the source but after it in the record:
                // "guests crowd Guest 6 100 50" is six guests at x 100, y 50. Without "spread"
                // they get 10 by 10.
                plan.Spawners.Add(
                    new Spawner(
                        line.Word(1),
                        line.Word(2),
                        line.Int(4),
                        line.Int(5),
                        line.Int(3),
                        spread[0],
                        spread[1],
                        line.Number
                    )
                    {
                        Kind = Named(line, "kind") ?? "Normal",
                        StartTree = Named(line, "start") ?? GuestStartTree,
                        DefaultTree = Named(line, "default") ?? GuestDefaultTree,
                        Late = line.Flag("late"),
                    }
                );
                break;
            case "slot":
                // A slot is dynamic unless its line says "static", and its kind is the template's
                // name unless "kind" gives another.
                plan.Slots.Add(
                    new Slot(line.Word(1), line.Word(2), line.Int(3), line.Int(4), !line.Flag("static"), line.Number)
                    {
                        Kind = Named(line, "kind") ?? line.Word(2),
                        Flip = line.Flag("flip"),
                        Late = line.Flag("late"),
                        Item = Named(line, "item"),
                        Depth = line.Flag("depth") ? line.Int(Array.IndexOf(line.Words, "depth") + 1) : 0,
                    }
                );
                break;
            case "vehicle":
                plan.Vehicles.Add(Vehicle(line));
                break;
            case "needs":
                // Adds all the words, so several "needs" lines build up one list; duplicates are
                // kept.
                plan.Needs.AddRange(line.Words.Skip(1));
                break;
            case "arrow":
                var step = line.Word(4) switch
                {
                    "move" => ArrowStep.Move,
                    "trap" => ArrowStep.Trap,
                    "last" => ArrowStep.Last,
                    var w => throw new SourceException(line, $"'{w}' is not move, trap or last"),
                };
                plan.Arrows.Add(new Arrow(line.Word(1), line.Int(2), line.Int(3), step, line.Number));
                break;
            case "place":
                plan.SetPieces.Add(Place(line));
                break;
            case "controller":
                // Without "on" the component goes to the root, written as an empty path. That path
                // is not in Containers, so it has to bypass the check.
                var on = Named(line, "on") ?? "";
                if (on != "" && !LevelPlan.Containers.Contains(on))
                    throw new SourceException(
                        line,
                        $"no container '{on}'; one of {string.Join(", ", LevelPlan.Containers)}"
                    );
                plan.Controllers.Add((on, line.Word(1), line.Number));
                break;
            default:
                throw new SourceException(line, $"unknown command '{line.Command}'");
        }
        // These three commands are the ones whose readers look at indented lines. Under any other
        // command such a line would be dropped in silence, so it is refused. A new command with
        // children must be added here.
        if (line.Command is not ("room" or "vehicle" or "place") && line.Children.Count > 0)
            throw new SourceException(line.Children[0], $"'{line.Command}' takes no indented lines");
    }

    /// <summary>The trees a guest starts with and falls back to unless its line names others.</summary>
    public const string GuestStartTree = "StartBeh";
    public const string GuestDefaultTree = "DefaultForAllBeh";

    /// <summary>The word after a keyword, or null when the keyword is absent.</summary>
    private static string? Named(SourceLine line, string keyword)
    {
        var at = Array.IndexOf(line.Words, keyword);
        return at < 0 ? null : line.Word(at + 1);
    }

    /// <summary>"vehicle NAME TEMPLATE TYPE [ROLE …]" with one or more indented "route" lines.</summary>
    private static Vehicle Vehicle(SourceLine line)
    {
        var routes = new List<Route>();
        foreach (var r in line.Children)
        {
            // The keywords have fixed places, so ten words are the least a route can have: "route
            // start 0 50 stop 300 50 leave 640 50" puts the numbers at 2, 3, 5, 6, 8 and 9. A
            // route is flipped unless "noflip" is given.
            if (
                r.Command != "route"
                || r.Words.Length < 10
                || r.Word(1) != "start"
                || r.Word(4) != "stop"
                || r.Word(7) != "leave"
            )
                throw new SourceException(r, "a vehicle holds 'route start X Y stop X Y leave X Y [noflip]' lines");
            routes.Add(new Route((r.Int(2), r.Int(3)), (r.Int(5), r.Int(6)), (r.Int(8), r.Int(9)), !r.Flag("noflip")));
        }
        if (routes.Count == 0)
            throw new SourceException(line, "a vehicle needs a route: its spawner does not place it");
        // All words after the type are roles, and there may be none.
        return new Vehicle(line.Word(1), line.Word(2), line.Word(3), [.. line.Words.Skip(4)], routes, line.Number);
    }

    /// <summary>
    /// "place NAME TEMPLATE|- x y [in CONTAINER] [with COMPONENT …]" with indented
    /// "child NAME [x y] [template T] [sprite COLLECTION SPRITE] [hidden]" lines.
    /// </summary>
    private static SetPiece Place(SourceLine line)
    {
        var container = Named(line, "in") ?? "UObjectsContainer/StaticZ";
        if (!LevelPlan.Containers.Contains(container))
            throw new SourceException(
                line,
                $"no container '{container}'; one of {string.Join(", ", LevelPlan.Containers)}"
            );
        var with = Array.IndexOf(line.Words, "with");
        // Components run from "with" to "in" or the end of the line, so the two options may come
        // in either order: "with A B in Objects" and "in Objects with A B" both give A and B.
        var components = with < 0 ? [] : line.Words.Skip(with + 1).TakeWhile(w => w != "in").ToList();
        if (with >= 0 && components.Count == 0)
            throw new SourceException(line, "'with' names one or more components");
        var children = new List<PlacedChild>();
        foreach (var c in line.Children)
        {
            if (c.Command != "child" || c.Words.Length < 2)
                throw new SourceException(
                    c,
                    "a placed piece holds 'child NAME [x y] [template T] [sprite C S] [hidden]' lines"
                );
            // The position is optional and recognised by its first number: "child Glow 3 4.5
            // hidden" has one, while in "child Glow template T" the third word is no number and
            // the child sits at 0, 0. The invariant culture keeps "4.5" from being read by the
            // machine's own number format.
            var hasXy =
                c.Words.Length >= 4
                && float.TryParse(c.Word(2), System.Globalization.CultureInfo.InvariantCulture, out _);
            var sprite = Array.IndexOf(c.Words, "sprite");
            // Two words must follow "sprite". In "child A sprite C S" it stands at 2 of 5 words,
            // so index 4 still exists; without S the line is refused.
            if (sprite >= 0 && sprite + 2 >= c.Words.Length)
                throw new SourceException(c, "'sprite' takes a collection and a sprite name");
            children.Add(
                new PlacedChild(
                    c.Word(1),
                    hasXy ? c.Float(2) : 0,
                    hasXy ? c.Float(3) : 0,
                    Named(c, "template"),
                    sprite >= 0 ? c.Word(sprite + 1) : null,
                    sprite >= 0 ? c.Word(sprite + 2) : null
                )
                {
                    Hidden = c.Flag("hidden"),
                }
            );
        }
        // The dash keeps the template's place filled, so that the position stays at words 3 and 4.
        var template = line.Word(2) == "-" ? null : line.Word(2);
        return new SetPiece(
            line.Word(1),
            template,
            line.Int(3),
            line.Int(4),
            container,
            components,
            children,
            line.Number
        );
    }

    /// <summary>
    /// Reads "room NAME X Y W H KIND RAMP TONE wall RAMP TONE [area NAME]" and its gaps. "wall" and
    /// "area" are found by keyword, the rest by position.
    /// </summary>
    private static Room Room(LevelPlan plan, SourceLine line)
    {
        var box = BoxAt(line, 2);
        if (box.W < 24 || box.H < 40)
            throw new SourceException(line, "a room is at least 24 wide and 40 high");
        var wall = Array.IndexOf(line.Words, "wall");
        if (wall < 0)
            throw new SourceException(line, "a room needs 'wall RAMP TONE'");
        var area = Array.IndexOf(line.Words, "area");
        var doors = new List<Door>();
        foreach (var d in line.Children)
        {
            if (d.Command is not ("door" or "opening"))
                throw new SourceException(d, $"a room holds 'door' and 'opening' lines, not '{d.Command}'");
            var side = d.Word(1);
            if (!Sides.Contains(side))
                throw new SourceException(d, $"'{side}' is not top, bottom, left or right");
            // A gap is measured along its own side, so its limit is the room's width for top and
            // bottom and its height for left and right.
            var length = side is "top" or "bottom" ? box.W : box.H;
            var door = new Door(side, d.Int(2), d.Int(3), d.Command == "door");
            // A gap may reach a corner but not pass it: on a side of 100 units, at 90 a width of
            // 10 ends at 100 and fits, while 12 ends at 102 and is refused.
            if (door.At < 0 || door.Width < 8 || door.At + door.Width > length)
                throw new SourceException(
                    d,
                    $"the gap must lie within the side's {length} units and be 8 or more wide"
                );
            doors.Add(door);
        }
        return new Room(
            line.Word(1),
            box,
            Surface(line, 6, plan.Rooms.Count * 7 + 3),
            line.Word(wall + 1),
            line.Float(wall + 2),
            area >= 0 ? line.Word(area + 1) : null,
            doors,
            line.Number
        );
    }

    /// <summary>
    /// Reads kind, ramp and tone from three words in a row starting at the given one. The seed is
    /// not in the source; callers pass it.
    /// </summary>
    private static Surface Surface(SourceLine line, int at, int seed) =>
        new(line.Word(at), line.Word(at + 1), line.Float(at + 2), seed);

    private static Box BoxAt(SourceLine line, int at)
    {
        var b = new Box(line.Int(at), line.Int(at + 1), line.Int(at + 2), line.Int(at + 3));
        // Right and Top are the first units outside the box, so they may equal the level's size: x
        // 600 with width 40 ends at 640 and fits, while width 41 is refused. Empty and negative
        // sizes are refused too.
        if (b.W <= 0 || b.H <= 0 || b.X < 0 || b.Y < 0 || b.Right > LevelPlan.Width || b.Top > LevelPlan.Height)
            throw new SourceException(line, "the rectangle must lie within the level's 640 x 360 units");
        return b;
    }
}
