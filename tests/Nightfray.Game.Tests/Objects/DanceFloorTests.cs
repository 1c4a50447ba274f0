/*
 * Checks the two dance floors: the neon floor, whose boxes are coloured frame by frame, and the
 * Vegas floor, which plays sprite clips. The first tests work on frame data alone, without a
 * world. The others run in Isolated, build a floor below AssetRoot/Level, add its controller and
 * step an NpcWorld while watching colours or the animator. NeonDfController and NeonDfBox keep
 * timers and boxes in static fields, so several tests tear a level down and look for state that
 * leaks into the next one.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Objects;
using Nightfray.Game.Tests.Npc;
using static Nightfray.Game.Objects.NeonDfBox;

namespace Nightfray.Game.Tests.Objects;

public sealed class DanceFloorTests
{
    [Fact]
    public void A_message_scrolls_in_at_the_right_and_out_at_the_left_one_column_a_frame()
    {
        var ab = new NeonDfAnim("ab", 6);
        Assert.Equal(12, ab.Panorama.GetLength(1));
        // Frame f shows panorama columns f - 6 to f in its seven columns, with cells outside the
        // panorama dark. A panorama of 12 columns therefore needs 12 + 6 = 18 frames, numbered 0
        // to 17.
        Assert.Equal(18, ab.FramesCount());
        var first = ab[0];
        // In frame 0 only the right-hand column has reached the message, so it must equal the
        // first column of the letter A. A small letter in the message uses the same glyph.
        var aColumn = Enumerable.Range(0, 7).Select(r => NeonDfData.charA[r, 0]).ToArray();
        Assert.Equal(aColumn, Enumerable.Range(0, 7).Select(r => first[r, 6]));
        Assert.All(Cells(first, maxCol: 5), v => Assert.Equal(LightEn.None, v));
        // The last frame has only panorama column 11 left, at its left edge, and that closing
        // column is dark.
        Assert.All(Cells(ab[17]), v => Assert.Equal(LightEn.None, v));
        // Frame 6 shows the panorama's first seven columns as they are.
        for (var c = 0; c < 7; c++)
            Assert.Equal(ab.Panorama[3, c], ab[6][3, c]);

        // A character without a glyph is drawn as a space and still takes up columns.
        var unknown = new NeonDfAnim("?", 6);
        Assert.Equal(NeonDfData.SignSpace[6, 0], unknown.Panorama[6, 0]);
        Assert.Equal(5, unknown.Panorama.GetLength(1));
    }

    /// <summary>
    /// The families form a ring of white, pink, green and blue. Green25 moved by 2 passes blue and
    /// lands on White25, and Blue75 moved by 1 wraps round to White75. Black joins the ring as full
    /// white, even with a shift of 0, while None stays None.
    /// </summary>
    [Theory]
    [InlineData(LightEn.Blue75, 1, LightEn.White75)]
    [InlineData(LightEn.Pink75, 1, LightEn.Green75)]
    [InlineData(LightEn.Black, 0, LightEn.White)]
    [InlineData(LightEn.Black, 1, LightEn.Pink)]
    [InlineData(LightEn.None, 3, LightEn.None)]
    [InlineData(LightEn.Green25, 2, LightEn.White25)]
    public void A_colour_rotation_moves_the_family_and_keeps_the_shade(LightEn from, int shift, LightEn to)
    {
        var frame = new LightEn[7, 7];
        frame[2, 3] = from;
        Assert.Equal(to, SwitchColors(frame, shift)[2, 3]);
    }

    [Fact]
    public void The_show_lists_its_animations_with_their_lengths()
    {
        // The comparison goes item by item, so the order of the shows is checked along with their
        // rates and lengths.
        var lengths = NeonDfData.AllAnims().Select(a => (a.Name, a.Rate, a.FramesCount()));
        Assert.Equal(
            [
                ("Anim5", 20, 6),
                ("Anim4", 20, 5),
                ("Anim3", 20, 7),
                ("Anim2", 20, 16),
                ("Anim1", 20, 31),
                ("Random1", 20, 4),
                ("Alpha1", 6, 6),
                ("Alpha2P", 6, 13),
                ("Nightfray", 6, 58),
                ("Dance", 6, 68),
                ("WooHoo", 6, 49),
            ],
            lengths
        );
    }

    [Fact]
    public void The_neon_floor_goes_dark_when_its_trap_fires_and_plays_at_its_pace_on_the_next_level() =>
        Isolated.Run(typeof(DanceFloorTests), nameof(NeonBody));

    private static void NeonBody()
    {
        var world = new NpcWorld();
        var floor = NeonLevel();
        world.World.RunFrames(40);
        Assert.Contains(Colours(floor), c => c != Colour(LightEn.None));

        // A restart in the middle of a show: the new floor runs one show, at its own pace.
        floor = Restart(world);
        AssertPlaysAtItsPace(world, floor);

        // The switch is static, so it outlives this floor unless a new level resets it; the
        // restart below checks that it does.
        NeonDfController.TurnOff(true);
        world.World.RunFrames(400);
        // Darkened boxes take the Black colour, which must hold for the whole floor even after 400
        // more frames.
        Assert.All(Colours(floor), c => Assert.Equal(Colour(LightEn.Black), c));

        // After the trap has darkened one floor, the next level's floor plays again.
        floor = Restart(world);
        AssertPlaysAtItsPace(world, floor);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_neon_floor_left_behind_is_let_go_and_its_show_keeps_no_spent_timers() =>
        Isolated.Run(typeof(DanceFloorTests), nameof(LeftBody));

    private static void LeftBody()
    {
        var world = new NpcWorld();
        NeonLevel();
        // Long enough for many frames of the show to pass, so spent timers would have piled up by
        // now.
        world.World.RunFrames(600);
        Assert.NotNull(NeonDfBox.Floor[0, 0]);
        // Reads a private static field by its name, so renaming that field breaks this test only
        // when it runs.
        var timers =
            (List<TimerCustom>)
                typeof(NeonDfController)
                    .GetField(
                        "_timerList",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
                    )!
                    .GetValue(null)!;
        // The show waits on one timer at a time.
        Assert.InRange(timers.Count, 1, 2);

        GameObject.Destroy(GameObject.Find("AssetRoot/Level/UObjectsContainer")!);
        GameObject.Destroy(GameObject.Find("AssetRoot/Level/Neon")!);
        world.World.RunFrames(1);
        Assert.All(NeonDfBox.Floor.Cast<GameObject?>(), box => Assert.Null(box));
        Assert.All(NeonDfBox.FloorSp.Cast<SpriteRenderer?>(), box => Assert.Null(box));
        // This is the list fetched before the teardown, so it has to be emptied itself; replacing
        // it with a new one would leave the old entries here.
        Assert.Empty(timers);
    }

    /// <summary>
    /// Tears down floor and controller, which sit in separate branches of the level, and lets one
    /// frame pass before building new ones. Callers must go on with the returned floor, as the old
    /// one is destroyed.
    /// </summary>
    private static GameObject Restart(NpcWorld world)
    {
        GameObject.Destroy(GameObject.Find("AssetRoot/Level/UObjectsContainer")!);
        GameObject.Destroy(GameObject.Find("AssetRoot/Level/Neon")!);
        world.World.RunFrames(1);
        return NeonLevel();
    }

    private static void AssertPlaysAtItsPace(NpcWorld world, GameObject floor)
    {
        // Holds the steps at which the floor looked different from the step before. Step 0 is
        // always in it, because last starts empty. Changes at 0, 6 and 11 give gaps of 6 and 5.
        var changes = new List<int>();
        var last = "";
        for (var step = 0; step < 600; step++)
        {
            world.World.RunFrames(1);
            var now = string.Join(",", Colours(floor));
            if (now != last)
                changes.Add(step);
            last = now;
        }
        // Without this a floor that never changes would pass, since there would be no gaps to
        // check.
        Assert.True(changes.Count > 3);
        // The fastest show holds a frame for 5 steps; a second, stale chain of timers would cut that short.
        var gaps = changes.Zip(changes.Skip(1), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.True(gap >= 5, $"a frame held only {gap} steps"));
    }

    [Fact]
    public void The_animated_floor_starts_a_random_show_fifty_steps_after_each_ends() =>
        Isolated.Run(typeof(DanceFloorTests), nameof(VegasBody));

    private static void VegasBody()
    {
        var world = new NpcWorld();
        var statics = StaticContainer();
        var floor = GOManager.LoadFromResources("Objects/VegasDancefloor", statics)!;
        // The controller is given no reference to the floor, so the floor is in place and named
        // before the controller is added.
        floor.Name = "VegasDancefloor";
        new GameObject("Controller").AddComponent<VegasDfController>();
        var animator = GOManager.GetChildByName(floor, "Normal")!.GetComponent<SpriteAnimator>()!;
        var endedAt = -1;
        var startedAt = -1;
        for (var step = 0; step < 400 && startedAt < 0; step++)
        {
            // Sampled before the frame runs, so that comparing it with the state afterwards shows
            // a start or an end in this very step.
            var wasPlaying = animator.IsPlaying;
            world.World.RunFrames(1);
            // A start counts only after an end has been seen, which leaves out the first show. An
            // end in step 30 and a start in step 80 give 50.
            if (wasPlaying && !animator.IsPlaying)
                endedAt = step;
            else if (endedAt >= 0 && !wasPlaying && animator.IsPlaying)
                startedAt = step;
        }
        Assert.True(endedAt >= 0);
        Assert.Equal(50, startedAt - endedAt);
        Assert.Contains(animator.CurrentClip!.Name, new[] { "Normal", "Spiral", "Sectors", "Dots" });
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Reuses AssetRoot and Level but adds a new UObjectsContainer on each call, so an old one has
    /// to be destroyed first or two would share the name.
    /// </summary>
    private static GameObject StaticContainer()
    {
        var root = GameObject.Find("AssetRoot") ?? new GameObject("AssetRoot");
        var level = GOManager.GetChildByName(root, "Level") ?? Child(root, "Level");
        var container = Child(level, "UObjectsContainer");
        return Child(container, "StaticZ");
    }

    private static GameObject NeonLevel()
    {
        var floor = GOManager.LoadFromResources("Objects/Dancefloor", StaticContainer())!;
        floor.Name = "Dancefloor";
        Child(GameObject.Find("AssetRoot/Level")!, "Neon").AddComponent<NeonDfController>();
        return floor;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>
    /// Unpacks a colour with red in the lowest byte and alpha in the highest. For example
    /// 0xFF0080FF gives red 1, green 128/255, blue 0 and alpha 1.
    /// </summary>
    private static Colour Colour(LightEn light)
    {
        var c = ColourOf(light)!.Value;
        return new Colour((c & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, ((c >> 16) & 0xFF) / 255f, (c >> 24) / 255f);
    }

    /// <summary>
    /// Copied into a list at once, so the result is a snapshot that later frames do not alter.
    /// </summary>
    private static IEnumerable<Colour> Colours(GameObject floor) =>
        GOManager.GetAllChilds(floor).Select(b => b.GetComponent<SpriteRenderer>()!.Colour).ToList();

    /// <summary>
    /// maxCol is inclusive: 6 covers all 49 cells, and 5 leaves out the right-hand column, where a
    /// message enters.
    /// </summary>
    private static IEnumerable<LightEn> Cells(LightEn[,] frame, int maxCol = 6)
    {
        for (var r = 0; r < 7; r++)
        for (var c = 0; c <= maxCol; c++)
            yield return frame[r, c];
    }
}
