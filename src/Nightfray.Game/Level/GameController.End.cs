/*
 * Ends a level and chooses where the game goes next. WinGame stores the result, opens the next
 * level and starts the player's win dance, or calls ShowMessage itself when there is no player to
 * dance. WinTimerGame kills everyone else before calling WinGame, while LooseGame goes straight to
 * ShowMessage. ShowMessage clears the HUD and hands over to ShowResults or ShowLoss. IsWinGame and
 * IsLoosedGame keep a finished level from being won, and _currentMessage stops a message from
 * being repeated.
 */
using System.Collections.Frozen;
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Interface;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Progress.SteamStatsAndAchievements;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    /// <summary>The end-of-level messages; each is shown at most once a level.</summary>
    public enum ShowMessageE
    {
        /// <summary>
        /// The starting value of _currentMessage, so asking for it before another message counts as
        /// a repeat and shows nothing.
        /// </summary>
        No = 1,
        Score = 2,
        Dead = 3,
        Busted = 4,
    }

    // Under this many seconds a win counts for the quick-finish achievement (the rule is generous by design).
    private const float QuickFinishSeconds = 320;
    private const int AutoSaveLogoFrames = 250;
    private const int TutorialSlot = 0;
    private const int LastCampaignSlot = 12;
    /// <summary>
    /// Stored as the current level once slot 12 is finished. It has no entry in the cutscene table,
    /// and WinGame sends a win with this number back to slot 1.
    /// </summary>
    private const int AfterLastSlot = 13;
    private const int FirstCampaignSlot = 1;

    /// <summary>The story cutscene that follows each campaign slot.</summary>
    private static readonly FrozenDictionary<int, CutsceneController.CutscenesEn> CutsceneAfterSlot = new Dictionary<
        int,
        CutsceneController.CutscenesEn
    >
    {
        [0] = CutsceneController.CutscenesEn.FirstMurder,
        [1] = CutsceneController.CutscenesEn.BikersRide,
        [2] = CutsceneController.CutscenesEn.BusToVegas,
        [3] = CutsceneController.CutscenesEn.PavementWalk,
        [4] = CutsceneController.CutscenesEn.RoadAccident,
        [5] = CutsceneController.CutscenesEn.SinkingYacht,
        [6] = CutsceneController.CutscenesEn.PartyBus,
        [7] = CutsceneController.CutscenesEn.ForestCrash,
        [8] = CutsceneController.CutscenesEn.AmbulanceTrip,
        [9] = CutsceneController.CutscenesEn.Halloween,
        [10] = CutsceneController.CutscenesEn.Drugged,
        [11] = CutsceneController.CutscenesEn.Campus,
        [12] = CutsceneController.CutscenesEn.Underground,
    }.ToFrozenDictionary();

    private ShowMessageE _currentMessage = ShowMessageE.No;

    public ShowMessageE ShownMessage => _currentMessage;

    /// <summary>
    /// The level is won: the result is stored, the next level opens and the killer dances before the results.
    /// A level is won once, and never after it is lost: a timed win and the last guest falling can both get here.
    /// </summary>
    public void WinGame()
    {
        var player = NpcController.GetPlayer();
        // A missing player does not stop the win; it only leads to the branch below that shows the
        // results without a dance.
        if (IsWinGame || IsLoosedGame || (player?.StatusData?.IsDead ?? false))
            return;
        NpcController.CleanTimers();
        Log.Info("GameController::WinGame " + currentLevelNum + " " + currentPlayerType);
        // Set ahead of the remaining steps, so a second call while they run returns at the guard
        // above and cannot store the result twice.
        IsWinGame = true;
        LevelTimerController.Instance?.Stop();
        TouchController.TouchEnabled = false;
        KillerTargetController.ResetPoint();
        TouchCameraController.UnzoomCamera(2, true);
        var saves = SaveGameController.Instance;
        var record = saves.GetSaveGameData();
        GameAnalyticsController.WinLevelEvent(
            record.PlayedLevelNum,
            currentPlayerType,
            (int)timeCounter,
            _score,
            ScoreGui.TotalNpcCount
        );
        if (LevelManager.CompareToStatus(currentLevelNum, LevelManager.LevelStatusE.TutorialLevel))
        {
            GameAnalyticsController.PlayTutorialEvent(3);
            GameAnalyticsController.CompleteTutorialEvent();
        }
        // Without a record for the current level, the time, score and finish achievements are
        // skipped, but the level still advances and the save is still written.
        if (record.GetCurrentLevelData() is { } slot)
        {
            slot.AddCompletedCharacter(currentPlayerType);
            FinishTime = timeCounter;
            slot.Time = (int)timeCounter;
            slot.Score = StoredScore();
            // The unrounded time is compared, and the limit itself does not count: 319.9 seconds
            // qualifies and is stored as 319, while 320 does not.
            if (
                FinishTime < QuickFinishSeconds
                && LevelManager.CompareToStatus(currentLevelNum, LevelManager.LevelStatusE.CanBeCompletedIn3Min)
            )
                AchievementController.Instance.ProcessAchievement(EClientGameState.CompleteLevelIn3Min);
            if (
                LevelManager.CompareToStatus(
                    currentLevelNum,
                    LevelManager.LevelStatusE.CanProcessFinishLevelAchievements
                )
            )
                AchievementController.Instance.ProcessAchievementFinishLevel();
        }
        // A player-made level's number is no campaign slot: its win marks its own slot and opens nothing else.
        if (currentLevelNum > WinScreen.WORKSHOP_LEVEL_COMMON_ID)
            record.CompleteLevel();
        else
            record.NextLevel();
        // Saved after the slot and level progress have changed, so that both reach the save.
        saves.Save(false, true);
        ShowAutoSaveLogo(true);
        TwitchInteractionController.Instance.Destruct();
        if (record.PlayedLevelNum == AfterLastSlot)
        {
            // The save above was made before this change, so a second one is needed to keep the
            // return to slot 1.
            record.CurrentLevelNum = FirstCampaignSlot;
            SetMenuSceneLevel(record.GetLevel());
            saves.Save(false, true);
            QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, "MainMenu");
        }
        NpcController.CanPlayerControll(false);
        if (player?.BaseAiComp is { } host && player.StatusData is { } status)
        {
            // The player can no longer be stunned or killed, so nothing of that kind can turn the
            // win into a loss during the dance.
            status.IsStunable = false;
            status.IsKillable = false;
            BehaviourController.LoadAndRunTree(host, BehaviourController.TreeBehE.PlayerWinDanceBeh);
            FrameCreator.AddDelayedTask(AutoSaveLogoFrames, "AutoSaveLogo", () => ShowAutoSaveLogo(false));
        }
        else
        {
            Log.Info("GameController::WinGame player is null");
            ShowMessage(ShowMessageE.Score);
        }
        LevelIsPlayable = false;
    }

    /// <summary>A survival level's clock ran out: everyone else dies and the level is won.</summary>
    public void WinTimerGame()
    {
        TouchController.TouchEnabled = false;
        // A character with no StatusData also passes this test and is killed; only one marked as
        // the player is spared.
        foreach (var npc in NpcController.GetNpcList())
            if (npc.StatusData is not { IsPlayer: true })
                npc.Kill();
        // If the last of those kills has already won the level, this call returns at WinGame's
        // guard.
        WinGame();
    }

    /// <summary>A race against the clock was lost.</summary>
    public void LooseGame()
    {
        // The loss is recorded further on: ShowMessage calls ShowLoss, which sets IsLoosedGame and
        // so blocks a later win.
        NpcController.CleanTimers();
        ShowMessage(ShowMessageE.Dead);
    }

    /// <summary>Ends the level with the results, or with the DEAD or BUSTED title.</summary>
    public void ShowMessage(ShowMessageE message)
    {
        if (_leaving)
            return;
        NpcController.CleanTimers();
        if (TouchController.TouchMobileMode)
        {
            TouchController.TouchEnabled = false;
            TouchGuiController.HideMenu();
        }
        Log.Info("ShowMessage " + message + " " + (_windowManager.Exists() ? _windowManager.GameObject.Name : ""));
        // Stops only a repeat of the latest message, which would otherwise send the loss event or
        // open the results twice. A different message goes on and replaces the window.
        if (message == _currentMessage)
            return;
        _currentMessage = message;
        NewsTipWindow.HideMessage();
        // The old title is torn down before its reference is dropped, since ShowLoss may put a new
        // one in the same field.
        if (_windowManager.Exists())
            _windowManager.Destruct();
        _windowManager = null;
        _cantTriggerPause = false;
        GOManager.SetActive(MainScreenScore?.GameObject, false);
        guiComboController?.Hide();
        GOManager.SetActive(PauseWindow, false);
        Paused = false;
        LevelIsPlayable = false;
        KillerTouchGui.MenuPressed = false;
        // The touch layout asks for a tap; the desktop one for the key or pad button that the title waits for.
        var prompt = Lang.Transl(
                TouchController.TouchMobileMode ? "tap on screen to restart" : "press any key to restart"
            )
            .ToUpperInvariant();
        if (message == ShowMessageE.Score)
            ShowResults();
        else if (message is ShowMessageE.Dead or ShowMessageE.Busted)
            ShowLoss(message, prompt);
        LevelIsPlayable = false;
    }

    private void ShowResults()
    {
        // The last kill's combo pays after the win stored the score, so the best is brought up to the total here.
        var saves = SaveGameController.Instance;
        var record = saves.GetSaveGameData();
        var slot = record.LevelPool.Find(s => s.LevelNumber == currentLevelNum);
        // Only a higher score is written: with 1200 stored, 1260 replaces it and is saved, while
        // 1200 or less leaves the save untouched.
        if (slot is not null && StoredScore() > slot.Score)
        {
            slot.Score = StoredScore();
            saves.Save(false, true);
        }
        GameMessageTriggered = true;
        if (TimeScore < 0)
            TimeScore = 0;
        ScoreGui.ResetCounter();
        // Must come before the branches below, which read the playCutscene flag it sets.
        GetCutSceneFromLevel();
        var played = record.PlayedLevelNum;
        // Slot 0 and slot 12 skip the win screen and go straight to their cutscene. Slot 5, for
        // example, falls to the last branch: its results are shown first, and continuing leads to
        // the cutscene.
        if (playCutscene && played == TutorialSlot)
        {
            record.CurrentLevelNum = FirstCampaignSlot;
            saves.Save(false, true);
            QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenGame, "cutscene");
        }
        else if (playCutscene && played == LastCampaignSlot)
        {
            AchievementController.Instance.ProcessAchievement(EClientGameState.CompleteGame);
            // Set and saved before leaving, so the save already points past the campaign when the
            // cutscene scene loads.
            record.CurrentLevelNum = AfterLastSlot;
            saves.Save(false, true);
            SetMenuSceneLevel(record.GetLevel());
            QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenGame, "cutscene");
        }
        else
        {
            Gui.ShowScreen(Gui.ScreenType.WinScreen, null, shadow: true, closeCurrent: false);
            if (Gui.WinScrn is not { } results)
                return;
            // Chosen now and captured by the continue action, so a later change of playCutscene
            // does not alter where this screen leads.
            var scene = playCutscene ? "cutscene" : "MainMenu";
            // A player-made level is rated over the results before the next one is offered.
            results.OnContinue =
                played > WinScreen.WORKSHOP_LEVEL_COMMON_ID
                    ? () => Gui.WinRateWindow?.ShowWindow()
                    : () => QuitLevel(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, scene);
        }
    }

    private void ShowLoss(ShowMessageE message, string prompt)
    {
        LevelTimerController.Instance?.Stop();
        var record = SaveGameController.Instance.GetSaveGameData();
        var busted = message == ShowMessageE.Busted;
        GameAnalyticsController.GameOverEvent(
            record.PlayedLevelNum,
            currentPlayerType,
            (int)FinishTime,
            _score,
            busted ? "arest" : "death",
            _killed,
            ScoreGui.TotalNpcCount
        );
        GameMessageTriggered = true;
        TimeScore = 0;
        PlayerCanControll = false;
        // From here on WinGame returns at its guard, so a guest who falls after the loss cannot
        // turn it into a win.
        IsLoosedGame = true;
        IsBusted = busted;
        var title = GOManager.Instantiate(busted ? _bustedMessage : _deadMessage);
        _windowManager = title?.GetComponent<WordsGuiManager>();
        if (_windowManager.Exists())
        {
            // The callbacks hold this local because ShowMessage may set _windowManager to null or
            // replace it before they run.
            var window = _windowManager;
            // Both callbacks are set before PlayString starts the title. The first reveals the
            // continue text when the title is complete; the second reloads the level once a button
            // is pressed as well.
            window.Oncomplete = () =>
            {
                GOManager.SetActive(GOManager.GetChildByName(window.GameObject, "ContinueText"), true);
                window.RestoreDefaultCameraPosition();
            };
            window.OncompleteAndPressButton = () => ReloadLevel(true);
            window.PlayString(busted ? GetBustedLangText() : GetDeadLangText());
            window.SetContinueMessage(prompt);
        }
        if (NpcController.GetLiveKillableNpcCount() == 1)
            AchievementController.Instance.ProcessAchievement(EClientGameState.LoseLevelWith1Alive);
        if (title is not null)
        {
            GOManager.SetScale(title, 1, 1, 1);
            if (GuiContainer.Exists())
                title.Transform.SetParent(GuiContainer.Transform, worldPositionStays: true);
            // Done after parenting, because local depth is measured from the parent, and keeping
            // the world position while changing parents would recompute a depth set earlier.
            GOManager.SetZ(title, 0, isLocal: true);
        }
    }

    public static string GetDeadLangText() => GetLanguagePrefix() == "Ru" ? "YBILI" : "DEAD";

    public static string GetBustedLangText() => GetLanguagePrefix() == "Ru" ? "AREST" : "BUSTED";

    /// <summary>Chooses the story cutscene that follows the level just played, if any.</summary>
    public void GetCutSceneFromLevel()
    {
        // Cleared first so that a level with no entry does not inherit the last answer.
        // EnterPointCutscene.Cutscene keeps its old value in that case, so callers must check
        // playCutscene.
        playCutscene = false;
        var played = SaveGameController.Instance.GetSaveGameData().PlayedLevelNum;
        Log.Info("GetCutSceneFromLevel=" + played);
        if (CutsceneAfterSlot.TryGetValue(played, out var cutscene))
        {
            EnterPointCutscene.Cutscene = cutscene;
            playCutscene = true;
        }
        Log.Info("EnterPointCutscene.Cutscene=" + EnterPointCutscene.Cutscene + " playCutscene=" + playCutscene);
    }

    private static void SetMenuSceneLevel(LevelManager.Levels level)
    {
        // Does nothing when the menu's entry point does not exist; the level is then not passed
        // on.
        if (AppLoaderMainMenu.enterPoint.Exists())
            AppLoaderMainMenu.enterPoint.Level = level;
    }
}
