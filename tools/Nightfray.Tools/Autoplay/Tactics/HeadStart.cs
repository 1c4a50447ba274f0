using System.Numerics;
using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

public sealed partial class CarefulBot
{
    // Levels whose only way out of the telephone's room leads back past the door the police come in by: there he
    // cannot wait in a corner for them, and must use the seconds before the policeman is out of his car.
    private static readonly HashSet<LevelManager.Levels> LongWayOut =
    [
        LevelManager.Levels.DevLv09Halloween,
        LevelManager.Levels.DevLv012Metro,
        LevelManager.Levels.Lvl05VegasBonus,
    ];

    // How far the policeman is from the street in walking terms while still in his car: the car has to stop and he
    // has to get out, a few seconds in which the killer crosses rooms the police will walk through.
    private const float CarLead = 150;

    /// <summary>
    /// Counts the seconds the police need to get out of their car into their walk from the street, where the level
    /// asks for it; a policeman on foot has no such start.
    /// </summary>
    private static void AddCarLead(float[] field, bool onFoot)
    {
        if (onFoot || !LongWayOut.Contains(LevelManager.Level))
            return;
        for (var i = 0; i < field.Length; i++)
            field[i] += CarLead;
    }

    /// <summary>
    /// Where the police get out, to run from before they are on foot: the stop of their vehicle on these levels,
    /// whose police come by train or stop far from where he came in; elsewhere the street he came in from.
    /// </summary>
    private Vector2 PoliceArrival(World world, Vector2 street)
    {
        if (!LongWayOut.Contains(LevelManager.Level) || world.PoliceStop is not { } stop)
            return street;
        // A stop off the walkable ground, out on the tracks, is as good as the floor nearest it.
        _stopReachable ??= !float.IsPositiveInfinity(
            Navigator.DistanceIn(Navigator.DistancesFrom(stop), world.KillerPosition)
        );
        return _stopReachable.Value ? stop : street;
    }

    private bool? _stopReachable;
}
