using System.Globalization;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.DevTools;

/// <summary>
/// A coloured frame-rate readout, refreshed every half second: red below 10, yellow below 30, green above. Frames
/// without time (a paused game) are left out of the average. It sits at the interface's top-left corner, moved by
/// <see cref="Offset"/> where the level's own counters already use that corner.
/// </summary>
public sealed class FpsMeter : Component
{
    public float UpdateInterval = 0.5f;
    private float _accum;
    private int _frames;
    private float _timeleft;
    private TextMesh? _textMesh;
    public float frequency = 0.5f;

    /// <summary>Where the readout's top-left corner sits, from the interface's top-left corner (y up).</summary>
    public Vector2 Offset;
    public int CountFixedFrames { get; private set; }
    public float PrevFixedTime { get; private set; }

    public int FramesPerSec { get; set; }

    protected override void Start()
    {
        _timeleft = UpdateInterval;
        _textMesh = GetComponent<TextMesh>();
        if (_textMesh.Exists())
        {
            _textMesh.Text = "";
            _textMesh.Commit();
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(Offset.X, DisplayController.MaxY + Offset.Y, p.Z);
    }

    protected override void Update()
    {
        var drawn = Time.MeasuredFramesPerSecond;
        Step(drawn > 0 ? Time.TimeScale / drawn : 0, Time.TimeScale);
    }

    /// <summary>Counts one frame of the given length; a frame of no time counts toward neither rate nor clock.</summary>
    public void Step(float frameTime, float timeScale)
    {
        if (frameTime <= 0)
            return;
        _timeleft -= frameTime;
        _accum += timeScale / frameTime;
        _frames++;
        if (_timeleft > 0 || !_textMesh.Exists())
            return;
        var rate = _accum / _frames;
        _textMesh.Text = rate.ToString("F2", CultureInfo.InvariantCulture) + " FPS";
        _textMesh.Colour = RateColour(rate);
        _accum = 0;
        _frames = 0;
        _timeleft = UpdateInterval;
        CountFixedFrames = 0;
        PrevFixedTime = Time.FixedDeltaTime;
        _textMesh.Commit();
    }

    public static Colour RateColour(float rate) =>
        rate < 10 ? new Colour(1, 0, 0, 1)
        : rate < 30 ? new Colour(1, 1, 0, 1)
        : new Colour(0, 1, 0, 1);
}
