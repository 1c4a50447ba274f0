using System.Numerics;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc.Tasks;

public sealed class CallerWalkTests
{
    [Fact]
    public void A_caller_runs_to_the_telephone_even_while_a_wandering_guest_has_picked_its_point() =>
        Isolated.Run(typeof(CallerWalkTests), nameof(BusyPhoneBody));

    // Guests wander to any free point, the telephone's among them; one who had picked it must not send every
    // caller to phone from wherever he stands.
    private static void BusyPhoneBody()
    {
        using var world = new TaskWorld();
        var phone = TargetController.Instance.CreateTarget(
            new TargetSpawnerData { Name = "Phone", Position = new(60, 0, 0) },
            false
        );
        var wanderer = world.Guest(0, 40);
        TargetController.Instance.SetTargetNpc(phone, wanderer);
        Assert.True(phone.IsBusy);
        var caller = world.Guest(0, 0);

        world.Run(caller, "CallCopsBeh");
        // The run there takes about a second; the call itself three more.
        world.Frames(150);

        var at = caller.GetReyCastPosition();
        Assert.True(Vector2.Distance(new(at.X, at.Y), new(60, 0)) < 8, $"the caller phoned from {at}");
        Assert.Equal("Talk", caller.GetNpcCompsData().AnimatorComp?.CurrentClip?.Name);
    }
}
