namespace Nightfray.Game.Platform;

/// <summary>
/// Named saved-game slots kept by a game service for the signed-in player. A slot is opened first, then read or
/// written; every answer comes on a later frame.
/// </summary>
public interface ICloudSaveService
{
    /// <summary>Opens a slot, creating it empty when it does not exist. Of two conflicting copies the one played longest wins.</summary>
    void Open(string name, Action<ServiceStatus, CloudSlot?> done);

    void Read(CloudSlot slot, Action<ServiceStatus, byte[]> done);

    /// <summary>Replaces the slot's bytes; the metadata is left as it was.</summary>
    void Commit(CloudSlot slot, byte[] bytes, Action<ServiceStatus, CloudSlot?> done);
}

/// <summary>An opened slot and its metadata.</summary>
public sealed record CloudSlot(string Name, string Description, TimeSpan PlayedTime);
