using Nightfray.Engine.Storage;

namespace Nightfray.Game.Platform;

/// <summary>
/// Saved-game slots kept on this machine, one file a slot in the data folder, replaced atomically. The player is
/// signed in to the active game service before any request reaches it.
/// </summary>
public sealed class LocalCloudSaveService : ICloudSaveService
{
    public const string FilePrefix = "cloud-";
    public const string FileSuffix = ".slot";

    /// <summary>The largest slot it keeps; real services keep a few megabytes.</summary>
    public const int MaxSlotBytes = 3 << 20;

    public FaultSwitch<CloudCall> Faults { get; } = new();

    public void Open(string name, Action<ServiceStatus, CloudSlot?> done)
    {
        var status = IsValidName(name) ? Faults.StatusOf(CloudCall.Open) : ServiceStatus.InvalidParameter;
        PlatformAnswers.Post(() =>
            done(status, status == ServiceStatus.Success ? new CloudSlot(name, "", TimeSpan.Zero) : null)
        );
    }

    public void Read(CloudSlot slot, Action<ServiceStatus, byte[]> done)
    {
        var status = Faults.StatusOf(CloudCall.Read);
        PlatformAnswers.Post(() =>
        {
            if (status != ServiceStatus.Success)
            {
                done(status, []);
                return;
            }
            var path = PathOf(slot.Name);
            try
            {
                if (!File.Exists(path))
                {
                    done(ServiceStatus.Success, []);
                    return;
                }
                if (new FileInfo(path).Length > MaxSlotBytes)
                    throw new InvalidDataException("the slot is larger than a slot may be");
                done(ServiceStatus.Success, File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Warning($"Cloud slot {slot.Name} could not be read: {e.Message}");
                done(ServiceStatus.Failure, []);
            }
        });
    }

    public void Commit(CloudSlot slot, byte[] bytes, Action<ServiceStatus, CloudSlot?> done)
    {
        var status = bytes.Length > MaxSlotBytes ? ServiceStatus.InvalidParameter : Faults.StatusOf(CloudCall.Commit);
        var copy = bytes.ToArray();
        PlatformAnswers.Post(() =>
        {
            if (status == ServiceStatus.Success && !AtomicFile.Write(PathOf(slot.Name), copy))
                status = ServiceStatus.Failure;
            done(status, status == ServiceStatus.Success ? slot : null);
        });
    }

    /// <summary>The slot's file; slot names are plain words, so none can reach outside the data folder.</summary>
    public static string PathOf(string name) => DataFolder.File(FilePrefix + name + FileSuffix);

    private static bool IsValidName(string name) =>
        name.Length is > 0 and <= 100 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
