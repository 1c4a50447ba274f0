/*
 * Checks how the built-in nodes combine and time their children: sequence, selector, random,
 * parallel, guard, loops, result-changing decorators, time limits, waits and simple tests. Most
 * tests describe a small tree named T, let Run host it and advance some frames, then compare the
 * host's result with the journal written by the probes. A null result means the tree has not
 * finished. A probe with RunFor n answers Running n times and gives its result on update n + 1,
 * which explains the frame counts used here.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Engine.Tests.Trees;

/// <summary>
/// Tests here change Time.TimeScale, the Rng seed and FlagIsSet.Flag, all of them global, so they
/// rely on the collection running its classes one at a time.
/// </summary>
[Collection("Engine")]
public sealed class TreeNodeTests
{
    private static List<string> Journal => TreeWorld.Journal;

    /// <summary>
    /// Expects the world to hold a tree named T. The journal is cleared before hosting, so it
    /// begins with this host's own awake entries and can be compared as a whole.
    /// </summary>
    private static TreeHost Run(TreeWorld world, int frames)
    {
        Probe.Journal.Clear();
        var host = world.Host("T");
        world.Frames(frames);
        return host;
    }

    [Fact]
    public void Finished_leaves_hand_on_within_one_tick_and_a_failure_ends_the_sequence()
    {
        using var world = new TreeWorld(
            (
                "T",
                "root:\n  sequence:\n    - Probe: { Label: a }\n    - Probe: { Label: b, Result: Failure }\n    - Probe: { Label: c }"
            )
        );
        var host = Run(world, 1);

        Assert.Equal(TaskResult.Failure, host.Result);
        // The full journal of one frame: "c" is awakened with the rest of the tree but never
        // started, because the failure of "b" ends the sequence.
        Assert.Equal(
            ["a.awake", "b.awake", "c.awake", "a.start", "a.update", "a.end", "b.start", "b.update", "b.end"],
            Journal
        );
    }

    /// <summary>
    /// With RunFor 2, "b" runs in frames 1 and 2 and succeeds on its third update. "a" fails once
    /// and is not tried again while "b" is running.
    /// </summary>
    [Fact]
    public void A_selector_stops_at_the_first_success_and_a_running_child_holds_it_across_frames()
    {
        using var world = new TreeWorld(
            (
                "T",
                "root:\n  selector:\n    - Probe: { Label: a, Result: Failure }\n    - Probe: { Label: b, RunFor: 2 }\n    - Probe: { Label: c }"
            )
        );
        var host = Run(world, 2);
        Assert.True(host.IsRunning);
        world.Frames(1);

        Assert.Equal(TaskResult.Success, host.Result);
        Assert.Equal(3, Journal.Count(j => j == "b.update"));
        Assert.DoesNotContain("c.start", Journal);
    }

    [Fact]
    public void A_task_that_throws_is_logged_and_fails_and_the_tree_goes_on()
    {
        using var world = new TreeWorld(("T", "root:\n  selector:\n    - Throws: ~\n    - Probe: { Label: b }"));
        var host = Run(world, 1);

        // The exception counts as a failure of that task alone, so the selector moves on to "b"
        // within the same tick.
        Assert.Equal(TaskResult.Success, host.Result);
        Assert.Contains("broken task", Assert.Single(Log.Errors).Message);
    }

    [Fact]
    public void A_finished_tree_stays_loaded_and_starts_again_only_when_its_host_is_enabled_again()
    {
        using var world = new TreeWorld(("T", "root: { Probe: { Label: a } }"));
        var host = Run(world, 5);

        // Five frames but one start: a finished tree is not repeated by itself.
        Assert.Equal(1, Journal.Count(j => j == "a.start"));
        Assert.Equal(TaskResult.Success, host.Result);
        Assert.NotNull(host.Tree);

        host.Enabled = false;
        host.Enabled = true;
        world.Frames(1);
        Assert.Equal(2, Journal.Count(j => j == "a.start"));
    }

    /// <summary>
    /// Ten frames are run. With count 3 the loop finishes in the third and the other seven add
    /// nothing; the remaining loops never meet their end condition, so they make ten passes and
    /// have no result yet.
    /// </summary>
    [Theory]
    [InlineData("repeat: { count: 3, child: { Probe: { Label: a } } }", 3, TaskResult.Success)]
    [InlineData("repeat: { child: { Probe: { Label: a } } }", 10, null)]
    [InlineData("untilSuccess: { child: { Probe: { Label: a, Result: Failure } } }", 10, null)]
    [InlineData("untilFailure: { child: { Probe: { Label: a } } }", 10, null)]
    public void A_loop_makes_one_pass_per_tick(string loop, int passes, TaskResult? result)
    {
        using var world = new TreeWorld(("T", "root:\n  " + loop));
        var host = Run(world, 10);

        Assert.Equal(passes, Journal.Count(j => j == "a.start"));
        Assert.Equal(result, host.Result);
    }

    /// <summary>
    /// Both until loops report Success once the awaited result arrives, so untilFailure turns a
    /// failing child into a success.
    /// </summary>
    [Theory]
    [InlineData("invert", "Success", TaskResult.Failure)]
    [InlineData("invert", "Failure", TaskResult.Success)]
    [InlineData("succeed", "Failure", TaskResult.Success)]
    [InlineData("untilSuccess", "Success", TaskResult.Success)]
    [InlineData("untilFailure", "Failure", TaskResult.Success)]
    public void Decorators_turn_the_result_of_their_child(string decorator, string child, TaskResult result)
    {
        using var world = new TreeWorld(
            ("T", $"root:\n  {decorator}: {{ child: {{ Probe: {{ Result: {child} }} }} }}")
        );
        Assert.Equal(result, Run(world, 1).Result);
    }

    [Fact]
    public void The_weighted_random_selector_follows_the_seed_and_its_weights()
    {
        const string yaml =
            "root:\n  random:\n    weights: [3, 1, 0]\n    children:\n      - Probe: { Label: a }\n      - Probe: { Label: b }\n      - Probe: { Label: c }";
        using var world = new TreeWorld(("T", yaml));
        // Runs the tree 400 times from one seed and returns the label of the probe started first
        // in each run, as a string of 400 letters.
        string FirstPicks(int seed)
        {
            Rng.InitState(seed);
            var picks = "";
            for (var i = 0; i < 400; i++)
            {
                // Without clearing, First would find the start entry of an earlier run again.
                Probe.Journal.Clear();
                var host = world.Host("T");
                world.Frames(1);
                picks += Journal.First(j => j.EndsWith(".start"))[0];
                // Removes the finished host, so that hosts do not pile up in the world over the
                // 400 runs.
                Engine.Scenes.GameObject.DestroyImmediate(host.GameObject);
            }
            return picks;
        }

        var picks = FirstPicks(11);
        // The same seed has to reproduce the whole string, not just similar shares.
        Assert.Equal(picks, FirstPicks(11));
        Assert.DoesNotContain('c', picks);
        // Weights 3 and 1 give "a" three quarters of the picks, about 300 of 400; the range leaves
        // 40 on either side for chance.
        Assert.InRange(picks.Count(p => p == 'a'), 260, 340);
    }

    /// <summary>
    /// Weight 0 keeps a child from being preferred, not from being used: "b" is picked first and
    /// fails, then "a" is tried and succeeds.
    /// </summary>
    [Fact]
    public void A_zero_weight_child_is_tried_last()
    {
        using var world = new TreeWorld(
            (
                "T",
                "root:\n  random:\n    weights: [0, 1]\n    children:\n      - Probe: { Label: a }\n      - Probe: { Label: b, Result: Failure }"
            )
        );
        var host = Run(world, 1);

        Assert.Equal(TaskResult.Success, host.Result);
        Assert.True(Journal.IndexOf("b.start") < Journal.IndexOf("a.start"));
    }

    /// <summary>
    /// "short" succeeds on its second update and "long" fails on its sixth. Under All the tree is
    /// still running after 4 frames and fails at 6, since one child failed; under First it takes
    /// the success of "short" in frame 2 and aborts "long".
    /// </summary>
    [Fact]
    public void A_parallel_ends_with_all_its_children_or_with_the_first_and_aborts_the_rest()
    {
        const string children =
            "\n    children:\n      - Probe: { Label: short, RunFor: 1 }\n      - Probe: { Label: long, RunFor: 5, Result: Failure }";
        using var world = new TreeWorld(
            ("T", "root:\n  parallel:\n    policy: All" + children),
            ("F", "root:\n  parallel:\n    policy: First" + children)
        );

        var all = Run(world, 4);
        Assert.True(all.IsRunning);
        world.Frames(2);
        Assert.Equal(TaskResult.Failure, all.Result);

        // Drops the entries of the first tree, so that the abort found below can only come from
        // the second.
        Probe.Journal.Clear();
        var first = world.Host("F");
        world.Frames(2);
        Assert.Equal(TaskResult.Success, first.Result);
        Assert.Contains("long.abort", Journal);
    }

    [Fact]
    public void A_guard_tests_its_condition_every_tick_and_aborts_its_child_when_it_fails()
    {
        using var world = new TreeWorld(
            (
                "T",
                "root:\n  guard:\n    condition: { FlagIsSet: ~ }\n    child: { Probe: { Label: work, RunFor: 100 } }"
            )
        );
        FlagIsSet.Flag = true;
        var host = Run(world, 3);
        Assert.True(host.IsRunning);

        FlagIsSet.Flag = false;
        world.Frames(1);
        Assert.Equal(TaskResult.Failure, host.Result);
        Assert.Equal("work.abort", Journal[^1]);
        // Still three updates after four frames: the condition is tested before the child, which
        // is aborted without another update.
        Assert.Equal(3, Journal.Count(j => j == "work.update"));
    }

    /// <summary>
    /// Thirty frames leave the half second just unfinished and the next one ends it. The idle child
    /// never finishes, so the failure can only come from the limit.
    /// </summary>
    [Fact]
    public void A_time_limit_aborts_its_child_and_fails_when_game_time_runs_out()
    {
        using var world = new TreeWorld(("T", "root:\n  timeLimit: { seconds: 0.5, child: { idle: ~ } }"));
        var host = Run(world, 30);
        Assert.True(host.IsRunning);
        world.Frames(1);
        Assert.Equal(TaskResult.Failure, host.Result);
    }

    /// <summary>
    /// One second takes 61 ticks at normal speed: 30 before the pause and 31 after it. The 100
    /// frames at scale zero must add nothing, or the tree would be done before the check for still
    /// running.
    /// </summary>
    [Fact]
    public void A_wait_counts_game_seconds_and_stands_still_at_time_scale_zero()
    {
        using var world = new TreeWorld(("T", "root:\n  sequence:\n    - wait: 1\n    - Probe: { Label: after }"));
        var host = Run(world, 30);
        Time.TimeScale = 0;
        world.Frames(100);
        Time.TimeScale = 1;
        world.Frames(30);
        Assert.True(host.IsRunning);
        world.Frames(1);
        Assert.Equal(TaskResult.Success, host.Result);
    }

    /// <summary>
    /// Checks both ends of the range: after 30 frames even the shortest wait is unfinished, and
    /// after 61 even the longest is over. The drawn length itself is left open.
    /// </summary>
    [Fact]
    public void A_wait_range_draws_its_length_within_the_range()
    {
        using var world = new TreeWorld(
            ("T", "root:\n  sequence:\n    - wait: [0.5, 1]\n    - Probe: { Label: after }")
        );
        var host = Run(world, 30);
        Assert.True(host.IsRunning);
        world.Frames(31);
        Assert.Equal(TaskResult.Success, host.Result);
    }

    /// <summary>
    /// N is 3 in all cases. Chances of 0 and 1 leave nothing to the random draw, Less fails because
    /// 3 is not below 3, and a compare without op tests for equality.
    /// </summary>
    [Theory]
    [InlineData("chance: 0", TaskResult.Failure)]
    [InlineData("chance: 1", TaskResult.Success)]
    [InlineData("compare: { variable: N, op: Greater, value: 2 }", TaskResult.Success)]
    [InlineData("compare: { variable: N, op: Less, value: 3 }", TaskResult.Failure)]
    [InlineData("compare: { variable: N, value: 3 }", TaskResult.Success)]
    public void Built_in_tests_report_their_outcome(string leaf, TaskResult result)
    {
        using var world = new TreeWorld(("T", "variables: { N: { type: int, value: 3 } }\nroot:\n  " + leaf));
        Assert.Equal(result, Run(world, 1).Result);
    }

    [Fact]
    public void Ticks_stop_while_the_time_scale_is_zero()
    {
        using var world = new TreeWorld(("T", "root:\n  repeat: { child: { Probe: { Label: a } } }"));
        // Set before the host is created, so that even the first start has to wait; it is
        // postponed, not lost, and the five later frames give five passes.
        Time.TimeScale = 0;
        var host = Run(world, 5);
        Assert.DoesNotContain("a.start", Journal);
        Time.TimeScale = 1;
        world.Frames(5);
        Assert.Equal(5, Journal.Count(j => j == "a.start"));
    }
}
