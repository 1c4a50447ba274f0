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
    // only stand at the edge, out of arm's reach, until his run is over.
    private static readonly HashSet<LevelManager.Levels> Pools =
    [
        LevelManager.Levels.Lvl02Roof,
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

    /// <summary>Runs for the pool's ladder and climbs in. Gives false where the level has no way into the water.</summary>
    private bool EscapeByWater(World world, Intent intent, Vector2 threat)
    {
        if (EscapeRoutes.Pool() is not { } pool)
            return false;
        var here = world.KillerPosition;
        intent.Sprint = true;
        if (pool.Passage.IsPlayerInRange && pool.Passage.IsReady)
        {
            if (_poolTaps++ % 4 == 0)
                intent.Taps.Add(Key.Space);
            return true;
        }
        WalkTo(world, pool.Dry, intent);
        _spot = pool.Dry;
        return true;
    }
}
