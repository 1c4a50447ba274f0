/*
 * Checks that a behaviour tree can start a group of looping tweens by type. The members are made
 * first and are in the controller's list before the tree runs. The tree then asks twice for the
 * same type, and the controller notes the type in runningTweens, so the second request adds
 * nothing. Resetting the controller empties both lists.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Npc;
using Nightfray.Game.Npc.Tasks;
using Nightfray.Game.Tests.Npc.Tasks;
using static Nightfray.Game.Npc.TargetTweenController;

namespace Nightfray.Game.Tests.Npc;

public sealed class TargetTweenTests
{
    private const string Start =
        "variables:\n  NpcBaseScript: SharedNpcBaseAi\nroot:\n  sequence:\n    - InitNpcDesign: ~\n"
        + "    - RunTargetTween: { targetTweenType: RoofKonga }\n    - RunTargetTween: { targetTweenType: RoofKonga }\n"
        + "    - idle: ~\n";

    [Fact]
    public void A_tree_starts_the_conga_once_with_its_members_spaced_along_the_loop_and_teardown_forgets_them() =>
        Isolated.Run(typeof(TargetTweenTests), nameof(CongaBody));

    private static void CongaBody()
    {
        using var world = new TaskWorld(("Conga", Start));
        var conga = Enumerable.Range(0, 5).Select(_ => Member<RoofKongaTween>()).ToArray();
        var dancer = Member<RoofDance2Tween>();
        var controller = TargetTweenController.Instance;
        // Five conga members and one dancer, registered without a frame having run.
        Assert.Equal(6, controller.TargetTweenList.Count);

        var guest = world.Guest(100, 100);
        world.Run(guest, "Conga");
        world.Frames(3);

        // Two starts in one tree, one loop: each member got one tween, a little later than the one before.
        Assert.Equal([TargetTweenTypeE.RoofKonga], controller.runningTweens);
        // The delay is 1 plus 0.4 for each earlier member, so the fifth waits 1 + 4 * 0.4 = 2.6.
        // Rounding hides the float error.
        Assert.Equal([1f, 1.4f, 1.8f, 2.2f, 2.6f], conga.Select(m => MathF.Round(m.Running!.Delay, 3)));
        Assert.All(conga, m => Assert.Equal((-1, 42f), (m.Running!.Loops, m.Running.Duration)));
        Assert.Null(dancer.Running);

        // Along the path, after the first member's delay.
        var first = conga[0].Transform.Position;
        // The run has to outlast the first member's delay, or its position would not have changed
        // yet.
        world.Frames(120);
        Assert.NotEqual(first, conga[0].Transform.Position);
        Assert.Equal(TargetTweenTypeE.RoofDance2, dancer.GetCurrentTweenType());

        controller.ResetTargetTweenController();
        Assert.Empty(controller.runningTweens);
        Assert.Empty(controller.TargetTweenList);
        controller.StartTweenByType(TargetTweenTypeE.No);
        Assert.Empty(controller.runningTweens);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The closed path is filled before the tween component is added, so it is complete whenever
    /// the component looks for it.
    /// </summary>
    private static T Member<T>()
        where T : TargetLoopTween, new()
    {
        var go = new GameObject(typeof(T).Name);
        var path = go.AddComponent<TweenPath>();
        path.Points = [new(0, 0, 0), new(200, 0, 0), new(200, 100, 0)];
        path.Closed = true;
        return go.AddComponent<T>();
    }
}
