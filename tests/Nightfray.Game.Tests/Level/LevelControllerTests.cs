/*
 * Checks how GameController runs a level: its start, pausing, scoring, winning, dying, restarting
 * and leaving. The public tests only pass the name of a private static body, and any arguments, to
 * Isolated.Run; the assertions live in the bodies. A body creates a LevelStage, usually starts
 * Lvl01 on it, then moves time on with Frames or Press and reads the GameController singleton, the
 * save record or the active scene. Since that state is shared and static, the order of calls
 * inside a body matters: the level number in the record, for example, is set before the level
 * starts.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Input;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Level.GameController;
using static Nightfray.Game.Level.LevelManager;

namespace Nightfray.Game.Tests.Level;

public sealed class LevelControllerTests
{
    /// <summary>
    /// The least a title screen needs for these tests: a WordsGuiManager on the root and an
    /// inactive child named ContinueText. The spaces after the line breaks are YAML nesting, so
    /// they have to stay. The same text serves as both the Dead and the Busted template.
    /// </summary>
    private const string DeadTitle =
        "components:\n  WordsGuiManager: {}\nchildren:\n  ContinueText: { active: false }\n";

    [Fact]
    public void A_level_start_places_the_level_in_depth_resets_the_state_and_keeps_the_seed() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(StartBody));

    private static void StartBody()
    {
        using var stage = new LevelStage();
        var game = LevelStage.Game;
        // Score and win flag are dirtied before the start, so the zeros and the false asserted
        // below can only come from the start resetting them.
        game.AddScore(40, "quick stab");
        game.IsWinGame = true;
        stage.Start(Levels.Lvl01);
        Assert.True(game.LevelIsPlayable);
        Assert.True((game._cantTriggerPause, game.PlayerCanControll) == (true, true));
        Assert.Equal((0, 0, 3000f, false), (game.GetScore(), game.GetKilled(), game.TimeScore, game.IsWinGame));
        Assert.Equal(100, stage.AssetRoot.Transform.Position.Z);
        Assert.Equal(95, game.ObjectsContainer!.Transform.Position.Z);
        // Things in a level stand in front of what lies above them on screen.
        var fridge = GOManager.GetChildByName(game.DynamicObjectsContainer, "Fridge")!;
        // The expected depth is a base of 90, the height on screen as a share of 360, and an
        // offset that differs by container. For the fridge that is 0.75 + 90 + 0.25 = 91; the oven
        // comes to 90.8 and the wall to 90.99.
        Assert.Equal(270f / 360 + 90 + 0.25f, fridge.Transform.Position.Z, 3);
        var oven = GOManager.GetChildByName(game.UObjectsDynamicContainer, "Oven")!;
        Assert.Equal(90f / 360 + 90 + 0.55f, oven.Transform.Position.Z, 3);
        var wall = GOManager.GetChildByName(game.WallsContainer, "KitchenWall")!;
        Assert.Equal(180f / 360 + 90 + 0.5f - 0.01f, wall.Transform.Position.Z, 3);

        // The seed is read after the first start and compared after a second one, so a start that
        // drew a new seed would fail here. The frame count must also still be 1, not 2, after both
        // starts.
        var seed = GetCurrentGameSeed();
        Assert.NotEqual(0, seed);
        stage.Start(Levels.Lvl01);
        Assert.Equal(seed, GetCurrentGameSeed());
        Assert.Equal(1, FrameCreator.Counts.Normal);
    }

    [Fact]
    public void Escape_pauses_once_and_nothing_pauses_behind_a_closing_key_or_an_ended_level() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(PauseBody));

    private static void PauseBody()
    {
        using var stage = new LevelStage();
        var game = LevelStage.Game;
        stage.Start(Levels.Lvl01);
        stage.Frames(2);
        stage.Press(Key.Escape);
        Assert.True(game.Paused);
        Assert.True(game.PauseWindow!.ActiveSelf);

        // The back key that closed the pause is the same press: it must not open it again.
        game.Paused = false;
        // The test raises this flag once and never lowers it. Escape is then swallowed while the
        // following Home press pauses, so the flag has to be used up by the first press.
        game.IgnorePauseCheck = true;
        stage.Press(Key.Escape);
        Assert.False(game.Paused);
        stage.Press(Key.Home);
        Assert.True(game.Paused);

        game.Paused = false;
        // An ended level refuses the pause as well: the pause was closed by hand just before, and
        // IgnorePauseCheck is not raised again, so the shown death is what holds Escape back.
        game.ShowMessage(ShowMessageE.Dead);
        stage.Press(Key.Escape);
        Assert.False(game.Paused);
    }

    [Fact]
    public void The_time_bonus_falls_each_step_until_the_win_and_the_stored_score_drops_its_fraction() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(BonusBody));

    private static void BonusBody()
    {
        using var stage = new LevelStage();
        var game = LevelStage.Game;
        LevelStage.Record.CurrentLevelNum = 2;
        stage.Start(Levels.Lvl01);
        stage.Frames(250);
        // 250 frames take 2.5 off the starting 3000, which is 0.01 a frame. The comparison allows
        // for float drift by rounding to two decimals.
        Assert.Equal(3000 - 2.5f, game.TimeScore, 2);
        game.AddScore(40, "quick stab");
        game.AddScoreTraps(25, "trap");
        game.AddScoreEscape(200, "escape");
        game.AddComboScore(60, "combo");
        // Each kind of score keeps its own counter and also adds to the total: 40 + 25 + 200 + 60
        // = 325.
        Assert.Equal(
            (325, 40, 25, 200, 60),
            (game.GetScore(), game.ScoreKills, game.ScoreTraps, game.ScoreEscape, game.ScoreCombo)
        );
        game.WinGame();
        // Read after the win, so the hundred frames that follow show whether the bonus has stopped
        // falling.
        var bonus = game.TimeScore;
        stage.Frames(100);
        Assert.Equal(bonus, game.TimeScore);
        // The bonus is floored before the points are added. With about 2997.5 left, the slot of
        // level 2 receives 2997 + 325 = 3322, and ScoreTimeBonus holds the same whole part.
        Assert.Equal((int)MathF.Floor(bonus) + 325, LevelStage.Record.FindLevelData(2).Score);
        Assert.Equal((int)bonus, game.ScoreTimeBonus);
    }

    [Fact]
    public void A_level_is_won_once_and_the_best_score_includes_the_combo_paid_after_the_win() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(WinOnceBody));

    private static void WinOnceBody()
    {
        using var stage = new LevelStage();
        var game = LevelStage.Game;
        LevelStage.Record.CurrentLevelNum = 3;
        stage.Start(Levels.Lvl01);
        game.AddScore(40, "quick stab");
        // A player who dances: the results come later, from the dance's last step.
        NpcController.Init();
        // The order is deliberate: the NPC list is initialised first, the AI is attached to the
        // created NPC, and only then is it made the player, both on itself and in NpcController.
        // With a player present, WinGame does not show the results at once.
        var player = NpcController.CreateNpc(
            200,
            100,
            Templates.Load("Npc/Player"),
            NpcAiController.NpcAiTypeE.Normal,
            null,
            null
        )!;
        player.GetNpcCompsData().Clip!.AddComponent<NpcBaseAi>().Init(player);
        player.SetPlayer();
        NpcController.SetPlayer(player);
        game.WinGame();
        // The second call must change nothing: the level number goes from 3 to 4 and not to 5, and
        // the log line counted at the end appears once.
        game.WinGame();
        Assert.Equal(4, LevelStage.Record.CurrentLevelNum);
        Assert.False(player.StatusData!.IsKillable);
        Assert.Equal(ShowMessageE.No, game.ShownMessage);

        // These points arrive after WinGame but before the results are shown. The slot must hold
        // them too, so the expected sum adds 40 + 60 = 100 to the floored bonus. The slot is that
        // of level 3, the one played, although the current number is already 4.
        game.AddComboScore(60, "combo");
        game.ShowMessage(ShowMessageE.Score);
        var slot = LevelStage.Record.FindLevelData(3);
        Assert.Equal((int)MathF.Floor(game.TimeScore) + 100, slot.Score);
        Assert.True(game.GameMessageTriggered);
        Assert.True(stage.Lines.Count(l => l.StartsWith("GameController::WinGame ", StringComparison.Ordinal)) == 1);
    }

    [Fact]
    public void A_death_shows_its_title_once_and_an_arrest_after_it_replaces_it() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(DeathBody));

    private static void DeathBody()
    {
        using var stage = new LevelStage(("Gui/Dead.yaml", DeadTitle), ("Gui/Busted.yaml", DeadTitle));
        var game = LevelStage.Game;
        stage.Start(Levels.Lvl01);
        // Starts the bonus below zero, so the 0 asserted after the death shows that a negative
        // bonus does not survive it.
        game.TimeScore = -5;
        game.ShowMessage(ShowMessageE.Dead);
        Assert.Equal(
            (0f, true, false, false),
            (game.TimeScore, game.IsLoosedGame, game.PlayerCanControll, game.LevelIsPlayable)
        );
        stage.Frames(1);
        // A lambda and not a stored number, because the children are counted afresh after each
        // message. Instances carry the template name followed by "(Clone)", and a frame is run
        // before each count.
        var titles = () => game.GuiContainer!.Transform.Children.Count(c => c.GameObject.Name == "Dead(Clone)");
        Assert.Equal(1, titles());
        game.ShowMessage(ShowMessageE.Dead);
        stage.Frames(1);
        Assert.Equal(1, titles());
        // An arrest is accepted although a death is already shown, whereas a repeated death is
        // not: the Dead title goes and exactly one Busted title takes its place.
        game.ShowMessage(ShowMessageE.Busted);
        stage.Frames(1);
        Assert.Equal(0, titles());
        Assert.Single(game.GuiContainer!.Transform.Children, c => c.GameObject.Name == "Busted(Clone)");
        Assert.Equal(ShowMessageE.Busted, game.ShownMessage);
    }

    [Theory]
    [InlineData(false, "PRESS ANY KEY TO RESTART")]
    [InlineData(true, "TAP ON SCREEN TO RESTART")]
    public void The_death_prompt_asks_for_what_the_layout_offers(bool touch, string prompt) =>
        Isolated.Run(typeof(LevelControllerTests), nameof(PromptBody), touch, prompt);

    private static void PromptBody(bool touch, string prompt)
    {
        // Unlike DeadTitle, this template puts a TextMesh on ContinueText, since the prompt is
        // read back from it.
        const string title =
            "components:\n  WordsGuiManager: {}\nchildren:\n  ContinueText:\n    active: false\n"
            + "    components:\n      TextMesh: { Font: Small, Text: \"\" }\n";
        using var stage = new LevelStage(("Gui/Dead.yaml", title));
        var game = LevelStage.Game;
        stage.Start(Levels.Lvl01);
        // Set before the message, because the prompt is chosen for the layout in use when the
        // death is shown.
        TouchController.TouchMobileMode = touch;
        game.ShowMessage(ShowMessageE.Dead);
        var text = game.GuiContainer!.Transform.Children.Single(c => c.GameObject.Name == "Dead(Clone)")
            .Find("ContinueText")!
            .GameObject.GetComponent<TextMesh>()!;
        Assert.Equal(prompt, text.Text);
    }

    [Fact]
    public void A_restart_fades_the_logo_in_then_reloads_and_nothing_ends_or_leaves_the_level_meanwhile() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(RestartBody));

    private static void RestartBody()
    {
        using var stage = new LevelStage(("Gui/Dead.yaml", DeadTitle));
        var game = LevelStage.Game;
        LevelStage.Record.CurrentLevelNum = 5;
        stage.Start(Levels.Lvl01);
        // The number is moved to 6 after a start at 5. ReloadLevel(false) has to bring back 5, so
        // that the same level is played again.
        LevelStage.Record.CurrentLevelNum = 6;
        game.ReloadLevel(false);
        // Both calls come while the restart is under way and must be ignored: no message is shown,
        // and the exit's OpenBoardScreen action is not taken over.
        game.ShowMessage(ShowMessageE.Dead);
        game.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
        Assert.True(stage.LogoBg.ActiveSelf);
        Assert.Equal(5, LevelStage.Record.CurrentLevelNum);
        Assert.Equal(ShowMessageE.No, game.ShownMessage);
        // The scene must not have changed after 5 frames but must have after 15, which leaves time
        // for the curtain that ReloadLevel switched on at once.
        stage.Frames(5);
        Assert.NotEqual("test2", SceneManager.ActiveScene.Name);
        stage.Frames(10);
        // Without a pause screen the level runs in the level-test scene, which restarts itself.
        Assert.Equal("test2", SceneManager.ActiveScene.Name);
        Assert.NotEqual(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, AppLoaderMainMenu.appLoaderAction);
    }

    [Fact]
    public void A_second_exit_does_not_change_the_first_and_follows_once_the_next_scene_is_up() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(QuitBody));

    private static void QuitBody()
    {
        using var stage = new LevelStage();
        var game = LevelStage.Game;
        stage.Start(Levels.Lvl01);
        game.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
        // This request comes while the first exit is running. It must neither replace the first
        // target nor be lost: MainMenu opens first, and the cutscene follows later.
        game.QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenGame, "cutscene");
        stage.Frames(12);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        Assert.Equal(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, AppLoaderMainMenu.appLoaderAction);
        // Leaving has to hand control, attack and use back to the player by the time the next
        // scene is up.
        Assert.True(game.PlayerCanControll && game.PlayerCanAttack && game.PlayerCanUse);
        // The menu scene's start-up binds the dispatcher; the exit asked for meanwhile then runs, once.
        _ = new GameWorld();
        // Frames still steps the world the stage was built with; the new GameWorld is only
        // constructed, for what its constructor sets up.
        stage.Frames(14);
        Assert.Equal("cutscene", SceneManager.ActiveScene.Name);
        Assert.Equal(AppLoaderMainMenu.AppLoaderAction.OpenGame, AppLoaderMainMenu.appLoaderAction);
        // A further start-up and 30 more frames show that the waiting exit was cleared when it
        // ran: the scene stays and IsLeaving is down.
        _ = new GameWorld();
        stage.Frames(30);
        Assert.Equal("cutscene", SceneManager.ActiveScene.Name);
        Assert.False(game.IsLeaving);
    }

    [Fact]
    public void The_restart_keys_are_read_on_any_frame_but_not_while_or_as_the_pause_closes() =>
        Isolated.Run(typeof(LevelControllerTests), nameof(RestartKeysBody));

    private static void RestartKeysBody()
    {
        using var stage = new LevelStage();
        var game = LevelStage.Game;
        stage.Start(Levels.Lvl01);
        game.ListenForRestartKeys();
        stage.Frames(7);
        // R is ignored for as long as the pause is open, even though the restart keys are already
        // being listened for.
        game.Paused = true;
        stage.Press(Key.R);
        Assert.False(game.IsLeaving);
        // Return that confirmed Resume closed the pause on this frame.
        game.Paused = false;
        stage.Press(Key.Return);
        Assert.False(game.IsLeaving);
        // Once a few frames have passed since the pause closed, the same key restarts the level
        // again.
        stage.Frames(3);
        stage.Press(Key.R);
        Assert.True(game.IsLeaving);
    }

    /// <summary>
    /// The limit lies between 12 and 13 played levels: up to 12 a cutscene follows, from 13 on none
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    [InlineData(16, false)]
    public void The_cutscene_after_a_level_follows_its_slot(int played, bool cutscene) =>
        Isolated.Run(typeof(LevelControllerTests), nameof(CutsceneBody), played, cutscene);

    private static void CutsceneBody(int played, bool cutscene)
    {
        using var stage = new LevelStage();
        LevelStage.Record.PlayedLevelNum = played;
        LevelStage.Game.GetCutSceneFromLevel();
        Assert.Equal(cutscene, LevelStage.Game.playCutscene);
        // Which cutscene is chosen is checked for slot 5 alone; the other rows only check whether
        // there is one.
        if (played == 5)
            Assert.Equal(
                Nightfray.Game.Cutscene.CutsceneController.CutscenesEn.SinkingYacht,
                Nightfray.Game.Cutscene.EnterPointCutscene.Cutscene
            );
    }
}
