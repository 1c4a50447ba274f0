namespace Nightfray.Game.Npc;

/// <summary>The named questions every part of the game asks about a character.</summary>
public static class NpcStatusDataController
{
    public enum StatusE
    {
        ReportedButNotCovered = 22,
        CanPointToKiller = 30,
    }

    public static bool CompareToStatus(NpcBase? npc, StatusE status) => false;
}
