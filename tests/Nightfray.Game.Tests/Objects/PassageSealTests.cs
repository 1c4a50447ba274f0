/*
 * Runs the plumber's job from start to end in a small level with a pool pipe, a worker spawner and
 * an exit target. One body has a cop and an arrest in progress when the killer uses the pipe, and
 * follows the worker until the pipe is locked and he is gone. The other uses the same pipe without
 * police and expects no worker. Both depend on singleton controllers, so each runs through
 * Isolated.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;
using NpcKind = Nightfray.Game.Npc.NpcAiController.NpcAiTypeE;

namespace Nightfray.Game.Tests.Objects;

/// <summary>
/// A killer who gets away through the pool pipe while the police hold him brings the plumber: he walks to the
/// pipe, seals it and goes out by the exit again.
/// </summary>
public sealed class PassageSealTests
{
    [Fact]
    public void The_plumber_seals_the_pipe_the_arrested_killer_escaped_through_and_leaves() =>
        Isolated.Run(typeof(PassageSealTests), nameof(SealBody));

    [Fact]
    public void A_pipe_used_with_nobody_after_the_killer_brings_no_plumber() =>
        Isolated.Run(typeof(PassageSealTests), nameof(FreeBody));

    // The spawner as the casino levels write it: one worker, his tree, not run at the level's start.
    private static void Plumber(float x, float y)
    {
        var level = GameObject.Find("AssetRoot/Level")!;
        var spawners = new GameObject("Spawners");
        spawners.Transform.SetParent(level.Transform);
        var obj = new GameObject("MarioSpawner");
        obj.Transform.SetParent(spawners.Transform);
        obj.Transform.Position = new Vector3(x, y, 0);
        var spawner = obj.AddComponent<SpawnerNpc>();
        spawner.Pathes = ["Crews/Mario"];
        spawner.NpcAiType = NpcKind.Mario;
        spawner.StartBehaviour = TreeAsset.LoadByName("MarioBeh");
        spawner.DefaultBehaviour = spawner.StartBehaviour;
        spawner.RespawnOnAwake = false;
        // Init comes last, when the spawner already hangs under Level/Spawners with its fields
        // filled in.
        SpawnerController.Instance.Init();
    }

    private static TargetMono Exit(float x, float y)
    {
        var exit = new GameObject("Exit").AddComponent<TargetMono>();
        exit.Transform.Position = new Vector3(x, y, 0);
        TargetController.Instance.AddTarget(exit);
        return exit;
    }

    /// <summary>
    /// A missing list counts as an empty one, so the checks also work before a plumber has been
    /// spawned.
    /// </summary>
    private static List<NpcBase> Plumbers() => NpcController.GetSpecList(NpcKind.Mario) ?? [];

    private static void SealBody()
    {
        var world = new TrapWorld();
        Plumber(400, 100);
        Exit(400, 100);
        var pipe = TrapWorld.Create("SwimmingPoolPipeEnter", Kind.SwimmingPoolPipeEnter, 200, 100);
        var killer = world.Killer(200, 124);
        NpcController.SetPlayer(killer);
        var idle = TreeAsset.LoadByName("StaticIdleBeh");
        world.Npcs.Spawn("Cop", 240, 130, kind: NpcKind.Cop, startBeh: idle, defaultBeh: idle);
        // This arrest and the cop above are what FreeBody leaves out, so they account for the
        // different outcome. The cop's idle tree leaves the scene to the killer and the pipe.
        GameController.Instance.SetPoliceArrestNpc(killer);

        pipe.Use();
        world.Steps(2);
        var plumber = Assert.Single(Plumbers());
        Assert.True(plumber.StatusData!.IsMario);
        // The pipe waits in this shared list from the escape until it is sealed; the list is
        // checked again, for emptiness, after the lock.
        Assert.Contains(pipe, UObjectsController.Instance.GetTeleportsToLockList());

        // A second squeeze while he is on his way sends no second worker.
        world.Steps(60);
        pipe.Use();
        world.Steps(2);
        Assert.Single(Plumbers());

        var nearest = float.MaxValue;
        // Stepping singly, for at most 2400 steps, samples his distance on each step up to the one
        // that locks the pipe.
        for (var s = 0; s < 40 * 60 && !pipe.IsLocked; s++)
        {
            world.Steps(1);
            if (plumber.GetNpcCompsData().Clip is { } clip)
                nearest = Math.Min(
                    nearest,
                    Vector2.Distance(new(clip.Transform.Position.X, clip.Transform.Position.Y), new(200, 100))
                );
        }
        Assert.True(pipe.IsLocked, "the pipe was never sealed");
        // He starts at the spawner, 200 units from the pipe, so a nearest distance under 30 shows
        // that he walked there instead of sealing it from afar.
        Assert.True(nearest < 30, $"he sealed it from {nearest} away");
        Assert.Empty(UObjectsController.Instance.GetTeleportsToLockList());
        Assert.False(pipe.CanBeUsed());

        // His work done, he walks back out and is gone.
        for (var s = 0; s < 40 * 60 && Plumbers().Count > 0; s++)
            world.Steps(1);
        Assert.Empty(Plumbers());
    }

    private static void FreeBody()
    {
        var world = new TrapWorld();
        Plumber(400, 100);
        Exit(400, 100);
        var pipe = TrapWorld.Create("SwimmingPoolPipeEnter", Kind.SwimmingPoolPipeEnter, 200, 100);
        NpcController.SetPlayer(world.Killer(200, 124));

        pipe.Use();
        // In SealBody two steps are enough for the plumber to appear, so 120 leave ample room for
        // an unwanted one.
        world.Steps(120);
        Assert.Empty(Plumbers());
        Assert.False(pipe.IsLocked);
    }
}
