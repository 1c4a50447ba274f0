using Nightfray.Engine;
using SDL;

namespace Nightfray.Desktop.Hosting;

/// <summary>
/// Runs the game in its window at 60 logic frames per second of real time. A faster screen gets the same frames
/// shown once each; a machine that falls behind runs the frames it owes before it draws again.
/// </summary>
public static class WindowHost
{
    public static void Run(GameHost host, IRealClock? clock = null)
    {
        clock ??= new StopwatchClock();
        var pacer = new FramePacer(clock);
        var drawn = 0;
        var meterStart = clock.Seconds;
        while (!host.QuitRequested)
        {
            host.Poll();
            var due = pacer.TakeDueFrames();
            if (due == 0)
            {
                var wait = pacer.SecondsUntilNextFrame;
                if (wait > 0)
                    SDL3.SDL_DelayPrecise((ulong)(wait * 1e9));
                continue;
            }
            for (var i = 0; i < due && !host.QuitRequested; i++)
                host.RunFrame();
            if (host.QuitRequested)
                break;
            host.Draw();
            drawn++;
            var now = clock.Seconds;
            if (now - meterStart >= 1)
            {
                Time.ReportDrawnFramesPerSecond((float)(drawn / (now - meterStart)));
                drawn = 0;
                meterStart = now;
            }
        }
    }
}
