namespace Nightfray.Game.Npc;

/// <summary>Named predicates over a character's state.</summary>
public static partial class NpcStatusDataController
{
    public enum StatusE
    {
        ReportedButNotCovered = 22,
        CanPointToKiller = 30,
    }

    public static bool CompareToStatus(NpcBase? npc, StatusE status) => false;
}
