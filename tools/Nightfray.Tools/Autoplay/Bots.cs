using System.Numerics;
using Nightfray.Engine.Input;

namespace Nightfray.Tools.Autoplay;

/// <summary>A player at the keyboard: each frame it looks at the world and says which keys it wants.</summary>
public interface IBot
{
    string Name { get; }

    void Decide(World world, Intent intent);
}

/// <summary>Shared legwork of both bots: following a route and striking what is in reach.</summary>
public abstract class WalkingBot(Navigator navigator, Random random) : IBot
{
    // The knife reaches 20; a little less leaves room for the victim's own step.
    protected const float StrikeReach = 15;

    private List<Vector2> _route = [];
    private Vector2 _routeGoal = new(float.NaN);
    private int _replanIn;
    private Vector2 _lastPosition;
    private int _stuckFrames;

    protected Navigator Navigator { get; } = navigator;
    protected Random Random { get; } = random;

    public abstract string Name { get; }

    public abstract void Decide(World world, Intent intent);

    /// <summary>Walks toward a goal along a route that is planned again every few frames or when it changes.</summary>
    protected void WalkTo(World world, Vector2 goal, Intent intent, Func<Vector2, float>? extraCost = null)
    {
        var here = world.KillerPosition;
        if (Vector2.Distance(goal, _routeGoal) > 8 || --_replanIn <= 0 || _route.Count == 0)
        {
            _route = Navigator.Route(here, goal, extraCost);
            _routeGoal = goal;
            _replanIn = 20;
        }
        while (_route.Count > 1 && Vector2.Distance(here, _route[0]) < Navigator.CellSize * 0.7f)
            _route.RemoveAt(0);
        var next = _route.Count > 0 ? _route[0] : goal;
        var direction = next - here;
        // Someone standing in the way (or a corner) holds him up: try a side step for a moment.
        _stuckFrames = Vector2.Distance(here, _lastPosition) < 0.05f ? _stuckFrames + 1 : 0;
        _lastPosition = here;
        if (_stuckFrames > 20)
        {
            direction = new Vector2(-direction.Y, direction.X) * (Random.Next(2) == 0 ? 1 : -1);
            if (_stuckFrames > 40)
            {
                _stuckFrames = 0;
                _replanIn = 0;
            }
        }
        if (direction.LengthSquared() > 0.25f)
            intent.Walk = Vector2.Normalize(direction);
    }

    protected void ForgetRoute() => _route = [];

    protected static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    protected static void Strike(Intent intent) => intent.Taps.Add(Key.E);
}

/// <summary>The careless player: runs at whoever is nearest and stabs, whoever is watching.</summary>
public sealed class CarelessBot(Navigator navigator, Random random) : WalkingBot(navigator, random)
{
    public override string Name => "careless";

    public override void Decide(World world, Intent intent)
    {
        var victim = world
            .People.Where(p => p.Victim)
            .OrderBy(p => Distance(p.Position, world.KillerPosition))
            .FirstOrDefault();
        if (victim.Npc is null)
            return;
        if (Distance(victim.Position, world.KillerPosition) <= StrikeReach)
        {
            Strike(intent);
            return;
        }
        WalkTo(world, victim.Position, intent);
    }
}

/// <summary>
/// The careful player: waits until a victim is alone, strikes, walks away from the body, and runs from the police
/// and from anyone who has seen too much.
/// </summary>
public sealed class CarefulBot(Navigator navigator, Random random) : WalkingBot(navigator, random)
{
    // A guest closer than this to the deed is taken to see it.
    private const float WitnessRadius = 120;
    private const float PoliceFear = 150;
    private const float AlarmFear = 60;

    private enum Mode
    {
        Hunt,
        Leave,
        Flee,
    }

    private Mode _mode = Mode.Hunt;
    private int _modeFrames;
    private Vector2 _spot;
    private int _spotAge;
    private Nightfray.Game.Npc.NpcBase? _victim;
    private Vector2 _body;
    private Nightfray.Game.Objects.UObjectBase? _trap;
    private int _trapFrames;
    private int _stalkFrames;

    public override string Name => "careful";

    public override void Decide(World world, Intent intent)
    {
        _modeFrames++;
        var here = world.KillerPosition;
        // The police matter when they are after him; alarmed guests when they are close enough to point him out.
        var police = world.People.Where(p => p.Police && Distance(p.Position, here) < PoliceFear).ToList();
        var alarmed = world
            .People.Where(p =>
                p.Alarmed && !p.Dead && Distance(p.Position, here) < AlarmFear && World.CanSee(p, world.Killer)
            )
            .ToList();
        if ((world.Hunted && police.Count > 0) || alarmed.Count > 1)
            Switch(Mode.Flee);
        else if (_mode == Mode.Flee && _modeFrames > 90)
            Switch(Mode.Hunt);

        switch (_mode)
        {
            case Mode.Flee:
                Flee(world, intent, [.. police.Select(p => p.Position), .. alarmed.Select(p => p.Position)]);
                return;
            case Mode.Leave
                when _modeFrames < 60
                    || (Distance(here, _body) < WitnessRadius + 10 && !World.WallBetween(here, _body)):
                Leave(world, intent);
                return;
            default:
                Switch(Mode.Hunt);
                Hunt(world, intent);
                return;
        }
    }

    private void Switch(Mode mode)
    {
        if (_mode == mode)
            return;
        (_mode, _modeFrames) = (mode, 0);
        _spotAge = int.MaxValue;
        ForgetRoute();
    }

    private void Hunt(World world, Intent intent)
    {
        if (UseTrap(world, intent))
            return;
        var here = world.KillerPosition;
        // The victim to stalk: few eyes near him now, and not far to walk.
        if (_victim is null || !IsVictim(world, _victim) || _stalkFrames++ > 300)
        {
            // Nobody is killed where the police could walk in on it.
            _victim = world
                .People.Where(p =>
                    p.Victim && !world.People.Any(c => c.Police && Distance(c.Position, p.Position) < PoliceFear * 1.3f)
                )
                .OrderBy(p => Crowd(world, p.Position, p.Npc) * 120 + Distance(p.Position, here))
                .Select(p => p.Npc)
                .FirstOrDefault();
            _stalkFrames = 0;
        }
        var target = world.People.FirstOrDefault(p => ReferenceEquals(p.Npc, _victim));
        if (target.Npc is null)
        {
            Roam(world, intent, awayFromBodies: true);
            return;
        }
        if (Distance(target.Position, here) <= StrikeReach)
        {
            // With eyes on him he waits beside the victim: the crowd drifts, and the moment comes.
            if (Watchers(world, here, target.Npc) == 0)
            {
                Strike(intent);
                _victim = null;
                _body = target.Position;
                Switch(Mode.Leave);
            }
            return;
        }
        intent.Sprint = Distance(target.Position, here) > 70 && Crowd(world, here, null) == 0;
        WalkTo(world, target.Position, intent, p => Danger(world, p));
    }

    /// <summary>
    /// Sets off a trap when victims stand in its reach: a trap's death looks like an accident, so nobody blames
    /// the man who stood beside it. Goes to the best one within a walk, and gives it up after a while.
    /// </summary>
    private bool UseTrap(World world, Intent intent)
    {
        var here = world.KillerPosition;
        int InReach(Trap t) =>
            world.People.Count(p => p.Victim && Distance(p.Position, t.StrikeCentre) < t.Reach * 0.8f);
        if (_trap is { } chosen && (_trapFrames++ > 420 || !world.Traps.Any(t => ReferenceEquals(t.Object, chosen))))
            (_trap, _trapFrames) = (null, 0);
        if (_trap is null)
        {
            var best = world
                .Traps.Where(t => InReach(t) > 0 && Distance(t.UsePoint, here) < 260)
                .Where(t => !world.People.Any(c => c.Police && Distance(c.Position, t.UsePoint) < PoliceFear))
                .OrderByDescending(t => InReach(t) * 100 - Distance(t.UsePoint, here))
                .Select(t => t.Object)
                .FirstOrDefault();
            if (best is null)
                return false;
            (_trap, _trapFrames) = (best, 0);
        }
        var trap = world.Traps.First(t => ReferenceEquals(t.Object, _trap));
        if (trap.InRange && InReach(trap) > 0)
        {
            intent.Taps.Add(Key.Space);
            (_trap, _trapFrames) = (null, 0);
            _body = trap.StrikeCentre;
            Switch(Mode.Leave);
            return true;
        }
        if (!trap.InRange)
            WalkTo(world, trap.UsePoint, intent, p => Danger(world, p));
        return true;
    }

    private static bool IsVictim(World world, object npc) =>
        world.People.Any(p => ReferenceEquals(p.Npc, npc) && p.Victim);

    /// <summary>Living characters near a point, other than the one named.</summary>
    private static int Crowd(World world, Vector2 point, object? except) =>
        world.People.Count(p =>
            !p.Dead && !p.Asleep && !ReferenceEquals(p.Npc, except) && Distance(p.Position, point) < WitnessRadius
        );

    /// <summary>
    /// Living characters who could see a killing here, or the body and the killer beside it a moment later: near
    /// enough, with no wall between. Facing is no shelter, since anyone may turn round.
    /// </summary>
    private static int Watchers(World world, Vector2 spot, object? victim)
    {
        var count = 0;
        foreach (var p in world.People)
        {
            if (p.Dead || p.Asleep || ReferenceEquals(p.Npc, victim))
                continue;
            var reach = p.Police ? WitnessRadius * 1.5f : WitnessRadius;
            if (Distance(p.Position, spot) < reach && !World.WallBetween(p.Position, spot))
                count++;
        }
        return count;
    }

    /// <summary>Extra route cost near the police and near bodies.</summary>
    private static float Danger(World world, Vector2 point)
    {
        var cost = 0f;
        // Asked for every cell a route looks at, so it walks the list by index rather than through an enumerator.
        var people = world.People;
        for (var i = 0; i < people.Count; i++)
        {
            var p = people[i];
            var d = Distance(p.Position, point);
            if (p.Police && d < 140)
                cost += (140 - d) / 4;
            else if (p.Dead && d < 85)
                cost += (85 - d) / 2;
        }
        return cost;
    }

    /// <summary>Runs for the walkable place that is farthest from every threat and still reachable.</summary>
    private void Flee(World world, Intent intent, IReadOnlyList<Vector2> threats)
    {
        var here = world.KillerPosition;
        if (_spotAge++ > 45 || Distance(here, _spot) < 12)
        {
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 40))
            {
                var safety = threats.Count == 0 ? 0 : threats.Min(t => Distance(t, candidate));
                var score = safety - 0.35f * Distance(here, candidate);
                // Running through a threat is no escape.
                if (threats.Any(t => Distance(t, candidate) < Distance(here, candidate) * 0.5f))
                    score -= 200;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        intent.Sprint = true;
        WalkTo(world, _spot, intent, p => Danger(world, p));
    }

    /// <summary>Hurries out of sight of the fresh body, to a place where few people stand.</summary>
    private void Leave(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (_spotAge++ > 90 || Distance(here, _spot) < 10)
        {
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 60))
            {
                var fromBody = Distance(candidate, _body);
                var hidden = World.WallBetween(candidate, _body);
                if (fromBody < WitnessRadius + 10 && !hidden)
                    continue;
                var crowd = world.People.Count(p => !p.Dead && Distance(p.Position, candidate) < 60);
                var score = (hidden ? 4 : 0) - crowd * 3 - Distance(here, candidate) / 30;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        intent.Sprint = true;
        WalkTo(world, _spot, intent, p => Danger(world, p));
    }

    /// <summary>Drifts to quiet places, away from bodies and crowds, until a victim is alone.</summary>
    private void Roam(World world, Intent intent, bool awayFromBodies)
    {
        var here = world.KillerPosition;
        if (_spotAge++ > 240 || Distance(here, _spot) < 10)
        {
            var best = here;
            var bestScore = float.MinValue;
            foreach (var candidate in Navigator.Samples(Random, 30))
            {
                var crowd = world.People.Count(p => !p.Dead && Distance(p.Position, candidate) < 60);
                var bodies = awayFromBodies
                    ? world.People.Count(p => p.Dead && Distance(p.Position, candidate) < 70)
                    : 0;
                var lone = world.People.Count(p => p.Victim && Distance(p.Position, candidate) < 120);
                var police = world.People.Count(p => p.Police && Distance(p.Position, candidate) < PoliceFear * 1.3f);
                var score = lone * 2 - crowd * 3 - bodies * 15 - police * 20 - Distance(here, candidate) / 80;
                if (score > bestScore)
                    (best, bestScore) = (candidate, score);
            }
            (_spot, _spotAge) = (best, 0);
        }
        WalkTo(world, _spot, intent, p => Danger(world, p));
    }
}
