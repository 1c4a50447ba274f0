/*
 * Compares the physics queries with a plain loop over all colliders in random worlds. GenSpec and
 * GenQuery make the data, Build turns the specs into colliders in various states, and Check runs
 * one query and works out the same answer from each collider's ComputeShape. Order is compared
 * too: overlaps come in creation order, ray hits by distance and then Id. The cell size varies
 * between worlds and must not affect any result.
 */
using System.Numerics;
using CsCheck;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Scenes;
using static Nightfray.Engine.Physics.Physics;

namespace Nightfray.Engine.Tests.Physics;

/// <summary>Every query through the cell grid gives exactly what checking each collider by hand gives.</summary>
[Collection("Engine")]
public sealed class QueryPropertyTests
{
    /// <summary>
    /// State 1 goes under the mirrored parent and 2 to 5 are handled in Build's switch; 0 and 6 to
    /// 9 leave the collider plain, so about half are. A circle takes half of Size.X as its radius.
    /// </summary>
    private sealed record Spec(bool Box, Vector2 Pos, Vector2 Size, float Angle, int Layer, int State, bool Trigger);

    /// <summary>
    /// Kind 0 is a circle, 1 a box, 2 a point with Pick, 3 an endless ray and 4 a ray of limited
    /// length. B is the ray's direction, or through its length the box's height.
    /// </summary>
    private sealed record Query(int Kind, Vector2 A, Vector2 B, float R, float Angle, int Mask);

    private static readonly Gen<Spec> GenSpec = Gen.Select(
            Gen.Bool,
            Gen.Select(Gen.Float[-20, 220], Gen.Float[-20, 220], (x, y) => new Vector2(x, y)),
            Gen.Select(Gen.Float[0, 40], Gen.Float[0, 40], (x, y) => new Vector2(x, y)),
            Gen.Float[0, 360]
        )
        .Select(
            Gen.Int[8, 12],
            Gen.Int[0, 9],
            Gen.Bool,
            (s, layer, state, trigger) => new Spec(s.Item1, s.Item2, s.Item3, s.Item4, layer, state, trigger)
        );

    /// <summary>
    /// Shifting the mask by 8 lines its five bits up with the specs' layers 8 to 12: 5 becomes
    /// layers 8 and 10. Zero would match nothing, so it stands for all layers.
    /// </summary>
    private static readonly Gen<Query> GenQuery = Gen.Select(
            Gen.Int[0, 4],
            Gen.Select(Gen.Float[-40, 240], Gen.Float[-40, 240], (x, y) => new Vector2(x, y)),
            Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], (x, y) => new Vector2(x, y))
        )
        .Select(
            Gen.Float[0, 60],
            Gen.Float[0, 360],
            Gen.Int[0, 31],
            (q, r, angle, mask) => new Query(q.Item1, q.Item2, q.Item3, r, angle, mask == 0 ? Layers.All : mask << 8)
        );

    [Fact]
    public void Grid_queries_equal_brute_force_on_random_worlds()
    {
        Gen.Select(
                GenSpec.Array[1, 60],
                GenQuery.Array[1, 20],
                Gen.Int[0, 3].Select(i => new[] { 4f, 16f, 32f, 100f }[i])
            )
            .Sample(
                (specs, queries, cellSize) =>
                {
                    using var world = new EngineFixture();
                    // CellSize is static and set before any collider exists. Samples share it,
                    // which is one reason they run on a single thread.
                    CellSize = cellSize;
                    var colliders = Build(specs);
                    foreach (var q in queries)
                        Check(colliders, q);
                },
                iter: 300,
                threads: 1
            );
    }

    private static List<Collider> Build(Spec[] specs)
    {
        // Flips X and stretches Y by 1.5: a child at local (10, 20) lands at (90, 130), and at
        // (100, 125) after the group is moved at the end.
        var mirror = new GameObject("mirror");
        mirror.Transform.Position = new Vector3(100, 100, 0);
        mirror.Transform.LocalScale = new Vector3(-1, 1.5f, 1);
        var list = new List<Collider>();
        foreach (var s in specs)
        {
            var parent = s.State == 1 ? mirror.Transform : null;
            Collider c = s.Box
                ? Shapes.Box(s.Pos.X, s.Pos.Y, s.Size.X, s.Size.Y, s.Layer, s.Angle, parent: parent)
                : Shapes.Circle(s.Pos.X, s.Pos.Y, s.Size.X / 2, s.Layer, parent: parent);
            c.IsTrigger = s.Trigger;
            // Spreads the depths over 0 to 36 regardless of creation order, so that Pick cannot
            // succeed by taking the first collider.
            c.Transform.Position += new Vector3(0, 0, s.Angle / 10);
            switch (s.State)
            {
                case 2:
                    c.Enabled = false;
                    break;
                case 3:
                    c.GameObject.SetActive(false);
                    break;
                case 4:
                    // Moved after it was filed: the next query must see the new place.
                    c.Transform.Position += new Vector3(s.Size.Y * 2 - 30, 17, 0);
                    break;
                // Switching off and on again must neither lose the collider nor change its place
                // in the result order.
                case 5:
                    c.Enabled = false;
                    c.Enabled = true;
                    break;
            }
            list.Add(c);
        }
        // Move the mirrored group as a whole after filing.
        mirror.Transform.Position = new Vector3(110, 95, 0);
        return list;
    }

    private static void Check(List<Collider> all, Query q)
    {
        // Keeps creation order, which the overlap comparisons depend on. Triggers stay in, since
        // the queries return them as well.
        var live = all.Where(c => c.IsActiveAndEnabled && (q.Mask & (1 << c.Layer)) != 0).ToList();
        switch (q.Kind)
        {
            case 0:
            {
                using var got = OverlapCircle(q.A, q.R, q.Mask);
                var circle = WorldShape.Circle(q.A, q.R);
                Assert.Equal(live.Where(c => c.ComputeShape().Overlaps(circle)), got);
                break;
            }
            case 1:
            {
                var size = new Vector2(q.R, q.B.Length() * 40);
                using var got = OverlapBox(q.A, size, q.Angle, q.Mask);
                var box = WorldShape.Box(q.A, size, q.Angle);
                Assert.Equal(live.Where(c => c.ComputeShape().Overlaps(box)), got);
                break;
            }
            case 2:
            {
                using var got = OverlapPoint(q.A, q.Mask);
                Assert.Equal(live.Where(c => c.ComputeShape().Contains(q.A)), got);
                // Lowest Z wins, then lowest Id. With nothing under the point this is null, and
                // Pick must return null too.
                var front = live.Where(c => c.ComputeShape().Contains(q.A))
                    .OrderBy(c => c.Transform.Position.Z)
                    .ThenBy(c => c.Id)
                    .FirstOrDefault();
                Assert.Same(front, Pick(q.A, q.Mask));
                break;
            }
            default:
            {
                // A direction this short cannot be normalised reliably, so the query is skipped.
                if (q.B.Length() < 0.01f)
                    return;
                var dir = Vector2.Normalize(q.B);
                var max = q.Kind == 3 ? float.PositiveInfinity : q.R * 4;
                var expected = live.Select(c => (c, hit: c.ComputeShape().Raycast(q.A, dir, max, out var t, out _), t))
                    .Where(x => x.hit)
                    .OrderBy(x => x.t)
                    .ThenBy(x => x.c.Id)
                    .ToList();
                // Gets the raw B while the expected hits use the unit vector, so max has to count
                // in world units: with B = (0.3, 0.4) and max 100 the ray reaches 100, not 50.
                using var got = RaycastAll(q.A, q.B, max, q.Mask);
                Assert.Equal(expected.Select(x => x.c), got.Select(h => h.Collider));
                var any = Raycast(q.A, q.B, out var first, max, q.Mask);
                Assert.Equal(expected.Count > 0, any);
                if (any)
                    Assert.Same(expected[0].c, first.Collider);
                break;
            }
        }
    }
}
