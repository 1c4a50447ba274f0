namespace Nightfray.Game.DevTools;

/// <summary>Logs whether the English texts load.</summary>
public sealed class ReadFromResources : Component
{
    protected override void Start()
    {
        Log.Info("ReadFromResources");
        var data = ContentStore.ReadText("Lang/lang_eng", ".xml");
        Log.Info(" loaded data is null " + (data is null ? "True" : "False"));
    }
}

/// <summary>Logs the build's version text.</summary>
public sealed class VersionNumber : Component
{
    protected override void OnEnable() => Log.Info(ContentStore.ReadText("version", ".txt")?.Trim() ?? "");
}
