/*
 * Drives the large scripted objects (car, tank, water, yacht, police boat and television) through
 * a bare level and checks where they end up and whom they kill. Each test enters through Isolated,
 * because controllers, the game state and the error log are shared singletons or statics. A body
 * calls Level first, which builds the containers, binds the object registry and clears the log;
 * then it creates its objects, spawns characters and runs frames. Most bodies end with NoErrors,
 * which covers what was logged since Level.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Npc;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

/// <summary>The set pieces built from the shipped templates, in a bare level with the game's own content.</summary>
public sealed class SetPieceTests
{
    /// <summary>
    /// The container and its two children must stand under the level before Init binds the registry
    /// to them. The log is cleared last, so that messages from building this bare level don't count
    /// in NoErrors.
    /// </summary>
    private static NpcWorld Level()
    {
        var world = new NpcWorld();
        var level = GameObject.Find("AssetRoot/Level")!;
        var container = new GameObject("UObjectsContainer");
        container.Transform.SetParent(level.Transform, false);
        new GameObject("DynamicZ").Transform.SetParent(container.Transform, false);
        new GameObject("StaticZ").Transform.SetParent(container.Transform, false);
        UObjectsController.Instance.Init();
        Log.ClearErrors();
        return world;
    }

    /// <summary>
    /// The cast is a check of its own: if the kind is created as another class than T, the test
    /// stops here with an InvalidCastException.
    /// </summary>
    private static T Create<T>(string path, Kind kind, float x, float y, bool dynamic = true)
        where T : UObjectBase =>
        (T)
            UObjectsController.Instance.CreateUObj(
                x,
                y,
                path,
                kind,
                ItemTemplate.ItemTidE.no,
                ItemTemplate.ItemTidE.no,
                dynamic,
                0,
                null,
                ""
            )!;

    private static void NoErrors() => Assert.Empty(Log.Errors);

    [Fact]
    public void The_showroom_car_breaks_its_bow_and_window_runs_guests_over_and_leaves() =>
        Isolated.Run(typeof(SetPieceTests), nameof(VegasCarBody));

    private static void VegasCarBody()
    {
        var world = Level();
        var car = Create<UObjVegasCarAi>("VegasLamborgini", Kind.VegasLamborgini, 100, 100);
        var bow = Create<UObjVegasCarBow>("VegasLamborginiBow", Kind.VegasLamborginiBow, 170, 100);
        var window = Create<UObjVegasWindow>("VegasWindow", Kind.VegasWindow, 240, 80);
        var first = world.Spawn("Guests/GuestMan01", 190, 104);
        var second = world.Spawn("Guests/GuestMan02", 320, 84);
        var bystander = world.Spawn("Guests/ChikGuest01", 200, 200);
        var killer = world.Spawn("Player", 60, 100, player: true);
        // Bow and window start locked, so what breaks them below is the car's drive and not a use
        // of their own.
        Assert.True(bow.IsLocked && window.IsLocked);
        Assert.False(bow.CanBeUsed());

        // The two guests stand ahead of the car and near its line at y 100. The bystander is 100
        // units off that line and the killer starts behind the car, at x 60.
        car.Use();
        world.World.RunFrames(400);

        Assert.True(bow.Active!.ActiveSelf);
        Assert.False(bow.Normal!.ActiveSelf);
        Assert.True(window.Active!.ActiveSelf);
        Assert.False(window.Normal!.ActiveSelf);
        foreach (var victim in new[] { first, second })
        {
            Assert.True(victim.StatusData!.IsDead);
            Assert.True(victim.StatusData.KilledWithAccident && victim.StatusData.IsCovered);
        }
        Assert.False(bystander.StatusData!.IsDead);
        Assert.False(killer.StatusData!.IsDead);
        // The count must match the two victims exactly; counting one of them on two frames of
        // contact would give 3 or more.
        Assert.Equal(2, car.totalRoadKills);
        // Gone to the right by the three legs of its drive, and nothing it does is still pending.
        Assert.InRange(car.Clip!.Transform.Position.X, 100 + 1090, 100 + 1110);
        Assert.Empty(car._timerList);
        NoErrors();
    }

    [Fact]
    public void Only_a_character_who_really_dies_is_counted_as_run_over() =>
        Isolated.Run(typeof(SetPieceTests), nameof(RunOverBody));

    private static void RunOverBody()
    {
        var world = Level();
        var car = Create<UObjVegasCarAi>("VegasLamborgini", Kind.VegasLamborgini, 100, 100);
        // All three characters are put within a few units of this point, so RoadKill can be called
        // directly, without a drive.
        var nose = car.GetRaycastPosition();
        // Killable by its record, but under arrest, so the kill itself refuses him.
        var arrested = world.Spawn("Guests/GuestMan01", nose.X, nose.Y - 4, s => s.IsArrested = true);
        var guest = world.Spawn("Guests/GuestMan02", nose.X - 4, nose.Y - 4);
        var killer = world.Spawn("Player", nose.X + 4, nose.Y - 4, player: true);

        car.RoadKill();

        // The killer is in reach like the others, but he gets a stun in place of death.
        Assert.True(killer.StatusData!.IsStuned);
        Assert.False(killer.StatusData.IsDead);
        Assert.True(guest.StatusData!.IsDead && guest.StatusData.KilledWithAccident);
        var s = arrested.StatusData!;
        // A refused kill must leave no trace: the cover, accident and report flags may be set only
        // after the death is certain. Otherwise a living guest would be treated as a body.
        Assert.False(s.IsDead || s.IsCovered || s.KilledWithAccident || s.IsReportedToCops);
        Assert.True(arrested.Face!.GameObject.ActiveSelf);
        // Of the three characters hit, one died, so the total is 1.
        Assert.Equal(1, car.totalRoadKills);
        world.World.RunFrames(1);
    }

    [Fact]
    public void The_tank_starts_once_whoever_starts_it_and_its_head_recoils_on_the_hull() =>
        Isolated.Run(typeof(SetPieceTests), nameof(TankBody));

    private static void TankBody()
    {
        var world = Level();
        var tank = Create<UObjTankAi>("Tank", Kind.Tank, 500, 100);
        // The tank is used by hand before its start timer runs out, so the timer's later use finds
        // it already started.
        tank.Use();
        world.World.RunFrames(120);
        // The start timer's own use came at step 100 and changed nothing: one drive of 350.
        world.World.RunFrames(300);
        // One drive takes it from 500 to 150, with a unit of slack on either side. A second drive
        // of the same length would end near -200.
        Assert.InRange(tank.Clip!.Transform.Position.X, 500 - 351, 500 - 349);

        var head = GOManager.GetChildByName(tank.Normal, "Head")!;
        // The rest position is local to the hull, so it stays comparable however far the tank has
        // driven.
        var rest = head.Transform.LocalPosition;
        var at = tank.GetRaycastPosition();
        var zombie = world.Spawn("Guests/GuestMan01", at.X, at.Y);
        // The clip's name is what sets this guest apart from an ordinary one here, and it is in
        // place before the frames in which he is to be killed.
        zombie.GetNpcCompsData().Clip!.Name = "Zombie01";
        // The loop stops on the frame of his death, so the ten samples below begin with the very
        // next frame and can't miss a short recoil.
        for (var i = 0; i < 25 && !zombie.StatusData!.IsDead; i++)
            world.World.RunFrames(1);
        Assert.True(zombie.StatusData!.IsDead);
        var kick = new List<Vector3>();
        for (var i = 0; i < 10; i++)
        {
            world.World.RunFrames(1);
            kick.Add(head.Transform.LocalPosition);
        }
        // The head must be seen exactly 5 units to the right, against the leftward drive, and be
        // back exactly at rest by the tenth sample. A recoil that added up small offsets could
        // fail the exact comparison.
        Assert.Contains(rest + new Vector3(5, 0, 0), kick);
        Assert.Equal(rest, kick[^1]);
        NoErrors();
    }

    [Fact]
    public void The_water_strip_jumps_from_where_it_was_placed_and_slides_back() =>
        Isolated.Run(typeof(SetPieceTests), nameof(WaterBody));

    private static void WaterBody()
    {
        var world = Level();
        var water = Create<UObjWaterAi>("Water", Kind.Water, -200, 40, dynamic: false);
        world.World.RunFrames(1);
        // Placed at -200, the strip is about 1000 units further right after a single frame.
        Assert.InRange(water.Clip!.Transform.Position.X, 795, 800.01f);
        // These are 3700 frames in all. The final position must lie between the placed point and
        // the jump's end, with one unit of slack on the left.
        world.World.RunFrames(60 * 40 + 1300);
        Assert.InRange(water.Clip.Transform.Position.X, -201, 800);
        NoErrors();
    }

    [Fact]
    public void The_yacht_goes_dark_smokes_and_floods_in_two_stages_and_a_pause_drowns_nobody() =>
        Isolated.Run(typeof(SetPieceTests), nameof(YachtBody));

    private static void YachtBody()
    {
        var world = Level();
        var level = GameObject.Find("AssetRoot/Level")!;
        var areas = new GameObject("Areas");
        areas.Transform.SetParent(level.Transform, false);
        Zone(areas, AreaManager.Areas.Yacht_Tailgate, 0, 0);
        Zone(areas, AreaManager.Areas.Yacht_Stern, 200, 0);
        // Init follows the zones, which must already hang under Level/Areas when the manager sets
        // itself up.
        AreaManager.Init();

        var lights = Create<UObjYachtWindowsLights>("YachtWindowLights", Kind.YachtWindowsLights, 300, 200, false);
        var smoke = Create<UObjYachtSmoke>("YachtSmoke", Kind.YachtSmoke, 100, 150, false);
        var bigSmoke = Create<UObjYachtSmoke>("YachtSmokeBig", Kind.YachtSmoke, 150, 150, false);
        var yacht = new GameObject("Yacht");
        yacht.Transform.SetParent(level.Transform, false);
        var stages = new[] { "Stage0", "Stage1", "Stage2" }.Select(name => Picture(yacht, name)).ToArray();
        var sinking = yacht.AddComponent<SinkingController>();
        // Each of the first two guests stands 40 right of and 30 above the origin of one zone, at
        // x 0 and x 200; the third, at x 500, is far from both.
        var inTailgate = world.Spawn("Guests/GuestMan01", 40, 30);
        var inStern = world.Spawn("Guests/GuestMan02", 240, 30);
        var dry = world.Spawn("Guests/ChikGuest01", 500, 30);
        world.World.RunFrames(60);
        var windows = GOManager.GetChildByName(lights.Clip, "Windows")!;
        Assert.True(windows.ActiveSelf);

        Assert.Same(sinking, SinkingController.Instance);
        // The second stage is asked for on its own, before the first has been shown, and its
        // picture must stay hidden.
        sinking.ShowStage(SinkingController.YachtStage.Second);
        world.World.RunFrames(5);
        Assert.False(stages[2].ActiveSelf);

        sinking.ShowStage(SinkingController.YachtStage.Both);
        // The pause covers 120 frames right after both stages are ordered. The same number of
        // frames without it is enough to drown the first guest, so the drowning delay must not run
        // down while the game is paused.
        GameController.Instance.Paused = true;
        world.World.RunFrames(120);
        Assert.False(inTailgate.StatusData!.IsDead);
        GameController.Instance.Paused = false;
        world.World.RunFrames(120);

        Assert.True(inTailgate.StatusData.IsDead);
        // The stern guest is still alive here and dead after the next 1300 frames, which separates
        // the two floods in time.
        Assert.False(inStern.StatusData!.IsDead);
        Assert.False(windows.ActiveSelf);
        foreach (var plume in new[] { smoke, bigSmoke })
            Assert.True(plume.Clip!.GetComponentInChildren<Nightfray.Engine.Particles.ParticleSystem>()!.IsPlaying);
        Assert.True(stages[1].ActiveSelf);
        Assert.False(stages[0].ActiveSelf);

        world.World.RunFrames(1300);
        Assert.True(stages[2].ActiveSelf);
        Assert.True(inStern.StatusData.IsDead);
        Assert.False(dry.StatusData!.IsDead);
        NoErrors();
    }

    [Fact]
    public void The_first_sinking_stage_swaps_the_launch_for_the_police_boat_and_sails_it_in_with_an_officer() =>
        Isolated.Run(typeof(SetPieceTests), nameof(PoliceBoatBody));

    private static void PoliceBoatBody()
    {
        var world = Level();
        var level = GameObject.Find("AssetRoot/Level")!;
        var spawners = new GameObject("Spawners");
        spawners.Transform.SetParent(level.Transform, false);
        var boatSpawner = new GameObject("PoliceBoatHor");
        boatSpawner.Transform.SetParent(spawners.Transform, false);
        var spawner = boatSpawner.AddComponent<SpawnerNpcVehicle>();
        spawner.Path = "PoliceBoatHor";
        spawner.npcVehicleAiType = NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal;
        spawner.npcVehicleAiSubType = [NpcVehicleBaseAi.VehicleAiSubTypeE.Police];
        var route = new GameObject("Route0").AddComponent<NpcVehicleWaypoint>();
        route.StartPoint = Point("Start", 700, 40);
        route.ArrivalPoint = Point("Stop", 300, 40);
        route.LeavePoint = Point("Leave", -100, 40);
        // The route is complete before the controllers are initialised, and the launch below
        // shares it. Boats come in from x 700, stop at 300 and leave towards -100.
        spawner.VehicleWaypointList.Add(route);
        NpcVehicleController.Instance.Init();
        SpawnerController.Instance.Init();
        // The launch that the sinking takes away: a plain boat of the same type, registered first.
        var launch = NpcVehicleController.Instance.CreateNpcVehicle(
            new NpcVehicleData
            {
                ObjPath = "BoatHorizontal",
                NpcVehicleAiType = NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal,
                NpcVehicleAiSubTypeList = [NpcVehicleBaseAi.VehicleAiSubTypeE.Police],
                VehicleWaypointList = [route],
            }
        )!;
        var yacht = new GameObject("Yacht");
        yacht.Transform.SetParent(level.Transform, false);
        var sinking = yacht.AddComponent<SinkingController>();
        // Two frames let the new component start before a stage is asked for.
        world.World.RunFrames(2);

        sinking.ShowStage(SinkingController.YachtStage.First);
        // Vehicles are looked up by type, and launch and police boat have the same one. The entry
        // must therefore now hold a different object, of the police boat's class.
        var boat = Assert.IsType<PoliceBoatAi>(
            NpcVehicleController.Instance.Vehicles[NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal]
        );
        Assert.NotSame(launch, boat);
        Assert.Equal(NpcVehicleBaseAi.DrivePhaseE.DrivingIn, boat.VehiclePhase);
        // No cop may exist while the boat is still under way; he appears with the change to the
        // Spawned phase.
        Assert.Null(NpcController.GetCop());
        var frames = 0;
        // The wait ends when the phase changes or after 480 frames, so a boat that gets stuck
        // fails the next check instead of hanging the test.
        while (boat.VehiclePhase == NpcVehicleBaseAi.DrivePhaseE.DrivingIn && frames++ < 8 * 60)
            world.World.RunFrames(1);
        Assert.Equal(NpcVehicleBaseAi.DrivePhaseE.Spawned, boat.VehiclePhase);
        var officer = Assert.Single(boat.NpcSpawnedNpcList);
        Assert.Same(officer, NpcController.GetCop());
        // A second call neither sends another boat nor lands another officer.
        sinking.ShowStage(SinkingController.YachtStage.First);
        world.World.RunFrames(2);
        Assert.Same(boat, NpcVehicleController.Instance.Vehicles[NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal]);
        Assert.Single(boat.NpcSpawnedNpcList);
        NoErrors();
    }

    private static GameObject Point(string name, float x, float y)
    {
        var point = new GameObject(name);
        point.Transform.Position = new Vector3(x, y, 0);
        return point;
    }

    [Fact]
    public void A_trap_set_up_before_the_killer_arrives_still_spares_him() =>
        Isolated.Run(typeof(SetPieceTests), nameof(SparedKillerBody));

    private static void SparedKillerBody()
    {
        var world = Level();
        // The level's own objects are made before its characters, the killer among them.
        var tv = Create<UObjTVAi>("TV", Kind.TV, 200, 100, false);
        var killer = world.Spawn("Player", 206, 96, player: true);
        var guest = world.Spawn("Guests/GuestMan01", 194, 104);
        world.World.RunFrames(2);

        // Killer and guest stand 6 across and 4 up or down from the set, on opposite sides.
        // Distance can't explain why one lives, so the damage has to recognise the killer at the
        // time it strikes.
        tv.PlayDamage();
        world.World.RunFrames(2);

        Assert.True(guest.StatusData!.IsDead);
        Assert.False(killer.StatusData!.IsDead);
        NoErrors();
    }

    /// <summary>
    /// The host carries the enum member's name and the sprite below it marks the place. The zone is
    /// hidden once it is positioned, so the flood has to work with an inactive picture.
    /// </summary>
    private static void Zone(GameObject areas, AreaManager.Areas area, float x, float y)
    {
        var host = new GameObject(area.ToString());
        host.Transform.SetParent(areas.Transform, false);
        var zone = Picture(host, "Zone");
        zone.Transform.Position = new Vector3(x, y, 0);
        zone.SetActive(false);
    }

    /// <summary>
    /// The same sprite frame serves zones and yacht stages alike, since the tests look at which
    /// objects are active and not at what they show.
    /// </summary>
    private static GameObject Picture(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SetSprite(ContentStore.Load<SpriteCollection>("Sprites/ObjectsSetPieces")!, "vdf_normal_0");
        return obj;
    }
}
