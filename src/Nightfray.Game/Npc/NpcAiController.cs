namespace Nightfray.Game.Npc;

/// <summary>Sets a new character up by its kind.</summary>
public static class NpcAiController
{
    public enum NpcAiTypeE
    {
        Normal = 1,
        Cop = 2,
        Static = 3,
        Player = 4,
        Security = 5,
        Creature = 6,
        Doctor = 7,
        SWAT = 8,
        Mario = 9,
        Fireman = 10,
        SpecialAgent = 11,
        PestControl = 12,
        PlayerBodyguard = 13,
        GoGoGirl = 14,
        Racer = 15,
        Civil = 16,
        DealerSwat = 17,
        Biker = 18,
        SimpleGirls = 19,
        BodyBilders = 20,
        Bear = 21,
        StaticCreature = 22,
        Butcher = 23,
        Alien = 24,
    }

    public static void UpdateAiToType(NpcBase? npc, NpcAiTypeE type) { }
}
