/*
 * Checks the looks baked from the Characters source in closer detail than the sweep over all
 * sources does. The theory takes one look of each kind and asks for its clips, event frames and
 * sprites. The facts then go over the standing sprites, found by the name ending "_stand_0", for
 * height, pivot and likeness. All of them read the one shared bake, which is made when the first
 * test asks for it.
 */
using Nightfray.Tools;
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

public class CharacterTests
{
    /// <summary>
    /// Being lazy, the bake runs inside a test and not in the type's static initializer, so a bad
    /// source fails with its own message.
    /// </summary>
    private static readonly Lazy<SpriteBaker.Baked> Characters = new(() => Cast.Load("Characters"));

    private static readonly string[] EveryHuman =
    [
        "Stand",
        "Walk",
        "Dance",
        "Talk",
        "PointFinger",
        "Dying",
        "Dead",
        "GetUp",
        "PickingBody",
        "PickedLoop",
        "LowerBody",
        "CoverWithBag",
        "Attack",
    ];

    [Theory]
    [InlineData("Cop", new[] { "Arrest", "BendDown", "BendUp" })]
    [InlineData("GuestMan01", new[] { "Kiss1", "Kiss2", "Kiss3", "Fight", "Vomit" })]
    [InlineData("GuestWoman24", new[] { "Kiss1", "Kiss2", "Kiss3", "Fight", "Vomit" })]
    public void Every_look_has_the_clips_its_logic_plays_with_their_event_frames(string look, string[] extra)
    {
        var library = Characters.Value.Collection.Libraries.Single(l => l.Name == look);
        var clips = library.Clips.ToDictionary(c => c.Name);
        foreach (var name in EveryHuman.Concat(extra))
            Assert.True(clips.ContainsKey(name), $"{look} lacks {name}");
        // The filter matters only for Arrest, which not every look has; the loop above has already
        // proved that the other two are there.
        foreach (var name in new[] { "Attack", "PickingBody", "Arrest" }.Where(clips.ContainsKey))
            Assert.Contains(clips[name].Frames, f => f.Event is not null);
        Assert.True(
            clips["Walk"].Frames.Count >= 4 && clips["Dance"].Frames.Count >= 6 && clips["Dying"].Frames.Count >= 4
        );
        var sprites = Characters.Value.Collection.Sprites.Select(s => $"Characters/{s.Name}").ToHashSet();
        Assert.All(clips.Values.SelectMany(c => c.Frames), f => Assert.Contains(f.Sprite, sprites));
    }

    [Fact]
    public void Standing_characters_are_27_to_30_pixels_tall_with_the_pivot_at_their_feet()
    {
        foreach (
            var placed in Characters.Value.Placed.Where(p => p.Art.Name.EndsWith("_stand_0", StringComparison.Ordinal))
        )
        {
            var c = placed.Art.Canvas;
            // Holds the painted rows from top to bottom, so its ends are head and feet. Rows 3 to
            // 30 make a figure 28 tall, and on a canvas 32 high they ask for a PivotY of 32 - 1 -
            // 30 = 1.
            var rows = Enumerable
                .Range(0, c.Height)
                .Where(y => Enumerable.Range(0, c.Width).Any(x => !c[x, y].IsNone))
                .ToList();
            Assert.InRange(rows[^1] - rows[0] + 1, 27, 30);
            Assert.Equal(c.Height - 1 - rows[^1], placed.Art.PivotY);
        }
    }

    [Fact]
    public void A_crowd_of_fifty_guests_has_no_twins_and_nobody_wears_the_killers_colours()
    {
        var stands = Characters
            .Value.Collection.Sprites.Where(s => s.Name.EndsWith("_stand_0", StringComparison.Ordinal))
            .ToList();
        string Picture(SpriteArt s) =>
            string.Concat(
                Enumerable
                    .Range(0, s.Canvas.Height * s.Canvas.Width)
                    .Select(i => s.Canvas[i % s.Canvas.Width, i / s.Canvas.Width])
            );
        var guests = stands.Where(s => s.Name.StartsWith("Guest", StringComparison.Ordinal)).ToList();
        // Keeps the crowd large enough for the twin check to mean something; with few or no guests
        // it would pass by itself.
        Assert.True(guests.Count >= 48);
        // Each guest's cells become one string, so two guests with equal pictures make the
        // distinct count fall short.
        Assert.Equal(guests.Count, guests.Select(Picture).Distinct().Count());
        var killer = stands.Single(s => s.Name == "Killer_stand_0");
        var killerTop = killer.Canvas[9, 13].Ramp;
        // Compares ramps at the chest cell, so another shade of the killer's ramp is refused too.
        Assert.All(guests, g => Assert.NotEqual(killerTop, g.Canvas[9, 13].Ramp));
    }
}
