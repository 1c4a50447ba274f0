using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using static Nightfray.Game.Npc.NpcStatusData;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// What each killer can and cannot do, as his panel on the board tells the player: the policeman uses no traps nor
/// hiding places, the woodman carries no bodies, the girl's first blow only kicks a guest down, so she stabs him
/// where he lies, and the ninja is named by whoever sees him, so he melts into a wall while anyone looks his way.
/// </summary>
public static class KillerTraits
{
    /// <summary>Whether he may set off the level's traps.</summary>
    public static bool UsesTraps(NpcStatusData? killer) => killer is null || killer.CanUseTraps;

    /// <summary>
    /// Whether he may lift a body and put it away in a hiding place. The policeman lifts bodies, but a hiding place
    /// is an object he may not use: only doors and windows answer him, so a body he lifts stays in his arms.
    /// </summary>
    public static bool Carries(NpcStatusData? killer) =>
        killer is null || (killer.CanCarryBody && killer.CanUseTraps && killer.PlayerType != PlayerTypeE.Woodman);

    /// <summary>
    /// Whether the night is won by lasting until dawn rather than by the knife: there a ninja stands hidden against
    /// a quiet wall from the start, since any kill leaves a body to be found and any step away from the wall shows him.
    /// </summary>
    public static bool WaitsForDawn(NpcStatusData? killer) =>
        killer?.PlayerType == PlayerTypeE.Ninja && LevelManager.Level == LevelManager.Levels.Lvl01Bonus;

    /// <summary>The bot fitted to whichever killer stands in the level.</summary>
    public static IBot Fit(IBot bot, Navigator navigator) => new KillerBot(bot, navigator);
}

/// <summary>A bot's play with the killer's own habits laid over it.</summary>
public sealed class KillerBot(IBot inner, Navigator navigator) : IBot
{
    // The knife's reach, with a little room for the step the kick knocks him back.
    private const float FinishReach = 18;

    public string Name => inner.Name;

    public string Doing =>
        _finishing ? "finishing a kicked guest"
        : _waiting ? "waiting for dawn by the wall"
        : _framing ? "framing a guest for the police"
        : _hiding ? $"hiding from {_watchers} by the wall"
        : inner.Doing;

    public IReadOnlyDictionary<string, int> TimeSpent => inner.TimeSpent;

    private bool _finishing;

    public void Decide(World world, Intent intent)
    {
        inner.Decide(world, intent);
        var type = world.Killer?.StatusData?.PlayerType;
        _finishing = type == PlayerTypeE.Girl && KickedInReach(world);
        if (_finishing)
        {
            // Her kick leaves the guest lying stunned: the next blow, once the kick is over, is the stab.
            intent.Clear();
            intent.Taps.Add(Key.E);
        }
        _waiting = KillerTraits.WaitsForDawn(world.Killer?.StatusData) && WaitByTheWall(world, intent);
        _hiding = !_waiting && type == PlayerTypeE.Ninja && HideFromSight(world, intent);
        _framing = type == PlayerTypeE.Policeman && !_finishing && FrameAGuest(world, intent);
    }

    // The handcuffs name whoever stands this close to him; a little under the game's own reach.
    private const float CuffReach = 9;

    // How far he walks to a guest to frame him.
    private const float FrameWalk = 160;

    private bool _framing;

    /// <summary>
    /// While policemen stand in the house and arrest nobody, the policeman walks up to the nearest guest and puts
    /// his handcuffs on him: the police take that guest away, and one fewer stays to be killed. Gives whether he
    /// frames one now.
    /// </summary>
    private bool FrameAGuest(World world, Intent intent)
    {
        if (world.Hunted || world.KillerCarries || intent.Taps.Contains(Key.E) || intent.Sprint)
            return false;
        if (GameController.Instance.PoliceArrestNpc is not null || !world.People.Any(p => p.Police && !p.Dead))
            return false;
        if (world.Killer!.GetInventory()?.HaveAnyAvaibleItem() != true)
            return false;
        var here = world.KillerPosition;
        var guest = world
            .People.Where(p => p.Victim && !p.Dead && !p.Asleep && !World.WallBetween(here, p.Position))
            .OrderBy(p => Vector2.Distance(p.Position, here))
            .FirstOrDefault();
        if (guest.Npc is null || Vector2.Distance(guest.Position, here) > FrameWalk)
            return false;
        intent.Clear();
        if (Vector2.Distance(guest.Position, here) <= CuffReach)
            intent.Taps.Add(Key.F);
        else
        {
            intent.Walk = Vector2.Normalize(guest.Position - here);
            intent.Toward = guest.Position;
        }
        return true;
    }

    private bool _waiting;
    private Vector2? _post;
    private List<Vector2> _route = [];
    private int _replanIn;

    // Seeded so that a run plays the same each time.
    private readonly Random _random = new(19);

    /// <summary>
    /// Walks to a quiet spot beside a wall and stands there: standing against it he is invisible, and a guest who
    /// cannot see him names nobody. Gives false while he has a body in his arms, which the inner bot puts away.
    /// </summary>
    private bool WaitByTheWall(World world, Intent intent)
    {
        if (world.KillerCarries)
            return false;
        var here = world.KillerPosition;
        if (_post is not { } post || world.InHazard(post))
            _post = post = QuietWall(world, here) ?? here;
        intent.Clear();
        if (Vector2.Distance(here, post) < 4)
            return true;
        // On the way, whoever looks his way finds him already standing hidden against the wall he passes.
        var nearWall = world.Killer!.StatusData!.NearWall || Physics.CheckCircle(here, WallReach, WallMask);
        if (nearWall && world.People.Any(p => Sees(p, world.Killer, here)))
            return true;
        if (--_replanIn <= 0 || _route.Count == 0)
            (_route, _replanIn) = (navigator.Route(here, post, p => Crowding(world, p)), 20);
        while (_route.Count > 1 && Vector2.Distance(here, _route[0]) < navigator.CellSize * 0.7f)
            _route.RemoveAt(0);
        var next = _route.Count > 0 ? _route[0] : post;
        if (Vector2.Distance(next, here) > 0.5f)
            intent.Walk = Vector2.Normalize(next - here);
        intent.Toward = next;
        return true;
    }

    // A route keeps wide of the guests, who would see him pass.
    private static float Crowding(World world, Vector2 p) =>
        world.People.Count(c => !c.Dead && Vector2.Distance(c.Position, p) < NinjaSeen) * 2;

    /// <summary>
    /// The floor beside a wall he can walk to that lies farthest from the guests and from every trap's blow, a
    /// long walk counting a little against it.
    /// </summary>
    private Vector2? QuietWall(World world, Vector2 here)
    {
        var walks = navigator.DistancesFrom(here);
        Vector2? best = null;
        var bestScore = float.MinValue;
        foreach (var p in navigator.Samples(_random, 600))
        {
            var walk = navigator.DistanceIn(walks, p);
            if (float.IsPositiveInfinity(walk) || !Physics.CheckCircle(p, WallReach - 6, WallMask) || world.InHazard(p))
                continue;
            if (world.Traps.Any(t => Vector2.Distance(t.StrikeCentre, p) < t.Reach + 24) || navigator.InLane(p))
                continue;
            var crowd = world
                .People.Where(c => !c.Dead)
                .Select(c => Vector2.Distance(c.Position, p))
                .DefaultIfEmpty(200);
            var score = MathF.Min(crowd.Min(), 150) - walk / 3;
            if (score > bestScore)
                (best, bestScore) = (p, score);
        }
        return best;
    }

    // Whoever searches for bodies names a ninja he sees within this reach, and a little margin for his step.
    private const float NinjaSeen = 75 + 12;

    // Against a wall within this reach he melts into it while he stands.
    private const float WallReach = 22;
    private const int WallMask = 3072;

    private bool _hiding;
    private int _watchers;

    /// <summary>
    /// While a guest could see the ninja he stands hidden against a wall, or hurries to the nearest one; a blow,
    /// a carried body, a hunt and a run go on. Gives whether he hides.
    /// </summary>
    private bool HideFromSight(World world, Intent intent)
    {
        var here = world.KillerPosition;
        var status = world.Killer!.StatusData!;
        // A blow under way, a body in his arms, a hunt or any errand he runs for is worth more than hiding.
        if (intent.Taps.Contains(Key.E) || world.KillerCarries || world.Hunted || intent.Sprint)
            return false;
        // The last guest alive is struck, not hidden from: hiding only gives him time to run to the telephone.
        if (world.People.Count(p => p.Victim && !p.Dead) <= 1)
            return false;
        _watchers = world.People.Count(p => Sees(p, world.Killer, here));
        if (_watchers == 0)
            return false;
        intent.Clear();
        // His grenade's smoke blinds whoever stands round him for a while: the moment to move on.
        if (++_hiddenFrames > SmokeAfter && world.Killer.GetInventory()?.HaveAnyAvaibleItem() == true)
        {
            intent.Taps.Add(Key.F);
            _hiddenFrames = 0;
        }
        // Standing still beside a wall is what hides him: he stops there and lets the wall take him.
        if (status.NearWall || Physics.CheckCircle(here, WallReach, WallMask))
            return true;
        if (NearestWall(here) is { } wall)
        {
            intent.Walk = Vector2.Normalize(wall - here);
            intent.Toward = wall;
            intent.Sprint = true;
        }
        return true;
    }

    // Frames hidden before he throws his smoke, if it is ready.
    private const int SmokeAfter = 120;
    private int _hiddenFrames;

    /// <summary>
    /// A guest who would name the ninja now: one who looks for bodies, is not blinded, stands within reach on the
    /// side he faces, with nothing between.
    /// </summary>
    private static bool Sees(Person p, NpcBase killer, Vector2 here)
    {
        if (p.Dead || p.Asleep || p.Npc.StatusData is not { IsSpecial: false, CanSearchBodies: true, IsBlinded: false })
            return false;
        if (Vector2.Distance(p.Position, here) >= NinjaSeen || !NpcController.PropperDirection(p.Npc, here))
            return false;
        var clip = killer.GetNpcCompsData().Clip;
        return clip is not null
            && Physics.LineOfSight(
                p.Npc.GetReyCastPosition(),
                killer.GetReyCastPosition(),
                clip.Transform,
                NpcController.SightMask
            );
    }

    /// <summary>The nearest floor beside a wall that he walks to straight.</summary>
    private Vector2? NearestWall(Vector2 here)
    {
        for (var r = 4f; r <= 48; r += 4)
        for (var a = 0; a < 16; a++)
        {
            var angle = a * MathF.Tau / 16;
            var p = here + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            if (navigator.Walkable(p) && Physics.CheckCircle(p, WallReach, WallMask) && !World.WallBetween(here, p))
                return p;
        }
        return null;
    }

    private static bool KickedInReach(World world) =>
        world.People.Any(p =>
            !p.Dead
            && p.Victim
            && p.Npc.StatusData is { IsStuned: true }
            && Vector2.Distance(p.Position, world.KillerPosition) <= FinishReach
        );
}
