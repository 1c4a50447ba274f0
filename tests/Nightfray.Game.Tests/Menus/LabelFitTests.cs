/*
 * Opens menus, a level and the tutorial in the real game and hands each drawn frame to LabelFit,
 * which returns one line per fault. The public theories take their rows from Runs or TutorialRuns
 * and pass them through Isolated.Run to a private body of the same arguments. A body builds one
 * Scene, which sets up a data folder, preferences, content and a save, then calls Load, acts on
 * the interface, runs frames and calls Draw. Faults are gathered in a list and asserted empty only
 * at the end, so one run reports them all.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using Nightfray.Tools;
using static Nightfray.Game.Core.AppLoaderMainMenu;

namespace Nightfray.Game.Tests.Menus;

/// <summary>
/// The real menu scene in every language and both layouts: every screen, page, window and pop-up is opened in
/// turn, and no label on it may leave the screen, its wrap width or the face it is written on.
/// </summary>
public sealed class LabelFitTests
{
    /// <summary>
    /// Two rows for each language code, desktop layout first and touch second, so ten languages
    /// would make twenty runs.
    /// </summary>
    public static TheoryData<string, bool> Runs()
    {
        var runs = new TheoryData<string, bool>();
        foreach (var code in Localisator.Codes)
        {
            runs.Add(code, false);
            runs.Add(code, true);
        }
        return runs;
    }

    /// <summary>
    /// The row's values go to the body by position, so the parameters of MenusBody must keep the
    /// order and types of the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_label_of_the_menus_fits_its_box_and_the_screen(string language, bool touch) =>
        Isolated.Run(typeof(LabelFitTests), nameof(MenusBody), language, touch);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_label_of_a_level_fits_its_box_and_the_screen(string language, bool touch) =>
        Isolated.Run(typeof(LabelFitTests), nameof(LevelBody), language, touch);

    private static void MenusBody(string language, bool touch)
    {
        using var game = new Scene(language, touch);
        var faults = new List<string>();
        // MenuSteps is a lazy iterator, and an action runs only at open(), after the title has
        // been loaded afresh. A window left open by one step is therefore gone before the next,
        // and steps may be reordered freely.
        foreach (var (where, open) in MenuSteps(touch))
        {
            game.Load(AppLoaderAction.OpenTitleMenu);
            open();
            // With the 60 frames inside Load, a screen opened by a step is drawn 105 frames after
            // the load was asked for.
            game.Frames(45);
            faults.AddRange(LabelFit.Offenders(game.Draw(), language, where));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Unlike the menus, the whole body plays in one loaded level, so order matters: each tip,
    /// pause page and pop-up is closed before the next thing opens, and the end messages come last
    /// because nothing here closes them.
    /// </summary>
    private static void LevelBody(string language, bool touch)
    {
        using var game = new Scene(language, touch);
        game.Load(AppLoaderAction.OpenGame);
        game.Frames(240);
        // Without this check a level that failed to start could pass, having few labels or none to
        // measure.
        Assert.True(GameController.Instance.LevelIsPlayable, "the level did not start");
        var faults = new List<string>();
        // Runs the frames first and measures after, so that what was just opened has time to come
        // in. Slower things pass a larger count than the default.
        void Look(string where, int frames = 45)
        {
            game.Frames(frames);
            faults.AddRange(LabelFit.Offenders(game.Draw(), language, where));
        }
        Look("hud");
        var controller = GameController.Instance;
        // The found item's name stands clear of the touch buttons.
        controller.findItemController.Show(ItemTemplate.ItemTidE.Baton);
        Look("found item", 90);
        // No frame runs between Look and this draw, so both checks see the same moment. Where no
        // sprite is on the touch panel's layer, this one yields nothing.
        faults.AddRange(LabelFit.CoveredByTouchPanel(game.Draw(), language, "found item"));
        foreach (var tip in Enum.GetValues<NewspaperMessage.NewsTipE>())
        {
            controller.SetNewsPaperTip(tip);
            controller.ShowNewsPaperTip();
            Look($"newspaper {tip}", 90);
            controller.HideNewsPaperTip();
            // Gives the hidden newspaper time to go before the next tip is set, so that its labels
            // are not measured under the next tip's name.
            game.Frames(30);
        }
        var pause = Gui.GamePauseScrn!;
        game.Press(Key.Escape);
        Look("pause");
        pause.ShowOptions();
        Look("pause options");
        pause.HideOptions();
        pause.quitPopUp.Show();
        Look("pause quit");
        pause.quitPopUp.Hide();
        // The level has to leave the pause before the end messages are shown, hence the frames run
        // after it.
        pause.Continue();
        game.Frames(30);
        controller.ShowMessage(GameController.ShowMessageE.Dead);
        Look("dead", 240);
        controller.ShowMessage(GameController.ShowMessageE.Busted);
        Look("busted", 240);
        // The tutorial's win goes straight on to its cutscene; any other slot's shows the results.
        // A quick win's time bonus has four digits, which the longest title must leave room for.
        SaveGameController.Instance.GetSaveGameData().PlayedLevelNum = 1;
        controller.TimeScore = 2999;
        controller.ShowMessage(GameController.ShowMessageE.Score);
        Look("results", 400);
        // Guards the collision check below, which would find nothing to report if the results had
        // not opened.
        Assert.True(Gui.WinScrn?.IsShow() == true, "the results are not shown");
        faults.AddRange(LabelFit.Collisions(game.Draw(), language, "results"));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Three rows for each language. The control names are also written as they stand into the
    /// preferences by Scene, so they are values the game reads and not mere labels.
    /// </summary>
    public static TheoryData<string, string> TutorialRuns()
    {
        var runs = new TheoryData<string, string>();
        foreach (var code in Localisator.Codes)
        foreach (var controls in new[] { "Physical", "Touch", "Virtual" })
            runs.Add(code, controls);
        return runs;
    }

    [Theory]
    [MemberData(nameof(TutorialRuns))]
    public void The_tutorial_hints_run_into_no_other_text(string language, string controls) =>
        Isolated.Run(typeof(LabelFitTests), nameof(TutorialBody), language, controls);

    // Physical is the desktop layout; the other two are the touch layout's types, chosen in its pop-up.
    private static void TutorialBody(string language, string controls)
    {
        // "Touch" and "Virtual" both give true here; only "Physical" gives the desktop layout.
        var touch = controls != "Physical";
        using var game = new Scene(language, touch, tutorial: true, controls);
        game.Load(AppLoaderAction.OpenGame);
        game.Frames(240);
        // A text counts as a hint if it, or any object above it, has a name starting with
        // TutorialArrow. The climb is needed because the text may sit several levels below the
        // arrow.
        static bool Hint(Engine.Rendering.Drawable d)
        {
            for (var t = d.Transform; t is not null; t = t.Parent)
                if (t.GameObject.Name.StartsWith("TutorialArrow", StringComparison.Ordinal))
                    return true;
            return false;
        }
        // The control type's pop-up covers the level, hints and all.
        var popup = Gui.ControlsSelectorPopUp;
        // Leaves out texts inside the pop-up's container and keeps the rest; with no pop-up it
        // keeps everything.
        bool Hud(Engine.Rendering.Drawable d)
        {
            for (var t = d.Transform; t is not null; t = t.Parent)
                if (popup is not null && t.GameObject == popup.GetContainer())
                    return false;
            return true;
        }
        var faults = new List<string>();
        // Measured before a control type is chosen, while the pop-up may still be up. Hud keeps
        // its texts from counting as collisions with the hints beneath.
        faults.AddRange(LabelFit.HintCollisions(game.Draw(), language, $"{controls} tutorial start", Hint, Hud));
        if (popup is not null && popup.IsShow())
        {
            if (controls == "Touch")
                popup.SelectTouchControls();
            else
                popup.SelectVirtualControls();
        }
        game.Frames(60);
        faults.AddRange(LabelFit.HintCollisions(game.Draw(), language, $"{controls} tutorial", Hint, Hud));
        faults.AddRange(LabelFit.HintsOffScreen(game.Draw(), language, $"{controls} tutorial", Hint));
        // Beside the first victim, under the attack hint, with the move hint still up.
        var killer = NpcController.GetPlayer()!.GetNpcCompsData().Clip!;
        // Only X and Y change. Z is carried over from the present position, so the killer keeps
        // its depth.
        killer.Transform.Position = new System.Numerics.Vector3(160, 104, killer.Transform.Position.Z);
        game.Frames(90);
        faults.AddRange(LabelFit.HintCollisions(game.Draw(), language, $"{controls} first victim", Hint, Hud));
        faults.AddRange(LabelFit.HintsOffScreen(game.Draw(), language, $"{controls} first victim", Hint));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Yields a name for the fault lines and an action that opens the place. The layout decides
    /// which options menu the pages come from, optionsMenu or optionsMenuMobile; the steps after
    /// that branch are shared.
    /// </summary>
    private static IEnumerable<(string, Action)> MenuSteps(bool touch)
    {
        // Looked up at each call and not kept in a variable, because the title is loaded again for
        // each step and a kept one would belong to an earlier load.
        static TitleScreen Title() => Gui.TitleScrn!;
        yield return ("title", () => { });
        yield return ("quit", () => Title().ShowQuitPopUp(Title().CurrentTitleMenu));
        yield return ("options", () => Title().ShowOptions());
        if (!touch)
        {
            var pages = new (string, Action)[]
            {
                ("video and audio", () => Title().optionsMenu.OnClickVideoAudio()),
                ("controls", () => Title().optionsMenu.OnClickControls()),
                ("credits", () => Title().optionsMenu.OnClickCredits()),
                ("languages", () => Title().optionsMenu.OnClickLanguage()),
                ("cutscenes", () => Title().optionsMenu.OnClickCutscenes()),
                ("achievements", () => Title().optionsMenu.OnClickAchievements()),
                ("live chat", () => Title().optionsMenu.OnClickTwitchConfig()),
            };
            // The pages belong to the options menu, so each step shows the options first and then
            // clicks through to its page.
            foreach (var (where, open) in pages)
                yield return (where, () => Opened(Title().ShowOptions, open));
        }
        else
        {
            var pages = new (string, Action)[]
            {
                ("video and audio", () => Title().optionsMenuMobile.OnClickVideoAudio()),
                ("controls", () => Title().optionsMenuMobile.OnClickControls()),
                ("languages", () => Title().optionsMenuMobile.OnClickLanguage()),
                ("game services", () => Title().optionsMenuMobile.OnClickGooglePlay()),
            };
            foreach (var (where, open) in pages)
                yield return (where, () => Opened(Title().ShowOptions, open));
        }
        yield return ("language confirm", () => Title().changeLanguagePopUp.Show());
        yield return ("new game", () => Title().rewriteSaveGamePopUp?.Show());
        yield return ("board", () => Gui.ShowScreen(Gui.ScreenType.BoardSceeen, shadow: false));
        foreach (var killer in Enum.GetValues<NpcStatusData.PlayerTypeE>())
            yield return ($"character panel with {killer}", () => CharacterPanel(killer));
        yield return ("workshop", () => Gui.ShowScreen(Gui.ScreenType.WorkshopMainScreen, shadow: false));
        yield return ("cloud", () => Gui.CloudSynchronizePopUp!.Show());
        yield return ("controls choice", () => Gui.ControlsSelectorPopUp!.Show());
        yield return ("rate", () => Gui.WinRateWindow!.ShowWindow());
        yield return ("play next", () => Gui.WinPlayNextWindow!.ShowWindow());
        yield return ("error", () => Gui.ErrorWindow!.ShowError("Check Internet connection please", goToMain: false));
    }

    /// <summary>The board's character panel opened over the level chosen last, with a killer highlighted.</summary>
    private static void CharacterPanel(NpcStatusData.PlayerTypeE killer)
    {
        Gui.ShowScreen(Gui.ScreenType.BoardSceeen, shadow: false);
        var board = Gui.BoardScrn!;
        board.SelectItemsMenu();
        var items = board.boardItemsMenu;
        items.DeselectButtons();
        // Looks the list up backwards, from killer to key, and hovers the button at that key: a
        // pair of 2 and the killer leads to MenuButtons[2]. First throws if the killer is not
        // listed.
        items.MenuButtons[items.itemList.First(e => e.Value == killer).Key].MouseOver();
        // Proves that the highlight took, or the panel of another killer would be measured under
        // this one's name.
        Assert.Equal(killer, items.GetItemFromActiveMenu());
    }

    private static void Opened(Action first, Action then)
    {
        first();
        then();
    }

    /// <summary>The shipped menu scene over a data folder of its own, with progress past the tutorial.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly string _data = Directory.CreateTempSubdirectory("nightfray-labels-").FullName;
        private readonly GameLoop _loop = new();
        /// <summary>
        /// One snapshot serves every frame. Press alone puts keys in it and takes them out again,
        /// so other frames run without input.
        /// </summary>
        private readonly InputSnapshot _input = new();
        private readonly bool _touch;

        public Scene(string language, bool touch, bool tutorial = false, string controls = "Virtual")
        {
            _touch = touch;
            // The folder must be set before the preferences are reloaded, so that they are read
            // from and saved to this scene's own folder.
            DataFolder.Set(_data);
            Preferences.Reload();
            Preferences.SetString("language", language);
            // The virtual type shows the most of the touch panel.
            Preferences.SetString(TouchControlsValue.PrefKey, controls);
            // Every killer open on this device, so that each can be highlighted on the board.
            foreach (var killer in Enum.GetValues<NpcStatusData.PlayerTypeE>())
                Preferences.SetInt(killer.ToString(), 1);
            Preferences.Save();
            ContentStore.Mount(Path.Combine(Repository.Root, "content"));
            SceneFiles.Install();
            var saves = SaveGameController.Instance;
            saves.CreateNewSaveGameData();
            var record = saves.GetSaveGameData();
            // Must come before the record is written below, so that the save file already holds
            // the progress. The tutorial run skips it to stay on the first level.
            if (!tutorial)
                record.NextLevel();
            File.WriteAllBytes(Path.Combine(_data, SaveGameController.SaveFileName), SaveGameStream.Write(record));
        }

        public void Load(AppLoaderAction start)
        {
            // Set before the scene is loaded, as it tells the starting scene whether to open the
            // title or the game.
            appLoaderAction = start;
            SceneManager.LoadScene(GameLaunch.Begin(touch: _touch, level: null));
            Frames(60);
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                _loop.RunFrame(_input);
        }

        /// <summary>
        /// The key is in the snapshot for exactly one frame. Left there, it would read as a new tap
        /// on each later frame; the two frames after it let the game respond.
        /// </summary>
        public void Press(Key key)
        {
            _input.KeysTapped.Add(key);
            Frames(1);
            _input.KeysTapped.Clear();
            Frames(2);
        }

        /// <summary>
        /// Builds twice: the first call is only to get hold of the list and switch recording on,
        /// the second fills it with the drawables that LabelFit reads. This counts on the loop
        /// handing back the same list each time.
        /// </summary>
        public Engine.Rendering.DrawList Draw()
        {
            var list = _loop.BuildDrawList();
            list.RecordsDrawables = true;
            return _loop.BuildDrawList();
        }

        /// <summary>
        /// Content is unmounted and the data folder let go before the directory is deleted, so that
        /// neither still points into it.
        /// </summary>
        public void Dispose()
        {
            ContentStore.UnmountAll();
            DataFolder.Set(null);
            Directory.Delete(_data, recursive: true);
        }
    }
}
