/*
 * Exercises tasks for a character's look, for areas and trigger listeners, and for vehicles and
 * passages. Each body packs many steps into one sequence, where a step runs only if those before
 * it succeeded, so effects of late steps also vouch for the earlier ones. The order of steps
 * therefore matters, and a step expected to fail has to come after the others whose effects are
 * checked. Results are read from the characters and from the shared controllers.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Npc.Tasks;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Tests.Npc.Tasks;

/// <summary>Tasks that level designers may put into trees though none of the shipped trees uses them yet.</summary>
public sealed class LookAndWorldTaskTests
{
    /// <summary>
    /// One offset of 12 on Y serves both the sign and the centre, so that applying it twice shows
    /// how the two differ.
    /// </summary>
    private const string Head =
        "variables:\n  NpcBaseScript: SharedNpcBaseAi\n  Shift: { type: vector3, value: [0, 12, 0] }\n";

    private static string Tree(params string[] tasks) =>
        Head + "root:\n  sequence:\n    - InitNpcDesign: ~\n" + string.Concat(tasks.Select(t => $"    - {t}\n"));

    [Fact]
    public void Look_tasks_turn_the_character_move_its_sign_and_centre_and_hold_a_frame_until_its_list_is_cleared() =>
        Isolated.Run(typeof(LookAndWorldTaskTests), nameof(LookBody));

    private static void LookBody()
    {
        // The look steps come before the list is cleared, because they act on the characters in
        // it. The right turn after the clearing shows that an empty list leaves the guest alone.
        using var world = new TaskWorld(
            (
                "Look",
                Tree(
                    "SetNpcFlip: { Cache: NpcBaseScript, FlipDirection: Left }",
                    "ShiftNpcSign: { Cache: NpcBaseScript, CenterShift: Shift }",
                    "ShiftNpcSign: { Cache: NpcBaseScript, CenterShift: Shift }",
                    "ShiftNpcCenter: { Cache: NpcBaseScript, CenterShift: Shift }",
                    "ShiftNpcCenter: { Cache: NpcBaseScript, CenterShift: Shift }",
                    "SetFrame: { Cache: NpcBaseScript, ClipRef: Walk, Frame: 2 }",
                    "ClearNpcCacheVar: { NpcCacheTarget: NpcBaseScript }",
                    // Nobody is left on the list, so the guest keeps facing left.
                    "SetNpcFlip: { Cache: NpcBaseScript, FlipDirection: Right }",
                    "idle: ~"
                )
            )
        );
        var guest = world.Guest(100, 100);
        var comps = guest.GetNpcCompsData();
        // Sign and centre are noted before the tree runs, since the checks below measure how far
        // each has moved.
        var sign = comps.SignAncor!.Transform.LocalPosition;
        var centre = guest.GetReyCastPosition();
        world.Run(guest, "Look");
        world.Frames(3);

        var left = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // Abs is needed because a quaternion and its negative describe the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(left, guest.BaseAiComp!.Transform.Rotation)) > 0.999f);
        // The sign moves by the offset each time; the centre is set to it, not moved again.
        Assert.Equal(sign + new Vector3(0, 24, 0), comps.SignAncor.Transform.LocalPosition);
        // Two sign steps add up to 24, while two centre steps still give 12.
        var moved = guest.GetReyCastPosition() - centre;
        Assert.Equal((0, 12), (moved.X, moved.Y));
        Assert.Equal(
            ("Walk", 2, false),
            (comps.AnimatorComp!.CurrentClip?.Name, comps.AnimatorComp.CurrentFrame, comps.AnimatorComp.IsPlaying)
        );
        // Clearing empties the character's own list, yet the guest itself lives on and keeps its
        // look.
        Assert.Empty(TaskWorld.List(guest, "NpcBaseScript"));
    }

    [Fact]
    public void A_tree_sets_the_call_in_areas_arms_a_listener_and_fires_it_and_sends_a_character_back_to_its_start() =>
        Isolated.Run(typeof(LookAndWorldTaskTests), nameof(WorldBody));

    private static void WorldBody()
    {
        // Two kills are needed. The tree reports one, so its last step fails; the call from code
        // further down brings the second and returns true.
        const string listener =
            "triggerType: kill, triggerValue: Bar, needCount: 2, onCompleteAction: TutorialFirstKill";
        using var world = new TaskWorld(
            (
                "Events",
                Tree(
                    "SelectArea: { areas: [House_Hall] }",
                    "InArea: ~",
                    $"RunTriggerListener: {{ RunTask: CreateTriggerListener, {listener} }}",
                    "RunTriggerListener: { RunTask: ProcessTriggerListener, triggerType: kill, triggerValue: Bar, processValue: 1 }"
                )
            ),
            ("Start", Tree("idle: ~")),
            ("Back", Tree("LaunchStartNpcBeh: ~", "idle: ~"))
        );
        var guest = world.Guest(100, 100);
        var events = world.Run(guest, "Events");
        world.Frames(3);

        // One of two kills does not complete the listener, so the last step fails.
        Assert.Equal([AreaManager.Areas.House_Hall], AreaManager.GetCallInAreas());
        // The listener is created after InArea in the sequence, so its presence also shows that
        // InArea succeeded.
        Assert.Single(TriggerController.Instance.GetTriggerListenerList());
        Assert.Equal(TaskResult.Failure, events.Result);
        Assert.True(TriggerController.Instance.ProcessTriggerListener("kill", "Bar", 1));

        // The walker is spawned with this tree as its start behaviour, then put on "Back", whose
        // first step must return it to "Start". The tree's name is what tells the two apart.
        var start = TreeAsset.LoadByName("Start")!;
        var walker = world.Npc.Spawn("Guests/GuestMan01", 200, 100, startBeh: start, defaultBeh: start);
        world.Run(walker, "Back");
        world.Frames(3);
        Assert.Equal("Start", walker.BaseAiComp!.BehaviourTree!.Tree?.Name);
    }

    [Fact]
    public void A_tree_shares_its_list_calls_and_sends_off_the_swat_van_locks_the_passages_and_runs_its_hooks() =>
        Isolated.Run(typeof(LookAndWorldTaskTests), nameof(VehicleBody));

    /// <summary>
    /// The steps depend on each other: the list is shared before the vehicle call uses it, a
    /// passage is made the target before it is locked, and the check that is due to fail comes last
    /// before idle. The van has to arrive before a second tree can send it off.
    /// </summary>
    private static void VehicleBody()
    {
        const string vars =
            "variables:\n  NpcBaseScript: SharedNpcBaseAi\n  Crew: SharedNpcBaseAi\n  Hooks: SharedAction\n";
        // Builds a tree like the class's own helper, but with the Crew and Hooks variables these
        // steps need.
        static string Steps(params string[] tasks) =>
            vars + "root:\n  sequence:\n    - InitNpcDesign: ~\n" + string.Concat(tasks.Select(t => $"    - {t}\n"));
        using var world = new TaskWorld(
            (
                "Call",
                Steps(
                    // Crew starts empty; once it shares the list, the call (bound again at its start) acts once
                    // for the guest. Tasks bound at awake keep the list they found then, so they use NpcBaseScript.
                    "SetSharedNpaBaseAiObject: { targetValue: NpcBaseScript, targetVariable: Crew }",
                    "NpcVehicle: { NpcCacheVar: Crew, DriveInBySubList: [SWAT], npcTypeList: [SWAT] }",
                    "RunNewUObjAction: { act: SetClosableTeleportAsTarget }",
                    "RunNewUObjAction: { act: LockFirstClosableTelport }",
                    "InvokeSharedAction: { targetValue: Hooks }",
                    "RunNewUObjAction: { act: IsClosableTeleportCntZero }",
                    "idle: ~"
                )
            ),
            ("Away", Steps("NpcVehicle: { DriveOutByTypeList: [SWATCar] }", "idle: ~"))
        );
        var level = GameObject.Find("AssetRoot")!.Transform.Find("Level")!;
        // The containers are built by hand before the controllers are initialised and before any
        // door is created.
        var objects = new GameObject("UObjectsContainer");
        objects.Transform.SetParent(level, false);
        new GameObject("DynamicZ").Transform.SetParent(objects.Transform, false);
        new GameObject("StaticZ").Transform.SetParent(objects.Transform, false);
        UObjectsController.Instance.Init();
        NpcVehicleController.Instance.Init();
        // The van carries both keys used here: the call picks it by its sub type SWAT, the sending
        // off by its type SWATCar.
        var van = Nightfray.Game.Tests.Objects.Vehicles.VehicleWorld.Vehicle(
            "SWATCar",
            VehicleAiTypeE.SWATCar,
            VehicleAiSubTypeE.SWAT
        );
        // Two passages are needed: after the first is locked one remains, so the check for zero
        // has something to fail on.
        var doors = new[] { 200f, 300f }
            .Select(x =>
                UObjectsController.Instance.CreateUObj(
                    x,
                    100,
                    "DoorsNormal",
                    UObjectBase.ObjectAiTypeE.DoorsNormal,
                    ItemTemplate.ItemTidE.no,
                    ItemTemplate.ItemTidE.no,
                    true,
                    0,
                    null,
                    ""
                )!
            )
            .ToArray();
        // The order of adding decides which passage counts as first, so doors[0] is the one
        // targeted and locked.
        foreach (var door in doors)
            UObjectsController.Instance.AddTeleportToLockList(door);

        var guest = world.Guest(100, 100);
        var hooked = 0;
        var host = world.Run(guest, "Call");
        // Filled after the tree is set on the guest but before a frame runs, so the hooks are
        // there when their step is reached. One adds 1 and the other 10, so 11 shows that both
        // ran.
        host.GetVariable<SharedAction>("Hooks")!.Value = [() => hooked++, () => hooked += 10];
        world.Frames(3);

        Assert.Equal(DrivePhaseE.DrivingIn, van.VehiclePhase);
        Assert.Equal([NpcAiController.NpcAiTypeE.SWAT], van.SpawmNpcTypesList);
        // Both names must lead to the same list object; an equal copy would not do, since later
        // changes to one would not show in the other.
        Assert.Same(TaskWorld.List(guest, "NpcBaseScript"), TaskWorld.List(guest, "Crew"));
        Assert.Same(doors[0].Clip, guest.GetDynamicTarget());
        // The first passage is locked and off the list; one is left, so the last check fails and the tree stops.
        Assert.True(doors[0].IsLocked);
        Assert.False(doors[1].IsLocked);
        Assert.Equal([doors[1]], UObjectsController.Instance.GetTeleportsToLockList());
        Assert.Equal(11, hooked);
        Assert.Equal(Nightfray.Engine.Trees.TaskResult.Failure, host.Result);

        // Stops as soon as the van is in place and gives up after 600 frames, so a van that gets
        // stuck fails the next assertion and does not hang the test.
        for (var frame = 0; frame < 10 * 60 && van.VehiclePhase != DrivePhaseE.Spawned; frame++)
            world.Frames(1);
        Assert.Equal(DrivePhaseE.Spawned, van.VehiclePhase);
        // A second guest runs the leaving tree, because the first one's tree has already ended in
        // failure.
        world.Run(world.Guest(150, 100), "Away");
        world.Frames(3);
        Assert.Equal(DrivePhaseE.DrivingOut, van.VehiclePhase);
        Assert.Empty(Log.Errors);
    }
}
