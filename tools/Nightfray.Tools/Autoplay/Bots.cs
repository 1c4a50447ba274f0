using System.Numerics;
using Nightfray.Engine.Input;

namespace Nightfray.Tools.Autoplay;

/// <summary>A player at the keyboard: each frame it looks at the world and says which keys it wants.</summary>
public interface IBot
{
    string Name { get; }

    /// <summary>What it is doing now, for the trace.</summary>
    string Doing { get; }

    /// <summary>Frames spent at each kind of doing, for the trace's summary.</summary>
    IReadOnlyDictionary<string, int> TimeSpent { get; }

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

    private readonly Dictionary<string, int> _timeSpent = [];

    public abstract string Name { get; }

    public virtual string Doing => "hunting";

    public IReadOnlyDictionary<string, int> TimeSpent => _timeSpent;

    public abstract void Decide(World world, Intent intent);

    protected void Count(string doing) => _timeSpent[doing] = _timeSpent.GetValueOrDefault(doing) + 1;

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
        intent.Toward = _stuckFrames > 20 ? here + direction * 2 : Lookahead(here, goal);
    }

    // The farthest point of the route that is still a short straight walk away.
    private Vector2 Lookahead(Vector2 here, Vector2 goal)
    {
        var point = _route.Count > 0 ? _route[0] : goal;
        foreach (var p in _route)
        {
            if (Vector2.Distance(here, p) > 48 || World.WallBetween(here, p))
                break;
            point = p;
        }
        return _route.Count <= 1 || Vector2.Distance(here, goal) < 48 ? goal : point;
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
        Navigator.Refresh();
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
