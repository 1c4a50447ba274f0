using Nightfray.Game.Core;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class MoverTemplateTests
{
    [Fact]
    public void The_track_saw_leaves_its_track_empty_and_slices_a_guest_in_its_path() =>
        Isolated.Run(typeof(MoverTemplateTests), nameof(TrackSawBody));

    private static void TrackSawBody()
    {
        var world = new TrapWorld();
        world.Killer(20, 40);
        var saw = TrapWorld.Create("SawTrap2", Kind.SawTrap2, 100, 100);
        var blade = GOManager.GetChildByName(saw.Clip, "Saw")!;
        var guest = world.Guest(blade.Transform.Position.X + 30, 100);
        saw.Use();
        world.Steps(90);

        // One blade in sight: the running one, away from the resting place, with the empty track behind it.
        Assert.False(saw.Normal!.ActiveSelf);
        Assert.True(saw.Used!.ActiveSelf);
        Assert.True(blade.ActiveSelf);
        Assert.True(blade.Transform.Position.X > 100);
        Assert.True(guest.StatusData!.IsDead);
    }
}
