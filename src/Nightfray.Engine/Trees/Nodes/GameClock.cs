namespace Nightfray.Engine.Trees;

/// <summary>
/// Game seconds since a node was entered. The tick that enters the node counts as time 0; each later tick adds
/// that frame's scaled time, so a wait of one second at sixty frames ends exactly sixty ticks after it began.
/// </summary>
internal sealed class GameClock
{
    public const float Tolerance = 1e-4f;

    private long _enteredFrame;
    private float _elapsed;

    public void Reset()
    {
        _enteredFrame = Time.FrameCount;
        _elapsed = 0;
    }

    public float Elapsed()
    {
        if (Time.FrameCount != _enteredFrame)
        {
            _elapsed += Time.DeltaTime;
            _enteredFrame = Time.FrameCount;
        }
        return _elapsed;
    }
}
