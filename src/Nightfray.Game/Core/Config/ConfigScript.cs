namespace Nightfray.Game.Core.Config;

/// <summary>Copies the build's versions, set in the scene, into the settings record when it starts.</summary>
public sealed class ConfigScript : Component
{
    public int AssemblyVersion { get; set; } = 1;
    public string BundleVersion { get; set; } = "";

    protected override void Start()
    {
        Config.AssemblyVersion = AssemblyVersion;
        Config.Version = BundleVersion;
        Config.BundleVersion = BundleVersion;
    }
}
