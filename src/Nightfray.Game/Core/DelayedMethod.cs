namespace Nightfray.Game.Core;

/// <summary>A pending one-shot call, due at an absolute rendered-frame number.</summary>
public sealed class DelayedMethod(long delay, string info, Action act)
{
    public long Delay { get; } = delay;
    public string Info { get; } = info;
    public Action Act { get; } = act;
}
