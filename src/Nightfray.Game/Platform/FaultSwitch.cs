namespace Nightfray.Game.Platform;

/// <summary>The calls of a local service that are made to fail, so that the game's handling of failures can be seen.</summary>
public sealed class FaultSwitch<TCall>
    where TCall : struct, Enum
{
    private readonly Dictionary<TCall, ServiceStatus> _failing = [];

    /// <summary>From now on <paramref name="call"/> fails with <paramref name="status"/>.</summary>
    public void Fail(TCall call, ServiceStatus status = ServiceStatus.Failure) => _failing[call] = status;

    public void Heal(TCall call) => _failing.Remove(call);

    /// <summary>Success, or the failure set for the call.</summary>
    public ServiceStatus StatusOf(TCall call) => _failing.GetValueOrDefault(call, ServiceStatus.Success);

    public bool Fails(TCall call) => _failing.ContainsKey(call);
}
