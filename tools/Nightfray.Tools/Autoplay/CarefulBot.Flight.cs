using System.Numerics;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The flight from a policeman who runs him down. The policeman is the faster, and his chase lasts a while: only a
/// long walk between them when it starts, kept long till it runs out, sees the killer free. Far away in a corner that
/// walk is cut short as soon as the policeman comes in by its only way; so he runs for the places where two ways
/// round the house, the pool or a row of rooms meet, and as the policeman comes along one of them he runs on along
/// the other.
/// </summary>
public sealed partial class CarefulBot
{
    // Where the ways from the policeman meet: ways that keep this far apart for this many units back.
    private const float MeetingBack = 150;
    private const float MeetingApart = 64;

    // A meeting of ways is worth this much more of the policeman's walk than a corner as far from him.
    private const float MeetingWorth = 120;

    private readonly HashSet<Vector2> _meetings = [];

    // His walk over a policeman's run: every place he reaches at this share of the policeman's walk to it, he
    // reaches first.
    private const float FlightLead = 0.65f;

    // A way ahead shorter than this is a blind one, a room he would be cornered in: better the place the policeman
    // needs longest to reach.
    private const float LongRun = 160;

    /// <summary>
    /// Once the policeman runs after him: the end of the longest way on which he stays ahead of him all along. The
    /// policeman can cut him off nowhere on it, and the longer it is the longer the chase lasts before it could; at
    /// the end of a blind way it is short, round the house it goes on as long as he keeps his lead.
    /// </summary>
    private Vector2? LongestRun(Vector2 here, float[] threatField)
    {
        var ahead = Navigator.DistancesAhead(here, threatField, FlightLead);
        if (Navigator.Farthest(ahead) is not { } end || Navigator.DistanceIn(ahead, end) < LongRun)
            return null;
        _escapeField = ahead;
        return end;
    }

    /// <summary>
    /// The place to run for: the one the policeman needs longest to reach, among those the killer gets to by a way
    /// that never runs toward him and well before him, a meeting of ways before a corner.
    /// </summary>
    private Vector2 FlightSpot(Vector2 here, Vector2 threat, float[] threatField)
    {
        // Only places he gets to by a way that never runs toward the police, with a margin for their speed.
        var mine = Navigator.DistancesAhead(here, threatField, 0.8f);
        if (float.IsPositiveInfinity(Navigator.DistanceIn(mine, _spot)) && !float.IsNaN(_spot.X))
            _spot = new Vector2(float.NaN);
        _meetings.Clear();
        if (LevelTactics.RunsRound)
            foreach (var meeting in Navigator.Meetings(threat, MeetingBack, MeetingApart))
                _meetings.Add(meeting);
        var candidates = Navigator.Samples(Random, 80).Append(_spot).Concat(_meetings).ToList();
        // Cornered, with no way that keeps ahead: any way at all.
        if (!candidates.Any(c => !float.IsNaN(c.X) && !float.IsPositiveInfinity(Navigator.DistanceIn(mine, c))))
            mine = Navigator.DistancesFrom(here);
        _escapeField = mine;
        var best = here;
        var bestScore = float.MinValue;
        foreach (var candidate in candidates)
        {
            if (float.IsNaN(candidate.X))
                continue;
            var theirs = Navigator.DistanceIn(threatField, candidate);
            var my = Navigator.DistanceIn(mine, candidate);
            if (float.IsPositiveInfinity(theirs) || float.IsPositiveInfinity(my))
                continue;
            var score =
                theirs - 1.5f * MathF.Max(0, my - theirs * 0.5f) + (_meetings.Contains(candidate) ? MeetingWorth : 0);
            if (score > bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }
}
