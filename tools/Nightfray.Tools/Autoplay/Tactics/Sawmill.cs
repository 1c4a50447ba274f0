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
}
