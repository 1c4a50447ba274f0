using Nightfray.Game.Progress;

namespace Nightfray.Game.Platform;

/// <summary>
/// The outside services the game talks to. Each is a local implementation unless a host sets another; the
/// local ones keep their state in the data folder and send nothing anywhere.
/// </summary>
public static class PlatformServices
{
    /// <summary>The game id the local store's answers carry.</summary>
    public const ulong LocalGameId = 480_001;

    private static IGameService? _playGames;
    private static IGameService? _gameCenter;
    private static ICloudSaveService? _cloud;
    private static IStatsService? _stats;
    private static IAnalyticsService? _analytics;

    /// <summary>The game service that the start-up signs in to and the rules report to.</summary>
    public static IGameService PlayGames
    {
        get => _playGames ??= new LocalGameService("achievements.json", GPAchievementsController.Catalogue);
        set => _playGames = value;
    }

    /// <summary>The game service of the other phone platform.</summary>
    public static IGameService GameCenter
    {
        get => _gameCenter ??= new LocalGameService("achievements-social.json", IOSAchievementsController.Catalogue);
        set => _gameCenter = value;
    }

    /// <summary>The game service that was set up last; its player owns the cloud slot.</summary>
    public static IGameService? ActiveSocial { get; set; }

    public static ICloudSaveService Cloud
    {
        get => _cloud ??= new LocalCloudSaveService();
        set => _cloud = value;
    }

    public static IStatsService Stats
    {
        get =>
            _stats ??= new LocalStatsService(
                LocalGameId,
                SteamStatsAndAchievements.StatNames,
                SteamStatsAndAchievements.StoreCatalogue
            );
        set => _stats = value;
    }

    public static IAnalyticsService Analytics
    {
        get => _analytics ??= new LogAnalytics();
        set => _analytics = value;
    }
}
