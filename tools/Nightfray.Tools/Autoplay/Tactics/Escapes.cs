using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Input;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The ways out of a chase that a level's own floor plan offers, level by level. The policeman runs faster than the
/// killer and only his own timer ends the chase, so open floor is no escape: the killer needs a way the policeman
/// cannot take after him.
/// </summary>
public static class EscapeRoutes
{
    // The nights whose pool has a ladder or a pipe down into the water: the killer climbs in, the policeman can
    // only stand at the edge, out of arm's reach, until his run is over. The neon roof's hot tub serves as well.
    private static readonly HashSet<LevelManager.Levels> Pools =
    [
        LevelManager.Levels.Lvl02Roof,
        LevelManager.Levels.Lvl02Neon,
        LevelManager.Levels.Lvl05Vegas,
        LevelManager.Levels.DevLvl07Miami,
    ];

    /// <summary>The way into the water on this level, with its dry end and its wet end; null where there is none.</summary>
    public static (PoolPassage Passage, Vector2 Dry, Vector2 Wet)? Pool()
    {
        if (!Pools.Contains(LevelManager.Level))
            return null;
        foreach (var obj in UObjectsController.Instance.UObjectsList)
            if (
                obj is PoolPassage passage
                && GOManager.GetChildByName(obj.Clip, "Point1") is { } dry
                && GOManager.GetChildByName(obj.Clip, "Point2") is { } wet
            )
                return (passage, Flat(dry.Transform.Position), Flat(wet.Transform.Position));
        return null;
    }

    // The nights whose window leads out behind the house, where the policeman must go all the way round.
    private static readonly HashSet<LevelManager.Levels> RoundTheHouse = [LevelManager.Levels.Lvl03Rancho];

    /// <summary>Whether the killer holds a window through a chase here, stepping through whenever the policeman nears.</summary>
    public static bool HoldsWindows => RoundTheHouse.Contains(LevelManager.Level);

    /// <summary>Where the killer's body stands, as the passages measure it.</summary>
    public static Vector2? KillerBody() =>
        NpcController.GetPlayer()?.GetNpcCompsData().Clip is { } clip && clip.Exists()
            ? Flat(clip.Transform.Position)
            : null;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

public sealed partial class CarefulBot
{
    // Within this of the wet end he is in the water.
    private const float InWaterReach = 12;

    // Police this close keep him in the water even once the chase is over: out on the edge he would be next to them.
    private const float PoolWatch = 110;

    private int _poolTaps;

    /// <summary>
    /// In the water: he stays there while the police hunt him or stand by, and climbs out once they are gone.
    /// Gives true while he is in the water.
    /// </summary>
    private bool InWater(World world, Intent intent)
    {
        if (EscapeRoutes.Pool() is not { } pool || EscapeRoutes.KillerBody() is not { } body)
            return false;
        if (Distance(body, pool.Wet) > InWaterReach)
            return false;
        Count("Water");
        var watched = world.People.Any(p => p.Police && Distance(p.Position, pool.Wet) < PoolWatch);
        if (world.Hunted || watched)
            return true;
        if (pool.Passage.IsReady && pool.Passage.IsPlayerInRange && _poolTaps++ % 8 == 0)
            intent.Taps.Add(Key.Space);
        return true;
    }

    // The policeman runs a little faster than the killer sprints and his breath is short: the ladder is worth the
    // run only where he gets to it within this share of the policeman's own walk there.
    private const float PoolLead = 0.85f;

    // The way from the street to the first step a policeman takes on the floor, once his car has stopped.
    private const float CopOutOfCar = 120;

    private float[]? _poolThreat;
    private float[]? _poolMine;
    private int _poolFieldsAt = int.MinValue;

    /// <summary>
    /// Runs for the pool's ladder and climbs in, by a way that keeps clear of the police, where he gets there well
    /// before them. Gives false where the level has no way into the water or the police stand nearer to it.
    /// </summary>
    private bool EscapeByWater(World world, Intent intent, Vector2 threat, bool onFoot)
    {
        if (EscapeRoutes.Pool() is not { } pool || !pool.Passage.IsReady && !pool.Passage.IsPlayerInRange)
            return false;
        var here = world.KillerPosition;
        if (pool.Passage.IsPlayerInRange && pool.Passage.IsReady)
        {
            if (_poolTaps++ % 4 == 0)
                intent.Taps.Add(Key.Space);
            return true;
        }
        if (_poolThreat is null || _frame - _poolFieldsAt > 20)
        {
            (_poolThreat, _poolMine) = (Navigator.DistancesFrom(threat), Navigator.DistancesFrom(here));
            _poolFieldsAt = _frame;
        }
        var mine = Navigator.DistanceIn(_poolMine!, pool.Dry);
        var theirs = Navigator.DistanceIn(_poolThreat, pool.Dry) + (onFoot ? 0 : CopOutOfCar);
        if (float.IsPositiveInfinity(mine) || mine > theirs * (VegasTactics.PoolLead(_spot == pool.Dry) ?? PoolLead))
            return false;
        intent.Sprint = onFoot && Distance(threat, here) < 150;
        if (VegasTactics.Casino)
            WalkTo(world, pool.Dry, intent, p => ChaseDanger(world, p, here, pool.Dry));
        else
            WalkTo(world, pool.Dry, intent, p => Danger(world, p) + MathF.Max(0, 160 - Distance(threat, p)) / 2);
        _spot = pool.Dry;
        return true;
    }
}

public sealed partial class CarefulBot
{
    // Within this of a window's frame he holds it rather than run on: the way round is the policeman's, not his.
    private const float HoldReach = 48;

    // A policeman this many steps of walk from his side of the window is on him within a second or two: through.
    private const float WindowClose = 110;

    private float[]? _holdThreat;
    private int _holdFieldsAt = int.MinValue;

    /// <summary>
    /// Holds a window that the police must go round the house to get past: he waits on the side the policeman is
    /// not on, and squeezes through to the other whenever the policeman comes near, so that every lap costs the
    /// policeman the walk round while the killer only steps through; out in the rooms, the guests who see him
    /// would only set the policeman on him afresh. Gives false where the level has no such window, or it is shut.
    /// </summary>
    private bool HoldTheWindow(World world, Intent intent, IReadOnlyList<Person> cops, float reach = HoldReach)
    {
        if (!EscapeRoutes.HoldsWindows)
            return false;
        var here = world.KillerPosition;
        Place? nearest = null;
        foreach (var w in world.Windows)
            if (!w.Object.IsLocked && Distance(w.UsePoint, here) < reach)
                if (nearest is not { } n || Distance(w.UsePoint, here) < Distance(n.UsePoint, here))
                    nearest = w;
        if (nearest is not { } window)
            return false;
        var sides = new[] { WindowSide(window, Vector2.UnitY), WindowSide(window, -Vector2.UnitY) }
            .OfType<Vector2>()
            .ToList();
        if (sides.Count < 2)
            return false;
        var mine = sides.MinBy(s => Distance(s, here));
        var cop = cops.Count > 0 ? cops.MinBy(c => Distance(c.Position, here)).Position : (Vector2?)null;
        var near = false;
        if (cop is { } at)
        {
            if (_holdThreat is null || _frame - _holdFieldsAt > 15)
                (_holdThreat, _holdFieldsAt) = (Navigator.DistancesFrom(at), _frame);
            // Still on his way to the window: the side the policeman is farther from.
            if (Distance(here, window.UsePoint) > HoldReach)
                mine = sides.MaxBy(s => Navigator.DistanceIn(_holdThreat, s));
            near = Navigator.DistanceIn(_holdThreat, mine) < WindowClose || Distance(at, here) < 40;
        }
        Count("Window");
        _spot = mine;
        if (near && (window.Ready || window.InRange))
        {
            GoThrough(world, intent, (window, mine), sprint: false);
            return true;
        }
        if (Distance(here, mine) > 4)
            WalkTo(world, mine, intent, p => Danger(world, p));
        return true;
    }
}
