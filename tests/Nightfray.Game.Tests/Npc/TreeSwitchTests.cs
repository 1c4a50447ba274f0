/*
 * Checks how characters change behaviour trees and how BehaviourPool lends out and takes back tree
 * copies. Each body writes its small trees with Trees before it makes an NpcWorld, since making
 * the world fills the pool. LoadAndRunTree and LaunchDefaultBeh then swap the tree on a
 * character's host, and RunFrames gives the new tree the time it needs to start. The pool is
 * shared static state, so its counts show which copies were taken, returned or used up.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;
using static Nightfray.Game.Npc.BehaviourController;

namespace Nightfray.Game.Tests.Npc;

/// <summary>A list of characters as a tree variable, as the trees declare them.</summary>
public sealed class TestNpcList : TreeListVariable<NpcBaseAi>;

public sealed class TreeSwitchTests
{
    /// <summary>
    /// The root only idles, so any change seen in a character comes from the switching code and not
    /// from a task. Count is declared as 1, which lets a test tell a kept value from a fresh
    /// copy's.
    /// </summary>
    private const string Idle = """
        variables:
          Target: TestNpcList
          Carrier: TestNpcList
          Count: { type: int, value: 1 }
        root:
          idle: ~
        """;

    /// <summary>
    /// Puts the same idle tree under five names; the tests tell trees apart by name alone. The
    /// result must stay undisposed for as long as the body loads trees.
    /// </summary>
    private static TempContent Trees() =>
        TempContent.With([
            .. new[]
            {
                "DefaultForAllBeh",
                "RunAwayFromCrimeBeh",
                "CallCopsBeh",
                "WakeWhileCarriedBeh",
                "Wander",
            }.Select(n => ($"BehaviorScripts/{n}.yaml", Idle)),
        ]);

    [Fact]
    public void The_pool_starts_each_level_with_its_spare_copies_and_hands_them_out_last_first() =>
        Isolated.Run(typeof(TreeSwitchTests), nameof(PoolBody));

    private static void PoolBody()
    {
        using var trees = Trees();
        _ = new NpcWorld();
        Assert.Equal((10, 20, 2), (Count("DefaultForAllBeh"), Count("RunAwayFromCrimeBeh"), Count("CallCopsBeh")));
        // The game's own dance watcher, beneath the test's trees, gets its copies too.
        Assert.Equal(10, Count("DanceWatcherBeh"));

        var a = BehaviourPool.Get("DefaultForAllBeh")!;
        var b = BehaviourPool.Get("DefaultForAllBeh")!;
        Assert.Equal("DefaultForAllBeh", a.Name);
        // Returned twice on purpose: two copies out of 10 leave 8, the first return makes 9 and
        // the second must change nothing. Taking b again gives 8; a double entry would leave 9.
        BehaviourPool.Add(b);
        BehaviourPool.Add(b);
        Assert.Same(b, BehaviourPool.Get("DefaultForAllBeh"));
        Assert.Equal(8, Count("DefaultForAllBeh"));
        // Names outside the pool are dropped on return.
        BehaviourPool.Add(TreeAsset.LoadByName("Wander"));
        Assert.Equal(0, Count("Wander"));

        // The next level tops the lists up; it does not grow them.
        NpcController.Init();
        Assert.Equal((10, 20), (Count("DefaultForAllBeh"), Count("RunAwayFromCrimeBeh")));
    }

    private static int Count(string name) => BehaviourPool.Count(name);

    [Fact]
    public void A_switch_starts_the_new_tree_a_frame_later_and_a_same_name_restart_keeps_its_values() =>
        Isolated.Run(typeof(TreeSwitchTests), nameof(SwitchBody));

    private static void SwitchBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0, defaultBeh: TreeAsset.LoadByName("Wander"));
        var host = guest.BaseAiComp!;
        var runner = host.BehaviourTree!;
        Assert.Equal("Wander", runner.Tree!.Name);
        Assert.True(runner.IsRunning);

        LoadAndRunTree(host, TreeBehE.RunAwayFromCrimeBeh);
        Assert.Equal("RunAwayFromCrimeBeh", runner.Tree!.Name);
        // The tree is swapped at once but started later, so the host holds the new tree here
        // without running it.
        Assert.False(runner.IsRunning);
        world.World.RunFrames(2);
        Assert.True(runner.IsRunning);
        // The tree itself only idles, so it is the switch to this behaviour that alerts the guest.
        Assert.True(guest.StatusData!.IsAlerted);

        runner.SetVariableValue("Count", 5);
        var copy = runner.Tree;
        // One of 20 copies is running, so this is 19. The restart by the same name takes it to 18,
        // and leaving the tree brings it back to 19.
        var spare = Count("RunAwayFromCrimeBeh");
        LoadAndRunTree(host, TreeBehE.RunAwayFromCrimeBeh);
        world.World.RunFrames(2);
        Assert.Same(copy, runner.Tree);
        Assert.Equal(5, runner.GetVariable<IntVariable>("Count")!.Value);
        // The copy taken for the request is used up, and the running one is not returned.
        Assert.Equal(spare - 1, Count("RunAwayFromCrimeBeh"));

        // Leaving a pooled tree returns its copy.
        host.LaunchDefaultBeh();
        Assert.Equal(spare, Count("RunAwayFromCrimeBeh"));

        // Dead or arrested characters take no tree; one who dies before the start keeps it stopped.
        LoadAndRunTree(host, TreeBehE.CallCopsBeh);
        // Set between the request and the delayed start, so the start itself has to look at the
        // status again.
        guest.StatusData.IsDead = true;
        world.World.RunFrames(2);
        Assert.False(runner.IsRunning);
        LoadAndRunTree(host, TreeBehE.DefaultForAllBeh);
        // The last request was refused, so the name is still that of the tree loaded before he
        // died.
        Assert.Equal("CallCopsBeh", runner.Tree!.Name);
    }

    [Fact]
    public void A_host_left_without_a_tree_takes_the_next_one_instead_of_killing_its_character() =>
        Isolated.Run(typeof(TreeSwitchTests), nameof(EmptyHostBody));

    private static void EmptyHostBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        // Spawned without a default tree, which leaves the host present but empty.
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        Assert.Null(guest.BaseAiComp!.BehaviourTree!.Tree);
        guest.BaseAiComp.LaunchDefaultForAllBeh();
        world.World.RunFrames(2);
        Assert.False(guest.StatusData!.IsDead);
        Assert.True(guest.BaseAiComp.BehaviourTree.IsRunning);
    }

    [Fact]
    public void A_body_the_player_carries_wakes_into_its_escape_and_knows_its_carrier() =>
        Isolated.Run(typeof(TreeSwitchTests), nameof(CarriedWakeBody));

    private static void CarriedWakeBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var guest = world.Spawn("Guests/GuestMan01", 5, 0, defaultBeh: TreeAsset.LoadByName("Wander"));
        // A stunned guest counts as a body that can be picked up; the 120 frames below let the
        // pick-up finish.
        guest.StatusData!.IsStuned = true;
        player.BaseAiComp!.PickBodyActByPlayer(guest);
        world.World.RunFrames(120);
        Assert.Same(guest, player.StatusData!.CarriedBody);
        Assert.NotNull(StatusEffectController.GetInList(player, StatusEffectData.EffectTidE.Overweighten));

        // His default is Wander, but because he is being carried the call picks the waking tree
        // and frees him from the player at once.
        guest.BaseAiComp!.LaunchDefaultBeh();

        Assert.Equal("WakeWhileCarriedBeh", guest.BaseAiComp.BehaviourTree!.Tree!.Name);
        Assert.Null(player.StatusData.CarriedBody);
        Assert.Null(guest.StatusData.CarryingNpc);
        // He hangs below the common character container again, so he no longer moves with the
        // player.
        Assert.Same(NpcController.GetNpcContainer(), guest.GetNpcCompsData().Clip!.Transform.Parent?.GameObject);
        Assert.Equal([player.BaseAiComp], guest.BaseAiComp.BehaviourTree.GetVariable<TestNpcList>("Carrier")!.Value!);
        // The carrier's weight effect is not gone at once like the body; it is checked only after
        // a few frames.
        world.World.RunFrames(3);
        Assert.Null(StatusEffectController.GetInList(player, StatusEffectData.EffectTidE.Overweighten));

        // Setting a list from code refills the list that the tree's tasks hold.
        var list = guest.BaseAiComp.BehaviourTree.GetVariable<TestNpcList>("Target")!.Value!;
        SetNpcList(guest.BaseAiComp, "Target", player.BaseAiComp);
        Assert.Equal([player.BaseAiComp], list);
    }
}
