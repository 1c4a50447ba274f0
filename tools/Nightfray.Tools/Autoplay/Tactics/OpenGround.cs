using System.Numerics;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// Where to run from a policeman on foot. He runs faster than the killer, so the spot that he needs longest to
/// reach only buys time; a chase is outlasted by keeping on the move. A far corner of a room with one door is a
/// trap: once the policeman is in the doorway there is nowhere left to go. The spot worth running to is one from
/// which, when the policeman has nearly caught up, a way still leads on and away from him, round a block of rooms
/// or out through a second door.
/// </summary>
public sealed partial class CarefulBot
{
    // How many of the best spots by plain distance are weighed for the way on: each costs two searches of the floor.
    private const int OnwardCandidates = 6;

    // How close the policeman is taken to have come before the killer must move on from the spot.
    private const float CaughtUpAt = 60;

    // Beyond this the way on is long enough: the chase runs out before it does.
    private const float OnwardEnough = 300;

    // Once he has caught up the policeman gains only the difference of their speeds: every unit of way on is
    // worth a few units of lead.
    private const float OnwardWeight = 2.5f;

    private int _wayOnAt = int.MinValue;

    /// <summary>
    /// Of the spots scored by how long the policeman needs to reach them, the one with the most way on from it
    /// once he has caught up.
    /// </summary>
    private Vector2 WithWayOn(Vector2 threat, float[] threatField, List<(Vector2 Spot, float Score)> scored)
    {
        if (scored.Count == 0)
            return _spot;
        var best = scored.MaxBy(s => s.Score);
        // Standing at the spot he looks again every frame; the way on is weighed a few times a second, and the spot
        // it chose holds in between.
        if (_frame - _wayOnAt < 15)
            return float.IsNaN(_spot.X) ? best.Spot : _spot;
        _wayOnAt = _frame;
        var samples = scored.Select(s => s.Spot).ToList();
        // The best by plain distance, and a few others from elsewhere: the far corners all score alike.
        var weighed = scored
            .OrderByDescending(s => s.Score)
            .Take(OnwardCandidates)
            .Concat(scored.OrderBy(_ => Random.Next()).Take(OnwardCandidates));
        var bestTotal = float.MinValue;
        foreach (var (spot, score) in weighed)
        {
            var total = score + OnwardWeight * MathF.Min(WayOn(threat, threatField, spot, samples), OnwardEnough);
            if (total > bestTotal)
                (best, bestTotal) = ((spot, score), total);
        }
        return best.Spot;
    }

    /// <summary>
    /// The street's distances to the floor with the time the police still need to come in added: the car's drive,
    /// if it is not yet in the street, and the policeman's getting out.
    /// </summary>
    private static float[] HeadStart(float[] street, bool carInStreet)
    {
        var lead = carInStreet ? CarHeadStart : 2 * CarHeadStart;
        return [.. street.Select(d => d + lead)];
    }

    /// <summary>
    /// How far from the policeman the killer can still get from a spot once the policeman has come within
    /// <see cref="CaughtUpAt"/> of it, by ways that keep ahead of him: nothing in a dead end.
    /// </summary>
    private float WayOn(Vector2 threat, float[] threatField, Vector2 spot, List<Vector2> samples)
    {
        var route = Navigator.Route(threat, spot);
        if (route.Count == 0)
            return 0;
        // Where the policeman stands when he is that close, along his way in.
        var pursuer = threat;
        var left = Navigator.DistanceIn(threatField, spot) - CaughtUpAt;
        var walked = 0f;
        var previous = threat;
        foreach (var step in route)
        {
            walked += Vector2.Distance(previous, step);
            previous = step;
            pursuer = step;
            if (walked >= left)
                break;
        }
        var his = Navigator.DistancesFrom(pursuer);
        var mine = Navigator.DistancesAhead(spot, his, 0.8f);
        var best = 0f;
        foreach (var q in samples)
            if (!float.IsPositiveInfinity(Navigator.DistanceIn(mine, q)))
                best = MathF.Max(best, Navigator.DistanceIn(his, q) - CaughtUpAt);
        return best;
    }
}
