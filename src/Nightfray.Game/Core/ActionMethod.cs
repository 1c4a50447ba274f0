namespace Nightfray.Game.Core;

/// <summary>One registration on a dispatcher list: the action, its repeat period in seconds and the time counted towards it.</summary>
public sealed class ActionMethod(Action act, float delay, bool doDebug)
{
    public Action Act { get; } = act;
    public float Delay { get; } = delay;
    public float CurrDelayCnt { get; set; }
    public bool DoDebug { get; } = doDebug;

    /// <summary>Taken off its list; a pass that is already walking a copy of the list skips it.</summary>
    public bool Removed { get; set; }
}
