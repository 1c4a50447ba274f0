/*
 * Tests whole visits of the vehicles: called in, parked, crew set down, sent off and back at the
 * start, ready for another call. Each body runs through Isolated.Run, creates a VehicleWorld and
 * one vehicle, and then alternates calls with stretches of simulated time, checking VehiclePhase
 * after each. The phases pass through DrivingIn, Spawned, DrivingOut and Reseted, with DrivedIn
 * seen while the saucer hovers. The times are tuned to the route in VehicleWorld, so changing its
 * points or a vehicle's speed can break them.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;
using Kind = Nightfray.Game.Npc.NpcAiController.NpcAiTypeE;

namespace Nightfray.Game.Tests.Objects.Vehicles;

public sealed class VehicleCycleTests
{
    [Fact]
    public void A_witness_brings_the_police_car_which_leaves_with_its_officer_and_comes_again() =>
        Isolated.Run(typeof(VehicleCycleTests), nameof(PoliceBody));

    private static void PoliceBody()
    {
        var world = new VehicleWorld();
        var car = VehicleWorld.Vehicle("PoliceCar", VehicleAiTypeE.PoliceCar, VehicleAiSubTypeE.Police);
        Assert.Equal(VehicleWorld.Start.X, car.Transform.Position.X);
        Assert.Equal(-1, car.Transform.LocalScale.X);

        // The second visit shows that the first left nothing behind that blocks a new call.
        for (var visit = 0; visit < 2; visit++)
        {
            var witness = world.Npc.Spawn("Guests/GuestMan01", 300, 80);
            witness.BaseAiComp!.CallCopAct();
            // The call acts at once: the phase has changed before a single frame has run.
            Assert.Equal(DrivePhaseE.DrivingIn, car.VehiclePhase);
            Assert.True(VehicleWorld.Registry.CheckIfPoliceIsOnTheWay());
            world.Seconds(3.2f);

            Assert.Equal(DrivePhaseE.Spawned, car.VehiclePhase);
            Assert.Equal(VehicleWorld.Stop.X, car.Transform.Position.X, 1);
            // In the second visit this also proves that the first officer has left the list, and
            // the next check that GetCop returns the new one.
            var officer = Assert.Single(car.NpcSpawnedNpcList);
            Assert.Same(officer, NpcController.GetCop());

            // His work done, the officer gets back in: the car leaves and waits at the start for the next call.
            officer.BaseAiComp!.DriveAwayInCarAct();
            world.Seconds(0.3f);
            Assert.Equal(DrivePhaseE.DrivingOut, car.VehiclePhase);
            world.Seconds(1.2f);
            Assert.Equal(DrivePhaseE.Reseted, car.VehiclePhase);
            Assert.Equal(VehicleWorld.Start.X, car.Transform.Position.X, 1);
            Assert.False(VehicleWorld.Registry.CheckIfPoliceIsOnTheWay());
        }
        // VehicleWorld clears the log at the end of its setup, so an error found here was raised
        // by the visits.
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_called_event_vehicle_unloads_leaves_by_the_clock_and_can_be_called_again() =>
        Isolated.Run(typeof(VehicleCycleTests), nameof(EventBody));

    private static void EventBody()
    {
        var world = new VehicleWorld();
        var limo = VehicleWorld.Vehicle("GoGoGirlsLimo", VehicleAiTypeE.GoGoGirlsLimo, VehicleAiSubTypeE.GoGoGirls);

        TriggerActions.RunGoGoGirlsAction();
        world.Seconds(3.2f);
        Assert.Equal(DrivePhaseE.Spawned, limo.VehiclePhase);
        Assert.NotEmpty(limo.NpcSpawnedNpcList);
        // Allows 2.5 seconds at the kerb and 1.2 for the way home; the passengers are still there,
        // so it is the clock that sends the limo off.
        world.Seconds(2.5f + 1.2f);
        Assert.Equal(DrivePhaseE.Reseted, limo.VehiclePhase);

        // The clock belonged to that visit. A call without a rule waits until its passengers are gone.
        Assert.Equal(DriveOutConditionE.OnAllSpawnedNpcNull, limo._driveoutCondition);
        Assert.Same(limo, VehicleWorld.Registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.GoGoGirls, [Kind.GoGoGirl], ""));
        // The first visit was over after 3.2 + 3.7 = 6.9 seconds. Still being parked after 7.2
        // therefore shows that the old clock no longer runs.
        world.Seconds(3.2f + 4);
        Assert.Equal(DrivePhaseE.Spawned, limo.VehiclePhase);
        // Removing the last passenger meets the condition OnAllSpawnedNpcNull, and the limo leaves
        // without a call to drive out.
        foreach (var dancer in limo.NpcSpawnedNpcList)
            NpcController.DestructNpc(dancer);
        world.Seconds(1.5f);
        Assert.Equal(DrivePhaseE.Reseted, limo.VehiclePhase);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_hovering_saucer_is_not_sent_away_by_the_clock_but_a_call_to_leave_cancels_its_landing() =>
        Isolated.Run(typeof(VehicleCycleTests), nameof(HoverBody));

    private static void HoverBody()
    {
        var world = new VehicleWorld();
        var ufo = VehicleWorld.Vehicle("NpcUFO", VehicleAiTypeE.NpcUFO, VehicleAiSubTypeE.Aliens);
        var registry = VehicleWorld.Registry;

        // The condition is set on the vehicle that the call returns, so it applies to the visit
        // that has just begun.
        registry
            .DriveInNpcVehicleSub(VehicleAiSubTypeE.Aliens, [Kind.Alien], "")!
            .SetDriveOutCondition(DriveOutConditionE.OnTimer, 20);
        // The saucer has arrived but not landed, and nobody is out yet. It lands in the next 1.5
        // seconds, and only then may the clock send it away.
        world.Seconds(10.2f);
        Assert.Equal(DrivePhaseE.DrivedIn, ufo.VehiclePhase);
        world.Seconds(1.5f);
        Assert.Equal(DrivePhaseE.Spawned, ufo.VehiclePhase);
        Assert.NotEmpty(ufo.NpcSpawnedNpcList);
        world.Seconds(6);
        Assert.Equal(DrivePhaseE.Reseted, ufo.VehiclePhase);

        registry.DriveInNpcVehicleSub(VehicleAiSubTypeE.Aliens, [Kind.Alien], "");
        // Stops between 10.2 seconds, where the first visit was still hovering, and 11.7, where it
        // had landed.
        world.Seconds(10.5f);
        registry.DriveOutBySubVehicle(VehicleAiSubTypeE.Aliens);
        // Now 12.5 seconds after the call, past the point where the crew was out on the first
        // visit. The empty list shows that the landing was cancelled and not just delayed.
        world.Seconds(2);
        Assert.Empty(ufo.NpcSpawnedNpcList);
        Assert.Equal(DrivePhaseE.DrivingOut, ufo.VehiclePhase);
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("SWATCar", VehicleAiTypeE.SWATCar, VehicleAiSubTypeE.SWAT, Kind.SWAT)]
    [InlineData("AmbulanceCar", VehicleAiTypeE.AmbulanceCar, VehicleAiSubTypeE.Doctor, Kind.Doctor)]
    [InlineData("NpcPoliceFlyingCar", VehicleAiTypeE.NpcPoliceFlyingCar, VehicleAiSubTypeE.Police, Kind.Cop)]
    [InlineData("NpcFlyingShip", VehicleAiTypeE.NpcFlyingShip, VehicleAiSubTypeE.Aliens, Kind.Alien)]
    [InlineData("NpcAss", VehicleAiTypeE.NpcAss, VehicleAiSubTypeE.Aliens, Kind.Alien)]
    public void Each_service_car_comes_when_called_sets_its_crew_down_and_goes_home(
        string template,
        VehicleAiTypeE type,
        VehicleAiSubTypeE role,
        Kind crew
    ) => Isolated.Run(typeof(VehicleCycleTests), nameof(ServiceBody), template, (int)type, (int)role, (int)crew);

    /// <summary>
    /// The enum values arrive as plain ints and are cast back here, so the order of the arguments
    /// must match the call above.
    /// </summary>
    private static void ServiceBody(string template, int type, int role, int crew)
    {
        var world = new VehicleWorld();
        var vehicle = VehicleWorld.Vehicle(template, (VehicleAiTypeE)type, (VehicleAiSubTypeE)role);
        var registry = VehicleWorld.Registry;

        Assert.Same(vehicle, registry.DriveInNpcVehicleSub((VehicleAiSubTypeE)role, [(Kind)crew], ""));
        // Watched frame by frame: with nobody to arrest or beam up, an officer or an alien goes straight back
        // in, and the vehicle leaves the moment the last of its passengers is gone.
        for (var frame = 0; frame < 20 * 60 && vehicle.VehiclePhase != DrivePhaseE.Spawned; frame++)
            world.Npc.World.RunFrames(1);
        Assert.Equal(DrivePhaseE.Spawned, vehicle.VehiclePhase);
        Assert.NotEmpty(vehicle.NpcSpawnedNpcList);
        // Each passenger must be of the kind that was asked for and stand within 40 of the stop at
        // 262, that is between 222 and 302.
        Assert.All(
            vehicle.NpcSpawnedNpcList,
            n =>
            {
                Assert.Equal((Kind)crew, n.StatusData!.NpcAiType);
                Assert.InRange(
                    n.GetNpcCompsData().Clip!.Transform.Position.X,
                    VehicleWorld.Stop.X - 40,
                    VehicleWorld.Stop.X + 40
                );
            }
        );

        registry.DriveOutBySubVehicle((VehicleAiSubTypeE)role);
        // Polls once a second for up to 20 seconds, because the ways home differ in length; the
        // check below fails if the vehicle never gets back.
        for (var s = 0; s < 20 && vehicle.VehiclePhase != DrivePhaseE.Reseted; s++)
            world.Seconds(1);
        Assert.Equal(DrivePhaseE.Reseted, vehicle.VehiclePhase);
        Assert.Empty(Log.Errors);
    }
}
