namespace Nightfray.Game.Objects;

/// <summary>The yacht level's sinking, in two stages; other levels have none.</summary>
public sealed partial class SinkingController : Component
{
    public enum YachtStage
    {
        First = 0,
        Second = 1,
        Both = 2,
    }

    /// <summary>The yacht of the running level, set when its controller is created.</summary>
    public static SinkingController? Instance { get; private set; }

    public void ShowStage(YachtStage stage) { }
}
