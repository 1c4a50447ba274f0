using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>
/// A wait on a workshop flow's queue that gives up: when its request has failed, or 30 s pass without the result,
/// the flow's tasks are dropped, the curtain and status are taken down, the caller frees its buttons, and the
/// error window offers the way back to the title.
/// </summary>
public static class WorkshopWait
{
    public const float LimitSeconds = 30;

    /// <summary>The text the error window shows when a wait runs out.</summary>
    public const string TimeoutText = "Timeout";

    public static void Add(TaskExecutor queue, Func<bool> done, Func<bool> failed, Action? release, string what)
    {
        var steps = 0;
        var limit = (int)MathF.Ceiling(LimitSeconds / MathF.Max(Time.FixedDeltaTime, 1e-4f));
        queue.AddTask(
            new TaskFunction(() =>
            {
                if (done())
                    return true;
                var isFailed = failed();
                if (!isFailed && ++steps < limit)
                    return false;
                Log.Warning($"Workshop: {what} {(isFailed ? "failed" : "ran out of time")}");
                GiveUp(queue, release, isFailed ? WorkshopResult.Fail.ToString() : TimeoutText);
                return true;
            })
        );
    }

    /// <summary>Drops the flow and shows the error; its OK leaves for the title.</summary>
    public static void GiveUp(TaskExecutor queue, Action? release, string text)
    {
        queue.Clean();
        if (Gui.Shadow?.IsShow() ?? false)
            Gui.Shadow.HideServerShadow();
        if (Gui.ConsoleScreen?.IsShow() ?? false)
            Gui.ConsoleScreen.HideAndReturn();
        release?.Invoke();
        Gui.ErrorWindow?.ShowError(text, goToMain: true);
    }
}
