/*
 * Plays a police call from start to finish: four reported bodies, a witness who calls, and a
 * police car and an ambulance whose crews must get out and start work. The body sets up the
 * vehicles before the call, waits four seconds for the arrival, checks the trees of both crews,
 * then waits a minute for a body to be covered.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Tests.Objects.Vehicles;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Tests.Npc;

public sealed class PoliceArrivalTests
{
    [Fact]
    public void The_officer_and_the_doctor_who_get_out_go_to_work_on_the_bodies() =>
        Isolated.Run(typeof(PoliceArrivalTests), nameof(ArrivalBody));

    private static void ArrivalBody()
    {
        var world = new VehicleWorld();
        var police = VehicleWorld.Vehicle("PoliceCar", VehicleAiTypeE.PoliceCar, VehicleAiSubTypeE.Police);
        var ambulance = VehicleWorld.Vehicle("AmbulanceCar", VehicleAiTypeE.AmbulanceCar, VehicleAiSubTypeE.Doctor);
        var bodies = new List<NpcBase>();
        for (var i = 0; i < 4; i++)
        {
            var body = world.Npc.Spawn("Guests/GuestMan01", 200 + 30 * i, 150);
            body.Kill();
            // Set by hand, so the case does not depend on the witness finding the bodies.
            body.StatusData!.IsReportedToCops = true;
            bodies.Add(body);
        }
        var witness = world.Npc.Spawn("Guests/GuestMan01", 300, 80);
        witness.BaseAiComp!.CallCopAct();
        world.Seconds(4);

        // Both crews come with their own trees: standing by the kerb for ever is not an arrival.
        var officer = Assert.Single(police.NpcSpawnedNpcList);
        Assert.Equal("CopInvestigateBeh", officer.BaseAiComp!.DefaultBehavior?.Name);
        Assert.True(officer.BaseAiComp.BehaviourTree!.IsRunning);
        var doctor = ambulance.NpcSpawnedNpcList[0];
        Assert.Equal("DoctorInvestigate", doctor.BaseAiComp!.DefaultBehavior?.Name);
        Assert.True(doctor.BaseAiComp.BehaviourTree!.IsRunning);

        // Given time, the bodies are bagged.
        world.Seconds(60);
        Assert.Contains(bodies, b => b.StatusData!.IsCovered);
    }
}
