using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Level;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// What the careful player makes of a level's own traps, level by level. Open floors such as the roofs leave no
/// corner where a knife goes unseen, but their edges, fans, fires and saws kill as accidents that nobody blames on
/// the man who stood beside them.
/// </summary>
public static class LevelTactics
{
    /// <summary>The traps of one level that the bot sets off, besides those it uses everywhere.</summary>
    public sealed record Tactics(IReadOnlySet<Kind> Strike, IReadOnlySet<Kind> Beside);

    // Strike traps whose blow reaches the man who sets them off: he works them from outside their reach. The
    // watch-tower falls on everyone by it, and can be undermined only from the far side of its foot.
    private static readonly HashSet<Kind> KeepClear = [Kind.LogsTrap, Kind.TowerTrap];

    // Traps that take the guest standing beside the killer within their reach: he walks up to one by the trap.
    private static readonly HashSet<Kind> Throws =
    [
        Kind.RoofBreach,
        Kind.RoofFan,
        Kind.FireBarrelTrap,
        Kind.Campfire,
        Kind.FireTent,
        Kind.SawTrap,
        Kind.BortBreach,
        Kind.ToxicBarrel,
    ];

    private static readonly Tactics Roof = new(
        new HashSet<Kind> { Kind.RoofBungalow, Kind.RoofBreakRope, Kind.KillAndHideBodyAfterFall, Kind.NeonFloor },
        Throws
    );

    private static readonly Dictionary<LevelManager.Levels, Tactics> ByLevel = new()
    {
        [LevelManager.Levels.Lvl02Roof] = Roof,
        [LevelManager.Levels.Lvl02Neon] = Roof,
        [LevelManager.Levels.Lvl02NeonBonus] = OutdoorTactics.NeonRoof,
        // The panda's cage swallows whoever stands by it. The ranch's trapdoor is left alone: it is worked from
        // so close that it takes the man who opens it.
        [LevelManager.Levels.Lvl03Rancho] = new(new HashSet<Kind>(), Throws),
        [LevelManager.Levels.Lvl05Vegas] = new(new HashSet<Kind> { Kind.Panda }, Throws),
        [LevelManager.Levels.Lvl05VegasBonus] = new(new HashSet<Kind> { Kind.Panda }, Throws),
        // The log pile rolls over whoever stands below it.
        [LevelManager.Levels.Lvl04SawmillP] = new(new HashSet<Kind> { Kind.LogsTrap }, Throws),
        // The festival's swamp swallows only the guest thrown to it from beside the killer, and its juice stall
        // poisons whoever drinks there for a minute once laced.
        [LevelManager.Levels.Lvl04SawmillBonus] = new(
            new HashSet<Kind> { Kind.PoisonedFood },
            new HashSet<Kind>(Throws) { Kind.SwampMan }
        ),
        // The villa's buffet, laced, poisons the kitchen's guests one after another.
        [LevelManager.Levels.DevLvl07Miami] = new(new HashSet<Kind> { Kind.PoisonedFood }, new HashSet<Kind>()),
        // The yachts' gap in the rail and the manor's burning barrel take only the guest between him and them.
        [LevelManager.Levels.DevLvl06Yacht] = new(new HashSet<Kind>(), Throws),
        [LevelManager.Levels.DevLvl06YachtBonus] = new(MarinaRush.Strike, Throws),
        [LevelManager.Levels.DevLv09Halloween] = new(new HashSet<Kind>(), Throws),
        [LevelManager.Levels.DevLv09HalloweenBonus] = new(new HashSet<Kind>(), Throws),
        // The tutorial's barbecue takes only the guest between him and the coals.
        [LevelManager.Levels.DevLv08Tutorial] = new(new HashSet<Kind>(), new HashSet<Kind> { Kind.FireBBQ }),
    };

    /// <summary>The tactics of the level being played; null where the bot plays as it does everywhere.</summary>
    public static Tactics? Current => ByLevel.GetValueOrDefault(LevelManager.Level);

    /// <summary>
    /// Whether the bot sets this kind off here, whether it must stand beside the victim to, and whether it must keep
    /// out of the blow's reach.
    /// </summary>
    public static (bool Uses, bool Beside, bool KeepClear) Use(Kind kind) =>
        Current is not { } t ? (false, false, KeepClear.Contains(kind))
        : t.Beside.Contains(kind) ? (true, true, false)
        : (t.Strike.Contains(kind), false, KeepClear.Contains(kind));

    /// <summary>
    /// Devices whose harm can never reach the killer, however close he stands: poison takes only those who eat.
    /// </summary>
    public static bool SparesKiller(Kind kind) => kind == Kind.PoisonedFood;

    /// <summary>Traps opened from so close that they take the man who opens them: no player sets them off.</summary>
    public static bool Shunned(Kind kind) =>
        kind == Kind.Hatchway
        || OutdoorTactics.Shunned(kind)
        || SawmillTactics.Shunned(kind)
        || NeonTactics.Shunned(kind);

    /// <summary>
    /// How many onlookers he accepts at a kill: none on an ordinary night. The marina yacht sails in three minutes
    /// with whoever is still aboard, and the night is lost when it does; there is no time to wait for a guest to drift
    /// off alone, so the careful player strikes where one or two others may see, and leaves the telephone's room to
    /// the camp that silences whoever runs to it. On a few nights away the last guests keep together, and he bears
    /// them all (see <see cref="AbroadTactics.WitnessesBorne"/>).
    /// </summary>
    public static int WitnessesBorne =>
        AgainstTheClock
            ? MarinaRush.WitnessesBorne
            : Math.Max(AbroadTactics.WitnessesBorne, OutdoorTactics.WitnessesBorne);

    /// <summary>Whether he kills beside a body lying in sight, as he does once only a few guests are left.</summary>
    public static bool BodiesBorne => MarinaRush.On || AbroadTactics.EndOfNight || OutdoorTactics.EndOfNight;

    /// <summary>
    /// Frames he waits out police who look round the bodies before he hunts where they are not: a minute on an
    /// ordinary night; on the three-minute yacht a minute is a third of the night, so he only keeps clear of them.
    /// The manor at the wake is big enough that the police looking round one body leave the far rooms to him.
    /// </summary>
    public static int PolicePatience =>
        AgainstTheClock ? MarinaRush.PolicePatience
        : LevelManager.Level == LevelManager.Levels.DevLv09HalloweenBonus ? 20 * 60
        : OutdoorTactics.PolicePatience ?? NeonTactics.PolicePatience ?? 60 * 60;

    /// <summary>
    /// The manor at the wake keeps an old telephone on the library table that the killer cannot use, but the
    /// mourners run to it to call the police all the same.
    /// </summary>
    public static bool OldTelephone => LevelManager.Level == LevelManager.Levels.DevLv09HalloweenBonus;

    private static bool AgainstTheClock =>
        LevelManager.Level == LevelManager.Levels.DevLvl06YachtBonus && LevelTimerController.Instance is not null;
}

public sealed partial class CarefulBot
{
    // A guest this close to the killer is the one a throw takes; a little under the game's own reach.
    private const float BesideReach = 8;

    /// <summary>
    /// Works a trap that takes the guest beside him. The killer reaches the trap only from right by it, so he takes
    /// his stand there and dances: the guests it draws stop a few steps off and watch. He steps up to one who stands
    /// within the trap's reach, keeping between the guest and the trap, and uses it once the guest is at his elbow.
    /// Gives true once used.
    /// </summary>
    private bool WorkBesideTrap(World world, Intent intent, Trap trap)
    {
        var here = world.KillerPosition;
        var inReach = world
            .People.Where(p => p.Victim && Distance(p.Position, trap.StrikeCentre) < trap.Reach)
            .OrderBy(p => Distance(p.Position, here))
            .ToList();
        if (trap.InRange && inReach.Any(p => Distance(p.Position, here) < BesideReach))
        {
            intent.Taps.Add(Key.Space);
            return true;
        }
        if (inReach.Count > 0 && Distance(inReach[0].Position, here) < WatcherReach)
        {
            var guest = inReach[0].Position;
            var towardTrap = trap.StrikeCentre - guest;
            var step =
                towardTrap.Length() > BesideReach * 0.75f
                    ? Vector2.Normalize(towardTrap) * BesideReach * 0.75f
                    : towardTrap;
            WalkTo(world, guest + step, intent);
            return false;
        }
        var stand = BesideStand(trap);
        if (Distance(here, stand) > 8)
        {
            WalkTo(world, stand, intent, p => Danger(world, p));
            return false;
        }
        if (!trap.InRange)
        {
            // The floor before a tent or a fan stops short of its reach: he leans in until it is his to use.
            LeanInto(intent, trap, here);
            return false;
        }
        intent.Dance = true;
        return false;
    }

    /// <summary>
    /// Where he stands to work a trap that takes the guest beside him: at its use point, or where that lies in the
    /// wall it is set in, on the nearest floor on the side where it strikes, among the guests, rather than on
    /// whatever ground lies behind the wall.
    /// </summary>
    private Vector2 BesideStand(Trap trap)
    {
        if (Navigator.Walkable(trap.UsePoint))
            return trap.UsePoint;
        var toward = trap.StrikeCentre - trap.UsePoint;
        if (toward.LengthSquared() < 0.01f)
            return trap.UsePoint;
        toward = Vector2.Normalize(toward);
        // A machine standing on the floor may be worked only from its front, on the side away from its blades.
        if (_fromTheFront.Contains(trap.Object) && FloorBefore(trap, -toward) is { } front)
            return front;
        return FloorBefore(trap, toward) ?? trap.UsePoint;
    }

    // Those drawn by his dance stop about this far off to watch.
    private const float WatcherReach = 32;

    // How far outside a blow's reach he stands to set it off: the blow reaches a body, not a point. The tower's
    // fall takes whoever stands within its reach of his feet, and its foot is reached only from close by.
    private static float ClearMargin(Trap trap) => OutdoorTactics.ClearMargin(trap.Object.ObjectAiType) ?? 22;

    /// <summary>
    /// Where to stand to set a trap off: by its use point, or for one whose blow would reach him, on the far side
    /// of the use point from where it strikes, clear of the blow.
    /// </summary>
    private Vector2 StandFor(World world, Trap trap)
    {
        if (AsideFromTelephone(world, trap) is { } aside)
            return aside;
        var away = trap.UsePoint - trap.StrikeCentre;
        if (!trap.KeepClear || away.Length() >= trap.Reach + ClearMargin(trap))
            return trap.UsePoint;
        var direction = away.LengthSquared() > 0.01f ? Vector2.Normalize(away) : Vector2.UnitX;
        return trap.StrikeCentre + direction * (trap.Reach + ClearMargin(trap));
    }

    /// <summary>Whether he may set the trap off from where he stands.</summary>
    private static bool ClearOf(Trap trap, Vector2 here) =>
        !trap.KeepClear || Distance(here, trap.StrikeCentre) >= trap.Reach + ClearMargin(trap) * 0.75f;

    /// <summary>Where to dance a guest over: by a ready throwing trap where the level has one, else by the hiding place.</summary>
    private static Vector2 LureCentre(World world, Place hide) =>
        world
            .Traps.Where(t => t.Beside && t.Object.CanBeUsed())
            .Select(t => (Vector2?)t.UsePoint)
            .OrderBy(p => Vector2.Distance(p!.Value, world.KillerPosition))
            .FirstOrDefault()
        ?? hide.UsePoint;

    private Vector2 _hazardExit = new(float.NaN);
    private int _hazardExitAt = int.MinValue;

    /// <summary>
    /// Gets out of a hazard's reach: straight away from it where the floor allows, and where a wall stands that way,
    /// as in a small room round a gas cooker, by the shortest walk to floor outside its reach.
    /// </summary>
    private void StepOutOfHazard(World world, Intent intent)
    {
        var here = world.KillerPosition;
        var away = world.AwayFromHazard(here);
        intent.Sprint = true;
        if (Navigator.Walkable(here + away * 12))
        {
            intent.Walk = away;
            ForgetRoute();
            return;
        }
        // Just outside the blow's own reach, in the margin kept round it, with the way straight out blocked, as at
        // the end of the camp's wharf: every walk off runs back through the blow, so he stays where it cannot reach.
        if (SawmillTactics.StaysOutOfTheBlow && !world.InHazard(here, 0))
        {
            ForgetRoute();
            return;
        }
        if (float.IsNaN(_hazardExit.X) || _frame - _hazardExitAt > 30 || world.InHazard(_hazardExit, 10))
        {
            var walks = Navigator.DistancesFrom(here);
            _hazardExit = Navigator
                .Samples(Random, 120)
                .Where(p => !world.InHazard(p, 10))
                .Select(p => (Point: p, Walk: Navigator.DistanceIn(walks, p)))
                .Where(c => !float.IsPositiveInfinity(c.Walk))
                .OrderBy(c => c.Walk)
                .Select(c => c.Point)
                .DefaultIfEmpty(here + away * 40)
                .First();
            _hazardExitAt = _frame;
        }
        WalkTo(world, _hazardExit, intent);
    }
}
