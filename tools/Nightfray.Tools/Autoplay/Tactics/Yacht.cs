using System.Numerics;
using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the party yacht. The sea is solid to feet and the swim platform and its landing
/// stage are a dead end, so a chase is only ever broken on the dry loop through the deck house: the salon, the cabin,
/// the sun deck and the galley back into the salon. The policeman runs faster than the killer, but on a loop he only
/// ever comes from behind, and his run ends before he closes a long lead.
/// </summary>
public static class YachtTactics
{
    /// <summary>Whether the night is on the party yacht.</summary>
    public static bool Aboard => LevelManager.Level == LevelManager.Levels.DevLvl06Yacht;

    /// <summary>Whether his routes squeeze past walls off the grid's cells, as everywhere but aboard.</summary>
    public static bool Squeezes => !Aboard;

    /// <summary>
    /// Whether he leaves the telephone alone while no policeman is aboard: it stands in the crowded salon, where every
    /// caller cut down there is seen by the bar's drinkers, who name him and set on him in turn.
    /// </summary>
    public static bool NoCamp => Aboard;

    /// <summary>
    /// The dry loop in walking order, close enough together that the way from one to the next keeps to it: from the
    /// salon through its door into the cabin, past the foot of the bed and out onto the sun deck, down the sun deck
    /// along the deck house's wall, clear of the dancers, in at the galley's door and through the galley back into the
    /// salon. None of it floods.
    /// </summary>
    public static readonly Vector2[] DryLoop =
    [
        new(300, 214),
        new(336, 216),
        new(352, 203),
        new(400, 202),
        new(440, 206),
        new(462, 216),
        new(478, 206),
        new(476, 176),
        new(470, 146),
        new(440, 146),
        new(400, 146),
        new(345, 150),
        new(318, 158),
        new(296, 186),
    ];
}

public sealed partial class CarefulBot
{
    // Within this of the next point of the loop he makes for the one after.
    private const float LoopStep = 16;

    // Farther than this from every point of the loop, he first runs to join it.
    private const float OffLoop = 45;

    // He turns back only when the other way keeps him this much farther ahead of the policeman, so that he does
    // not waver between the two.
    private const float LoopTurnMargin = 40;

    // With this lead on the way he goes, he keeps going: turning costs him the steps back.
    private const float LoopSafeLead = 150;

    // How many points of the loop ahead he weighs his lead over.
    private const int LoopLookahead = 3;

    /// <summary>Aboard, the police come by boat: to the stern's landing stage or to the bow's boarding step.</summary>
    private static Vector2? YachtLanding(World world) => YachtTactics.Aboard ? world.PoliceLanding : null;

    // What a step past a standing guest costs on the run: the sun deck's dancers stand shoulder to shoulder, and
    // pushing through them holds him up while the policeman closes.
    private static float Crowding(World world, Vector2 at)
    {
        var cost = 0f;
        var people = world.People;
        for (var i = 0; i < people.Count; i++)
            if (!people[i].Dead && !people[i].Police && Distance(people[i].Position, at) < 12)
                cost += 40;
        return cost;
    }

    private int _loopNext = -1;
    private int _loopWay = 1;
    private int _loopTurnedAt = -10000;
    private int _loopUsedAt = -10000;
    private float[]? _loopThreat;
    private float[]? _loopMine;
    private int _loopFieldsAt = -10000;
    private Vector2 _loopThreatAt = new(float.NaN);

    /// <summary>
    /// Runs round the yacht's dry loop away from the police: joins it at the point he reaches longest before them,
    /// then keeps going the way that leads away from the policeman, turning back only when the policeman cuts across
    /// ahead of him. Gives false where the night has no such loop.
    /// </summary>
    private bool RoundTheLoop(World world, Intent intent, Vector2 threat, bool onFoot)
    {
        if (!YachtTactics.Aboard)
            return false;
        var loop = YachtTactics.DryLoop;
        var here = world.KillerPosition;
        if (
            _loopThreat is null
            || _frame - _loopFieldsAt > 15
            || float.IsNaN(_loopThreatAt.X)
            || Distance(threat, _loopThreatAt) > 20
        )
        {
            (_loopThreat, _loopMine) = (Navigator.DistancesFrom(threat), Navigator.DistancesFrom(here));
            (_loopFieldsAt, _loopThreatAt) = (_frame, threat);
        }
        // Before the policeman is out of his boat he is the walk from its landing and a few seconds more away.
        var start = onFoot ? 0 : CarHeadStart;
        // A stretch of the loop within the duck's reach is as good as the policeman's own: he turns back before it.
        float Theirs(int i) => world.InHazard(loop[i], 4) ? 0 : Navigator.DistanceIn(_loopThreat!, loop[i]) + start;
        float Mine(int i) => Navigator.DistanceIn(_loopMine!, loop[i]);
        var nearest = Enumerable.Range(0, loop.Length).MinBy(i => Distance(loop[i], here));
        // A new chase: he joins the loop afresh.
        if (_frame - _loopUsedAt > 30)
            _loopNext = -1;
        _loopUsedAt = _frame;
        // How far ahead of the policeman he stays on the next stretch of the loop one way: the least lead he has at
        // any of its next few points.
        float Lead(int from, int way)
        {
            var least = float.MaxValue;
            for (var k = 1; k <= LoopLookahead; k++)
                least = MathF.Min(least, Theirs(Wrap(from + k * way)) - Mine(Wrap(from + k * way)));
            return least;
        }
        if (_loopNext < 0 || Distance(loop[nearest], here) > OffLoop)
        {
            // Join the loop where his lead is longest, and go on the way that leads away from them.
            var join = Enumerable.Range(0, loop.Length).MaxBy(i => Theirs(i) - Mine(i));
            _loopNext = join;
            _loopWay = Lead(join, 1) >= Lead(join, -1) ? 1 : -1;
        }
        else
        {
            if (Distance(loop[_loopNext], here) < LoopStep)
                _loopNext = Wrap(_loopNext + _loopWay);
            // The other way round keeps him clearly farther ahead: the policeman comes at him this way, or cuts
            // across ahead of him.
            var lead = Lead(nearest, _loopWay);
            var back = Wrap(nearest - _loopWay);
            // The duck's reach ahead turns him back at once, whatever the policeman does: its eye never misses.
            var burning = world.InHazard(loop[_loopNext], 4) && !world.InHazard(loop[back], 4);
            if (
                burning
                || (
                    _frame - _loopTurnedAt > 90
                    && lead < LoopSafeLead
                    && Lead(nearest, -_loopWay) > lead + LoopTurnMargin
                )
            )
            {
                _loopWay = -_loopWay;
                _loopNext = Wrap(nearest + _loopWay);
                _loopTurnedAt = _frame;
            }
        }
        Count("Loop");
        _spot = loop[_loopNext];
        intent.Sprint = onFoot && Distance(threat, here) < 110;
        WalkTo(world, loop[_loopNext], intent, p => Danger(world, p) + Crowding(world, p));
        return true;

        static int Wrap(int i) =>
            ((i % YachtTactics.DryLoop.Length) + YachtTactics.DryLoop.Length) % YachtTactics.DryLoop.Length;
    }
}
