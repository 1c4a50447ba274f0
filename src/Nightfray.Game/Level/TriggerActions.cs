/*
 * Turns a level event kind into the work it stands for. TriggerListener asks GetActionByType for a
 * delegate in its constructor and queues it behind its delay once its count is reached. Vehicle,
 * spawner and object events pass their own kind to Call, Spawn or UseObject, which read the
 * matching row of VehicleCalls, LevelSpawners or UsedObjects and hand it to a controller; the
 * tutorial and yacht events use no such table. A new kind therefore needs an enum member, an
 * Events row, a method and, for those three groups, a table row.
 */
using System.Collections.Frozen;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Progress;
using static Nightfray.Game.Npc.NpcAiController;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Level;

/// <summary>
/// The level events: scripted happenings that start in the middle of a level. Most call a vehicle that brings a
/// squad; others start named spawners, use an object of the level, sink the yacht or move the tutorial on. An
/// event whose piece the level lacks does nothing.
/// </summary>
public static partial class TriggerActions
{
    /// <summary>
    /// The numbers are the keys of Events, reached by casting the member to int. Renumbering a
    /// member without moving its row would make its listeners run another event.
    /// </summary>
    public enum TrigerActionType
    {
        RunSWAT = 0,
        TutorialFirstKill = 1,
        TutorialUseTrap = 2,
        FireTruckPassBy = 3,
        RunSpecialAgent = 4,
        RunPestControl = 5,
        RunPlayerBodyguard = 6,
        RunGoGoGirls = 7,
        RunRacer = 8,
        RunDealerSwat = 9,
        RunSecurity = 10,
        RunBikersRiot = 11,
        RunSimpleGirls = 12,
        RunBodyBilders = 13,
        RunBear = 14,
        RunBearKiller = 15,
        RunMerchant = 16,
        RunKillerSoldier = 17,
        RunPizzaMan = 18,
        RunCarnaval = 19,
        RunKonga = 20,
        RunZombie = 21,
        RunTornado = 22,
        RunButcher = 23,
        RunAliens = 24,
        RunThief = 25,
        RunHotFloor = 26,
        RunRoomFire = 27,
        YachtSinkingStageFirst = 28,
        YachtSinkingStageSecond = 29,
        YachtSinking = 30,
    }

    // Drive-out requests of timed squads come this many fixed steps apart.
    private const int DriveOutSteps = 150;

    /// <summary>
    /// Created at the first unknown number and kept, so later misses return the same delegate.
    /// </summary>
    private static Action? _emptyAction;

    /// <summary>
    /// Keys are the numbers of TrigerActionType: 24, for example, is RunAliens and yields
    /// RunAliensAction. The outer lambda only hands over the method, so neither building the table
    /// nor looking up a row starts an event. A number entered twice would not throw, since the
    /// indexer overwrites: the later row would win silently.
    /// </summary>
    private static readonly FrozenDictionary<int, Func<Action>> Events = new Dictionary<int, Func<Action>>
    {
        [0] = () => RunSWATAction,
        [1] = () => TutorialFirstKill,
        [2] = () => TutorialUseTrap,
        [3] = () => FireTruckPassBy,
        [4] = () => RunSpecialAgentAction,
        [5] = () => RunPestControlAction,
        [6] = () => RunPlayerBodyguardAction,
        [7] = () => RunGoGoGirlsAction,
        [8] = () => RunRacerAction,
        [9] = () => RunDealerSwatAction,
        [10] = () => RunSecurityAction,
        [11] = () => RunBikersRiotAction,
        [12] = () => RunSimpleGirlsAction,
        [13] = () => RunBodyBildersAction,
        [14] = () => RunBearAction,
        [15] = () => RunBearKillerAction,
        [16] = () => RunMerchantAction,
        [17] = () => RunKillerSoldierAction,
        [18] = () => RunPizzaManAction,
        [19] = () => RunCarnavalAction,
        [20] = () => RunKongaAction,
        [21] = () => RunZombieAction,
        [22] = () => RunTornadoAction,
        [23] = () => RunButcherAction,
        [24] = () => RunAliensAction,
        [25] = () => RunThiefAction,
        [26] = () => RunHotFloorAction,
        [27] = () => RunRoomFireAction,
        [28] = () => YachtSinkingStageFirstAction,
        [29] = () => YachtSinkingStageSecondAction,
        [30] = () => YachtSinkingAction,
    }.ToFrozenDictionary();

    /// <summary>A new action bound to the event of <paramref name="actionType"/>; one shared no-op outside the table.</summary>
    public static Action GetActionByType(int actionType) =>
        Events.TryGetValue(actionType, out var make) ? make() : _emptyAction ??= () => { };

    /// <summary>
    /// The vehicle that each vehicle event calls: the role it must serve, the kind of its passengers, the spawner of
    /// its own they come from (any, when empty) and whether it drives off on a timer, or only once all it brought
    /// are gone. The content check reads the same table to see that a level has what its events call.
    /// </summary>
    public static readonly FrozenDictionary<TrigerActionType, VehicleCall> VehicleCalls = new Dictionary<
        TrigerActionType,
        VehicleCall
    >
    {
        [TrigerActionType.RunSWAT] = new(VehicleAiSubTypeE.SWAT, NpcAiTypeE.SWAT),
        [TrigerActionType.FireTruckPassBy] = new(VehicleAiSubTypeE.Fireman, NpcAiTypeE.Fireman),
        [TrigerActionType.RunSpecialAgent] = new(VehicleAiSubTypeE.SpecialAgent, NpcAiTypeE.SpecialAgent),
        [TrigerActionType.RunPestControl] = new(VehicleAiSubTypeE.PestControl, NpcAiTypeE.PestControl),
        [TrigerActionType.RunPlayerBodyguard] = new(VehicleAiSubTypeE.PlayerBodyguard, NpcAiTypeE.PlayerBodyguard),
        [TrigerActionType.RunGoGoGirls] = new(VehicleAiSubTypeE.GoGoGirls, NpcAiTypeE.GoGoGirl, Timed: true),
        [TrigerActionType.RunRacer] = new(VehicleAiSubTypeE.Racer, NpcAiTypeE.Racer),
        [TrigerActionType.RunDealerSwat] = new(VehicleAiSubTypeE.SWAT, NpcAiTypeE.DealerSwat),
        [TrigerActionType.RunSecurity] = new(VehicleAiSubTypeE.PlayerBodyguard, NpcAiTypeE.Security, Timed: true),
        [TrigerActionType.RunBikersRiot] = new(VehicleAiSubTypeE.Biker, NpcAiTypeE.Biker, Timed: true),
        [TrigerActionType.RunSimpleGirls] = new(VehicleAiSubTypeE.SimpleGirls, NpcAiTypeE.SimpleGirls, Timed: true),
        [TrigerActionType.RunBodyBilders] = new(VehicleAiSubTypeE.BodyBilders, NpcAiTypeE.BodyBilders, Timed: true),
        [TrigerActionType.RunBear] = new(VehicleAiSubTypeE.Bear, NpcAiTypeE.Creature, "Bear", true),
        [TrigerActionType.RunBearKiller] = new(VehicleAiSubTypeE.Bear, NpcAiTypeE.Creature, "BearKill", true),
        [TrigerActionType.RunMerchant] = new(VehicleAiSubTypeE.Merchant, NpcAiTypeE.Normal, "Merchant", true),
        [TrigerActionType.RunKillerSoldier] = new(
            VehicleAiSubTypeE.KillerSoldier,
            NpcAiTypeE.Normal,
            "KillerSoldier",
            true
        ),
        [TrigerActionType.RunPizzaMan] = new(VehicleAiSubTypeE.PizzaMan, NpcAiTypeE.Normal, "PizzaSpawner", true),
        [TrigerActionType.RunCarnaval] = new(VehicleAiSubTypeE.Carnaval, NpcAiTypeE.Normal, "Carnaval", true),
        [TrigerActionType.RunButcher] = new(VehicleAiSubTypeE.Biker, NpcAiTypeE.Butcher, "Butcher", true),
        [TrigerActionType.RunThief] = new(VehicleAiSubTypeE.Thief, NpcAiTypeE.Normal, "ThiefSuicide", true),
        [TrigerActionType.RunAliens] = new(VehicleAiSubTypeE.Aliens, NpcAiTypeE.Alien, "Aliens"),
    }.ToFrozenDictionary();

    /// <summary>The spawners of the level itself that events start by name.</summary>
    public static readonly FrozenDictionary<TrigerActionType, string> LevelSpawners = new Dictionary<
        TrigerActionType,
        string
    >
    {
        [TrigerActionType.RunZombie] = "Zombie",
        [TrigerActionType.RunTornado] = "Tornado",
    }.ToFrozenDictionary();

    /// <summary>The usable objects that events use, by kind; the level's first of the kind is used.</summary>
    public static readonly FrozenDictionary<TrigerActionType, UObjectBase.ObjectAiTypeE> UsedObjects = new Dictionary<
        TrigerActionType,
        UObjectBase.ObjectAiTypeE
    >
    {
        [TrigerActionType.RunKonga] = UObjectBase.ObjectAiTypeE.RunRoofKonga,
        [TrigerActionType.RunHotFloor] = UObjectBase.ObjectAiTypeE.NeonFloor,
        [TrigerActionType.RunRoomFire] = UObjectBase.ObjectAiTypeE.RoomFire,
    }.ToFrozenDictionary();

    /// <summary>
    /// The row is not timed and no rule is passed, so the vehicle keeps whatever drive-out
    /// condition it already has.
    /// </summary>
    public static void RunSWATAction() => Call(TrigerActionType.RunSWAT);

    /// <summary>
    /// Queued by the fixed "room_fire" listener, so a fire in a room brings the truck 150 steps
    /// later.
    /// </summary>
    public static void FireTruckPassBy() => Call(TrigerActionType.FireTruckPassBy);

    /// <summary>
    /// Reached through the fixed "kill_cop" listener after a count of 2. The achievement is
    /// processed whether or not a vehicle came, because Call does not report its result.
    /// </summary>
    public static void RunSpecialAgentAction()
    {
        Call(TrigerActionType.RunSpecialAgent);
        AchievementController.Instance.ProcessAchievement(
            SteamStatsAndAchievements.EClientGameState.CompleteLevelWithFBI
        );
    }

    public static void RunPestControlAction() => Call(TrigerActionType.RunPestControl);

    /// <summary>
    /// Calls the same vehicle role as RunSecurityAction, but with PlayerBodyguard passengers and no
    /// timer.
    /// </summary>
    public static void RunPlayerBodyguardAction() => Call(TrigerActionType.RunPlayerBodyguard);

    public static void RunGoGoGirlsAction() => Call(TrigerActionType.RunGoGoGirls);

    public static void RunRacerAction() => Call(TrigerActionType.RunRacer);

    /// <summary>
    /// Shares the SWAT vehicle role with RunSWATAction; only the passenger kind, DealerSwat, sets
    /// the two apart.
    /// </summary>
    public static void RunDealerSwatAction() => Call(TrigerActionType.RunDealerSwat);

    /// <summary>
    /// Timed, so a vehicle that comes gets OnTimer with 150 steps, unlike the bodyguard call that
    /// shares its role.
    /// </summary>
    public static void RunSecurityAction() => Call(TrigerActionType.RunSecurity);

    public static void RunBikersRiotAction() => Call(TrigerActionType.RunBikersRiot);

    public static void RunSimpleGirlsAction() => Call(TrigerActionType.RunSimpleGirls);

    public static void RunBodyBildersAction() => Call(TrigerActionType.RunBodyBilders);

    /// <summary>
    /// Differs from RunBearKillerAction only in the spawner name, "Bear" against "BearKill"; role,
    /// passenger kind and timer are equal, so the name decides who arrives.
    /// </summary>
    public static void RunBearAction() => Call(TrigerActionType.RunBear);

    public static void RunBearKillerAction() => Call(TrigerActionType.RunBearKiller);

    /// <summary>
    /// The passengers are of the broad kind Normal, so the spawner name "Merchant" is what narrows
    /// the choice.
    /// </summary>
    public static void RunMerchantAction() => Call(TrigerActionType.RunMerchant);

    public static void RunKillerSoldierAction() => Call(TrigerActionType.RunKillerSoldier);

    public static void RunPizzaManAction() => Call(TrigerActionType.RunPizzaMan);

    public static void RunCarnavalAction() => Call(TrigerActionType.RunCarnaval);

    /// <summary>
    /// Arrives in the Biker vehicle role, so a level offering this event needs a vehicle serving
    /// that role and a "Butcher" spawner.
    /// </summary>
    public static void RunButcherAction() => Call(TrigerActionType.RunButcher);

    public static void RunThiefAction() => Call(TrigerActionType.RunThief);

    /// <summary>The aliens stay, whatever the time, until everyone they brought is dead or gone.</summary>
    public static void RunAliensAction() => Call(TrigerActionType.RunAliens, DriveOutConditionE.OnAllSpawnedNpcNull);

    /// <summary>
    /// Brings no vehicle: the level's spawner named "Zombie" is launched directly, so no drive-out
    /// rule applies.
    /// </summary>
    public static void RunZombieAction() => Spawn(TrigerActionType.RunZombie);

    public static void RunTornadoAction() => Spawn(TrigerActionType.RunTornado);

    public static void RunKongaAction() => UseObject(TrigerActionType.RunKonga);

    /// <summary>
    /// Uses the level's object of kind NeonFloor; the kind in UsedObjects, not the event's name, is
    /// what must match.
    /// </summary>
    public static void RunHotFloorAction() => UseObject(TrigerActionType.RunHotFloor);

    public static void RunRoomFireAction() => UseObject(TrigerActionType.RunRoomFire);

    /// <summary>
    /// Without a SinkingController the call is skipped quietly, and the listener's next task still
    /// records the kind as run.
    /// </summary>
    public static void YachtSinkingStageFirstAction() =>
        SinkingController.Instance?.ShowStage(SinkingController.YachtStage.First);

    public static void YachtSinkingStageSecondAction() =>
        SinkingController.Instance?.ShowStage(SinkingController.YachtStage.Second);

    /// <summary>
    /// Shows both stages through a single call, independently of whether the two stage events ran
    /// before.
    /// </summary>
    public static void YachtSinkingAction() => SinkingController.Instance?.ShowStage(SinkingController.YachtStage.Both);

    /// <summary>
    /// A timed row wins over the driveOut argument, which counts only when Timed is false. RunBear
    /// gives OnTimer, RunAliens gives the OnAllSpawnedNpcNull it passes, and RunSWAT gives null. A
    /// kind without a row in VehicleCalls throws here, so this is only for vehicle events.
    /// </summary>
    private static void Call(TrigerActionType kind, DriveOutConditionE? driveOut = null)
    {
        var call = VehicleCalls[kind];
        CallVehicle(call.Role, call.Passengers, call.Spawner, call.Timed ? DriveOutConditionE.OnTimer : driveOut);
    }

    /// <summary>
    /// The indexer throws for a kind that LevelSpawners does not list.
    /// </summary>
    private static void Spawn(TrigerActionType kind) =>
        SpawnerController.Instance.LaunchCustomSpawner(LevelSpawners[kind]);

    private static void CallVehicle(
        VehicleAiSubTypeE subType,
        NpcAiTypeE kind,
        string spawner = "",
        DriveOutConditionE? driveOut = null
    )
    {
        // The result is null when no vehicle answers the call, and the event then ends without
        // effect. An empty spawner name leaves the passengers' spawner open.
        var vehicle = NpcVehicleController.Instance.DriveInNpcVehicleSub(subType, [kind], spawner);
        // A null rule means leaving the vehicle's condition untouched, not clearing it. The step
        // count is passed with either rule, OnAllSpawnedNpcNull included.
        if (vehicle is not null && driveOut is { } rule)
            vehicle.SetDriveOutCondition(rule, DriveOutSteps);
    }

    private static void UseObject(TrigerActionType kind)
    {
        // Finding an entry is not enough: Exists() must hold as well before the object is used,
        // and otherwise the event does nothing.
        if (UObjectsController.Instance.GetUObjFromListByType(UsedObjects[kind]) is { } obj && obj.Exists())
            obj.Use();
    }
}
