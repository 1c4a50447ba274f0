using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Tools.Measures;

/// <summary>
/// Restarts and leaves levels again and again at random moments (with the police, a squad or the gas on the way),
/// always coming back to level 1, and counts what is alive each time it is back: a leak shows as a count that grows.
/// </summary>
public static class Soak
{
    /// <summary>What is alive in a freshly started level 1.</summary>
    public sealed record Counts(
        int Characters,
        int Registrations,
        int Tweens,
        int Textures,
        int Objects,
        double ManagedMb,
        int Errors
    )
    {
        /// <summary>
        /// The counts that must come back exactly. Registrations wobble with what the guests happen to be doing
        /// and textures grow while levels are seen for the first time, so those two are judged against the most
        /// the early cycles had.
        /// </summary>
        public (int, int, int) Live => (Characters, Tweens, Objects);

        /// <summary>Whether these counts, taken later, hold what the early cycles showed.</summary>
        public static bool Flat(IReadOnlyList<Counts> early, Counts later) =>
            later.Live == early[^1].Live && later.Registrations <= early.Max(c => c.Registrations) && later.Errors == 0;

        public override string ToString() =>
            $"characters {Characters}, registrations {Registrations}, tweens {Tweens}, textures {Textures}, "
            + $"objects {Objects}, managed {ManagedMb:F1} MB, errors {Errors}";
    }

    private const int HomeLevel = 10;
    private const int SettleFrames = 240;
    private static readonly int[] Levels = [10, 30, 50, 21, 60];
    private static readonly TriggerActions.TrigerActionType[] Trouble =
    [
        TriggerActions.TrigerActionType.RunSWAT,
        TriggerActions.TrigerActionType.RunPestControl,
        TriggerActions.TrigerActionType.RunPlayerBodyguard,
        TriggerActions.TrigerActionType.RunGoGoGirls,
    ];

    /// <summary>Runs the cycles and returns the counts after each one, in order.</summary>
    public static List<Counts> Run(int cycles, int seed, Action<int, Counts>? report = null)
    {
        var data = Directory.CreateTempSubdirectory("nightfray-soak-").FullName;
        var random = new Random(seed);
        var results = new List<Counts>();
        try
        {
            using var host = HeadlessHost.Start(
                new GameOptions
                {
                    Seed = seed,
                    Level = HomeLevel,
                    DataDir = data,
                }
            );
            host.Step(SettleFrames);
            for (var cycle = 1; cycle <= cycles; cycle++)
            {
                Disturb(host, random);
                if (random.Next(2) == 0)
                    GameController.Instance.ReloadLevel(false);
                else
                    Leave(host, Levels[random.Next(Levels.Length)], random);
                // Back home, whatever happened elsewhere.
                Leave(host, HomeLevel, random);
                host.Step(SettleFrames);
                var counts = Take();
                results.Add(counts);
                report?.Invoke(cycle, counts);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
        return results;
    }

    // A random moment in the level: a call to the police, a crew on its way, a trap's victims, or nothing.
    private static void Disturb(HeadlessHost host, Random random)
    {
        host.Step(random.Next(10, 400));
        switch (random.Next(4))
        {
            case 0:
                if (NpcController.GetNpcList().FirstOrDefault(n => n.StatusData?.IsPlayer == false) is { } caller)
                    caller.BaseAiComp?.CallCopAct();
                break;
            case 1:
                TriggerActions.GetActionByType((int)Trouble[random.Next(Trouble.Length)])();
                break;
            case 2:
                if (NpcController.GetNpcList().FirstOrDefault(n => n.StatusData?.IsPlayer == false) is { } victim)
                    victim.Kill();
                break;
        }
        host.Step(random.Next(1, 300));
    }

    // Leaves the running level for the level-test scene with another level, through the game's own way out; the
    // frames in between may catch the curtain half drawn.
    private static void Leave(HeadlessHost host, int level, Random random)
    {
        GameLaunch.Begin(touch: false, level);
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.No, GameLaunch.LevelTestScene);
        host.Step(random.Next(1, 30));
        host.Step(SettleFrames);
    }

    private static Counts Take()
    {
        // Delayed calls come and go with the guests' chatter, so only the standing registrations are counted.
        var (normal, fixedCount, late, gui, _) = FrameCreator.Counts;
        var objects = 0;
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.Roots)
            objects += CountObjects(root.Transform);
        return new Counts(
            NpcController.GetNpcCount(),
            normal + fixedCount + late + gui,
            Tweens.RunningCount,
            Textures.Count,
            objects,
            GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0),
            Log.Errors.Count
        );
    }

    private static int CountObjects(Transform transform)
    {
        var n = 1;
        foreach (var child in transform.Children)
            n += CountObjects(child);
        return n;
    }
}
