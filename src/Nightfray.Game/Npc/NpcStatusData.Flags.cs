/*
 * Declares a character's flags as plain storage: a write here only keeps the value and signals
 * nothing. Stunable and killable start true, so a new record permits both until something clears
 * them.
 */
namespace Nightfray.Game.Npc;

public partial class NpcStatusData
{
    public bool IsPlayer;
    public bool IsCop;
    public bool IsStatic;
    public bool IsSpecial;
    public bool IsStunable = true;
    public bool IsCreature { get; set; }
    public bool IsDrunkSleep { get; set; }
    public bool IsDead { get; set; }
    public bool IsCallingCops { get; set; }
    public NpcBase? CarryingNpc { get; set; }
    public bool IsReportedToCops { get; set; }
    public bool UnderInvestigation { get; set; }
    public bool IsHandcuffs { get; set; }
    public bool IsKillable { get; set; } = true;
}
