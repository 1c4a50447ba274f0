using Nightfray.Engine;
using Nightfray.Engine.Scenes;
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
        Scene? shown = null;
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
            // The log tells when each scene is first seen, which is also how long the game takes to start.
            if (!ReferenceEquals(shown, SceneManager.ActiveScene))
            {
                shown = SceneManager.ActiveScene;
                Log.Info($"Scene {shown.Name} on screen");
            }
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
