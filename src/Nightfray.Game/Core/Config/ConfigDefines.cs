namespace Nightfray.Game.Core.Config;

/// <summary>Device set-up of a deployment and the check that the running build is recent enough.</summary>
public sealed class ConfigDefines
{
    private bool _assemblyTooOld;

    private ConfigDefines() { }

    public static ConfigDefines Instance { get; } = new();

    /// <summary>Marks the run as a device build and records the device's identifier.</summary>
    public void Init(string deviceId)
    {
        Config.IsLocal = false;
        Config.Platform = Config.PlatformType.Android;
        Config.DeviceId = deviceId;
        Log.Info("DeviceId: " + deviceId);
    }

    public void CheckMinAssemblyVersion() => _assemblyTooOld = Config.AssemblyVersion < Config.MinAssemblyVersion;

    public bool WaitAssemblyVersion() => !_assemblyTooOld;

    /// <summary>Opens the current store's page of the game in the browser.</summary>
    public void GotoStoreFromUpdate()
    {
        var page = Config.Store switch
        {
            Config.StoreType.IOS => Config.GamePageIos,
            Config.StoreType.GooglePlay => Config.GamePageGoogleplay,
            Config.StoreType.Amazon => Config.GamePageAmazon,
            Config.StoreType.WebKong => Config.GamePageKong,
            _ => "",
        };
        Engine.Hosting.Platform.Current.OpenUrl(page);
    }
}
