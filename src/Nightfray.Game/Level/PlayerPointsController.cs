using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

/// <summary>The kinds of floating score text.</summary>
public static class PlayerPoints
{
    public enum PointsTypeE
    {
        regular = 0,
        combo = 1,
    }
}

/// <summary>The line of floating score texts over one character.</summary>
public sealed class PlayerPointsController(NpcBase? owner)
{
    public NpcBase? Owner { get; } = owner;

    public int Queued { get; private set; }

    public void AddPointsToLine(int points, string text, PlayerPoints.PointsTypeE type) => Queued++;
}
