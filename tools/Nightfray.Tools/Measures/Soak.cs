using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Measures;

/// <summary>
/// Restarts and leaves levels again and again at random moments (with the police, a squad or the gas on the way,
/// mid-arrest, mid-trap, from the pause, in a cutscene, or by closing the game and starting it again in the same
/// process), always coming back to level 1, and counts what is alive each time it is back: a leak shows as a count that grows.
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
        HeadlessHost? host = null;
        try
        {
            host = StartGame(seed, data);
            host.Step(SettleFrames);
            for (var cycle = 1; cycle <= cycles; cycle++)
            {
                Disturb(host, random);
                switch (random.Next(6))
                {
                    case 0:
                    case 1:
                        GameController.Instance.ReloadLevel(false);
                        break;
                    case 2:
                        Leave(host, Levels[random.Next(Levels.Length)], random);
                        break;
                    case 3:
                        RestartFromPause(host, random);
                        break;
                    case 4:
                        host = CloseInCutscene(host, random, seed, data);
                        break;
                    default:
                        // The game closes in the middle of the level and another starts in the same process.
                        host = Relaunch(host, seed, data);
                        break;
                }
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
            host?.Dispose();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
        return results;
    }

    private static HeadlessHost StartGame(int seed, string data) =>
        HeadlessHost.Start(
            new GameOptions
            {
                Seed = seed,
                Level = HomeLevel,
                DataDir = data,
            }
        );

    private static HeadlessHost Relaunch(HeadlessHost host, int seed, string data)
    {
        host.Dispose();
        var next = StartGame(seed, data);
        next.Step(SettleFrames);
        return next;
    }

    // A random moment in the level: a call to the police, a crew on its way, a trap's victims, the killer being
    // arrested, a trap going off, or nothing.
    private static void Disturb(HeadlessHost host, Random random)
    {
        host.Step(random.Next(10, 400));
        switch (random.Next(6))
        {
            case 0:
                if (AGuest() is { } caller)
                    caller.BaseAiComp?.CallCopAct();
                break;
            case 1:
                TriggerActions.GetActionByType((int)Trouble[random.Next(Trouble.Length)])();
                break;
            case 2:
                if (AGuest() is { } victim)
                    victim.Kill();
                break;
            case 3:
                Arrest(host, random);
                break;
            case 4:
                SetOffTrap(random);
                break;
        }
        host.Step(random.Next(1, 300));
    }

    private static NpcBase? AGuest() => NpcController.GetNpcList().FirstOrDefault(n => n.StatusData?.IsPlayer == false);

    // The police are called on the killer, who stands still; the level is left somewhere between the policeman's
    // arrival, the blow and the ride to the car.
    private static void Arrest(HeadlessHost host, Random random)
    {
        if (NpcController.GetPlayer() is not { } player || AGuest() is not { } caller)
            return;
        NpcController.ChangeCopCurrTarget(player);
        caller.BaseAiComp?.CallCopAct();
        for (var i = 0; i < 3000 && player.StatusData is { IsArrested: false, IsStuned: false }; i++)
            host.Step();
        host.Step(random.Next(1, 240));
    }

    // One of the level's usable objects is set off as the killer would, with its fuse, victims and clean-up.
    private static void SetOffTrap(Random random)
    {
        var objects = UObjectsController.Instance.UObjectsList;
        if (objects.Count > 0)
            objects[random.Next(objects.Count)].Use();
    }

    // The pause opens on its key, and its own restart button starts the level again.
    private static void RestartFromPause(HeadlessHost host, Random random)
    {
        Press(host, Key.Escape);
        host.Step(random.Next(1, 60));
        if (Gui.GamePauseScrn is { } pause && pause.IsInit())
            pause.gamePauseMenu.OnClickRestart();
        else
            GameController.Instance.ReloadLevel(false);
        host.Step(random.Next(1, 120));
    }

    // The level hands over to a cutscene, as a won level does, and the game is closed somewhere in it.
    private static HeadlessHost CloseInCutscene(HeadlessHost host, Random random, int seed, string data)
    {
        var cutscenes = Enum.GetValues<CutsceneController.CutscenesEn>();
        EnterPointCutscene.Cutscene = cutscenes[random.Next(cutscenes.Length)];
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenGame, "cutscene");
        host.Step(random.Next(30, 900));
        return Relaunch(host, seed, data);
    }

    private static void Press(HeadlessHost host, Key key)
    {
        host.Game.Input.KeyDown(key);
        host.Step();
        host.Game.Input.KeyUp(key);
        host.Step();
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
