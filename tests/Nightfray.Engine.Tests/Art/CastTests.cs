/*
 * Checks that the baked libraries of people, killers and animals have the clips, shapes and
 * colours that the tests demand. Libraries() flattens the listed sources into pairs of bake and
 * library, and each test walks that list. Sprite() turns the qualified name held by a clip's frame
 * back into its art, and Bounds() measures what is painted on it. The bakes come from Cast and are
 * shared between tests, so a test must only read them.
 */
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

/// <summary>Sweeps over every character source: what the crowd's logic plays must exist and read right.</summary>
public class CastTests
{
    /// <summary>
    /// Names of art sources, passed to Cast.Load. A source that is not listed here is not checked
    /// by this class.
    /// </summary>
    private static readonly string[] Collections =
    [
        "Characters",
        "Killers",
        "Staff",
        "Squads",
        "Troupes",
        "Monsters",
        "Animals",
    ];

    private static readonly string[] EveryHuman =
    [
        "Stand",
        "Walk",
        "Dance",
        "Dying",
        "Dead",
        "GetUp",
        "PickingBody",
        "PickedLoop",
        "LowerBody",
        "Attack",
    ];

    private static readonly string[] EveryAnimal =
    [
        "Stand",
        "Walk",
        "Dead",
        "PickedLoop",
        "Dying",
        "PickingBody",
        "LowerBody",
    ];

    /// <summary>
    /// Library names, not source names. They decide which clip list and which height range a
    /// library is held to, so a new animal must be added here or it is judged as a person.
    /// </summary>
    private static readonly string[] Animals = ["Bear", "Cock", "Hen"];

    private static IEnumerable<(SpriteBaker.Baked Baked, AnimationLibrary Library)> Libraries() =>
        Collections.Select(Cast.Load).SelectMany(b => b.Collection.Libraries.Select(l => (b, l)));

    /// <summary>
    /// Splits at the first slash: "Characters/Killer_stand_0" gives the source "Characters" and the
    /// sprite "Killer_stand_0". A name without a slash throws, and so does a sprite name that the
    /// source holds twice or not at all.
    /// </summary>
    private static SpriteArt Sprite(string qualified)
    {
        var (collection, name) = (qualified[..qualified.IndexOf('/')], qualified[(qualified.IndexOf('/') + 1)..]);
        return Cast.Load(collection).Collection.Sprites.Single(s => s.Name == name);
    }

    /// <summary>
    /// Finds the smallest box around the painted cells. The +1 counts both edges, so columns 3 to 5
    /// are 3 wide. A canvas with nothing painted makes Min throw.
    /// </summary>
    private static (int X, int Y, int W, int H) Bounds(Canvas c)
    {
        var cells = Enumerable
            .Range(0, c.Width * c.Height)
            .Select(i => (X: i % c.Width, Y: i / c.Width))
            .Where(p => !c[p.X, p.Y].IsNone)
            .ToList();
        var (x0, y0) = (cells.Min(p => p.X), cells.Min(p => p.Y));
        return (x0, y0, cells.Max(p => p.X) - x0 + 1, cells.Max(p => p.Y) - y0 + 1);
    }

    [Fact]
    public void Every_library_has_its_kinds_clips_made_of_sprites_from_its_own_atlas()
    {
        // The set lives outside the loop, so a name used in two different sources is caught as
        // well.
        var names = new HashSet<string>();
        foreach (var (baked, library) in Libraries())
        {
            Assert.True(names.Add(library.Name), $"two libraries are named {library.Name}");
            // ToDictionary throws on a repeated key, so two clips of one name in a library also
            // fail here.
            var clips = library.Clips.ToDictionary(c => c.Name);
            var needed = Animals.Contains(library.Name) ? EveryAnimal : EveryHuman;
            foreach (var name in needed)
                Assert.True(clips.ContainsKey(name), $"{library.Name} lacks {name}");
            Assert.True(clips["Walk"].Frames.Count >= 4 && clips["Dying"].Frames.Count >= 4, library.Name);
            if (!Animals.Contains(library.Name))
                Assert.True(clips["Dance"].Frames.Count >= 6, library.Name);
            // The source's own name is put in front, so a frame that points into another source's
            // atlas is not found in the set.
            var sprites = baked.Collection.Sprites.Select(s => $"{baked.Collection.Name}/{s.Name}").ToHashSet();
            Assert.All(clips.Values.SelectMany(c => c.Frames), f => Assert.Contains(f.Sprite, sprites));
        }
    }

    [Fact]
    public void Dying_and_lowering_end_lying_down_and_play_once()
    {
        foreach (var (_, library) in Libraries())
        foreach (var clip in library.Clips.Where(c => c.Name is "Dying" or "LowerBody" or "GetUp"))
        {
            Assert.Equal("Once", clip.Wrap);
            // GetUp is held only to playing once; the lying shape is demanded of the other two
            // clips.
            if (clip.Name == "GetUp")
                continue;
            // Lying is read from the last frame's painted box, which must be strictly wider than
            // tall; a square box fails.
            var (_, _, w, h) = Bounds(Sprite(clip.Frames[^1].Sprite).Canvas);
            Assert.True(w > h, $"{library.Name}.{clip.Name} ends on a frame {w} wide and {h} tall");
        }
    }

    [Fact]
    public void People_stand_27_to_30_pixels_tall_and_animals_stand_on_their_feet()
    {
        foreach (var (_, library) in Libraries())
        {
            var art = Sprite(library.Clips.Single(c => c.Name == "Stand").Frames[0].Sprite);
            var (_, top, _, height) = Bounds(art.Canvas);
            if (!Animals.Contains(library.Name))
                Assert.True(height is >= 27 and <= 30, $"{library.Name} stands {height} tall");
            else
                Assert.True(height is >= 12 and <= 26, $"{library.Name} stands {height} tall");
            // The left side is the number of empty rows under the lowest painted one, so PivotY
            // counts up from the bottom edge. On a canvas 32 high, a figure 28 tall that starts at
            // row 2 leaves 2 rows and needs a PivotY of 2.
            Assert.True(art.Canvas.Height - top - height == art.PivotY, $"{library.Name} stands off its pivot");
        }
    }

    [Fact]
    public void No_guest_wears_a_killers_top_and_no_two_looks_are_twins()
    {
        string[] killers = ["Killer", "saCopKiller", "saNinja2", "saModelKiller", "saSawMan"];
        string[] guests = ["Guest", "Biker", "BodyBuilder", "Butcher", "GoGoGirl", "Racer", "SimpleGirl", "Thief"];
        SpriteArt Standing(AnimationLibrary l) => Sprite(l.Clips.Single(c => c.Name == "Stand").Frames[0].Sprite);
        var all = Libraries().Select(p => p.Library).ToList();
        // Column 9, row 13 is taken as the chest. The ramp is compared and not the exact colour,
        // so a lighter or darker shade of a killer's ramp still counts as his top.
        var killerTops = all.Where(l => killers.Contains(l.Name))
            .Select(l => Standing(l).Canvas[9, 13].Ramp)
            .ToHashSet();
        // Without this count a renamed killer would drop out of killerTops unnoticed, and the
        // comparison below would pass for want of his colour.
        Assert.Equal(killers.Length, all.Count(l => killers.Contains(l.Name)));
        // Matches by prefix, so "Guest" also covers numbered looks such as GuestMan01.
        var guestLooks = all.Where(l => guests.Any(g => l.Name.StartsWith(g, StringComparison.Ordinal))).ToList();
        Assert.All(
            guestLooks,
            g =>
            {
                // An empty cell has to fail first: its ramp would say nothing about a top, and the
                // next check could pass on it.
                Assert.False(Standing(g).Canvas[9, 13].IsNone, $"{g.Name} has no top where a chest should be");
                Assert.DoesNotContain(Standing(g).Canvas[9, 13].Ramp, killerTops);
            }
        );
        // Strings the cells together row by row, i modulo the width being the column and i divided
        // by it the row, so that whole pictures can be grouped as plain text.
        string Picture(SpriteArt s) =>
            string.Concat(
                Enumerable
                    .Range(0, s.Canvas.Height * s.Canvas.Width)
                    .Select(i => s.Canvas[i % s.Canvas.Width, i / s.Canvas.Width])
            );
        // Only groups of two or more survive, joined as "A = B", so a failure names the looks that
        // are alike.
        var twins = all.GroupBy(l => Picture(Standing(l)))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(l => l.Name)));
        Assert.Empty(twins);
    }
}
