using System.Numerics;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>What one bench run measured.</summary>
public sealed record PhysicsBenchReport(
    double OverlapSmall,
    double OverlapLarge,
    double RaySmall,
    double RayLarge,
    double SightSmall,
    double SightLarge,
    long SteadyFrameBytes
)
{
    /// <summary>How much dearer a query is among ten times as many colliders at the same density.</summary>
    public double OverlapRatio => OverlapLarge / OverlapSmall;

    public double RayRatio => RayLarge / RaySmall;

    public double SightRatio => SightLarge / SightSmall;

    /// <summary>Each query kind costs at most twice as much in the large world, and a steady frame allocates nothing.</summary>
    public bool Passed => OverlapRatio <= 2 && RayRatio <= 2 && SightRatio <= 2 && SteadyFrameBytes == 0;

    public override string ToString() =>
        $"overlap {OverlapSmall * 1e9:F0} ns / {OverlapLarge * 1e9:F0} ns (x{OverlapRatio:F2}), "
        + $"ray {RaySmall * 1e9:F0} ns / {RayLarge * 1e9:F0} ns (x{RayRatio:F2}), "
        + $"sight {SightSmall * 1e9:F0} ns / {SightLarge * 1e9:F0} ns (x{SightRatio:F2}), "
        + $"steady frame {SteadyFrameBytes} bytes: {(Passed ? "pass" : "FAIL")}";
}

/// <summary>
/// Measures queries among 200 and among 2,000 colliders spread at the level's density, and the allocations of
/// a steady frame that moves 200 of them and queries. The host supplies the clock, since real time is the
/// host's business; it returns seconds.
/// </summary>
public static class PhysicsBench
{
    private const float LevelWidth = 640;
    private const float LevelHeight = 360;

    // Results land here so that no query can be optimised away.
    private static int _sink;

    public static PhysicsBenchReport Run(Func<double> seconds, int queries = 20_000, int seed = 7)
    {
        // One unmeasured round first, so that both worlds are timed with fully compiled code.
        Measure(200, 1, seconds, queries, seed);
        Measure(2000, MathF.Sqrt(10), seconds, queries, seed);
        var (overlapS, rayS, sightS) = Measure(200, 1, seconds, queries, seed);
        var (overlapL, rayL, sightL) = Measure(2000, MathF.Sqrt(10), seconds, queries, seed);
        var bytes = SteadyFrameBytes(seed);
        GameLoop.ResetWorld();
        return new PhysicsBenchReport(overlapS, overlapL, rayS, rayL, sightS, sightL, bytes);
    }

    private static List<Collider> Populate(int count, float scale, Random random)
    {
        GameLoop.ResetWorld("Bench");
        var list = new List<Collider>(count);
        for (var i = 0; i < count; i++)
        {
            var obj = new GameObject("c" + i)
            {
                Layer = i % 4 == 0 ? Layers.BlocksMovementAndSight : Layers.Characters,
            };
            obj.Transform.Position = new Vector3(
                (float)random.NextDouble() * LevelWidth * scale,
                (float)random.NextDouble() * LevelHeight * scale,
                90
            );
            if (i % 4 == 0)
            {
                var box = obj.AddComponent<BoxCollider>();
                box.Size = new Vector2(4 + (float)random.NextDouble() * 30, 4 + (float)random.NextDouble() * 8);
                obj.Transform.LocalEulerAngles = new Vector3(0, 0, (float)random.NextDouble() * 180);
                list.Add(box);
            }
            else
            {
                var circle = obj.AddComponent<CircleCollider>();
                circle.Radius = 4 + (float)random.NextDouble() * 4;
                list.Add(circle);
            }
        }
        return list;
    }

    private static (double Overlap, double Ray, double Sight) Measure(
        int count,
        float scale,
        Func<double> seconds,
        int queries,
        int seed
    )
    {
        var random = new Random(seed);
        var colliders = Populate(count, scale, random);
        var points = new Vector2[queries];
        var dirs = new Vector2[queries];
        var targets = new Collider[queries];
        for (var i = 0; i < queries; i++)
        {
            points[i] = new Vector2(
                (float)random.NextDouble() * LevelWidth * scale,
                (float)random.NextDouble() * LevelHeight * scale
            );
            var a = (float)(random.NextDouble() * Math.PI * 2);
            dirs[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            targets[i] = colliders[random.Next(colliders.Count)];
        }
        var buffer = new List<Collider>(64);
        var sink = 0;

        // A first pass warms the code and caches; the second is timed.
        for (var pass = 0; pass < 2; pass++)
        {
            var n = queries;
            var t0 = seconds();
            for (var i = 0; i < n; i++)
                sink += Physics.OverlapCircle(points[i], 40, Layers.All, buffer);
            var t1 = seconds();
            for (var i = 0; i < n; i++)
                if (Physics.Raycast(points[i], dirs[i], out _, 200, Layers.All))
                    sink++;
            var t2 = seconds();
            // A sight test from a point towards a collider within the senses' reach.
            for (var i = 0; i < n; i++)
            {
                var target = targets[i].Transform;
                var to = target.Position;
                var from = to + new Vector3(dirs[i] * 60, 0);
                if (Physics.LineOfSight(from, to, target, Layers.All))
                    sink++;
            }
            var t3 = seconds();
            _sink = sink;
            if (pass == 1)
                return ((t1 - t0) / n, (t2 - t1) / n, (t3 - t2) / n);
        }
        return default;
    }

    private static long SteadyFrameBytes(int seed)
    {
        var random = new Random(seed);
        var colliders = Populate(2000, MathF.Sqrt(10), random);
        var movers = colliders.Take(200).ToArray();
        var buffer = new List<Collider>(64);
        var hits = new List<RaycastHit>(64);

        void Frame(int f)
        {
            for (var i = 0; i < movers.Length; i++)
            {
                var t = movers[i].Transform;
                t.Position += new Vector3(MathF.Sin(f * 0.05f + i), MathF.Cos(f * 0.05f + i), 0);
            }
            for (var i = 0; i < 50; i++)
            {
                var p = movers[i].Transform.Position.Xy();
                Physics.OverlapCircle(p, 40, Layers.All, buffer);
                Physics.RaycastAll(p, Vector2.UnitX, 200, Layers.All, hits);
                Physics.LineOfSight(
                    new Vector3(p, 0),
                    movers[i + 1].Transform.Position,
                    movers[i + 1].Transform,
                    Layers.All
                );
            }
            PhysicsSystem.Instance.Step(1 / 60f);
        }

        for (var f = 0; f < 600; f++)
            Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 600; f < 900; f++)
            Frame(f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
