/*
 * Runs small trees written as text and checks the tree's result and the state left on the
 * character. The tree builder puts the tested tasks behind InitNpcDesign in one sequence, so a
 * failing task fails the whole tree and host.Result shows its outcome. Theory rows travel through
 * Isolated.Run to the static bodies as arguments. The patrol test also places its own points,
 * whose tags tell apart points that share a label.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Tests.Npc.Tasks;

public sealed class ActTaskTests
{
    /// <summary>
    /// Nothing here fills Empty, so a task bound to it finds a list with nobody on it.
    /// </summary>
    private const string Head = "variables:\n  NpcBaseScript: SharedNpcBaseAi\n  Empty: SharedNpcBaseAi\n";

    /// <summary>
    /// Turns each string into one step of the sequence. The indent must match that of the
    /// InitNpcDesign line, or the text no longer reads as one list.
    /// </summary>
    private static string Tree(params string[] tasks) =>
        Head + "root:\n  sequence:\n    - InitNpcDesign: ~\n" + string.Concat(tasks.Select(t => $"    - {t}\n"));

    [Theory]
    [InlineData("{ act: FlipBodyLeft }", true)]
    // Acts without effect, and a list with nobody on it, fail at once instead of waiting for ever.
    [InlineData("{ act: ChangeCopTargetToPlayer }", false)]
    [InlineData("{ act: LaunchIteratedSuspSearch }", false)]
    [InlineData("{ act: FlipBodyLeft, NpcCacheVar: Empty }", false)]
    // Picking oneself up is refused, and the node goes on.
    [InlineData("{ act: PickBody }", true)]
    public void A_coded_act_ends_its_node_in_the_same_frame(string fields, bool success) =>
        Isolated.Run(typeof(ActTaskTests), nameof(ActBody), fields, success);

    private static void ActBody(string fields, bool success)
    {
        using var world = new TaskWorld(("T", Tree($"RunNewAiAction: {fields}")));
        var self = world.Guest(0, 0);
        var host = world.Run(self, "T");
        // The short run is part of the test: an act that kept waiting would leave the tree without
        // the expected result.
        world.Frames(2);

        Assert.Equal(success ? TaskResult.Success : TaskResult.Failure, host.Result);
    }

    [Fact]
    public void A_kill_by_a_tree_is_an_accident_marked_after_the_death() =>
        Isolated.Run(typeof(ActTaskTests), nameof(KillBody));

    private static void KillBody()
    {
        using var world = new TaskWorld(("T", Tree("RunNewAiAction: { act: KillNpc }")));
        var self = world.Guest(0, 0);
        world.Run(self, "T");
        world.Frames(2);

        Assert.True(self.StatusData!.IsDead);
        Assert.True(self.StatusData.KilledWithAccident);
    }

    [Fact]
    public void Two_half_turns_bring_a_character_back_and_a_left_turn_holds() =>
        Isolated.Run(typeof(ActTaskTests), nameof(FlipBody));

    private static void FlipBody()
    {
        using var world = new TaskWorld(
            ("Twice", Tree("RunNewAiAction: { act: FlipBody }", "RunNewAiAction: { act: FlipBody }")),
            ("Left", Tree("RunNewAiAction: { act: FlipBodyLeft }", "RunNewAiAction: { act: FlipBodyLeft }"))
        );
        var a = world.Guest(0, 0);
        var b = world.Guest(50, 0);
        var before = a.BaseAiComp!.Transform.Rotation;
        world.Run(a, "Twice");
        world.Run(b, "Left");
        world.Frames(2);

        // There is no Abs here, so the sign counts too. Composing two half turns about Z would
        // give the negated quaternion and a dot near -1; the second flip has to bring back the
        // starting value itself.
        Assert.True(Quaternion.Dot(before, a.BaseAiComp.Transform.Rotation) > 0.999f);
        var left = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // A quaternion and its negative are the same rotation, so the sign is dropped. Had the
        // second left turn toggled, the dot would be near 0.
        Assert.True(MathF.Abs(Quaternion.Dot(left, b.BaseAiComp!.Transform.LocalRotation)) > 0.999f);
    }

    [Theory]
    [InlineData(WorkshopEditItemData.OnCompleteTracksE.Repeat, "1a 1b 2a 1a")]
    [InlineData(WorkshopEditItemData.OnCompleteTracksE.Nothing, "1a 1b 2a -")]
    public void A_patrol_walks_its_tracks_point_by_point_and_then_follows_its_rule(
        WorkshopEditItemData.OnCompleteTracksE rule,
        string walked
    ) => Isolated.Run(typeof(ActTaskTests), nameof(TrackBody), (int)rule, walked);

    /// <summary>
    /// The rule arrives as an int and is cast back to the enum when it is put on the guard.
    /// </summary>
    private static void TrackBody(int rule, string walked)
    {
        using var world = new TaskWorld(("T", Tree("SelectNextInTrackTarget: ~")));
        Point("Track1", "1a", 10);
        // Track 3 is not in the guard's list, so "3a" must not turn up in the walk.
        Point("Track3", "3a", 20);
        Point("Track1", "1b", 30);
        Point("Track2", "2a", 40);
        var guard = world.Guest(0, 0);
        // Track 4 has no points and is passed over.
        guard.TrackIdList = [1, 4, 2];
        guard.OnCompleteTracks = (WorkshopEditItemData.OnCompleteTracksE)rule;
        var host = world.Run(guard, "T");
        var seen = new List<string>();
        // The first three rounds use up 1a, 1b and 2a. The fourth shows the rule: Repeat starts
        // over at 1a, while Nothing makes the task fail, noted as "-".
        for (var i = 0; i < 4; i++)
        {
            world.Frames(1);
            seen.Add(host.Result == TaskResult.Success ? guard.GetCurrentTarget()!.Comment() : "-");
            // The tree ends after one selection, so it is restarted for the next. The place
            // reached on the track has to outlive the restart, or every round would give 1a.
            host.RestartTree();
        }

        Assert.Equal(walked, string.Join(" ", seen));
    }

    /// <summary>
    /// The object's name is set to the track label, which several points may share, and the tag
    /// identifies the single point.
    /// </summary>
    private static void Point(string label, string tag, float x)
    {
        var point = TargetController.Instance.CreateTarget(
            new TargetSpawnerData { Position = new Vector3(x, 0, 0) },
            false
        )!;
        point.GameObject.Name = label;
        point.GameObject.Tag = tag;
    }

    [Theory]
    [InlineData("{ TargetName: Nobody }", false)]
    // Within reach already: 12 away, less the mask of 5, is inside the stop distance of 10.
    [InlineData("{ TargetName: Player, FollowMask: 5, StopOnDistance: 10 }", true)]
    public void A_chase_without_a_target_fails_and_one_already_in_reach_succeeds(string fields, bool success) =>
        Isolated.Run(typeof(ActTaskTests), nameof(ChaseBody), fields, success);

    private static void ChaseBody(string fields, bool success)
    {
        using var world = new TaskWorld(("T", Tree($"ChaseTarget: {fields}")));
        // The player is there in both rows, so the failing row fails because of the name it looks
        // for.
        world.Player(12, 0);
        var cop = world.Guest(0, 0);
        var host = world.Run(cop, "T");
        world.Frames(3);

        Assert.Equal(success ? TaskResult.Success : TaskResult.Failure, host.Result);
    }
}

/// <summary>
/// Reads back the tag that Point wrote, which the patrol test joins into its walked string.
/// </summary>
internal static class PointTag
{
    public static string Comment(this TargetMono point) => point.GameObject.Tag;
}
