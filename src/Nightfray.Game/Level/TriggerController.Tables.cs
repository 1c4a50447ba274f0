/*
 * Holds the data from which CreateTriggerListenersAccordinglyToLevel builds the vote and telephone
 * listeners of a slot, and from which SlotEvents and OfferedEvents list what may run. A vote is a
 * label, a value and an event kind; it becomes a listener that completes at its first matching
 * vote. The slot's own votes come first, then one telephone draw, then ChatVotes unless
 * SlotsWithoutVotes holds the slot. A slot without a row still gets the chat votes.
 */
using System.Collections.Frozen;
using static Nightfray.Game.Level.TriggerActions.TrigerActionType;
using Kind = Nightfray.Game.Level.TriggerActions.TrigerActionType;

namespace Nightfray.Game.Level;

public sealed partial class TriggerController
{
    /// <summary>A slot's own vote listeners and the events its telephone may bring, one drawn per level start.</summary>
    private sealed record SlotTable((string Name, string Value, Kind Kind)[] Votes, Kind[] Phone);

    /// <summary>
    /// These rows are shared by several slots, so an edit reaches each slot that lists them. The
    /// middle text must equal the reported vote value exactly.
    /// </summary>
    private static readonly (string, string, Kind) Fire = ("#FIRE", "run_room_fire", RunRoomFire);
    private static readonly (string, string, Kind) Pest = ("#PESTCONTROL", "run_pest_control", RunPestControl);
    private static readonly (string, string, Kind) Butcher = ("#BUTCHER", "run_butcher", RunButcher);
    private static readonly (string, string, Kind) Swat = ("#SWAT", "run_swat", RunSWAT);
    private static readonly (string, string, Kind) Konga = ("#KONGALINE", "run_konga", RunKonga);

    /// <summary>
    /// The telephone draw picks a position, so a repeated kind weighs more: RunPestControl fills
    /// two of five positions in slot 1 and two of three in slot 8. An empty Votes list is allowed,
    /// as in slot 5.
    /// </summary>
    private static readonly FrozenDictionary<int, SlotTable> SlotListeners = new Dictionary<int, SlotTable>
    {
        [1] = new([Fire, Pest], [RunPestControl, RunPlayerBodyguard, RunGoGoGirls, RunRoomFire, RunPestControl]),
        [2] = new(
            [Butcher, Pest, Swat, ("#THIEF", "run_thief", RunThief), Fire],
            [RunThief, RunBikersRiot, RunButcher, RunPestControl, RunSWAT, RunRoomFire]
        ),
        [3] = new([Swat, Fire], [RunAliens, RunRoomFire, RunSWAT]),
        [4] = new(
            [Swat, Konga, ("#HOTFLOOR", "run_hot_floor", RunHotFloor)],
            [RunMerchant, RunHotFloor, RunKonga, RunSWAT]
        ),
        [5] = new([], [RunPestControl]),
        [6] = new([Butcher, Pest], [RunZombie, RunButcher, RunPestControl, RunAliens]),
        [8] = new([Butcher, Pest], [RunPestControl, RunPestControl, RunButcher]),
        [9] = new(
            [Swat, Konga, ("#SHARKONADO", "run_tornado", RunTornado)],
            [RunCarnaval, RunTornado, RunKonga, RunSWAT]
        ),
        // The labels of this slot's first two votes do not name their events; players know them so.
        [10] = new(
            [("#BUTCHER", "run_butcher", RunAliens), ("#PESTCONTROL", "run_pest_control", RunThief), Swat],
            [RunAliens, RunThief, RunSWAT]
        ),
        [11] = new([Butcher, Pest], [RunButcher]),
        [12] = new([Butcher], [RunPlayerBodyguard]),
        [16] = new([], [RunBearKiller, RunPizzaMan, RunPestControl]),
        [18] = new([], [RunKillerSoldier, RunPizzaMan, RunPestControl]),
    }.ToFrozenDictionary();

    /// <summary>The tutorial, the bonus slot 7 and the epilogue offer no chat votes.</summary>
    private static readonly FrozenSet<int> SlotsWithoutVotes = new[] { 0, 7, 13 }.ToFrozenSet();

    /// <summary>
    /// Keep the values distinct from those of the slot tables: a vote is offered to every listener,
    /// so a shared value would complete two listeners and run both events.
    /// </summary>
    private static readonly (string Name, string Value, Kind Kind)[] ChatVotes =
    [
        ("#BOUNCER", "run_bodyguard", RunSecurity),
        ("#BIKERS", "run_biker_riot", RunBikersRiot),
        ("#GIRLS", "run_simple_girls", RunSimpleGirls),
        ("#BODYBUILDER", "run_bodybuilder", RunBodyBilders),
        ("#BEAR", "run_bear", RunBear),
        ("#BEARKILLER", "run_bear_killer", RunBearKiller),
        ("#GOGOGIRLS", "run_gogogirls", RunGoGoGirls),
        ("#RACER", "run_racer", RunRacer),
        ("#SPECIALAGENT", "run_special_agent", RunSpecialAgent),
        ("#MERCHANT", "run_merchant", RunMerchant),
        ("#MADKILLER", "run_killer_soldier", RunKillerSoldier),
        ("#PIZZA", "run_pizza", RunPizzaMan),
        ("#CARNIVAL", "run_carnaval", RunCarnaval),
    ];
}
