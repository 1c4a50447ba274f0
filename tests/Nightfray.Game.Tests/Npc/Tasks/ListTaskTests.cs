/*
 * Checks the tasks that fill, test and count the character lists kept in tree variables. Bodies
 * that change a list from code follow a fixed order: run one frame so that the tree starts and
 * enters its wait step, change the list, then run enough frames for the wait to end and the tested
 * task to act. The outcome is read from host.Result and from the list itself through
 * TaskWorld.List.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;
using Nightfray.Game.Npc.Tasks;

namespace Nightfray.Game.Tests.Npc.Tasks;

public sealed class ListTaskTests
{
    /// <summary>
    /// Sel is the list that the tasks or the bodies fill. Nothing fills Empty, so it stands for a
    /// list with nobody on it.
    /// </summary>
    private const string Head =
        "variables:\n  NpcBaseScript: SharedNpcBaseAi\n  Sel: SharedNpcBaseAi\n  Empty: SharedNpcBaseAi\n";

    private static string Tree(string task) => Head + $"root:\n  sequence:\n    - InitNpcDesign: ~\n    - {task}\n";

    [Theory]
    [InlineData("GetAllNpc: true", 4, true)]
    [InlineData("GetAllNpc: true, SaveType: One", 1, true)]
    [InlineData("GetAllNpc: true, MaxNpcCount: 3", 3, true)]
    [InlineData("GetAllNpc: true, DistanceCheckType: LessThen, DistanceVar: 25", 3, true)]
    [InlineData("GetAllNpc: true, DistanceCheckType: MoreThen, DistanceVar: 25", 1, true)]
    [InlineData("GetNpcByName: Nobody", 0, false)]
    [InlineData("GetNpcListFromNode: NoSuchLabel", 0, false)]
    // The first one accepted is the tree's own character, which IgnoreSelf then takes out again.
    [InlineData("GetAllNpc: true, SaveType: One, IgnoreSelf: true", 0, false)]
    public void A_selection_stores_what_its_source_and_tests_accept_and_succeeds_only_with_someone_stored(
        string fields,
        int count,
        bool success
    ) => Isolated.Run(typeof(ListTaskTests), nameof(SelectionBody), fields, count, success);

    private static void SelectionBody(string fields, int count, bool success)
    {
        using var world = new TaskWorld(("T", Tree($"SaveNpcCacheVar: {{ NpcCacheTarget: Sel, {fields} }}")));
        // The running character counts as well, which makes four. With DistanceVar 25, LessThen
        // accepts those at 0, 10 and 20, so three, and MoreThen accepts the one at 100.
        var self = world.Guest(0, 0);
        world.Guest(10, 0);
        world.Guest(20, 0);
        world.Guest(100, 0);
        var host = world.Run(self, "T");
        world.Frames(2);

        Assert.Equal(success ? TaskResult.Success : TaskResult.Failure, host.Result);
        Assert.Equal(count, TaskWorld.List(self, "Sel").Count);
    }

    [Fact]
    public void A_list_set_from_code_is_refilled_in_place_so_a_task_bound_before_acts_on_the_new_entry() =>
        Isolated.Run(typeof(ListTaskTests), nameof(RefillBody));

    private static void RefillBody()
    {
        // The wait leaves a gap between the start of the tree and the animation step, in which the
        // list can be changed from code.
        using var world = new TaskWorld(
            (
                "T",
                Head
                    + "root:\n  sequence:\n    - InitNpcDesign: ~\n    - wait: 0.2\n"
                    + "    - LaunchNpcAnimation: { NpcCacheVar: Sel, AnimationRef: Dance }\n"
            )
        );
        var self = world.Guest(0, 0);
        var old = world.Guest(30, 0);
        var victim = world.Guest(60, 0);
        var host = world.Run(self, "T");
        world.Frames(1);
        var bound = TaskWorld.List(self, "Sel");
        // The earlier entry is there to expose a stale list: if the task kept the old content,
        // this guest would dance and not the victim.
        bound.Add(old.BaseAiComp!);

        host.SetVariableValue("Sel", new List<NpcBaseAi> { victim.BaseAiComp! });
        world.Frames(30);

        // The variable must keep its list object and change its content. With a new list put in
        // its place, a task that bound the old one would miss the change.
        Assert.Same(bound, TaskWorld.List(self, "Sel"));
        Assert.True(victim.GetNpcCompsData().AnimatorComp!.IsPlayingClip("Dance"));
        Assert.False(old.GetNpcCompsData().AnimatorComp!.IsPlayingClip("Dance"));
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("{ NpcCacheVar: Empty }", false)]
    [InlineData("{ PoliceArrestNpcIsPlayer: isFalse }", true)]
    [InlineData("{ PoliceArrestNpcIsPlayer: isTrue }", false)]
    [InlineData("{ IsPlayer: isTrue }", false)]
    [InlineData("{ gender: isMale, CompareToStatusList: [CanBeKilled] }", true)]
    [InlineData("{ gender: isFemale }", false)]
    [InlineData("{ NpcCacheVar: Sel }", false)]
    public void Flag_tests_need_a_non_empty_list_of_live_characters_that_all_pass(string fields, bool success) =>
        Isolated.Run(typeof(ListTaskTests), nameof(FlagsBody), fields, success);

    /// <summary>
    /// The rows count on a plain guest: male, not the player and able to be killed. A test left out
    /// of the fields is not applied, so "{}" passes.
    /// </summary>
    private static void FlagsBody(string fields, bool success)
    {
        using var world = new TaskWorld(
            (
                "T",
                Head
                    + "root:\n  sequence:\n    - InitNpcDesign: ~\n    - wait: 0.1\n"
                    + $"    - CheckFlagsAction: {fields}\n"
            )
        );
        var self = world.Guest(0, 0);
        var gone = world.Guest(30, 0);
        var host = world.Run(self, "T");
        world.Frames(1);
        // "Sel" holds a guest who is destroyed before the test runs.
        TaskWorld.List(self, "Sel").Add(gone.BaseAiComp!);
        // Destroyed after being added, so the list still holds an entry whose character is gone.
        NpcController.DestructNpc(gone);
        world.Frames(20);

        Assert.Equal(success ? TaskResult.Success : TaskResult.Failure, host.Result);
    }

    [Fact]
    public void Counting_a_list_drops_its_destroyed_entries() => Isolated.Run(typeof(ListTaskTests), nameof(CountBody));

    private static void CountBody()
    {
        // The replacement puts a wait in front of the check, so the list can be filled before it
        // is counted. InitNpcDesign does not match the pattern and stays first.
        using var world = new TaskWorld(
            (
                "T",
                Tree("CheckListCount: { TargetList: Sel, Condition: Equals, Value: 1 }")
                    .Replace("    - Check", "    - wait: 0.1\n    - Check")
            )
        );
        var self = world.Guest(0, 0);
        var a = world.Guest(30, 0);
        var b = world.Guest(60, 0);
        var host = world.Run(self, "T");
        world.Frames(1);
        // Two go in and one is destroyed, so the check for exactly 1 succeeds if the dead entry is
        // left out of the count.
        TaskWorld.List(self, "Sel").AddRange([a.BaseAiComp!, b.BaseAiComp!]);
        NpcController.DestructNpc(a);
        world.Frames(20);

        Assert.Equal(TaskResult.Success, host.Result);
        // The dead entry is gone from the stored list too, not just skipped while counting.
        Assert.Equal([b.BaseAiComp!], TaskWorld.List(self, "Sel"));
    }
}
