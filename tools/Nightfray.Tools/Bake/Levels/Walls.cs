namespace Nightfray.Tools.Bake.Levels;

public enum WallKind
{
    /// <summary>The wall at a room's top edge, seen from the front: a cap and a tall face.</summary>
    Back,

    /// <summary>The low wall at a room's bottom edge that nothing stands below: a cap and a short face.</summary>
    Front,

    /// <summary>A wall along a room's left or right edge: a cap seen from above.</summary>
    Side,
}

/// <summary>
/// One straight run of wall. <see cref="Box"/> is both what is drawn and what is solid. The ends say whether a
/// framed door stands beside them, for the jambs.
/// </summary>
public sealed record WallRun(WallKind Kind, Box Box, string Ramp, float Tone, bool JambAtStart, bool JambAtEnd);

/// <summary>
/// Turns rooms into runs of wall. Every edge is a line with the wall's cap centred on it, so two rooms that share
/// an edge share one wall. Where a room stands below another, its back wall is the dividing wall and the upper
/// room's front wall gives way to it. Doors and openings cut gaps through whatever wall runs along their side.
/// </summary>
public static class Walls
{
    public const int Cap = 4;
    public const int BackFace = 18;
    public const int FrontFace = 3;
    private const int Half = Cap / 2;

    public static List<WallRun> Build(IReadOnlyList<Room> rooms)
    {
        var back = new Dictionary<int, List<(int, int)>>();
        var front = new Dictionary<int, List<(int, int)>>();
        var side = new Dictionary<int, List<(int, int)>>();
        var horizontalGaps = new Dictionary<int, List<(int A, int B, bool Framed)>>();
        var verticalGaps = new Dictionary<int, List<(int A, int B, bool Framed)>>();
        var styleAt = new Dictionary<(int, int), Room>();
        foreach (var r in rooms)
        {
            Add(back, r.Box.Top, (r.Box.X - Half, r.Box.Right + Half));
            Add(front, r.Box.Y, (r.Box.X - Half, r.Box.Right + Half));
            Add(side, r.Box.X, (r.Box.Y - Half - FrontFace, r.Box.Top + Half));
            Add(side, r.Box.Right, (r.Box.Y - Half - FrontFace, r.Box.Top + Half));
            foreach (var d in r.Doors)
            {
                var (edge, a, gaps) = d.Side switch
                {
                    "top" => (r.Box.Top, r.Box.X, horizontalGaps),
                    "bottom" => (r.Box.Y, r.Box.X, horizontalGaps),
                    "left" => (r.Box.X, r.Box.Y, verticalGaps),
                    _ => (r.Box.Right, r.Box.Y, verticalGaps),
                };
                if (!gaps.TryGetValue(edge, out var list))
                    gaps[edge] = list = [];
                list.Add((a + d.At, a + d.At + d.Width, d.Framed));
            }
        }
        var runs = new List<WallRun>();
        foreach (var (y, ranges) in back.OrderBy(p => p.Key))
        foreach (var (a, b, ja, jb) in Cut(Union(ranges), horizontalGaps.GetValueOrDefault(y)))
        {
            var owner = Owner(rooms, (a + b) / 2, y - 1);
            runs.Add(
                new WallRun(
                    WallKind.Back,
                    new Box(a, y - Half - BackFace, b - a, Cap + BackFace),
                    owner.WallRamp,
                    owner.WallTone,
                    ja,
                    jb
                )
            );
        }
        foreach (var (y, ranges) in front.OrderBy(p => p.Key))
        {
            var open = Union(ranges);
            if (back.TryGetValue(y, out var covered))
                open = Subtract(open, Union(covered));
            foreach (var (a, b, ja, jb) in Cut(open, horizontalGaps.GetValueOrDefault(y)))
            {
                var owner = Owner(rooms, (a + b) / 2, y + 1);
                runs.Add(
                    new WallRun(
                        WallKind.Front,
                        new Box(a, y - Half - FrontFace, b - a, Cap + FrontFace),
                        owner.WallRamp,
                        owner.WallTone,
                        ja,
                        jb
                    )
                );
            }
        }
        foreach (var (x, ranges) in side.OrderBy(p => p.Key))
        foreach (var (a, b, ja, jb) in Cut(Union(ranges), verticalGaps.GetValueOrDefault(x)))
            runs.Add(new WallRun(WallKind.Side, new Box(x - Half, a, Cap, b - a), "night", 3, ja, jb));
        return runs;
    }

    private static Room Owner(IReadOnlyList<Room> rooms, int x, int y) =>
        rooms.FirstOrDefault(r => r.Box.Contains(x, y))
        ?? rooms.First(r => r.Box.Contains(x, y + 2) || r.Box.Contains(x, y - 2));

    private static void Add(Dictionary<int, List<(int, int)>> lines, int at, (int, int) range)
    {
        if (!lines.TryGetValue(at, out var list))
            lines[at] = list = [];
        list.Add(range);
    }

    private static List<(int A, int B)> Union(List<(int A, int B)> ranges)
    {
        var merged = new List<(int A, int B)>();
        foreach (var r in ranges.OrderBy(r => r.A))
        {
            if (merged.Count > 0 && r.A <= merged[^1].B)
                merged[^1] = (merged[^1].A, Math.Max(merged[^1].B, r.B));
            else
                merged.Add(r);
        }
        return merged;
    }

    private static List<(int A, int B)> Subtract(List<(int A, int B)> ranges, List<(int A, int B)> holes)
    {
        var left = ranges;
        foreach (var h in holes)
            left =
            [
                .. left.SelectMany(r =>
                    h.B <= r.A || h.A >= r.B ? [r] : new[] { (r.A, h.A), (h.B, r.B) }.Where(p => p.Item2 > p.Item1)
                ),
            ];
        return left;
    }

    /// <summary>The ranges with the gaps cut out, each end knowing whether a framed gap lies against it.</summary>
    private static IEnumerable<(int A, int B, bool JambA, bool JambB)> Cut(
        List<(int A, int B)> ranges,
        List<(int A, int B, bool Framed)>? gaps
    )
    {
        gaps ??= [];
        foreach (var (a, b) in Subtract(ranges, [.. gaps.Select(g => (g.A, g.B))]))
            yield return (a, b, gaps.Any(g => g.Framed && g.B == a), gaps.Any(g => g.Framed && g.A == b));
    }
}
