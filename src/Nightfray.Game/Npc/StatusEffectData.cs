namespace Nightfray.Game.Npc;

/// <summary>One timed or standing effect on a character.</summary>
public sealed class StatusEffectData(NpcBase npc, StatusEffectData.EffectTidE tid)
{
    public enum EffectTidE
    {
        No = 0,
        SneakersSpeed = 1,
        AvoidArrest = 2,
        Overweighten = 3,
        MaxSuspicious = 4,
        MeleeWeaponsImmune = 5,
        Blind = 6,
        ContantSpeedUp = 7,
        NinjaDecreaseSpotKillerBodyRadius = 8,
        ContantSpeedDown = 9,
        CopPlayerHandCuffs = 10,
        SprintRun = 11,
        SprintRecover = 12,
        SprintSlowRecover = 13,
        Drown = 14,
        WallInvisibilityDELETEME = 15,
        FireImmune = 16,
        AcidTrapSmokeImmune = 17,
        Invisible = 18,
        Poisoned = 19,
        PoisionKill = 20,
        WakeUpUndead = 21,
        Exhausted = 22,
        MassacreMode = 23,
        SawTouch = 24,
        Alerted = 25,
        Stun = 26,
    }

    public NpcBase Npc { get; } = npc;

    public EffectTidE Tid { get; } = tid;

    public bool IsPlayed;
    public bool Continuous;

    /// <summary>Acting steps so far.</summary>
    public int DurationCount { get; private set; }

    /// <summary>Starts the effect's duration again, as a second hit of the same effect does.</summary>
    public void RefreshDuration() => DurationCount = 0;
}
