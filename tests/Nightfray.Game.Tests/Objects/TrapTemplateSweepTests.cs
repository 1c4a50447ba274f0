/*
 * Creates all shipped templates together in one world, uses each twice five frames apart, and then
 * destroys them, so interactions between neighbours are exercised too.
 */
using Nightfray.Game.Objects;
using Nightfray.Game.Tests.Player;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class TrapTemplateSweepTests
{
    [Fact]
    public void Every_shipped_template_is_created_as_its_kind_runs_used_twice_and_is_torn_down() =>
        Isolated.Run(typeof(TrapTemplateSweepTests), nameof(SweepBody));

    private static void SweepBody()
    {
        using var world = new PlayerWorld();
        // Six objects go in a row, 90 apart, with rows 60 apart: index 7 lands at (290, 60).
        var placed = ShippedTemplates
            .All.Select((s, i) => (s, Obj: VictimTrapTests.Place(s.Path, s.Kind, 200 + 90 * (i % 6), 60 * (i / 6))))
            .ToList();
        foreach (var (s, obj) in placed)
            Assert.True(s.Class == obj.GetType().Name, s.Path);
        world.Frames(30);
        foreach (var (_, obj) in placed)
        {
            obj.Use();
            world.Frames(5);
            obj.Use();
        }
        world.Frames(400);
        // Clips are collected before the teardown, so that their destruction can be checked
        // afterwards.
        var clips = placed.Select(p => p.Obj.Clip).ToList();
        UObjectsController.Instance.DestroyAllUObject();
        world.Frames(2);
        Assert.All(clips, c => Assert.False(c.Exists()));
    }
}
