using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc.Tasks;

/// <summary>Tasks that level designers may put into trees though none of the shipped trees uses them yet.</summary>
public sealed class LookAndWorldTaskTests
{
    private const string Head =
        "variables:\n  NpcBaseScript: SharedNpcBaseAi\n  Shift: { type: vector3, value: [0, 12, 0] }\n";

    private static string Tree(params string[] tasks) =>
        Head + "root:\n  sequence:\n    - InitNpcDesign: ~\n" + string.Concat(tasks.Select(t => $"    - {t}\n"));

    [Fact]
    public void Look_tasks_turn_the_character_move_its_sign_and_centre_and_hold_a_frame_until_its_list_is_cleared() =>
        Isolated.Run(typeof(LookAndWorldTaskTests), nameof(LookBody));

    private static void LookBody()
    {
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
        var sign = comps.SignAncor!.Transform.LocalPosition;
        var centre = guest.GetReyCastPosition();
        world.Run(guest, "Look");
        world.Frames(3);

        var left = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Assert.True(MathF.Abs(Quaternion.Dot(left, guest.BaseAiComp!.Transform.Rotation)) > 0.999f);
        // The sign moves by the offset each time; the centre is set to it, not moved again.
        Assert.Equal(sign + new Vector3(0, 24, 0), comps.SignAncor.Transform.LocalPosition);
        var moved = guest.GetReyCastPosition() - centre;
        Assert.Equal((0, 12), (moved.X, moved.Y));
        Assert.Equal(
            ("Walk", 2, false),
            (comps.AnimatorComp!.CurrentClip?.Name, comps.AnimatorComp.CurrentFrame, comps.AnimatorComp.IsPlaying)
        );
        Assert.Empty(TaskWorld.List(guest, "NpcBaseScript"));
    }

    [Fact]
    public void A_tree_sets_the_call_in_areas_arms_a_listener_and_fires_it_and_sends_a_character_back_to_its_start() =>
        Isolated.Run(typeof(LookAndWorldTaskTests), nameof(WorldBody));

    private static void WorldBody()
    {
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
        Assert.Single(TriggerController.Instance.GetTriggerListenerList());
        Assert.Equal(TaskResult.Failure, events.Result);
        Assert.True(TriggerController.Instance.ProcessTriggerListener("kill", "Bar", 1));

        var start = TreeAsset.LoadByName("Start")!;
        var walker = world.Npc.Spawn("Guests/GuestMan01", 200, 100, startBeh: start, defaultBeh: start);
        world.Run(walker, "Back");
        world.Frames(3);
        Assert.Equal("Start", walker.BaseAiComp!.BehaviourTree!.Tree?.Name);
    }
}
