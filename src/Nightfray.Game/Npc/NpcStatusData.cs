namespace Nightfray.Game.Npc;

/// <summary>The flag record of one character.</summary>
public partial class NpcStatusData
{
    /// <summary>The playable killers. Stored in saves and used by name as unlock keys.</summary>
    public enum PlayerTypeE
    {
        Common = 0,
        Policeman = 1,
        Ninja = 2,
        Girl = 3,
        Woodman = 4,
    }
}
