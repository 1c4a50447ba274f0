/*
 * Checks the life cycle of a tree on its TreeHost: starting, stopping, resuming, restarting,
 * replacing, disabling, and doing these from inside a running task. Most tests host the same
 * two-probe tree, advance some frames, call the host and read the shared journal. The number of
 * "a.start" entries tells how often the tree ran from its root, and the last entry tells what
 * happened to the running task. Checks placed directly after a call, with no frame between,
 * require the effect to be immediate.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;

namespace Nightfray.Engine.Tests.Trees;

/// <summary>
/// The journal, MeddleWithHost.Replacement and the Time values set below are static, so this class
/// must not run in parallel with the other tree tests.
/// </summary>
[Collection("Engine")]
public sealed class TreeHostTests
{
    /// <summary>
    /// In the first tick "a" finishes and "b" takes over, then "b" answers Running for 100 updates.
    /// No test here runs long enough to finish it, so after one frame there is a running task to
    /// abort, pause or leave alone.
    /// </summary>
    private const string Long = """
        variables: { Spot: { type: int, value: 1 } }
        root:
          sequence:
            - Probe: { Label: a }
            - Probe: { Label: b, RunFor: 100, Counter: Spot }
        """;

    private static List<string> Journal => TreeWorld.Journal;

    [Fact]
    public void Awake_runs_once_per_load_at_the_first_start_after_the_caller_has_set_variables()
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T", h => h.StartWhenEnabled = false);
        host.SetVariableValue("Spot", 5);
        world.Frames(3);
        // Three frames pass without a single awake entry: loading a tree does not wake its tasks.
        Assert.Empty(Journal);

        host.StartTree();
        // Set after StartTree but before the next tick, and still the value the task sees.
        host.SetVariableValue("Spot", 6);
        world.Frames(1);
        Assert.Equal(6, Probe.Awoken.Single(p => p.Label == "b").Counter!.Value);

        host.RestartTree();
        world.Frames(1);
        // One awake for each of the two probes, even after the restart, while "a" has started
        // twice: a restart reuses the loaded tasks.
        Assert.Equal(2, Journal.Count(j => j == "a.awake" || j == "b.awake"));
        Assert.Equal(2, Journal.Count(j => j == "a.start"));
    }

    /// <summary>
    /// The first and third cases name the same tree, by bare name and with its folder, and both
    /// must resolve to T.
    /// </summary>
    [Theory]
    [InlineData("{ Tree: T }", true)]
    [InlineData("{ Tree: T, StartWhenEnabled: false }", false)]
    [InlineData("{ Tree: BehaviorScripts/T, PauseWhenDisabled: true }", true)]
    public void A_host_placed_in_a_template_starts_its_tree_when_enabled_if_told_to(string fields, bool runs)
    {
        using var world = new TreeWorld(("T", Long), ("Objects/Guard.yaml", $"components:\n  TreeHost: {fields}\n"));
        var guard = Instantiator.Instantiate("Objects/Guard")!;
        world.Frames(1);

        Assert.Equal("T", guard.GetComponent<TreeHost>()!.Tree!.Name);
        Assert.Equal(runs, Journal.Contains("a.start"));
    }

    [Fact]
    public void Starting_a_running_tree_does_nothing_and_stopping_tells_the_running_task()
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T");
        world.Frames(2);
        // The tree is in the middle of "b" here; a real start would run "a" again and raise its
        // count to 2.
        host.StartTree();
        world.Frames(1);
        Assert.Equal(1, Journal.Count(j => j == "a.start"));

        host.StopTree();
        Assert.Equal("b.abort", Journal[^1]);
        Assert.False(host.IsRunning);
        world.Frames(3);
        Assert.Equal("b.abort", Journal[^1]);
    }

    /// <summary>
    /// Spot is declared as 1 and changed to 9 before the stop, so 1 afterwards means the declared
    /// value came back and 9 means the change survived.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 9)]
    public void Restarting_runs_from_the_root_and_resets_variables_unless_told_to_keep_them(bool reset, int spot)
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T", h => h.ResetValuesOnRestart = reset);
        world.Frames(2);
        host.SetVariableValue("Spot", 9);

        host.StopTree();
        host.ResumeTree();
        // Read before the next frame: the reset belongs to the stop and resume calls, not to the
        // following tick.
        Assert.Equal(spot, host.GetVariable<IntVariable>("Spot")!.Value);
        world.Frames(1);
        Assert.Equal(2, Journal.Count(j => j == "a.start"));
    }

    /// <summary>
    /// With nothing to continue, resuming acts as a first start, including the wake-up of the
    /// tasks.
    /// </summary>
    [Fact]
    public void Resuming_a_tree_that_never_started_runs_it_from_the_root()
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T", h => h.StartWhenEnabled = false);
        world.Frames(1);
        host.ResumeTree();
        world.Frames(1);
        Assert.Equal(["a.awake", "b.awake", "a.start"], Journal.Take(3));
    }

    /// <summary>
    /// A paused tree keeps its place: no abort is written and "a" has started only once after
    /// re-enabling. A stopped one aborts "b" and runs from the root again, so "a" starts twice.
    /// </summary>
    [Theory]
    [InlineData(true, "b.update", 1)]
    [InlineData(false, "b.abort", 2)]
    public void Disabling_the_host_pauses_or_stops_its_tree(bool pause, string last, int startsOfA)
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T", h => h.PauseWhenDisabled = pause);
        world.Frames(2);

        host.GameObject.SetActive(false);
        Assert.Equal(last, Journal[^1]);
        world.Frames(5);
        host.GameObject.SetActive(true);
        world.Frames(1);

        Assert.Equal(startsOfA, Journal.Count(j => j == "a.start"));
        Assert.True(host.IsRunning);
    }

    [Fact]
    public void Setting_an_undeclared_variable_is_ignored_and_a_variable_can_be_put_under_a_new_name()
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T");
        host.SetVariableValue("Nobody", 3);
        Assert.Null(host.GetVariable("Nobody"));

        var list = new ObjectListVariable();
        list.Value!.Add(host.GameObject);
        host.SetVariable("Crowd", list);
        // The host keeps the very object it was given and writes the new name into it, as the next
        // check shows.
        Assert.Same(list, host.GetVariable("Crowd"));
        Assert.Equal("Crowd", list.Name);
        // A value of the wrong type throws, while an unknown name is silently ignored.
        Assert.Throws<ArgumentException>(() => host.SetVariableValue("Spot", "many"));
    }

    /// <summary>
    /// MeddleWithHost returns Success after acting on its host, so a sequence that carried on with
    /// its old tick would start "never". Under "restart" the task meets itself again in the second
    /// frame and restarts once more, so "never" is still not reached.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("replace")]
    [InlineData("restart")]
    [InlineData("destroy")]
    public void A_task_may_stop_replace_restart_or_destroy_its_own_host_in_mid_tick(string act)
    {
        using var world = new TreeWorld(
            ("T", $"root:\n  sequence:\n    - MeddleWithHost: {{ Act: {act} }}\n    - Probe: {{ Label: never }}"),
            ("Other", "root: { Probe: { Label: other } }")
        );
        // Content only supplies Act, so the replacement tree has to be in the static field before
        // the first tick.
        MeddleWithHost.Replacement = world.Tree("Other");
        var host = world.Host("T");
        world.Frames(2);

        Assert.DoesNotContain("never.start", Journal);
        // Exceptions thrown by a task are logged rather than passed on, so an empty log is what
        // shows that the tick ended cleanly.
        Assert.Empty(Log.Errors);
        if (act == "replace")
            Assert.Equal("Other", host.Tree!.Name);
    }

    [Fact]
    public void Replacing_a_tree_aborts_the_running_task_and_the_new_one_starts_fresh()
    {
        using var world = new TreeWorld(("T", Long));
        var host = world.Host("T");
        world.Frames(2);
        // The same asset is set again on purpose: it still counts as a new load with two new
        // probes, which makes 4 with the first two.
        host.SetTree(world.Tree("T"));
        Assert.Equal("b.abort", Journal[^1]);
        world.Frames(1);
        Assert.Equal(4, Probe.Awoken.Distinct().Count());
    }

    [Fact]
    public void A_steady_tree_tick_allocates_nothing()
    {
        // The tree never settles: the wait and the random choice let different branches finish
        // first, and the endless repeat starts them over. The guard's comparison keeps holding
        // because N only counts up.
        using var world = new TreeWorld(
            (
                "T",
                """
                variables: { N: int }
                root:
                  repeat:
                    child:
                      parallel:
                        policy: First
                        children:
                        - sequence: [{ CountUp: { Counter: N } }, { wait: [0.01, 0.05] }, { chance: 0.5 }]
                        - guard: { condition: { compare: { variable: N, op: GreaterOrEqual, value: 0 } }, child: { random: [{ CountUp: { Counter: N } }, { idle: ~ }] } }
                """
            )
        );
        var hosts = Enumerable.Range(0, 20).Select(_ => world.Host("T")).ToList();
        // Warm-up frames move loading, waking and first starts ahead of the measurement.
        world.Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            // Drives the hosts directly instead of through world.Frames, so that only tree ticks
            // are measured. The clock must therefore be advanced by hand, and the foreach over a
            // List uses a struct enumerator, which allocates nothing.
            Time.FrameCount++;
            Time.DeltaTime = Time.FrameLength;
            foreach (var h in hosts)
                h.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: trees that did no work would allocate nothing either.
        Assert.True(hosts[0].GetVariable<IntVariable>("N")!.Value > 40);
    }
}
