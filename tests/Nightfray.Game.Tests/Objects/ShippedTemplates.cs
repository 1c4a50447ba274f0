/*
 * Holds one table that ties a template's path to the kind it is created with and to the class
 * expected from that kind, and offers the same table as xUnit theory rows. The three columns can't
 * be derived from one another: SmokeTrap is created as SmokeGranade, PizzaTrap as Summoner and
 * EmptyTrap as WoodmanSaw. Kinds and classes may also repeat, as ItemSpawner does for two paths
 * and UObjAnimatedObject for three kinds. TrapTemplateSweepTests reads All directly, creates each
 * entry and compares the class column with the created object's type name.
 */
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

/// <summary>Every object template the game ships, with the kind a level creates it as and the class that kind gets.</summary>
internal static class ShippedTemplates
{
    // Class names, not types: the sweeps compare them inside a load context of their own.
    public static readonly (string Path, Kind Kind, string Class)[] All =
    [
        ("GasTrap", Kind.GasTrap, nameof(UObjGasAi)),
        ("GasActive", Kind.GasActive, nameof(UObjGasActiveAi)),
        ("FireBarrelTrap", Kind.FireBarrelTrap, nameof(UObjFireBarrelAi)),
        ("FireBBQ", Kind.FireBBQ, nameof(UObjFireBBQAi)),
        ("DoorsNormal", Kind.DoorsNormal, nameof(UObjDoorsAi)),
        ("BookshelfTrap", Kind.BookshelfTrap, nameof(UObjBookshelfAi)),
        ("FireExTrap", Kind.FireExTrap, nameof(UObjFireExAi)),
        ("ElectricBoxTrap", Kind.ElectricBoxTrap, nameof(UObjElectricBoxAi)),
        ("Refrigerator", Kind.Refrigerator, nameof(UObjKillAndHideBodyAi)),
        ("RoomFire", Kind.RoomFire, nameof(UObjRoomFireAi)),
        ("AcidSmokeTrap", Kind.AcidSmokeTrap, nameof(UObjAcidSmokeTrapAi)),
        ("HideBody", Kind.HideBody, nameof(UObjHideBodyAi)),
        ("Window", Kind.Window, nameof(UObjActiveWindowAi)),
        ("PoisonedFood", Kind.PoisonedFood, nameof(UObjPoisonedFoodAi)),
        ("ItemSpawner", Kind.ItemSpawner, nameof(UObjItemSpawnerAi)),
        ("ItemSpawnerPizza", Kind.ItemSpawner, nameof(UObjItemSpawnerAi)),
        ("ItemRandomSpawner", Kind.ItemRandomSpawner, nameof(UObjItemRandomSpawnerAi)),
        ("BombWithRemoteControllTrap", Kind.BombWithRemoteControll, nameof(UObjBombWithRemoteControlAi)),
        ("SmokeTrap", Kind.SmokeGranade, nameof(UObjSmokeTrapAi)),
        ("InvisibleItemSpawner", Kind.PoisonInjection, nameof(UObjPoisonInjectionAi)),
        ("ToiletTrap", Kind.ToiletTrap, nameof(UObjToiletAi)),
        ("Wire", Kind.Wire, nameof(UObjWireAi)),
        ("TowerTrap", Kind.TowerTrap, nameof(UObjTowerAi)),
        ("HalloweenTorture", Kind.HalloweenTorture, nameof(UObjTorture)),
        ("TV", Kind.TV, nameof(UObjTVAi)),
        ("SwampMan", Kind.SwampMan, nameof(UObjSwampManAi)),
        ("ToxicBarrel", Kind.ToxicBarrel, nameof(UObjToxicBarrelAi)),
        ("TreeTrap", Kind.TreeTrap, nameof(UObjTreeAi)),
        ("Tentacle", Kind.Tentacle, nameof(UObjTentacleAi)),
        ("Eye", Kind.Eye, nameof(UObjEyeAi)),
        ("Trap", Kind.Trap, nameof(UObjTrapAi)),
        ("ZombieTrap", Kind.ZombieTrap, nameof(UObjTrapZombieAi)),
        ("TrapActive", Kind.TrapActive, nameof(UObjTrapActiveAi)),
        ("StunningBomb", Kind.StrunningBomb, nameof(UObjStunningBombTimerAi)),
        ("SwimmingPoolEnter", Kind.SwimmingPoolEnter, nameof(UObjSwimmingPoolEnterAi)),
        ("SwimmingPoolPipeEnter", Kind.SwimmingPoolPipeEnter, nameof(UObjSwimmingPoolPipeEnterAi)),
        ("Telephone", Kind.Telephone, nameof(UObjTelephoneAi)),
        ("PizzaTrap", Kind.Summoner, nameof(UObjSummonerAi)),
        ("TutorialArrow2", Kind.TutorialArrow, nameof(UObjTutorialArrowAi)),
        ("EmptyTrap", Kind.WoodmanSaw, nameof(UObjWoodmanSawAi)),
        ("SpotLightLeft", Kind.SpotLightLeft, nameof(SpotLightLeftAi)),
        ("SpotLightRight", Kind.SpotLightRight, nameof(SpotLightRightAi)),
        ("AnimatedObject", Kind.AnimatedObject, nameof(UObjAnimatedObject)),
        ("AnimatedObjectRandomTime", Kind.AnimatedObjectRandomTime, nameof(UObjAnimatedObjectRandomTime)),
        ("Blood", Kind.Blood, nameof(UObjBloodAi)),
        ("Hologram", Kind.Hologram, nameof(UObjHologramAi)),
        ("Escalator", Kind.Escalator, nameof(UObjEscalatorAi)),
        ("GreenLight", Kind.GreenLight, nameof(UObjGreenLight)),
        ("PartyBusEnvironment", Kind.PartyBusEnvironment, nameof(UObjPartyBusEnvironment)),
        ("Newspaper", Kind.Newspaper, nameof(UObjNewsPaperAi)),
        ("Motorcycle", Kind.Motorcycle, nameof(UObjMotorcycleAi)),
        ("RunRoofKonga", Kind.RunRoofKonga, nameof(UObjRunRoofKongaAi)),
        ("BarrelBear", Kind.BarrelBear, nameof(UObjBarrelBearAi)),
        ("BedCover", Kind.BedCover, nameof(UObjBedCoverAi)),
        ("PsychoTrigger", Kind.PsychoTrigger, nameof(UObjPsychoAi)),
        ("RoofFan", Kind.RoofFan, nameof(UObjRoofFanAi)),
        ("RoofBreach", Kind.RoofBreach, nameof(UObjRoofBreachAi)),
        ("RoofBungalow", Kind.RoofBungalow, nameof(UObjRoofBungalowAi)),
        ("RoofBreakRope", Kind.RoofBreakRope, nameof(UObjRoofBreakRopeAi)),
        ("KillAndHideBodyAfterFall", Kind.KillAndHideBodyAfterFall, nameof(UObjKillAndHideBodyAfterFallAi)),
        ("NeonFloor", Kind.NeonFloor, nameof(UObjNeonFloorAi)),
        ("Sharknado", Kind.Sharknado, nameof(UObjSharknado)),
        ("HorseTrap", Kind.HorseTrap, nameof(UObjHorseAi)),
        ("DoorWithCollider", Kind.DoorWithCollider, nameof(UObjDoorWithColiderAi)),
        ("DoorWithColiderLocked", Kind.DoorWithColiderLocked, nameof(UObjDoorWithColiderLockedAi)),
        ("Shotgun", Kind.Shotgun, nameof(UObjShotgun)),
        ("Hatchway", Kind.Hatchway, nameof(UObjHatchwayAi)),
        ("SawTrap", Kind.SawTrap, nameof(UObjSawAi)),
        ("LogsTrap", Kind.LogsTrap, nameof(UObjLogsAi)),
        ("Campfire", Kind.Campfire, nameof(UObjCampfireAi)),
        ("FireTent", Kind.FireTent, nameof(UObjFireTentAi)),
        ("InflictDamageTimer", Kind.InflictDamageTimer, nameof(UObjInflictDamageTimerAi)),
        ("Panda", Kind.Panda, nameof(UObjPandaAi)),
        ("KnightTrap", Kind.KnightTrap, nameof(UObjKnightTrapAi)),
        ("InflictDamageInstant", Kind.InflictDamageInstant, nameof(UObjInflictDamageInstantAi)),
        ("BortBreach", Kind.BortBreach, nameof(UObjBortBreachAi)),
        ("SharkAttack", Kind.SharkAttack, nameof(UObjSharkAttack)),
        ("Fume", Kind.Fume, nameof(UObjFumeAi)),
        ("Hydrant", Kind.Hydrant, nameof(UObjHydrantAi)),
        ("Bull", Kind.Bull, nameof(UObjBullAi)),
        ("CarVertical", Kind.CarVertical, nameof(CarVerticalAi)),
        ("LampOil", Kind.LampOil, nameof(UObjLampOilAi)),
        ("CarHorisontal", Kind.CarHorisontal, nameof(CarHorisontalAi)),
        ("LawnMower", Kind.LawnMower, nameof(UObjLawnMowerAi)),
        ("ConstructionFloor", Kind.ConstructionFloor, nameof(UObjAnimatedObject)),
        ("ConstructionWall", Kind.ConstructionWall, nameof(UObjAnimatedObject)),
        ("FrightenFire", Kind.FrightenFire, nameof(UObjFrightenFireAi)),
        ("DestructableBarrier", Kind.DestructableBarrier, nameof(UObjDestructableBarrier)),
        ("SawTrap2", Kind.SawTrap2, nameof(UObjSaw2Ai)),
        ("DoorBus", Kind.DoorBus, nameof(UObjDoorBusAi)),
        ("BusExplosion", Kind.BusExplosion, nameof(UObjBusExplosionAi)),
        (
            "OutsideVehicleLeftToRightFast",
            Kind.OutsideVehicleLeftToRightFast,
            nameof(UObjOutsideVehicleLeftToRightFast)
        ),
        ("NinjaSmokeGrenade", Kind.NinjaSmokeGrenade, nameof(UObjNinjaSmokeGrenadeAi)),
        ("BillBoard", Kind.BillBoard, nameof(UObjBillboardAi)),
        ("BillBoardActive", Kind.BillBoardActive, nameof(UObjBillboardActiveAi)),
        ("ElectricGate", Kind.ElectricGate, nameof(UObjElectricGateAi)),
        ("RobotTrap", Kind.RobotTrap, nameof(UObjRobotTrapAi)),
        ("UObjOutsideFlyRightToLeft", Kind.UObjOutsideFlyRightToLeft, nameof(UObjOutsideFlyRightToLeft)),
        ("HippyBus", Kind.HippyBus, nameof(UObjHippyBusAi)),
        ("Knight", Kind.Knight, nameof(UObjKnightAi)),
        ("OutsideVehicleLeftToRight", Kind.OutsideVehicleLeftToRight, nameof(UObjOutsideVehicleLeftToRight)),
        ("OutsideVehicleRightToLeft", Kind.OutsideVehicleRightToLeft, nameof(UObjOutsideVehicleRightToLeft)),
    ];

    /// <summary>
    /// Gives the table in the form a theory takes as member data, one test case for each entry. A
    /// theory that uses it needs three parameters in the order path, kind, class name. The first
    /// and last are both strings, so swapping them would still compile and would show up only as
    /// failing cases. A new template is added to All alone and appears here by itself. Its place in
    /// All matters to the sweep, which lays objects out by index: inserting an entry moves the
    /// later ones to other spots on its grid.
    /// </summary>
    public static TheoryData<string, Kind, string> Rows
    {
        // The rows are built on each read, so a caller that adds to its own copy changes neither
        // All nor what the next reader gets.
        get
        {
            // The type arguments repeat the tuple's columns, so a change to a column's type in All
            // has to be made here and in the property's type too.
            var rows = new TheoryData<string, Kind, string>();
            // Entries are taken apart by position, so the names here are free: type is the tuple's
            // Class. It is a plain class name without namespace, because nameof yields just the
            // last part, and so it has to be compared with GetType().Name and not with FullName.
            // For the first entry the row is GasTrap, Kind.GasTrap and UObjGasAi.
            foreach (var (path, kind, type) in All)
                rows.Add(path, kind, type);
            // Rows keep the order of All, and nothing is filtered out or merged: two entries that
            // share a kind, such as ItemSpawner and ItemSpawnerPizza, stay separate cases.
            return rows;
        }
    }
}
