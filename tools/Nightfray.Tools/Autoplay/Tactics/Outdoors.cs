using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the nights in the open: the lumber camp, the neon roof's second night and the
/// festival by the swamp.
/// </summary>
public static class OutdoorTactics
{
    /// <summary>The camp and the festival have a road along one edge, where the called cars drive fast.</summary>
    public static readonly IReadOnlySet<LevelManager.Levels> Streets = new HashSet<LevelManager.Levels>
    {
        LevelManager.Levels.Lvl04SawmillP,
        LevelManager.Levels.Lvl04SawmillBonus,
    };

    // The nights in the open, where the guests spread over a wide ground and a policeman sees only his corner of it.
    private static readonly HashSet<LevelManager.Levels> Open =
    [
        LevelManager.Levels.Lvl04SawmillP,
        LevelManager.Levels.Lvl02NeonBonus,
        LevelManager.Levels.Lvl04SawmillBonus,
    ];

    private static bool InTheOpen => Open.Contains(LevelManager.Level);

    // With this few left, the last of the party stand together in the crowd by the fire or the stage.
    private const int FewLeft = 6;

    /// <summary>
    /// The last few guests keep together by the fire, the stage or the banquet, and none drifts off alone any
    /// more: he kills among them, by bodies and before onlookers, rather than wait out the night.
    /// </summary>
    public static bool EndOfNight => InTheOpen && NpcController.GetLiveKillableNpcCount() <= FewLeft;

    /// <summary>How many onlookers he accepts at a kill in the open: the few left, at the end of the night.</summary>
    public static int WitnessesBorne => EndOfNight ? FewLeft : 0;

    /// <summary>
    /// Frames he waits out the police in the open before he hunts where they are not: the ground is wide, and the
    /// policeman looking round one body leaves the far side of it to him.
    /// </summary>
    public static int? PolicePatience => InTheOpen ? 20 * 60 : null;

    /// <summary>
    /// How far outside a blow's reach he stands to set off a trap that would take him too, where the trap's own
    /// shape asks for other than the usual margin; null for the usual. The watch-tower's foot is reached only from
    /// close by, and the log pile is pushed from its end, a little outside the roll of its logs.
    /// </summary>
    public static float? ClearMargin(Kind kind) =>
        kind switch
        {
            Kind.TowerTrap => 5,
            Kind.LogsTrap => 10,
            _ => null,
        };
}
