/*
 * Checks the clips and looks of the killers together with their disguises, whose libraries carry
 * the same name with "NewClothes" added. The theory takes each killer from the Killers data with
 * the clips that he alone needs, and checks both of his libraries for missing clips, wrap modes
 * and event frames. The fact compares the standing sprites of plain look and disguise cell by
 * cell. The bakes come from Cast, shared with the other tests.
 */
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

public class KillerTests
{
    private static readonly string[] EveryKiller =
    [
        "Stand",
        "Walk",
        "Dance",
        "Attack",
        "BatonAttack",
        "PickSomebody",
        "Squeeze",
        "Dying",
        "Dead",
        "GetUp",
        "PickingBody",
        "PickedLoop",
        "LowerBody",
    ];

    // The clips that the killer's logic plays once and waits on for its one event frame.
    private static readonly string[] EventClips =
    [
        "Attack",
        "BatonAttack",
        "PickSomebody",
        "Squeeze",
        "LowKick",
        "Attack3",
    ];

    /// <summary>
    /// Clips that must not loop. Some exist only for certain killers, so the check passes over
    /// those a library lacks.
    /// </summary>
    private static readonly string[] MustEnd = ["StartEngine", "GetUp", "Dying", "ExhaustedGetUp"];

    /// <summary>
    /// Each row gives the source that holds the killer, his library's name, and the clips he needs
    /// beyond EveryKiller.
    /// </summary>
    public static TheoryData<string, string, string[]> Killers =>
        new()
        {
            { "Characters", "Killer", [] },
            { "Killers", "saCopKiller", [] },
            { "Killers", "saNinja2", ["Special"] },
            { "Killers", "saModelKiller", ["LowKick"] },
            {
                "Killers",
                "saSawMan",
                ["Attack3", "StartEngine", "Walk2", "Stand2", "ExhaustedGetDown", "ExhaustedGetUp"]
            },
        };

    [Theory]
    [MemberData(nameof(Killers))]
    public void A_killer_and_his_disguise_have_every_clip_and_only_the_one_shot_clips_carry_one_event(
        string collection,
        string library,
        string[] extra
    )
    {
        // Both sources are searched, so the killer and his disguise may lie in different ones.
        // When the row itself names Killers, each library appears twice in this list, which is why
        // First and not Single picks it.
        var libraries = Cast.Load("Killers").Collection.Libraries.Concat(Cast.Load(collection).Collection.Libraries);
        foreach (var name in new[] { library, library + "NewClothes" })
        {
            var clips = libraries.First(l => l.Name == name).Clips.ToDictionary(c => c.Name);
            foreach (var clip in EveryKiller.Concat(extra))
                Assert.True(clips.ContainsKey(clip), $"{name} lacks {clip}");
            foreach (var clip in clips.Values)
            {
                // The rule works both ways: an event clip needs exactly one event and must play
                // once, and any other clip must have none. A new clip with an event therefore has
                // to be added to EventClips.
                var events = clip.Frames.Count(f => f.Event is not null);
                if (EventClips.Contains(clip.Name))
                    Assert.True(
                        events == 1 && clip.Wrap == "Once",
                        $"{name}.{clip.Name} must play once with one event"
                    );
                else
                    Assert.True(events == 0, $"{name}.{clip.Name} has an event frame");
            }
            foreach (var clip in MustEnd.Where(clips.ContainsKey))
                Assert.Equal("Once", clips[clip].Wrap);
            var pick = clips["PickSomebody"];
            // FindIndex can't give -1 here, since the loop above has proved that PickSomebody has
            // one event.
            var at = pick.Frames.ToList().FindIndex(f => f.Event is not null);
            // The frame's index over the frame rate is the time in seconds before the event. An
            // event on the first frame has index 0, gives 0 s and fails.
            Assert.True(at / pick.Fps >= 0.4f, $"{name} lifts a body {at / pick.Fps:0.00} s into PickSomebody");
        }
    }

    [Fact]
    public void A_disguise_changes_the_colours_but_keeps_the_cut()
    {
        var sprites = Cast.Load("Killers").Collection.Sprites.ToDictionary(s => s.Name);
        foreach (var name in new[] { "saCopKiller", "saNinja2", "saModelKiller", "saSawMan" })
        {
            var plain = sprites[$"{name}_stand_0"].Canvas;
            var disguise = sprites[$"{name}NewClothes_stand_0"].Canvas;
            // Walks the plain canvas's cells. The disguise is read at the same places, so it must
            // be at least as large.
            var cells = Enumerable.Range(0, plain.Width * plain.Height).Select(i => (i % plain.Width, i / plain.Width));
            // The cut is the set of painted cells: a cell must be empty in both looks or in
            // neither.
            Assert.All(cells, c => Assert.Equal(plain[c.Item1, c.Item2].IsNone, disguise[c.Item1, c.Item2].IsNone));
            // At least one cell must differ, or a plain copy would pass as a disguise.
            Assert.Contains(cells, c => plain[c.Item1, c.Item2] != disguise[c.Item1, c.Item2]);
        }
    }
}
