/*
 * Turns a placement into a working scene object: it loads a template, attaches the class that
 * drives the kind, configures it and files it in the controller's lists. CreateUObj leads the work
 * and gets the class from GetUObjByType, which looks the kind up in the static Classes table.
 * Steps after that lookup depend on their order: the kind is stored before Init, the placement's
 * items and the template's overrides follow Init, and the depth comes last. A missing template or
 * a kind without a row ends in null, before anything is registered. A new kind therefore needs a
 * row in the table before it can be placed.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

// The factory: a placement becomes a live, registered object.
public sealed partial class UObjectsController
{
    // The class of each kind. A kind without a row creates no object.
    private static readonly Dictionary<UObjectBase.ObjectAiTypeE, Func<GameObject, UObjectBase>> Classes = new()
    {
        [UObjectBase.ObjectAiTypeE.GasTrap] = clip => clip.AddComponent<UObjGasAi>(),
        [UObjectBase.ObjectAiTypeE.CarHorisontal] = clip => clip.AddComponent<CarHorisontalAi>(),
        [UObjectBase.ObjectAiTypeE.CarVertical] = clip => clip.AddComponent<CarVerticalAi>(),
        [UObjectBase.ObjectAiTypeE.Bull] = clip => clip.AddComponent<UObjBullAi>(),
        [UObjectBase.ObjectAiTypeE.HippyBus] = clip => clip.AddComponent<UObjHippyBusAi>(),
        [UObjectBase.ObjectAiTypeE.LawnMower] = clip => clip.AddComponent<UObjLawnMowerAi>(),
        [UObjectBase.ObjectAiTypeE.LampOil] = clip => clip.AddComponent<UObjLampOilAi>(),
        [UObjectBase.ObjectAiTypeE.SawTrap2] = clip => clip.AddComponent<UObjSaw2Ai>(),
        [UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRight] = clip =>
            clip.AddComponent<UObjOutsideVehicleLeftToRight>(),
        [UObjectBase.ObjectAiTypeE.OutsideVehicleRightToLeft] = clip =>
            clip.AddComponent<UObjOutsideVehicleRightToLeft>(),
        [UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRightFast] = clip =>
            clip.AddComponent<UObjOutsideVehicleLeftToRightFast>(),
        [UObjectBase.ObjectAiTypeE.UObjOutsideFlyRightToLeft] = clip => clip.AddComponent<UObjOutsideFlyRightToLeft>(),
        [UObjectBase.ObjectAiTypeE.Knight] = clip => clip.AddComponent<UObjKnightAi>(),
        [UObjectBase.ObjectAiTypeE.Refrigerator] = clip => clip.AddComponent<UObjKillAndHideBodyAi>(),
        [UObjectBase.ObjectAiTypeE.HideBody] = clip => clip.AddComponent<UObjHideBodyAi>(),
        [UObjectBase.ObjectAiTypeE.Hatchway] = clip => clip.AddComponent<UObjHatchwayAi>(),
        [UObjectBase.ObjectAiTypeE.LogsTrap] = clip => clip.AddComponent<UObjLogsAi>(),
        [UObjectBase.ObjectAiTypeE.Panda] = clip => clip.AddComponent<UObjPandaAi>(),
        [UObjectBase.ObjectAiTypeE.SharkAttack] = clip => clip.AddComponent<UObjSharkAttack>(),
        [UObjectBase.ObjectAiTypeE.Sharknado] = clip => clip.AddComponent<UObjSharknado>(),
        [UObjectBase.ObjectAiTypeE.FireBarrelTrap] = clip => clip.AddComponent<UObjFireBarrelAi>(),
        [UObjectBase.ObjectAiTypeE.FireBBQ] = clip => clip.AddComponent<UObjFireBBQAi>(),
        [UObjectBase.ObjectAiTypeE.Campfire] = clip => clip.AddComponent<UObjCampfireAi>(),
        [UObjectBase.ObjectAiTypeE.FireTent] = clip => clip.AddComponent<UObjFireTentAi>(),
        [UObjectBase.ObjectAiTypeE.KillAndHideBodyAfterFall] = clip =>
            clip.AddComponent<UObjKillAndHideBodyAfterFallAi>(),
        [UObjectBase.ObjectAiTypeE.RoofBreach] = clip => clip.AddComponent<UObjRoofBreachAi>(),
        [UObjectBase.ObjectAiTypeE.RoofFan] = clip => clip.AddComponent<UObjRoofFanAi>(),
        [UObjectBase.ObjectAiTypeE.SawTrap] = clip => clip.AddComponent<UObjSawAi>(),
        [UObjectBase.ObjectAiTypeE.BortBreach] = clip => clip.AddComponent<UObjBortBreachAi>(),
        [UObjectBase.ObjectAiTypeE.Window] = clip => clip.AddComponent<UObjActiveWindowAi>(),
        [UObjectBase.ObjectAiTypeE.DoorsNormal] = clip => clip.AddComponent<UObjDoorsAi>(),
        [UObjectBase.ObjectAiTypeE.DoorBus] = clip => clip.AddComponent<UObjDoorBusAi>(),
        [UObjectBase.ObjectAiTypeE.DoorWithCollider] = clip => clip.AddComponent<UObjDoorWithColiderAi>(),
        [UObjectBase.ObjectAiTypeE.DoorWithColiderLocked] = clip => clip.AddComponent<UObjDoorWithColiderLockedAi>(),
        [UObjectBase.ObjectAiTypeE.GasActive] = clip => clip.AddComponent<UObjGasActiveAi>(),
        [UObjectBase.ObjectAiTypeE.BusExplosion] = clip => clip.AddComponent<UObjBusExplosionAi>(),
        [UObjectBase.ObjectAiTypeE.Hydrant] = clip => clip.AddComponent<UObjHydrantAi>(),
        [UObjectBase.ObjectAiTypeE.BillBoard] = clip => clip.AddComponent<UObjBillboardAi>(),
        [UObjectBase.ObjectAiTypeE.BillBoardActive] = clip => clip.AddComponent<UObjBillboardActiveAi>(),
        [UObjectBase.ObjectAiTypeE.BookshelfTrap] = clip => clip.AddComponent<UObjBookshelfAi>(),
        [UObjectBase.ObjectAiTypeE.RoofBungalow] = clip => clip.AddComponent<UObjRoofBungalowAi>(),
        [UObjectBase.ObjectAiTypeE.FireExTrap] = clip => clip.AddComponent<UObjFireExAi>(),
        [UObjectBase.ObjectAiTypeE.ElectricBoxTrap] = clip => clip.AddComponent<UObjElectricBoxAi>(),
        [UObjectBase.ObjectAiTypeE.BombWithRemoteControll] = clip => clip.AddComponent<UObjBombWithRemoteControlAi>(),
        [UObjectBase.ObjectAiTypeE.RoomFire] = clip => clip.AddComponent<UObjRoomFireAi>(),
        [UObjectBase.ObjectAiTypeE.NeonFloor] = clip => clip.AddComponent<UObjNeonFloorAi>(),
        [UObjectBase.ObjectAiTypeE.HorseTrap] = clip => clip.AddComponent<UObjHorseAi>(),
        [UObjectBase.ObjectAiTypeE.KnightTrap] = clip => clip.AddComponent<UObjKnightTrapAi>(),
        [UObjectBase.ObjectAiTypeE.ElectricGate] = clip => clip.AddComponent<UObjElectricGateAi>(),
        [UObjectBase.ObjectAiTypeE.Fume] = clip => clip.AddComponent<UObjFumeAi>(),
        [UObjectBase.ObjectAiTypeE.InflictDamageInstant] = clip => clip.AddComponent<UObjInflictDamageInstantAi>(),
        [UObjectBase.ObjectAiTypeE.InflictDamageTimer] = clip => clip.AddComponent<UObjInflictDamageTimerAi>(),
        [UObjectBase.ObjectAiTypeE.Shotgun] = clip => clip.AddComponent<UObjShotgun>(),
        [UObjectBase.ObjectAiTypeE.RobotTrap] = clip => clip.AddComponent<UObjRobotTrapAi>(),
        [UObjectBase.ObjectAiTypeE.RoofBreakRope] = clip => clip.AddComponent<UObjRoofBreakRopeAi>(),
        [UObjectBase.ObjectAiTypeE.DestructableBarrier] = clip => clip.AddComponent<UObjDestructableBarrier>(),
        [UObjectBase.ObjectAiTypeE.AcidSmokeTrap] = clip => clip.AddComponent<UObjAcidSmokeTrapAi>(),
        [UObjectBase.ObjectAiTypeE.NinjaSmokeGrenade] = clip => clip.AddComponent<UObjNinjaSmokeGrenadeAi>(),
        [UObjectBase.ObjectAiTypeE.SmokeGranade] = clip => clip.AddComponent<UObjSmokeTrapAi>(),
        [UObjectBase.ObjectAiTypeE.PoisonedFood] = clip => clip.AddComponent<UObjPoisonedFoodAi>(),
        [UObjectBase.ObjectAiTypeE.PoisonInjection] = clip => clip.AddComponent<UObjPoisonInjectionAi>(),
        [UObjectBase.ObjectAiTypeE.FrightenFire] = clip => clip.AddComponent<UObjFrightenFireAi>(),
        [UObjectBase.ObjectAiTypeE.ItemSpawner] = clip => clip.AddComponent<UObjItemSpawnerAi>(),
        [UObjectBase.ObjectAiTypeE.ItemRandomSpawner] = clip => clip.AddComponent<UObjItemRandomSpawnerAi>(),
        [UObjectBase.ObjectAiTypeE.Newspaper] = clip => clip.AddComponent<UObjNewsPaperAi>(),
        [UObjectBase.ObjectAiTypeE.TreeTrap] = clip => clip.AddComponent<UObjTreeAi>(),
        [UObjectBase.ObjectAiTypeE.BedCover] = clip => clip.AddComponent<UObjBedCoverAi>(),
        [UObjectBase.ObjectAiTypeE.Telephone] = clip => clip.AddComponent<UObjTelephoneAi>(),
        [UObjectBase.ObjectAiTypeE.PsychoTrigger] = clip => clip.AddComponent<UObjPsychoAi>(),
        [UObjectBase.ObjectAiTypeE.Blood] = clip => clip.AddComponent<UObjBloodAi>(),
        [UObjectBase.ObjectAiTypeE.Summoner] = clip => clip.AddComponent<UObjSummonerAi>(),
        [UObjectBase.ObjectAiTypeE.AnimatedObject] = clip => clip.AddComponent<UObjAnimatedObject>(),
        [UObjectBase.ObjectAiTypeE.RunRoofKonga] = clip => clip.AddComponent<UObjRunRoofKongaAi>(),
        [UObjectBase.ObjectAiTypeE.SwimmingPoolEnter] = clip => clip.AddComponent<UObjSwimmingPoolEnterAi>(),
        [UObjectBase.ObjectAiTypeE.ToiletTrap] = clip => clip.AddComponent<UObjToiletAi>(),
        [UObjectBase.ObjectAiTypeE.TowerTrap] = clip => clip.AddComponent<UObjTowerAi>(),
        [UObjectBase.ObjectAiTypeE.Motorcycle] = clip => clip.AddComponent<UObjMotorcycleAi>(),
        [UObjectBase.ObjectAiTypeE.StrunningBomb] = clip => clip.AddComponent<UObjStunningBombTimerAi>(),
        [UObjectBase.ObjectAiTypeE.Wire] = clip => clip.AddComponent<UObjWireAi>(),
        [UObjectBase.ObjectAiTypeE.SwimmingPoolPipeEnter] = clip => clip.AddComponent<UObjSwimmingPoolPipeEnterAi>(),
        [UObjectBase.ObjectAiTypeE.Trap] = clip => clip.AddComponent<UObjTrapAi>(),
        [UObjectBase.ObjectAiTypeE.TutorialArrow] = clip => clip.AddComponent<UObjTutorialArrowAi>(),
        [UObjectBase.ObjectAiTypeE.SpotLightLeft] = clip => clip.AddComponent<SpotLightLeftAi>(),
        [UObjectBase.ObjectAiTypeE.SpotLightRight] = clip => clip.AddComponent<SpotLightRightAi>(),
        [UObjectBase.ObjectAiTypeE.HalloweenTorture] = clip => clip.AddComponent<UObjTorture>(),
        [UObjectBase.ObjectAiTypeE.WoodmanSaw] = clip => clip.AddComponent<UObjWoodmanSawAi>(),
        [UObjectBase.ObjectAiTypeE.Escalator] = clip => clip.AddComponent<UObjEscalatorAi>(),
        [UObjectBase.ObjectAiTypeE.PartyBusEnvironment] = clip => clip.AddComponent<UObjPartyBusEnvironment>(),
        [UObjectBase.ObjectAiTypeE.GreenLight] = clip => clip.AddComponent<UObjGreenLight>(),
        [UObjectBase.ObjectAiTypeE.AnimatedObjectRandomTime] = clip =>
            clip.AddComponent<UObjAnimatedObjectRandomTime>(),
        [UObjectBase.ObjectAiTypeE.Tentacle] = clip => clip.AddComponent<UObjTentacleAi>(),
        [UObjectBase.ObjectAiTypeE.Eye] = clip => clip.AddComponent<UObjEyeAi>(),
        [UObjectBase.ObjectAiTypeE.ZombieTrap] = clip => clip.AddComponent<UObjTrapZombieAi>(),
        [UObjectBase.ObjectAiTypeE.Hologram] = clip => clip.AddComponent<UObjHologramAi>(),
        [UObjectBase.ObjectAiTypeE.SwampMan] = clip => clip.AddComponent<UObjSwampManAi>(),
        [UObjectBase.ObjectAiTypeE.ConstructionFloor] = clip => clip.AddComponent<UObjAnimatedObject>(),
        [UObjectBase.ObjectAiTypeE.ConstructionWall] = clip => clip.AddComponent<UObjAnimatedObject>(),
        [UObjectBase.ObjectAiTypeE.ToxicBarrel] = clip => clip.AddComponent<UObjToxicBarrelAi>(),
        [UObjectBase.ObjectAiTypeE.BarrelBear] = clip => clip.AddComponent<UObjBarrelBearAi>(),
        [UObjectBase.ObjectAiTypeE.TV] = clip => clip.AddComponent<UObjTVAi>(),
        [UObjectBase.ObjectAiTypeE.TrapActive] = clip => clip.AddComponent<UObjTrapActiveAi>(),
        [UObjectBase.ObjectAiTypeE.Tank] = clip => clip.AddComponent<UObjTankAi>(),
        [UObjectBase.ObjectAiTypeE.Tractor] = clip => clip.AddComponent<UObjTractorAi>(),
        [UObjectBase.ObjectAiTypeE.VegasLamborgini] = clip => clip.AddComponent<UObjVegasCarAi>(),
        [UObjectBase.ObjectAiTypeE.VegasLamborginiBow] = clip => clip.AddComponent<UObjVegasCarBow>(),
        [UObjectBase.ObjectAiTypeE.VegasWindow] = clip => clip.AddComponent<UObjVegasWindow>(),
        [UObjectBase.ObjectAiTypeE.Tornado] = clip => clip.AddComponent<UObjTornadoAi>(),
        [UObjectBase.ObjectAiTypeE.Water] = clip => clip.AddComponent<UObjWaterAi>(),
        [UObjectBase.ObjectAiTypeE.YachtWindowsLights] = clip => clip.AddComponent<UObjYachtWindowsLights>(),
        [UObjectBase.ObjectAiTypeE.YachtSmoke] = clip => clip.AddComponent<UObjYachtSmoke>(),
    };

    /// <summary>Creates a usable object from its "Objects/" template at a place; none when the template or the kind's class is missing.</summary>
    public UObjectBase? CreateUObj(
        float x,
        float y,
        string path,
        UObjectBase.ObjectAiTypeE kind,
        ItemTemplate.ItemTidE requiredItem,
        ItemTemplate.ItemTidE spawnedItem,
        bool dynamicContainer,
        float z,
        ObjectLayout? layout,
        string tag
    )
    {
        // The controller sets itself up on demand, so the first placement may arrive before anyone
        // has called Init. It has to happen before the search registration and the list additions
        // below.
        if (!_isInited)
            Init();
        // The path is relative to "Objects/", so "Traps/Saw" loads "Objects/Traps/Saw". From here
        // on this method answers for the instance: it must either end up registered or be
        // destroyed.
        var clip = GOManager.LoadFromResources("Objects/" + path);
        if (clip is null)
        {
            // The full resource path is logged because the caller only receives null, which is
            // also what a kind without a class gives.
            Log.Error("Clip is null: Objects/" + path);
            return null;
        }
        // This only attaches the component. Its Clip, children and signs stay unset until Init
        // runs below.
        var obj = GetUObjByType(clip, kind);
        if (obj is null)
        {
            // Nothing may use an instance that no class drives.
            GOManager.Destroy(clip);
            return null;
        }
        // Must precede Init: the base Init passes this field to IsFurniture to decide whether to
        // build signs. Set later, a ConstructionWall would be judged by the enum's default value
        // instead of its own kind.
        obj.ObjectAiType = kind;
        // Binds the template's children, then lets the kind set its weapon, texts and timers. It
        // runs before the object is placed, so a kind's Init must not take the clip's position as
        // final; x and y are written further down.
        obj.Init(clip);
        // The instance takes the path without the "Objects/" prefix as its name. This comes after
        // Init, so code there still sees the name the loader gave.
        clip.Name = path;
        // The base version replaces the tag rather than adding to it, so the placement's tag wins
        // over one that Init assigned, even when it is empty.
        obj.AddTag(tag);
        // Needs Init first, because the item's picture is hung on the sign anchor, or on the clip
        // when there is none, as with furniture. The value "no" changes nothing, so a requirement
        // set by the kind stays. When "Items/" holds no template for the item, RequiredItem falls
        // back to false and the object can be used without it.
        obj.SetRequiredItem(requiredItem);
        // Only records the item and raises itemSpawner; nothing is loaded here. The value "no"
        // leaves whatever the kind chose in Init.
        obj.SetSpawnedItem(spawnedItem);
        // Comes after Init because kinds replace the whole Weapon there, which would lose a radius
        // or sound applied sooner. Blank texts and radii of zero or less keep the kind's own
        // value: with a radius of 80 from Init, an override of 120 gives 120, while an override of
        // 0 leaves 80.
        obj.GetUObjAdditionalParams();
        // Furniture is registered for searching too, although it is listed apart below. Destruct
        // is the counterpart and takes the object out again through RemoveObjectToSearching.
        AddObjectToSearching(obj);
        // The depth of 90 is written whatever z the caller asked for; that z is only handed to
        // UpdateZCoord at the end.
        clip.Transform.Position = new Vector3(x, y, 90);
        // Discards any scale that the template or Init put on the root object. Scales on its
        // children are not touched.
        clip.Transform.LocalScale = Vector3.One;
        // An object enters exactly one of these two lists. The test goes by kind: AnimatedObject,
        // ConstructionFloor and ConstructionWall count as furniture, but AnimatedObjectRandomTime
        // does not, so it lands in UObjectsList and gets signs.
        if (UObjectBase.IsFurniture(kind))
            _furnitureList.Add(obj);
        else
            UObjectsList.Add(obj);
        // Has to follow the position write above, which would otherwise put the clip's depth back
        // to 90.
        obj.UpdateZCoord(dynamicContainer, z, layout);
        return obj;
    }

    /// <summary>Adds the class of the kind to the scene object; none for a kind without a class.</summary>
    public UObjectBase? GetUObjByType(GameObject clip, UObjectBase.ObjectAiTypeE kind)
    {
        // On a miss the clip is left as it was, and destroying it is up to the caller, as
        // CreateUObj does.
        if (!Classes.TryGetValue(kind, out var make))
            return null;
        // Several kinds may share a class, as the three furniture kinds do, so the component's
        // type does not tell the kind. The caller still has to store the kind and call Init.
        var obj = make(clip);
        // The kind decides, not the class: Refrigerator, for instance, is not added here. The
        // object enters this list before its Init has run, so its Clip is still null at this
        // moment. When created through CreateUObj it joins UObjectsList as well.
        if (kind == UObjectBase.ObjectAiTypeE.HideBody)
            HideBodyList.Add(obj);
        return obj;
    }
}
