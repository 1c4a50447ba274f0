/*
 * Signs in to the Game Center service and reports achievement progress to it as percentages. Init
 * starts the sign-in, and its success fills the identifier table that both report methods look ids
 * up in. An event without an id there is dropped.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Platform;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Progress;

/// <summary>
/// The achievement back-end of the other phone game service, reached through the engine's social interface. It
/// reports percentages only, so it adds increments to the progress the service last reported.
/// </summary>
public sealed class IOSAchievementsController : DeviceAchievements
{
    /// <summary>
    /// Derived from the other back-end's table by cutting the first three characters: nf.trapper
    /// becomes nightfray.social.trapper. Every value there must keep a prefix of that length.
    /// </summary>
    public static readonly IReadOnlyDictionary<EClientGameState, string> Identifiers =
        GPAchievementsController.Identifiers.ToDictionary(e => e.Key, e => "nightfray.social." + e.Value[3..]);

    public static IEnumerable<AchievementDefinition> Catalogue => CatalogueOf(Identifiers);

    protected override IGameService Service => PlatformServices.GameCenter;

    public override void Init(Action? act)
    {
        // An unreachable service leaves IsInit unset, so a later call can try again.
        if (IsInit || !Service.IsReachable)
            return;
        Service.Activate();
        Service.SignIn(signedIn =>
        {
            if (signedIn)
                InitDictionary();
        });
        IsInit = true;
        EnterPointMainMenu.SetInitStatus(1);
    }

    public override void InitDictionary()
    {
        foreach (var (type, id) in Identifiers)
            AchievementDictionary[type] = id;
        InitPlayersDictionary();
    }

    public override void ProcessAchievement(EClientGameState type, double progress)
    {
        if (GetAchievementId(type) is { } id)
            Service.ReportProgress(id, progress);
    }

    public override void ProcessAchievementIncremental(EClientGameState type, int progress)
    {
        if (GetAchievementId(type) is not { } id)
            return;
        // The sum is capped, so increments past the goal still report 100.
        var percent = Math.Min(GetAchievementProgress(id) + progress / GetAchievementMaxCount(type) * 100.0, 100.0);
        Service.ReportProgress(id, percent);
    }
}
