using Nightfray.Engine.Content;
using Nightfray.Engine.Paths;
using Nightfray.Game.Core;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Level;

/// <summary>
/// The ranch's floor as its guests and the police find their way over it, with the two yard gates standing as the
/// level spawns them: the barn's, shut until the killer swings it open, and the garage's, chained for good.
/// </summary>
public sealed class RanchFloorTests
{
    [Fact]
    public void The_garage_is_left_by_its_side_door_and_the_barn_only_once_its_gate_swings_open() =>
        Isolated.Run(typeof(RanchFloorTests), nameof(GatesBody));

    private static void GatesBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        var level = Instantiator.Instantiate(Templates.Load("Levels/LevelRancho")!);
        var grid = level.Transform.Find("Astar")!.GameObject.GetComponent<PathGrid>()!;
        Gate("DoorWithColiderLocked", 578, 228);
        var barnGate = Gate("DoorWithCollider", 426, 190);
        grid.Scan();
        var road = new Vector3(40, 18, 0);
        bool Reaches(float x, float y) => !grid.FindPath(new Vector3(x, y, 0), road).GoalUnreachable;

        // The garage's guest walks out through the side door and the gap beside the barn.
        Assert.True(Reaches(608, 274));
        Assert.False(Reaches(420, 230));

        GOManager.GetChildByName(barnGate, "Collider")!.SetActive(false);
        grid.Scan();
        Assert.True(Reaches(420, 230));
    }

    private static GameObject Gate(string template, float x, float y)
    {
        var gate = Instantiator.Instantiate(Templates.Load("Objects/" + template)!);
        gate.Transform.Position = new Vector3(x, y, 0);
        return gate;
    }
}
