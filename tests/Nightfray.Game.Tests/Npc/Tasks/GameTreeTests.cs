/*
 * Holds the tree content against the code that names and runs it. One test looks up a tree for
 * each enum value; the other starts the trees outside the cutscenes side by side in one world,
 * each on its own guest, then reads the error log and sees who is left.
 */
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;
using Nightfray.Game.Npc.Tasks;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Npc.Tasks;

public sealed class GameTreeTests
{
    [Fact]
    public void Every_tree_kind_but_None_has_its_tree() => Isolated.Run(typeof(GameTreeTests), nameof(KindsBody));

    private static void KindsBody()
    {
        // No TaskWorld is made in this body, so it mounts the content itself.
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        // Comparing the two conditions catches both faults: a kind without a tree, and a tree
        // named None.
        foreach (var kind in Enum.GetValues<BehaviourController.TreeBehE>())
            Assert.True(
                (TreeAsset.LoadByName(kind.ToString()) is not null) == (kind != BehaviourController.TreeBehE.None),
                kind.ToString()
            );
    }

    [Fact]
    public void Every_character_tree_points_its_list_at_its_runner_and_runs_without_a_fault() =>
        Isolated.Run(typeof(GameTreeTests), nameof(RunAllBody));

    private static void RunAllBody()
    {
        using var world = new TaskWorld();
        world.Player(400, 400);
        var trees = TreeAsset.LoadAll().Where(t => !t.Path.Contains("/Cutscenes/")).ToList();
        // Guards the loops below, which would pass without testing anything if loading or the path
        // filter returned nothing.
        Assert.True(trees.Count >= 50);
        var guests = new List<NpcBase>();
        foreach (var tree in trees)
        {
            Assert.Contains((NpcTasks.SelfVar, typeof(SharedNpcBaseAi)), tree.DeclaredVariables);
            // Guests stand 3 apart in tree order, so guests[i] runs trees[i]; the loop further
            // down relies on that.
            var guest = world.Guest(guests.Count * 3, 0);
            guests.Add(guest);
            world.Run(guest, tree.Name);
        }
        world.Frames(60);

        // The merchant's hidden offer needs an object template that the objects' content does not have yet.
        Assert.DoesNotContain(
            Log.Errors,
            e => !e.Message.StartsWith("Clip is null: Objects/", StringComparison.Ordinal)
        );
        // Those that leave at once (no car, no exit, no body here) are gone; everyone else runs his own tree.
        var left = new List<string>();
        for (var i = 0; i < trees.Count; i++)
        {
            if (!guests[i].BaseAiComp.Exists())
            {
                left.Add(trees[i].Name);
                continue;
            }
            Assert.Equal([guests[i].BaseAiComp!], TaskWorld.List(guests[i], NpcTasks.SelfVar));
        }
        HashSet<string> leavers =
        [
            "AlienBeh",
            "ArrestTargetBeh",
            "CopInvestigateBeh",
            "DriveAwayBeh",
            "DoctorInvestigate",
            "DoctorLeave",
            "FiremanBeh",
            "PestControlBeh",
            "SquadBeh",
            "ThiefBeh",
        ];
        // The first set is the permitted superset: a listed tree may still have its guest, but a
        // guest missing from an unlisted tree fails the test.
        Assert.Subset(leavers, left.ToHashSet());
    }
}
