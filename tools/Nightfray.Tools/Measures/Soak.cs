using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;

namespace Nightfray.Tools.Measures;

/// <summary>
/// Restarts and leaves levels again and again at random moments (with the police, a squad or the gas on the way,
/// mid-arrest, mid-trap, restarting or quitting from the pause, skipping a cutscene or closing the game in one,
/// leaving the next level before it is playable, or closing the game and starting it again in the same process),
/// always coming back to level 1, and counts what is alive each time it is back: a leak shows as a count that grows.
/// </summary>
public static class Soak
{
    /// <summary>What is alive in a freshly started level 1.</summary>
    /// <param name="Registrations">
    /// The standing registrations on the dispatcher: the fewest seen while the level settles. A guest's speech
    /// bubble puts its typing queue and its hold timer there for the few seconds it is up, so a single look would
    /// count whoever happens to be talking.
    /// </param>
    /// <param name="LooseTextures">Textures that no content cache holds: each one is a leak or a picture made at run time.</param>
    public sealed record Counts(
        int Characters,
        int Registrations,
        int Tweens,
        int Textures,
        int LooseTextures,
        int Objects,
        double ManagedMb,
        int Errors,
        bool Home,
        string Scene,
        Exit After
    )
    {
        /// <summary>
        /// Room for the content caches: the pictures, templates and grids of the levels seen since the game started
        /// stay loaded, so memory moves with the way the cycles went, within this much.
        /// </summary>
        public const double CacheAllowanceMb = 128;

        /// <summary>
        /// The counts that must come back exactly. The menu scene's key reader stays registered once the menu was
        /// first shown, so registrations are judged against the most the early cycles had.
        /// </summary>
        public (int, int, int, int) Live => (Characters, Tweens, LooseTextures, Objects);

        /// <summary>
        /// Whether every cycle came home and the last one holds what the first ten showed. Memory is judged only
        /// where the process runs nothing but the soak.
        /// </summary>
        public static bool Flat(IReadOnlyList<Counts> all, bool judgeMemory = true)
        {
            var early = all.Take(10).ToList();
            var last = all[^1];
            return all.All(c => c.Home)
                && last.Live == early[^1].Live
                && last.Registrations <= early.Max(c => c.Registrations)
                && (!judgeMemory || last.ManagedMb <= early.Max(c => c.ManagedMb) + CacheAllowanceMb)
                && last.Errors == 0;
        }

        public override string ToString() =>
            $"characters {Characters}, registrations {Registrations}, tweens {Tweens}, textures {Textures} "
            + $"({LooseTextures} loose), objects {Objects}, managed {ManagedMb:F1} MB, errors {Errors}"
            + $"{(Home ? "" : $", not home but in {Scene}")} (after {After})";
    }

    /// <summary>The ways a cycle leaves the level before it comes back home.</summary>
    public enum Exit
    {
        Restart,
        Leave,
        PauseRestart,
        PauseQuit,
        CutsceneSkip,
        CutsceneClose,
        Close,
    }

    private static readonly Exit[] Exits = Enum.GetValues<Exit>();

    private const int HomeLevel = 10;
    private const int SettleFrames = 240;
    private const int SettleLooks = 8;
    private static readonly int[] Levels = [10, 30, 50, 21, 60];
    private static readonly TriggerActions.TrigerActionType[] Trouble =
    [
        TriggerActions.TrigerActionType.RunSWAT,
        TriggerActions.TrigerActionType.RunPestControl,
        TriggerActions.TrigerActionType.RunPlayerBodyguard,
        TriggerActions.TrigerActionType.RunGoGoGirls,
    ];

    /// <summary>
    /// Runs the cycles and returns the counts after each one, in order. With a census, every object made after the
    /// tenth cycle is noted, for <see cref="DestroyedButAlive"/>.
    /// </summary>
    public static List<Counts> Run(int cycles, int seed, Action<int, Counts>? report = null, bool census = false)
    {
        var data = Directory.CreateTempSubdirectory("nightfray-soak-").FullName;
        var random = new Random(seed);
        var results = new List<Counts>();
        var round = Exits.ToArray();
        HeadlessHost? host = null;
        try
        {
            host = StartGame(seed, data);
            host.Step(SettleFrames);
            for (var cycle = 1; cycle <= cycles; cycle++)
            {
                Disturb(host, random);
                // Every way out comes once in each round of cycles, in an order of the seed's.
                if ((cycle - 1) % Exits.Length == 0)
                    random.Shuffle(round);
                var path = round[(cycle - 1) % Exits.Length];
                switch (path)
                {
                    case Exit.Restart:
                        GameController.Instance.ReloadLevel(false);
                        break;
                    case Exit.Leave:
                        Leave(host, Levels[random.Next(Levels.Length)], random);
                        break;
                    case Exit.PauseRestart:
                        RestartFromPause(host, random);
                        break;
                    case Exit.PauseQuit:
                        QuitFromPause(host, random);
                        break;
                    case Exit.CutsceneSkip:
                        SkipCutscene(host, random);
                        break;
                    case Exit.CutsceneClose:
                        host = CloseInCutscene(host, random, seed, data);
                        break;
                    case Exit.Close:
                        // The game closes in the middle of the level and another starts in the same process.
                        host = Relaunch(host, seed, data);
                        break;
                }
                // Back home, whatever happened elsewhere.
                Leave(host, HomeLevel, random);
                var counts = Settle(host, path);
                if (census && cycle == 10)
                    EngineObject.Census = [];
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

    /// <summary>
    /// After a full collection, the objects of the census that were destroyed yet are still reachable, counted by
    /// the name of their topmost object, most first: each is a scene part that something kept. Ends the census.
    /// </summary>
    public static List<(string Root, int Count)> DestroyedButAlive()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = new Dictionary<string, int>();
        foreach (var weak in EngineObject.Census ?? [])
            if (weak.TryGetTarget(out var obj) && obj is GameObject { IsDestroyed: true } gone)
            {
                var root = gone.Transform.Root.GameObject.Name;
                kept[root] = kept.GetValueOrDefault(root) + 1;
            }
        EngineObject.Census = null;
        return [.. kept.Select(k => (k.Key, k.Value)).OrderByDescending(k => k.Item2)];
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
        if (Gui.GamePauseScrn is { } pause && pause.IsShow())
            pause.gamePauseMenu.OnClickRestart();
        else if (SceneManager.FindFirst<MenuManager>() is { } panel)
            panel.OnRestart();
        else
            GameController.Instance.ReloadLevel(false);
        host.Step(random.Next(1, 120));
    }

    // The level is opened in the menu scene, as the board opens it, and its pause's quit takes it down to the
    // board. The soak then leaves at once, with the curtain still falling, or starts the board's level and leaves
    // it at a random moment, often before it is playable.
    private static void QuitFromPause(HeadlessHost host, Random random)
    {
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenGame, GameLaunch.MenuScene);
        host.Step(SettleFrames);
        Disturb(host, random);
        Press(host, Key.Escape);
        host.Step(random.Next(1, 60));
        if (Gui.GamePauseScrn is not { } pause || !pause.IsShow())
            return;
        pause.quitPopUp.QuitMainMenu();
        if (random.Next(2) == 0)
        {
            host.Step(random.Next(1, 12));
            return;
        }
        host.Step(SettleFrames);
        Gui.BoardScrn?.boardItemsMenu.OnClickStart();
        host.Step(random.Next(1, 120));
    }

    // The level hands over to a cutscene, which is skipped; the menu scene that follows starts the next level, and
    // the soak leaves it at a random moment, often before it is playable.
    private static void SkipCutscene(HeadlessHost host, Random random)
    {
        var cutscenes = Enum.GetValues<CutsceneController.CutscenesEn>();
        EnterPointCutscene.Cutscene = cutscenes[random.Next(cutscenes.Length)];
        GameController.Instance.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenGame, "cutscene");
        host.Step(random.Next(30, 300));
        CutsceneController.SkipCutscene();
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

    // Lets the level settle and counts it, taking the standing registrations and tweens as the fewest seen.
    private static Counts Settle(HeadlessHost host, Exit path)
    {
        var registrations = int.MaxValue;
        var tweens = int.MaxValue;
        for (var look = 0; look < SettleLooks; look++)
        {
            host.Step(SettleFrames / SettleLooks);
            var (normal, fixedCount, late, gui, _) = FrameCreator.Counts;
            registrations = Math.Min(registrations, normal + fixedCount + late + gui - SpeechEntries());
            tweens = Math.Min(tweens, Tweens.RunningCount);
        }
        var objects = 0;
        foreach (var scene in SceneManager.LoadedScenes)
        foreach (var root in scene.Roots)
            objects += CountObjects(root.Transform);
        return new Counts(
            NpcController.GetNpcCount(),
            registrations,
            tweens,
            Textures.Count,
            Textures.Count - ContentStore.CachedCount<Texture>(),
            objects,
            GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0),
            Log.Errors.Count,
            SceneManager.ActiveScene.Name == GameLaunch.LevelTestScene && GameController.Instance.LevelIsPlayable,
            SceneManager.ActiveScene.Name,
            path
        );
    }

    // The guests chat: each line types out and holds for a few seconds, and the next may start before it fades, so
    // a busy party can hold a bubble's entries through every look. They belong to the level's own characters and go
    // with them; counted, they would make the standing registrations follow the conversation rather than the leaks.
    private static int SpeechEntries()
    {
        var n = 0;
        foreach (var npc in NpcController.GetNpcList())
            n += npc.GetDialogController()?.DispatcherEntries ?? 0;
        return n;
    }

    private static int CountObjects(Transform transform)
    {
        var n = 1;
        foreach (var child in transform.Children)
            n += CountObjects(child);
        return n;
    }
}
