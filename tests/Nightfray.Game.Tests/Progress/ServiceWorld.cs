using Nightfray.Engine.Storage;
using Nightfray.Game.Platform;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

/// <summary>
/// A world with its own data folder for preferences, the save and the local services, and the log lines written
/// meanwhile. Use it only inside <see cref="Isolated"/>: the services it touches are process-wide.
/// </summary>
public sealed class ServiceWorld : IDisposable, ILogSink
{
    private readonly List<string> _lines = [];

    public ServiceWorld()
    {
        Root = Directory.CreateTempSubdirectory("nightfray-services-").FullName;
        DataFolder.Set(Root);
        Preferences.Reload();
        Folder = new TestFolder(Root);
        SaveGameController.Instance.UseFolder(Folder);
        Rng.InitState(11);
        World = new GameWorld();
        Log.AddSink(this);
    }

    public string Root { get; }

    public TestFolder Folder { get; }

    public GameWorld World { get; }

    public IReadOnlyList<string> Lines => _lines;

    public static LocalGameService Games => (LocalGameService)PlatformServices.PlayGames;

    public static LocalCloudSaveService Cloud => (LocalCloudSaveService)PlatformServices.Cloud;

    public static LocalStatsService Stats => (LocalStatsService)PlatformServices.Stats;

    public string[] Files => Directory.GetFiles(Root).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void RunFrames(int count = 1) => World.RunFrames(count);

    /// <summary>Signs the player in to the phone game service and lets the answer arrive.</summary>
    public void SignIn()
    {
        Games.Activate();
        Games.SignIn(_ => { });
        RunFrames();
        Assert.True(Games.IsSignedIn);
    }

    public int Count(string line) => _lines.Count(l => l == line);

    void ILogSink.Write(LogEntry entry) => _lines.Add(entry.Message);

    public void Dispose()
    {
        Log.RemoveSink(this);
        DataFolder.Set(null);
        Directory.Delete(Root, recursive: true);
    }
}

/// <summary>A device back-end that only remembers what the rules reported to it.</summary>
public sealed class RecordingDevice : DeviceAchievements
{
    public List<string> Reports { get; } = [];

    public override void ProcessAchievement(SteamStatsAndAchievements.EClientGameState type, double progress) =>
        Reports.Add($"{type} {progress}%");

    public override void ProcessAchievementIncremental(SteamStatsAndAchievements.EClientGameState type, int progress) =>
        Reports.Add($"{type} +{progress}");
}
