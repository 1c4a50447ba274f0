/*
 * Sets up a neon floor trap with guests around it, holds the use key for the killer and checks who
 * dies. Fifteen frames run first, and the box must report the player in range before the key is
 * pressed.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Tests.Player;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class NeonFloorTrapTests
{
    // The junction box stands off the floor's corner; its shocks fall on the floor's middle, which lies this far off.
    private const float FloorX = -91;
    private const float FloorY = 48;

    [Fact]
    public void The_junction_box_fries_the_dancers_on_the_floor_and_spares_the_one_who_pulled_its_wires() =>
        Isolated.Run(typeof(NeonFloorTrapTests), nameof(Body));

    private static void Body()
    {
        using var world = new PlayerWorld();
        var box = VictimTrapTests.Place("NeonFloor", Kind.NeonFloor, 8, 0);
        var dancer = world.Guest(8 + FloorX, FloorY);
        // With the box at x 8 the floor's middle is (-83, 48); this guest stands at (-43, 18), 50
        // units from it.
        var edge = world.Guest(8 + FloorX + 40, FloorY - 30);
        var bystander = world.Guest(16, 6);
        world.Frames(15);
        Assert.True(box.IsPlayerInRange);

        world.Hold(Key.Space);
        world.Frames(160);

        Assert.True(dancer.StatusData!.IsDead);
        Assert.True(edge.StatusData!.IsDead);
        Assert.False(world.Killer.StatusData!.IsDead);
        Assert.False(bystander.StatusData!.IsDead);
    }
}
