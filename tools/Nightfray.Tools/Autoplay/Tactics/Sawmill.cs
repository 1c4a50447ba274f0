using Nightfray.Game.Level;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the lumber camp. The night is long on guests and short on time: the saw, the
/// campfire, the log pile and the watch-tower take a guest or two in a few seconds each, while the telephone in the
/// bunkhouse brings every caller to him. The rest of the camp's devices only eat the night.
/// </summary>
public static class SawmillTactics
{
    /// <summary>
    /// Devices of the camp he leaves alone: the tents take only a guest who stands right beside him at the canvas,
    /// and few ever do; the hoist drops its load seconds after he sets it going, by when the guest below has walked
    /// on; the bear trap and the outhouse wait for one guest to wander by. Each costs more of the night than the
    /// kills it brings.
    /// </summary>
    public static bool Shunned(Kind kind) =>
        LevelManager.Level == LevelManager.Levels.Lvl04SawmillP
        && kind is Kind.FireTent or Kind.InflictDamageTimer or Kind.Trap or Kind.ToiletTrap;

    /// <summary>
    /// Frames he hunts away from the bunkhouse telephone once nobody has come to it for a while: a minute, since the
    /// saw and the log pile lie across the camp from it and a half-minute round ends before he has worked either.
    /// Null elsewhere.
    /// </summary>
    public static int? CampRest => LevelManager.Level == LevelManager.Levels.Lvl04SawmillP ? 60 * 60 : null;

    /// <summary>
    /// Whether he stays put just outside a blow's reach when the way straight out is blocked: at the end of the
    /// camp's wharf, below the watch-tower, every walk off runs back through its fall.
    /// </summary>
    public static bool StaysOutOfTheBlow => LevelManager.Level == LevelManager.Levels.Lvl04SawmillP;

    /// <summary>
    /// Whether a hut shut in on three sides is no place to run to at all here, however far it lies from the police:
    /// the telephone stands in the bunkhouse, whose one door opens into the cookhouse, and the policeman who
    /// follows him in has him in the corner.
    /// </summary>
    public static bool HutsAreTraps => LevelManager.Level == LevelManager.Levels.Lvl04SawmillP;
}

public sealed partial class CarefulBot
{
    // What a place to run to costs for being such a trap: more than any lead it gives on the police.
    private const float TrappedCost = 600;

    /// <summary>
    /// A place to run to that is a trap of its own on this level: a room of the manor with one door, or a hut of
    /// the camp shut in on three sides.
    /// </summary>
    private static bool Trapped(System.Numerics.Vector2 at) =>
        HalloweenTactics.Indoors(at) || (SawmillTactics.HutsAreTraps && Shut(at) > 0);
}
