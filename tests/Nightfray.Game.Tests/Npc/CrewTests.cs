/*
 * Fires a level event that sends a vehicle, waits for its crew to get out and checks what the crew
 * then does. The theory rows name the event, the vehicle template with its type and role, the
 * expected default tree and a Deed, and CrewBody uses the Deed to pick the final check. The
 * vehicle, the player, the guests and the walking points must exist before the event is started,
 * since the crew acts on them. Time is advanced through VehicleWorld.Seconds between the stages.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Tests.Objects.Vehicles;
using static Nightfray.Game.Level.TriggerActions;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Tests.Npc;

/// <summary>The crews that level events bring by vehicle: each gets out with its own tree and goes to work.</summary>
public sealed class CrewTests
{
    /// <summary>
    /// Names the outcome to look for after the crew has had time to work; CrewBody switches on it.
    /// </summary>
    public enum Deed
    {
        MarksPrey,
        HurtsGuests,
        GuardsKiller,
        DrawsCrowd,
        LeavesAgain,
    }

    [Theory]
    [InlineData(
        TrigerActionType.RunSWAT,
        "SWATCar",
        VehicleAiTypeE.SWATCar,
        VehicleAiSubTypeE.SWAT,
        "SquadBeh",
        Deed.MarksPrey
    )]
    [InlineData(
        TrigerActionType.RunBikersRiot,
        "NpcMadPickup",
        VehicleAiTypeE.NpcMadPickup,
        VehicleAiSubTypeE.Biker,
        "FighterBeh",
        Deed.HurtsGuests
    )]
    [InlineData(
        TrigerActionType.RunPlayerBodyguard,
        "PlayerBodyguardCar",
        VehicleAiTypeE.PlayerBodyguardCar,
        VehicleAiSubTypeE.PlayerBodyguard,
        "BodyguardBeh",
        Deed.GuardsKiller
    )]
    [InlineData(
        TrigerActionType.RunGoGoGirls,
        "GoGoGirlsLimo",
        VehicleAiTypeE.GoGoGirlsLimo,
        VehicleAiSubTypeE.GoGoGirls,
        "GoGoGirlBeh",
        Deed.DrawsCrowd
    )]
    [InlineData(
        TrigerActionType.FireTruckPassBy,
        "FireTruck",
        VehicleAiTypeE.FireTruck,
        VehicleAiSubTypeE.Fireman,
        "FiremanBeh",
        Deed.LeavesAgain
    )]
    [InlineData(
        TrigerActionType.RunPestControl,
        "PestControlCar",
        VehicleAiTypeE.PestControlCar,
        VehicleAiSubTypeE.PestControl,
        "PestControlBeh",
        Deed.LeavesAgain
    )]
    [InlineData(
        TrigerActionType.RunAliens,
        "NpcUFO",
        VehicleAiTypeE.NpcUFO,
        VehicleAiSubTypeE.Aliens,
        "AlienBeh",
        Deed.LeavesAgain
    )]
    public void The_event_brings_its_crew_and_the_crew_does_its_job(
        TrigerActionType kind,
        string template,
        VehicleAiTypeE type,
        VehicleAiSubTypeE role,
        string tree,
        Deed deed
    ) => Isolated.Run(typeof(CrewTests), nameof(CrewBody), kind, template, type, role, tree, deed);

    private static void CrewBody(
        TrigerActionType kind,
        string template,
        VehicleAiTypeE type,
        VehicleAiSubTypeE role,
        string tree,
        Deed deed
    )
    {
        // VehicleWorld wraps an NpcWorld, reached through Npc, so vehicles and characters live in
        // the same scene.
        var world = new VehicleWorld();
        var car = VehicleWorld.Vehicle(template, type, role);
        var player = world.Npc.Spawn("Player", 240, 70, player: true);
        NpcController.SetPlayer(player);
        var guests = new List<NpcBase>();
        // Six guests of alternating templates stand in a row at Y 110, from X 180 to 305 in steps
        // of 25.
        for (var i = 0; i < 6; i++)
            guests.Add(world.Npc.Spawn(i % 2 == 0 ? "Guests/GuestMan01" : "Guests/ChikGuest01", 180 + 25 * i, 110));

        // Somewhere to walk to: a few free points about the room.
        for (var i = 0; i < 8; i++)
        {
            // The eight points run from X 160 to 370, with Y cycling through 90, 100 and 110, so
            // they do not lie on one line.
            var point = new GameObject("Node").AddComponent<TargetMono>();
            point.Transform.Position = new Vector3(160 + 30 * i, 90 + 10 * (i % 3), 0);
            TargetController.Instance.AddTarget(point);
        }

        // The lookup returns a delegate, and the second pair of parentheses runs it at once.
        GetActionByType((int)kind)();
        // The saucer hovers a while before it lets anybody down.
        world.Seconds(type == VehicleAiTypeE.NpcUFO ? 14 : 3.3f);
        // ToList takes a snapshot, so the members can still be checked after they leave and the
        // vehicle's own list changes.
        var crew = car.NpcSpawnedNpcList.ToList();
        Assert.NotEmpty(crew);
        foreach (var member in crew)
        {
            // The tree is compared by name and must also be running; having the right default
            // alone would not show that the member has begun to act.
            Assert.Equal(tree, member.BaseAiComp!.DefaultBehavior?.Name);
            Assert.True(member.BaseAiComp.BehaviourTree!.IsRunning);
        }

        // Working time for the crew, counted after its landing has been checked.
        world.Seconds(15);
        switch (deed)
        {
            case Deed.MarksPrey:
                Assert.Contains(guests, g => g.StatusData!.IsSwatTarget);
                break;
            case Deed.HurtsGuests:
                // A stunned guest counts as well as a dead one, since a fight may end either way.
                Assert.Contains(guests, g => g.StatusData!.IsStuned || g.StatusData.IsDead);
                break;
            case Deed.GuardsKiller:
                // The check applies to the whole crew, and its message prints the measured
                // distance when somebody strays 40 units or more.
                Assert.All(crew, m => Assert.True(Distance(m, player) < 40, $"{Distance(m, player)} from the killer"));
                break;
            case Deed.DrawsCrowd:
                // Once the dancers have taken their spot, the guests around them come over.
                var fans = false;
                // The guests are looked at before each one-second step, up to 20 times, and the
                // loop ends once a guest is running the fan tree. Polling is used because the
                // moment of arrival is not fixed.
                for (var s = 0; s < 20 && !fans; s++, world.Seconds(1))
                    fans = guests.Any(g => g.BaseAiComp!.BehaviourTree?.Tree?.Name == "GoGoFanBeh");
                Assert.True(fans);
                break;
            case Deed.LeavesAgain:
                // Together with the 15 seconds above this gives 75 seconds to finish the job, get
                // back in and drive away.
                world.Seconds(60);
                // The members come from the snapshot, so this shows that they have left the
                // registry and not merely the vehicle's list.
                Assert.All(crew, m => Assert.DoesNotContain(m, NpcController.GetNpcList()));
                Assert.Equal(DrivePhaseE.Reseted, car.VehiclePhase);
                break;
        }
        // Runs after whichever branch was taken: a crew that did its job but logged an error on
        // the way still fails.
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Z is set to zero on both points, so the distance is measured in the plane of the floor and
    /// differences in depth do not add to it.
    /// </summary>
    private static float Distance(NpcBase a, NpcBase b) =>
        Vector3.Distance(a.GetReyCastPosition() with { Z = 0 }, b.GetReyCastPosition() with { Z = 0 });
}
