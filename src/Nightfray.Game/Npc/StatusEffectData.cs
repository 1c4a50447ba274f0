namespace Nightfray.Game.Npc;

/// <summary>One timed or standing effect on a character.</summary>
public sealed class StatusEffectData(NpcBase npc, StatusEffectData.EffectTidE tid)
{
    public enum EffectTidE
    {
        Drown = 8,
        MaxSuspicious = 13,
    }

    public NpcBase Npc { get; } = npc;

    public EffectTidE Tid { get; } = tid;

    public bool IsPlayed;
    public bool Continuous;
}
