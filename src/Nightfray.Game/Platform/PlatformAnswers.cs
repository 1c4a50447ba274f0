namespace Nightfray.Game.Platform;

/// <summary>
/// Delivers the answers of outside services on the main thread, one frame or more after the request, the way a
/// service client does: never inside the call that asked. Answers outlive scene loads.
/// </summary>
public sealed class PlatformAnswers : IEngineSystem
{
    private static readonly PlatformAnswers Instance = new();
    private readonly List<(long Due, Action Answer)> _pending = [];
    private readonly List<Action> _due = [];

    private PlatformAnswers() { }

    /// <summary>After the components' own updates, so a request made in an update is answered in a later frame.</summary>
    public int Order => 1500;

    /// <summary>Runs <paramref name="answer"/> in the update of a later frame.</summary>
    public static void Post(Action answer, int frames = 1)
    {
        GameLoop.AddSystem(Instance);
        Instance._pending.Add((Time.FrameCount + Math.Max(1, frames), answer));
    }

    /// <summary>Answers not delivered yet.</summary>
    public static int PendingCount => Instance._pending.Count;

    public void Update()
    {
        _due.Clear();
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > Time.FrameCount)
                continue;
            _due.Add(_pending[i].Answer);
            _pending.RemoveAt(i--);
        }
        // An answer may post further requests; those wait for a later frame.
        foreach (var answer in _due)
        {
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Service answer failed: ");
            }
        }
    }
}
