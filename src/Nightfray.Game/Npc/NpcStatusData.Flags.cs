namespace Nightfray.Game.Npc;

public partial class NpcStatusData
{
    public bool IsPlayer;
    public PlayerTypeE PlayerType;
    public bool IsCop;
    public bool isCreature;
    public bool IsStatic;
    public bool isDrunkSleep;
    public bool isDead;
    public bool IsSpecial;
    public bool isCallingCops;
    public bool isCarried;
    public bool IsStunable = true;
    public bool IsReportedToCops { get; set; }
    public bool UnderInvestigation { get; set; }
    public bool IsHandcuffs { get; set; }
    public bool IsKillable { get; set; } = true;
}
