using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Hosting;

/// <summary>
/// The frame: devices → input snapshot → fixed steps → updates → late updates → draw list. Every frame is 1/60 s
/// of logic whatever the screen does; a host that falls behind skips drawing, not frames.
/// </summary>
public sealed class GameLoop
{
    private static readonly List<IEngineSystem> Systems = [];
    private readonly FrameRenderer _frameRenderer = new();
    private double _fixedAccumulator;

    /// <summary>Registers a system once; systems are process-wide, like the engine's statics.</summary>
    public static void AddSystem(IEngineSystem system)
    {
        if (Systems.Contains(system))
            return;
        Systems.Add(system);
        Systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        foreach (var s in Systems)
            if (s is T t)
                return t;
        return null;
    }

    /// <summary>Runs one logic frame on the given input.</summary>
    public void RunFrame(InputSnapshot input)
    {
        Time.FrameCount++;
        Time.UnscaledTime += Time.FrameLength;
        Time.DeltaTime = Time.FrameLength * Time.TimeScale;
        Time.TimeSinceStart += Time.DeltaTime;
        Screen.WindowPixels = input.WindowPixels;

        var wasFocused = Input.Input.Focused;
        Input.Input.BeginFrame(input);
        Input.ScreenKeyboard.Step();
        if (wasFocused != Input.Input.Focused)
            Lifecycle.BroadcastFocus(Input.Input.Focused);

        Lifecycle.RunStarts();
        Input.Pointers.Dispatch();

        _fixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        // A frame is as long as a step in levels, so rounding must never make one frame hold zero or two steps.
        while (step > 0 && _fixedAccumulator + 1e-7 >= step)
        {
            _fixedAccumulator -= step;
            Time.InFixedStep = true;
            Lifecycle.RunStarts();
            RunSystems(Phase.BeforeFixed);
            Lifecycle.RunFixed();
            RunSystems(Phase.AfterFixed);
            Time.FixedStepCount++;
            Time.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routine.RunAll();
        RunSystems(Phase.Update);
        Lifecycle.RunLate();
        RunSystems(Phase.Late);

        Lifecycle.ProcessDestroys();
        if (SceneManager.PendingLoad is not null)
        {
            _fixedAccumulator = 0;
            SceneManager.ProcessPendingLoad(() => RunSystems(Phase.SceneUnloaded));
        }
    }

    /// <summary>Builds the frame's draw list from every active camera.</summary>
    public DrawList BuildDrawList() => _frameRenderer.Build();

    /// <summary>Tells every component that the program is quitting.</summary>
    public static void Quit() => Lifecycle.BroadcastQuit();

    /// <summary>Forgets the whole world: objects, registrations, time and input. For a fresh run in the same process.</summary>
    public static void ResetWorld(string firstScene = "Untitled")
    {
        SceneManager.ResetWorld(firstScene);
        Lifecycle.Reset();
        Routine.Reset();
        Drawable.ResetRegistry();
        Camera.ResetRegistry();
        DebugDraw.Reset();
        Input.Input.Reset();
        Input.Pointers.Reset();
        Input.ScreenKeyboard.Close();
        Widgets.TextInput.ClearFocus();
        Tweens.Tweens.KillAll();
        Physics.PhysicsWorld.Reset();
        Time.Reset();
    }

    private enum Phase
    {
        BeforeFixed,
        AfterFixed,
        Update,
        Late,
        SceneUnloaded,
    }

    private static void RunSystems(Phase phase)
    {
        // By index: a system may join while another runs, as the preference flush does on a first write.
        for (var i = 0; i < Systems.Count; i++)
        {
            var s = Systems[i];
            try
            {
                switch (phase)
                {
                    case Phase.BeforeFixed:
                        s.BeforeFixedStep();
                        break;
                    case Phase.AfterFixed:
                        s.AfterFixedStep();
                        break;
                    case Phase.Update:
                        s.Update();
                        break;
                    case Phase.Late:
                        s.LateUpdate();
                        break;
                    case Phase.SceneUnloaded:
                        s.SceneUnloaded();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{s.GetType().Name}: {e.Message}");
            }
        }
    }
}
