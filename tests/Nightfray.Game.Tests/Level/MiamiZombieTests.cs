/*
 * Checks that the "Zombie" spawner on the shipped Miami level adds zombies with the right names
 * and sprites. The body starts the level, confirms that no zombie is there yet, launches the
 * spawner, waits 30 frames and inspects the new NPCs.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using static Nightfray.Game.Level.LevelManager;

namespace Nightfray.Game.Tests.Level;

public sealed class MiamiZombieTests
{
    // The tank and the barricade know a zombie by "Zombie" in his name; the drowned must look the part from the start.
    [Fact]
    public void The_zombie_call_raises_the_drowned_on_the_beach_as_zombies_of_their_own_look() =>
        Isolated.Run(typeof(MiamiZombieTests), nameof(Body));

    private static void Body()
    {
        using var stage = new LevelStage(withTestLevel: false);
        stage.Start(Levels.DevLvl07Miami);
        stage.Frames(3);
        // The pattern also passes over NPCs whose StatusData is null.
        Assert.DoesNotContain(NpcController.GetNpcList(), n => n.StatusData is { IsZombie: true });

        SpawnerController.Instance.Init();
        SpawnerController.Instance.LaunchCustomSpawner("Zombie");
        stage.Frames(30);

        var zombies = NpcController.GetNpcList().Where(n => n.StatusData is { IsZombie: true }).ToList();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(3, zombies.Count);
        Assert.All(
            zombies,
            z =>
            {
                Assert.Contains("Zombie", z.GetNpcCompsData().Clip!.Name, StringComparison.Ordinal);
                // The animation library is checked as well as the name, since a renamed guest
                // could still wear ordinary sprites.
                Assert.StartsWith(
                    "saZombie",
                    z.GetNpcCompsData().AnimatorComp!.Library!.Name,
                    StringComparison.Ordinal
                );
            }
        );
        Assert.Empty(Log.Errors);
    }
}
