using System.Numerics;

namespace Nightfray.Tools.Autoplay;

public sealed partial class CarefulBot
{
    // The last steps to a caller against a wall leave the walkable floor: this much short of him is enough.
    private const float LastSteps = 10;

    /// <summary>
    /// Whether a straight walk toward a point close by runs over open floor: a table or a chair between him and a
    /// caller holds him up as surely as a wall, and the call goes through while he leans into it.
    /// </summary>
    private bool StraightWayClear(Vector2 from, Vector2 to)
    {
        if (World.WallBetween(from, to))
            return false;
        var length = Distance(from, to);
        var step = Navigator.CellSize * 0.5f;
        for (var d = step; d < length - LastSteps; d += step)
            if (!Navigator.Walkable(Vector2.Lerp(from, to, d / length)))
                return false;
        return true;
    }
}
