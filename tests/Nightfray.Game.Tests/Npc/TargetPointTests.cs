/*
 * Checks the registry of target points as one scenario: naming, lookup by label, claiming and
 * release, a character's own point, and removal with its rescan. The fact passes the type and the
 * body's name to Isolated.Run, which runs the body. The steps share one registry, so an assertion
 * rests on the state left by the steps before it, and moving a step changes the expected numbers
 * after it.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Tests.Npc;

public sealed class TargetPointTests
{
    [Fact]
    public void Points_are_numbered_by_kind_claimed_one_at_a_time_and_found_by_label() =>
        Isolated.Run(typeof(TargetPointTests), nameof(RegistryBody));

    private static void RegistryBody()
    {
        var world = new NpcWorld();
        TargetController.Init();
        var targets = TargetController.Instance;
        // This cache is static and not part of the world above, so it is emptied before the points
        // are made.
        WorkshopController.NodeCacheDict.Clear();
        var names = Enumerable
            .Range(0, 3)
            .Select(i =>
                targets
                    .CreateTarget(
                        new TargetSpawnerData
                        {
                            Name = "Dance",
                            NameType = "Floor",
                            Position = new(i, 0, 0),
                        },
                        true
                    )
                    .GameObject.Name
            )
            .ToList();
        // The first point takes Name as it stands. Once "Dance" is taken, NameType and a number
        // are used: the second point becomes "Floor 2", the third "Floor 3".
        Assert.Equal(["Dance", "Floor 2", "Floor 3"], names);
        Assert.Equal(2, targets.GetTargetListByLabel("Floor")!.Count);
        Assert.Null(targets.GetTargetListByLabel("Phone"));
        Assert.Empty(targets.GetUnbusyTargetsList([Nightfray.Game.Level.AreaManager.Areas.Roof_Pool]));

        var a = world.Spawn("Guests/GuestMan01", 0, 0);
        var b = world.Spawn("Guests/GuestMan02", 0, 0);
        var first = targets.GetTargetByLabel("Dance")!;
        var second = targets.GetTargetByLabel("Floor 2")!;
        targets.SetTargetNpc(first, a);
        // Claiming a second point gives up the first, because a character holds one point at a
        // time.
        targets.SetTargetNpc(second, a);
        Assert.Equal((false, true), (first.IsBusy, second.IsBusy));
        // A point freed by someone else stays the holder's current target.
        targets.SetTargetNpc(second, b);
        second.ReleaseNpc(b);
        Assert.Same(second, a.GetCurrentTarget());
        // Three are open again: the first was given up when its holder moved on, the second was
        // released, and the third was never claimed.
        Assert.Equal(3, targets.GetOpenTargetsCount());

        // A character's own point is shared and stays out of the registry.
        var own = targets.GetTargetFromObject(b.GetNpcCompsData().Clip)!;
        Assert.False(own.CanBecomeBusy);
        Assert.DoesNotContain(own, targets.GetAllTargets());
        Assert.True(
            NpcController.SetNpcTarget(
                a,
                b.GetNpcCompsData().Clip,
                false,
                true,
                Nightfray.Game.Level.AreaManager.Areas.All,
                0
            )
        );
        Assert.Same(own, a.GetCurrentTarget());
        Assert.False(own.IsBusy);

        // Removing by label asks for one rescan on the next frame, even when nothing matched.
        targets.RemoveTarget("Nothing");
        Assert.True(TargetController.RescanPending);
        world.World.RunFrames(1);
        Assert.False(TargetController.RescanPending);
        targets.RemoveTarget("Floor 3");
        // The count drops without a frame being run, so removal itself does not wait for the
        // rescan.
        Assert.Equal(2, targets.GetAllTargetsCount());
        targets.DestroyAllTarget();
        Assert.Equal(0, targets.GetAllTargetsCount());
    }
}
