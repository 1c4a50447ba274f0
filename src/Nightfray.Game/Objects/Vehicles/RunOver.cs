using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>
/// Deaths by accident under vehicles, movers and mounts. The police come to an accident, not a murder, so the victim
/// counts as reported and covered; a character whom death refuses (a doctor, a guest carried asleep) keeps his
/// marks as they were and must be left in sight.
/// </summary>
public static class RunOver
{
    /// <summary>Kills the character as an accident; true only when he is dead afterwards.</summary>
    public static bool KillByAccident(NpcBase npc)
    {
        if (npc.StatusData is not { } s)
            return false;
        var before = (s.KilledWithAccident, s.IsReportedToCops, s.IsCovered);
        s.KilledWithAccident = true;
        s.IsReportedToCops = true;
        s.IsCovered = true;
        NpcController.KillNpc(npc);
        if (s.IsDead)
            return true;
        (s.KilledWithAccident, s.IsReportedToCops, s.IsCovered) = before;
        return false;
    }
}
