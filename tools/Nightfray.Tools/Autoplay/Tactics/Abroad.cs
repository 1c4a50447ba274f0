using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the nights away from home: the ranch, the casino and the marina yacht.
/// </summary>
public static class AbroadTactics
{
    // The decks that go under once the yacht starts to sink: the swim platform at once, the aft deck and the
    // starboard walkway soon after. Whoever stands there then drowns, the killer too.
    private static readonly AreaManager.Areas[] SinkingDecks =
    [
        AreaManager.Areas.Yacht_Tailgate,
        AreaManager.Areas.Yacht_Stern,
        AreaManager.Areas.Yacht_RightBort,
    ];

    // The nights where the last few guests keep together in the far rooms and nobody ever drifts off alone.
    private static readonly HashSet<LevelManager.Levels> Gatherings =
    [
        LevelManager.Levels.Lvl03Rancho,
        LevelManager.Levels.Lvl05Vegas,
        LevelManager.Levels.DevLvl06Yacht,
    ];

    // With this few left, the last of the party stand together: he strikes before the one or two beside them.
    private const int FewLeft = 6;

    /// <summary>
    /// How many onlookers he accepts at a kill here: at the end of the night the few left keep together, and every
    /// one who sees a kill is one more caller to cut down on his way to the telephone.
    /// </summary>
    public static int WitnessesBorne => EndOfNight ? FewLeft : 0;

    /// <summary>
    /// The last few guests keep together in the far rooms, by bodies that nobody finds any more: he kills beside
    /// those bodies rather than wait for ever for a guest to stray from them.
    /// </summary>
    public static bool EndOfNight =>
        Gatherings.Contains(LevelManager.Level) && NpcController.GetLiveKillableNpcCount() <= FewLeft;

    // The nights whose cars drive along a street in front of the house, fast and with no warning.
    private static readonly HashSet<LevelManager.Levels> Streets =
    [
        LevelManager.Levels.Lvl03Rancho,
        LevelManager.Levels.Lvl05Vegas,
    ];

    // How far either side of a street's line a car's bumper reaches a walker's feet.
    private const float StreetHalfWidth = 24;

    /// <summary>
    /// Whether a point lies on the street that the called cars drive along, which a player sees as a road before
    /// the first car comes: no place to wait in.
    /// </summary>
    public static bool OnStreet(Vector2 at)
    {
        if (!Streets.Contains(LevelManager.Level) || NpcVehicleController.Instance is not { } cars)
            return false;
        foreach (var car in cars.Vehicles.Values)
        foreach (var route in car.VehicleData.VehicleWaypointList)
            if (
                route is { StartPoint: { } start, ArrivalPoint: { } stop }
                && MathF.Abs(start.Transform.Position.Y - stop.Transform.Position.Y) < 2
                && MathF.Abs(at.Y - stop.Transform.Position.Y) < StreetHalfWidth
            )
                return true;
        return false;
    }

    /// <summary>
    /// Fills in the floor that is going under: once the stern is seen low in the water, every deck that the sinking
    /// floods, since the second stage follows the first within seconds and gives no time to get off a wide deck.
    /// </summary>
    public static void ReadFlood(List<Rect> flooded)
    {
        flooded.Clear();
        if (SinkingController.Instance?.GameObject is not { } ship)
            return;
        var sinking = false;
        foreach (var stage in (ReadOnlySpan<string>)["Stage1", "Stage2"])
            sinking |= GOManager.GetChildByName(ship, stage) is { ActiveInHierarchy: true };
        if (!sinking)
            return;
        foreach (var area in SinkingDecks)
            if (AreaManager.areaZones.TryGetValue(area, out var zones))
                foreach (var zone in zones)
                    if (zone.GetComponent<SpriteRenderer>()?.WorldBounds is { } bounds)
                        flooded.Add(bounds);
    }
}

public sealed partial class CarefulBot
{
    private Vector2? _dryFloor;
    private int _floodClosed;

    /// <summary>
    /// On a deck that is going under: walks by the shortest way to the nearest floor that stays dry, before
    /// anything else. Gives false where he stands dry.
    /// </summary>
    private bool LeaveFlood(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (world.FloodedCount != _floodClosed)
        {
            // The water does not go down again: no route crosses those decks from now on.
            Navigator.Close(p => world.Flooded(p, 4));
            _floodClosed = world.FloodedCount;
        }
        if (!world.Flooded(here, 4))
        {
            _dryFloor = null;
            return false;
        }
        if (_dryFloor is not { } dry || world.Flooded(dry, 8))
        {
            var field = Navigator.DistancesFrom(here);
            dry = Navigator
                .Samples(Random, 120)
                .Where(p => !world.Flooded(p, 12))
                .OrderBy(p => Navigator.DistanceIn(field, p))
                .FirstOrDefault(here);
            _dryFloor = dry;
        }
        intent.Sprint = true;
        WalkTo(world, dry, intent);
        return true;
    }
}
