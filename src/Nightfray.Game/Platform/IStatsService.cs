namespace Nightfray.Game.Platform;

/// <summary>
/// The store's statistics for the signed-in player: whole-number stats and achievements by name. Stats are read
/// after a request has been answered, changed in memory and then stored; answers come as events on a later frame.
/// </summary>
public interface IStatsService
{
    /// <summary>The store client is running.</summary>
    bool IsInitialised { get; }

    /// <summary>The game the answers belong to; answers for another game are not ours.</summary>
    ulong GameId { get; }

    /// <summary>Asks for the player's stats; false when the request could not be sent.</summary>
    bool RequestCurrentStats();

    bool GetStat(string name, out int value);

    bool SetStat(string name, int value);

    /// <summary>False when the store does not know the achievement or stats have not arrived.</summary>
    bool GetAchievement(string name, out bool achieved);

    /// <summary>A display text of an achievement: "name" or "desc"; empty when unknown.</summary>
    string GetAchievementDisplayAttribute(string name, string key);

    bool SetAchievement(string name);

    /// <summary>Sends the changed stats and achievements; false when the request could not be sent.</summary>
    bool StoreStats();

    event Action<StatsAnswer>? UserStatsReceived;

    event Action<StatsAnswer>? UserStatsStored;

    event Action<AchievementStoredAnswer>? UserAchievementStored;
}

public sealed record StatsAnswer(ulong GameId, ServiceStatus Result);

/// <summary>An achievement the store has taken; a maximum of 0 means it is unlocked, else it shows progress.</summary>
public sealed record AchievementStoredAnswer(ulong GameId, string Name, int CurrentProgress, int MaxProgress);

/// <summary>An achievement the store offers, with its display texts.</summary>
public sealed record StoreAchievement(string Name, string DisplayName, string Description);
