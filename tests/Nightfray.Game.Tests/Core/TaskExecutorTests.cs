/*
 * Checks the task queue, which works through its tasks over the fixed steps of a GameWorld, and
 * the timer, which counts the calls made to ProcessTimer. The queue tests therefore run inside
 * Isolated with frames stepped, while the timer tests call the timer directly and need no world.
 * Both record when their callbacks run and compare that with exact step counts.
 */
using Nightfray.Engine;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class TaskExecutorTests
{
    [Fact]
    public void A_queue_runs_one_task_per_step_and_pauses_hold_it() =>
        Isolated.Run(typeof(TaskExecutorTests), nameof(QueueBody));

    private static void QueueBody()
    {
        var world = new GameWorld();
        var calls = new List<long>();
        var queue = new TaskExecutor();
        queue.AddInstantTask(new TaskAction(() => calls.Add(Time.FixedStepCount)));
        queue.Pause(15);
        queue.AddInstantTask(new TaskAction(() => calls.Add(Time.FixedStepCount)));
        // The function is asked once per step until it returns true, which happens on the eleventh
        // call. With 2 instant tasks and 15 steps of pause that makes 28 steps, well within the 40
        // frames.
        var polls = 0;
        queue.AddTask(new TaskFunction(() => ++polls > 10));
        world.RunFrames(40);
        Assert.Equal(2, calls.Count);
        // The pause holds 15 steps and the second task runs on the one after, hence 16.
        Assert.Equal(16, calls[1] - calls[0]);
        Assert.Equal(11, polls);
        Assert.True(queue.IsClean);
        // An emptied queue must also give up its fixed-step callback, or finished queues would go
        // on being called.
        Assert.Equal(0, FrameCreator.Counts.Fixed);
    }

    [Fact]
    public void A_task_that_throws_is_logged_and_dropped() =>
        Isolated.Run(typeof(TaskExecutorTests), nameof(ThrowBody));

    /// <summary>
    /// Both kinds of task throw, and the last one shows that the queue moves on. A failing waiting
    /// task is dropped at once and not asked again, so exactly two errors are logged.
    /// </summary>
    private static void ThrowBody()
    {
        var world = new GameWorld();
        var queue = new TaskExecutor();
        var after = 0;
        queue.AddInstantTask(new TaskAction(() => throw new InvalidOperationException("instant")));
        queue.AddTask(new TaskFunction(() => throw new InvalidOperationException("waiting")));
        queue.AddInstantTask(new TaskAction(() => after++));
        world.RunFrames(5);
        Assert.Equal(1, after);
        Assert.Equal(2, Log.Errors.Count(e => e.Message.StartsWith("Task executor error: ")));
    }

    [Theory]
    [InlineData(true, new[] { 3 })]
    [InlineData(false, new[] { 3, 6, 9 })]
    public void A_timer_fires_on_the_tick_that_reaches_its_trigger(bool oneShot, int[] expected)
    {
        var timer = new TimerCustom();
        var fired = new List<int>();
        var tick = 0;
        // The callback captures the variable tick and not its value, so it records the tick on
        // which it was called. With a trigger of 3 the repeating timer fires at 3, 6 and 9.
        timer.InitTimer(3, () => fired.Add(tick), oneShot);
        for (tick = 1; tick <= 10; tick++)
            timer.ProcessTimer();
        Assert.Equal(expected, fired);
        Assert.Equal(oneShot, timer.IsTriggered);
    }

    [Fact]
    public void Removing_another_action_leaves_the_timer_running()
    {
        var timer = new TimerCustom();
        var fired = 0;
        // The action is kept in a variable because removal compares delegates. The empty lambda
        // passed below is a different one and must not disturb the timer.
        Action own = () => fired++;
        timer.InitTimer(2, own, nullAftercomplete: false);
        timer.RemoveCustomAction(() => { });
        timer.ProcessTimer();
        timer.ProcessTimer();
        Assert.Equal(1, fired);
        // Once its own action is removed, two more ticks would have reached the trigger again, but
        // nothing is called and the timer reads as triggered.
        timer.RemoveCustomAction(own);
        timer.ProcessTimer();
        timer.ProcessTimer();
        Assert.Equal(1, fired);
        Assert.True(timer.IsTriggered);
    }
}
