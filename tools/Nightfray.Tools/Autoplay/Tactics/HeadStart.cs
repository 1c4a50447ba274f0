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
}
