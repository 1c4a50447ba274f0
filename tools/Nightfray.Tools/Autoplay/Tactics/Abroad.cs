using Nightfray.Game.Level;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the nights away from home: the ranch, the casino and the marina yacht.
/// </summary>
public static class AbroadTactics
{
    // The gap in the yacht's rail throws overboard only the guest who stands between the killer and the sea, as the
    // fire barrels and the roof's breach do: he works it with a guest at his elbow.
    private static readonly HashSet<Kind> YachtThrows = [Kind.BortBreach];

    /// <summary>The tactics of each of these levels, for the table of level tactics.</summary>
    public static IEnumerable<KeyValuePair<LevelManager.Levels, LevelTactics.Tactics>> ByLevel(
        IReadOnlySet<Kind> throws
    )
    {
        yield return new(LevelManager.Levels.DevLvl06Yacht, new(new HashSet<Kind>(), YachtThrows));
    }
}
