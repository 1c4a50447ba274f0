/*
 * Tests what vehicles do to people in their way, and how the vehicle registry creates, picks,
 * times and destroys them. Each body runs through Isolated.Run and builds a VehicleWorld first,
 * since that sets up the shared registry which VehicleWorld.Vehicle and the calls to drive in rely
 * on. The run-over tests then place people on the route and let frames pass, while the registry
 * and timer tests call the registry directly without running a frame.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;
using Kind = Nightfray.Game.Npc.NpcAiController.NpcAiTypeE;

namespace Nightfray.Game.Tests.Objects.Vehicles;

public sealed class RunOverAndRegistryTests
{
    [Fact]
    public void The_train_kills_and_sweeps_the_track_but_leaves_whom_it_cannot_kill_in_sight() =>
        Isolated.Run(typeof(RunOverAndRegistryTests), nameof(TrainBody));

    private static void TrainBody()
    {
        var world = new VehicleWorld();
        // The track runs along y 60 from 900 to a stop at 300, so the three people at 500, 560 and
        // 620 are all passed before the train halts.
        var train = VehicleWorld.Vehicle(
            "Train",
            VehicleAiTypeE.Train,
            new Vector3(900, 60, 0),
            new Vector3(300, 60, 0),
            new Vector3(-400, 60, 0),
            VehicleAiSubTypeE.Police
        );
        var guest = world.Npc.Spawn("Guests/GuestMan01", 500, 70);
        var body = world.Npc.Spawn("Guests/GuestMan02", 560, 70);
        // Dead before the train arrives, so his hidden face shows that the sweep also covers
        // bodies the train did not kill.
        body.Kill();
        var doctor = world.Npc.Spawn("Crews/Doctor", 620, 70, kind: Kind.Doctor);

        // The empty crew list is what makes the train leave again by itself: there is no passenger
        // to wait for. The role Police finds it because it was registered with that role.
        VehicleWorld.Registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.Police, [], "");
        world.Seconds(3.2f);

        Assert.True(guest.StatusData!.IsDead);
        Assert.True(guest.StatusData.KilledWithAccident);
        Assert.False(guest.Face!.GameObject.ActiveSelf);
        Assert.False(body.Face!.GameObject.ActiveSelf);
        // A doctor cannot die: he keeps his face and no accident is recorded against him.
        Assert.False(doctor.StatusData!.IsDead);
        Assert.False(doctor.StatusData.KilledWithAccident);
        Assert.True(doctor.Face!.GameObject.ActiveSelf);
        // Nobody came out, so it is already on its way again.
        Assert.Equal(DrivePhaseE.DrivingOut, train.VehiclePhase);
    }

    [Fact]
    public void A_moving_car_kills_a_stunned_guest_at_once_and_a_parked_one_harms_nobody() =>
        Isolated.Run(typeof(RunOverAndRegistryTests), nameof(CarBody));

    private static void CarBody()
    {
        var world = new VehicleWorld();
        var car = VehicleWorld.Vehicle("PoliceCar", VehicleAiTypeE.PoliceCar, VehicleAiSubTypeE.Police);
        // Both guests spawn at the origin, which the car does not reach on its way from 700 to its
        // stop at 262. Each is moved to the check point only when his turn comes.
        var stunned = world.Npc.Spawn("Guests/GuestMan01", 0, 0, s => s.IsStuned = true);
        var standing = world.Npc.Spawn("Guests/GuestMan02", 0, 0);
        VehicleWorld.Registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.Police, [Kind.Cop], "");

        // The check point lies 40 to the left of and 10 below the pivot, in world axes.
        stunned.GetNpcCompsData().Clip!.Transform.Position = car.Transform.Position + new Vector3(-40, -10, 0);
        world.Npc.World.RunFrames(6);
        Assert.True(stunned.StatusData!.IsDead);
        Assert.False(stunned.Face!.GameObject.ActiveSelf);

        // With nothing to investigate the officer gets straight back in and the car drives off; hold him at the
        // kerb as he gets out, so that the car stays parked.
        for (var frame = 0; frame < 300 && car.VehiclePhase != DrivePhaseE.Spawned; frame++)
            world.Npc.World.RunFrames(1);
        // The wait above gives up after 300 frames, so this tells a car that has parked from a
        // loop that merely ran out.
        Assert.Equal(DrivePhaseE.Spawned, car.VehiclePhase);
        foreach (var officer in car.NpcSpawnedNpcList)
            BehaviourController.StopBehavior(officer.BaseAiComp);
        // The same offset that was deadly while the car moved, so the phase of the car is what
        // makes the difference here. A full second passes, against six frames before.
        standing.GetNpcCompsData().Clip!.Transform.Position = car.Transform.Position + new Vector3(-40, -10, 0);
        world.Seconds(1);
        Assert.False(standing.StatusData!.IsDead);
        Assert.False(standing.StatusData.IsStuned);
    }

    [Fact]
    public void The_registry_keeps_one_vehicle_a_type_and_names_the_spawner_only_on_the_one_it_picks() =>
        Isolated.Run(typeof(RunOverAndRegistryTests), nameof(RegistryBody));

    private static void RegistryBody()
    {
        _ = new VehicleWorld();
        var registry = VehicleWorld.Registry;
        var dogs = VehicleWorld.Vehicle("NpcDogCar", VehicleAiTypeE.NpcDogCar, VehicleAiSubTypeE.Bear);
        var pickup = VehicleWorld.Vehicle("NpcMadPickup", VehicleAiTypeE.NpcMadPickup, VehicleAiSubTypeE.Bear);
        // The type is already registered, so a second dog car is refused with null.
        Assert.Null(
            registry.CreateNpcVehicle(
                new NpcVehicleData { ObjPath = "NpcDogCar", NpcVehicleAiType = VehicleAiTypeE.NpcDogCar }
            )
        );
        // PoliceCar is a working template, so it is the type value that leads to null here. The
        // count of 2 below shows that neither refusal left an entry behind.
        Assert.Null(
            registry.CreateNpcVehicle(
                new NpcVehicleData { ObjPath = "PoliceCar", NpcVehicleAiType = (VehicleAiTypeE)26 }
            )
        );
        Assert.Equal(2, registry.Vehicles.Count);
        Assert.IsType<NpcVehiclePestControlAi>(dogs);

        var picked = registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.Bear, [Kind.Bear], "BearKill")!;
        // Either vehicle may be picked, as both serve the role Bear; the checks hold for both
        // outcomes.
        var other = picked == dogs ? pickup : dogs;
        Assert.Equal("BearKill", picked.spawnerName);
        Assert.Equal("", other.spawnerName);
        // The first vehicle is already under way, so this call has to take the other one, and the
        // third call finds none left.
        Assert.Same(other, registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.Bear, [Kind.Bear], ""));
        Assert.Null(registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.Bear, [Kind.Bear], ""));

        registry.DestroyAllUObject();
        Assert.Empty(registry.Vehicles);
        Assert.Empty(registry.TimersList);
        // Destroying the vehicles also frees their types, otherwise this would be refused like the
        // duplicate above.
        Assert.NotNull(VehicleWorld.Vehicle("NpcDogCar", VehicleAiTypeE.NpcDogCar, VehicleAiSubTypeE.Bear));
    }

    [Fact]
    public void A_timer_added_while_the_vehicles_tick_first_ticks_in_the_next_step() =>
        Isolated.Run(typeof(RunOverAndRegistryTests), nameof(TimerBody));

    private static void TimerBody()
    {
        _ = new VehicleWorld();
        var car = VehicleWorld.Vehicle("FireTruck", VehicleAiTypeE.FireTruck, VehicleAiSubTypeE.Fireman);
        var fired = new List<string>();
        car.AddTimer(
            1,
            () =>
            {
                fired.Add("first");
                car.AddTimer(1, () => fired.Add("added"), true);
            },
            true
        );
        car.AddTimer(1, () => fired.Add("second"), true);

        // Steps the timers by hand, without frames. In the first step both delays of 1 run out,
        // and the timer added meanwhile is left alone; if it ticked at once, "added" would already
        // be in the list. It fires in the second step, while the first two do not repeat.
        VehicleWorld.Registry.ProcessVehicleTimers();
        Assert.Equal(["first", "second"], fired);
        VehicleWorld.Registry.ProcessVehicleTimers();
        Assert.Equal(["first", "second", "added"], fired);
    }

    [Fact]
    public void The_tank_shakes_on_every_visit() => Isolated.Run(typeof(RunOverAndRegistryTests), nameof(TankBody));

    private static void TankBody()
    {
        var world = new VehicleWorld();
        var tank = (NpcVehicleTankAi)
            VehicleWorld.Vehicle("NpcTank", VehicleAiTypeE.NpcTank, VehicleAiSubTypeE.KillerSoldier);
        var hull = tank._tank!.Transform;
        // One visit would not show whether the shake starts afresh, so Reset is called twice.
        for (var visit = 0; visit < 2; visit++)
        {
            tank.Reset();
            // Read after Reset, so each visit is measured against its own starting height and not
            // against where the last shake ended.
            var y = hull.LocalPosition.Y;
            world.Npc.World.RunFrames(3);
            Assert.NotEqual(y, hull.LocalPosition.Y);
        }
    }
}
