namespace Nightfray.Game.Core.Config;

/// <summary>Copies debug switches, set in the scene, into the settings record when it starts.</summary>
public sealed class DebugConfigScript : Component
{
    public bool TraceTriggers { get; set; }
    public bool IsDebug { get; set; }
    public bool OpenLevels { get; set; }
    public bool OpenCharacters { get; set; }

    public void SetDefault() => TraceTriggers = IsDebug = OpenLevels = OpenCharacters = false;

    protected override void Start()
    {
        Config.TraceTriggers = TraceTriggers;
        Config.DebugMode = IsDebug;
        Config.OpenLevels = OpenLevels;
        Config.OpenCharacters = OpenCharacters;
    }
}
