using Nightfray.Game.Core;
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;

namespace Nightfray.Game.DevTools;

/// <summary>Logs at start whether the store's client is running, and then takes its statistics component.</summary>
public sealed class SteamScript : Component
{
    public const string ControllerName = "SteamController";

    public SteamStatsAndAchievements? steamStatsAndAchievements;
    public bool updateachievement;
    public int counter;

    protected override void Start()
    {
        var initialised = PlatformServices.Stats.IsInitialised;
        Log.Info("SteamManager.Initialized=" + (initialised ? "True" : "False"));
        if (initialised)
            steamStatsAndAchievements = GameObject.Find(ControllerName)?.GetComponent<SteamStatsAndAchievements>();
    }
}

/// <summary>
/// Writes the store statistics' status line over the game every frame, in the interface pass. Several overlays of
/// this kind drawn in one frame stack down the screen, each followed by a small gap.
/// </summary>
public sealed class PlatformTestClient : Component
{
    public const float Gap = 10;

    private static (long Frame, float Top) _cursor;

    private Action? _draw;

    public SteamStatsAndAchievements? m_StatsAndAchievements;

    protected override void OnEnable()
    {
        m_StatsAndAchievements = SceneManager.FindFirst<SteamStatsAndAchievements>();
        _draw = Draw;
        FrameCreator.AddGUI(_draw);
    }

    protected override void OnDisable()
    {
        if (_draw is not null)
            FrameCreator.RemoveGUI(_draw);
        _draw = null;
    }

    private void Draw()
    {
        if (_cursor.Frame != Time.FrameCount)
            _cursor = (Time.FrameCount, Screen.Height);
        var text = m_StatsAndAchievements.Exists() ? m_StatsAndAchievements.Render() : "";
        if (text.Length > 0)
        {
            DebugDraw.Text(new Vector2(0, _cursor.Top), text, Colour.White);
            _cursor.Top -= LineCount(text) * (DebugDraw.Font?.LineHeight ?? 0);
        }
        _cursor.Top -= Gap;
    }

    private static int LineCount(string text) => text.Count(c => c == '\n') + 1;
}

/// <summary>Creates a thread on an empty procedure at start and keeps it; the thread is never started.</summary>
public sealed class TEstThread : Component
{
    public static Thread? T;

    protected override void Start() => T = new Thread(static () => { });
}
