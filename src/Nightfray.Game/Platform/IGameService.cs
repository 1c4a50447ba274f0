namespace Nightfray.Game.Platform;

/// <summary>
/// A game service of a phone or tablet: the player signs in, achievements report progress or steps, and the
/// player's achievements can be listed. Every answer comes on a later frame.
/// </summary>
public interface IGameService
{
    /// <summary>The device can reach the service.</summary>
    bool IsReachable { get; }

    /// <summary>The service has been set up and made the active one (<see cref="PlatformServices.ActiveSocial"/>).</summary>
    bool IsActive { get; }

    bool IsSignedIn { get; }

    /// <summary>Sets the client up, with saved games, and makes it the active game service.</summary>
    void Activate();

    void SignIn(Action<bool> done);

    void SignOut();

    /// <summary>Reports a completion percentage; 100 or more completes the achievement.</summary>
    void ReportProgress(string id, double percent, Action<bool>? done = null);

    /// <summary>Adds steps to an incremental achievement; it completes at its step count.</summary>
    void Increment(string id, int steps, Action<bool>? done = null);

    /// <summary>Opens the service's own view of the player's achievements.</summary>
    void ShowAchievements();

    /// <summary>The signed-in player's achievements; an empty list when that fails.</summary>
    void LoadAchievements(Action<IReadOnlyList<GameAchievement>> done);
}

/// <summary>One achievement as the service knows it for the signed-in player.</summary>
public sealed record GameAchievement(string Id, double PercentCompleted, bool Completed);

/// <summary>An achievement the service offers; <paramref name="Steps"/> is 0 for one that is not incremental.</summary>
public sealed record AchievementDefinition(string Id, int Steps);
