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

    private static Action? _emptyAction;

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

    public static void RunSWATAction() => CallVehicle(VehicleAiSubTypeE.SWAT, NpcAiTypeE.SWAT);

    public static void FireTruckPassBy() => CallVehicle(VehicleAiSubTypeE.Fireman, NpcAiTypeE.Fireman);

    public static void RunSpecialAgentAction()
    {
        CallVehicle(VehicleAiSubTypeE.SpecialAgent, NpcAiTypeE.SpecialAgent);
        AchievementController.Instance.ProcessAchievement(
            SteamStatsAndAchievements.EClientGameState.CompleteLevelWithFBI
        );
    }

    public static void RunPestControlAction() => CallVehicle(VehicleAiSubTypeE.PestControl, NpcAiTypeE.PestControl);

    public static void RunPlayerBodyguardAction() =>
        CallVehicle(VehicleAiSubTypeE.PlayerBodyguard, NpcAiTypeE.PlayerBodyguard);

    public static void RunGoGoGirlsAction() => CallTimed(VehicleAiSubTypeE.GoGoGirls, NpcAiTypeE.GoGoGirl);

    public static void RunRacerAction() => CallVehicle(VehicleAiSubTypeE.Racer, NpcAiTypeE.Racer);

    public static void RunDealerSwatAction() => CallVehicle(VehicleAiSubTypeE.SWAT, NpcAiTypeE.DealerSwat);

    public static void RunSecurityAction() => CallTimed(VehicleAiSubTypeE.PlayerBodyguard, NpcAiTypeE.Security);

    public static void RunBikersRiotAction() => CallTimed(VehicleAiSubTypeE.Biker, NpcAiTypeE.Biker);

    public static void RunSimpleGirlsAction() => CallTimed(VehicleAiSubTypeE.SimpleGirls, NpcAiTypeE.SimpleGirls);

    public static void RunBodyBildersAction() => CallTimed(VehicleAiSubTypeE.BodyBilders, NpcAiTypeE.BodyBilders);

    public static void RunBearAction() => CallTimed(VehicleAiSubTypeE.Bear, NpcAiTypeE.Creature, "Bear");

    public static void RunBearKillerAction() => CallTimed(VehicleAiSubTypeE.Bear, NpcAiTypeE.Creature, "BearKill");

    public static void RunMerchantAction() => CallTimed(VehicleAiSubTypeE.Merchant, NpcAiTypeE.Normal, "Merchant");

    public static void RunKillerSoldierAction() =>
        CallTimed(VehicleAiSubTypeE.KillerSoldier, NpcAiTypeE.Normal, "KillerSoldier");

    public static void RunPizzaManAction() => CallTimed(VehicleAiSubTypeE.PizzaMan, NpcAiTypeE.Normal, "PizzaSpawner");

    public static void RunCarnavalAction() => CallTimed(VehicleAiSubTypeE.Carnaval, NpcAiTypeE.Normal, "Carnaval");

    public static void RunButcherAction() => CallTimed(VehicleAiSubTypeE.Biker, NpcAiTypeE.Butcher, "Butcher");

    public static void RunThiefAction() => CallTimed(VehicleAiSubTypeE.Thief, NpcAiTypeE.Normal, "ThiefSuicide");

    /// <summary>The aliens stay, whatever the time, until everyone they brought is dead or gone.</summary>
    public static void RunAliensAction() =>
        CallVehicle(VehicleAiSubTypeE.Aliens, NpcAiTypeE.Alien, "Aliens", DriveOutConditionE.OnAllSpawnedNpcNull);

    public static void RunZombieAction() => SpawnerController.Instance.LaunchCustomSpawner("Zombie");

    public static void RunTornadoAction() => SpawnerController.Instance.LaunchCustomSpawner("Tornado");

    public static void RunKongaAction() => UseObject(UObjectBase.ObjectAiTypeE.RunRoofKonga);

    public static void RunHotFloorAction() => UseObject(UObjectBase.ObjectAiTypeE.NeonFloor);

    public static void RunRoomFireAction() => UseObject(UObjectBase.ObjectAiTypeE.RoomFire);

    public static void YachtSinkingStageFirstAction() =>
        SinkingController.Instance?.ShowStage(SinkingController.YachtStage.First);

    public static void YachtSinkingStageSecondAction() =>
        SinkingController.Instance?.ShowStage(SinkingController.YachtStage.Second);

    public static void YachtSinkingAction() => SinkingController.Instance?.ShowStage(SinkingController.YachtStage.Both);

    private static void CallTimed(VehicleAiSubTypeE subType, NpcAiTypeE kind, string spawner = "") =>
        CallVehicle(subType, kind, spawner, DriveOutConditionE.OnTimer);

    /// <summary>Drives in an idle vehicle of the sub-type with one kind of passenger; a busy or missing one ends it.</summary>
    private static void CallVehicle(
        VehicleAiSubTypeE subType,
        NpcAiTypeE kind,
        string spawner = "",
        DriveOutConditionE? driveOut = null
    )
    {
        var vehicle = NpcVehicleController.Instance.DriveInNpcVehicleSub(subType, [kind], spawner);
        if (vehicle is not null && driveOut is { } rule)
            vehicle.SetDriveOutCondition(rule, DriveOutSteps);
    }

    private static void UseObject(UObjectBase.ObjectAiTypeE kind)
    {
        if (UObjectsController.Instance.GetUObjFromListByType(kind) is { } obj && obj.Exists())
            obj.Use();
    }
}
