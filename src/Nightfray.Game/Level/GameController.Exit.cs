using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.LiveChat;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    /// <summary>
    /// A restart or exit has begun. Until the next scene is up, late events of the old level (a delayed death,
    /// the killer's teardown, a second exit) must not end or leave it again.
    /// </summary>
    private bool _leaving;

    public bool IsLeaving => _leaving;

    /// <summary>
    /// An exit asked for while a restart or another exit was under way. It does not change where that one goes,
    /// but it is not lost either: it starts once the next scene is up.
    /// </summary>
    private (AppLoaderMainMenu.AppLoaderAction Destination, string Scene)? _queuedExit;

    private const int QueuedExitDelayFrames = 1;

    /// <summary>Plays the level again from the start; with <paramref name="randomizeSeed"/> the guests stand anew.</summary>
    public void ReloadLevel(bool randomizeSeed)
    {
        if (!BeginLeaving())
            return;
        var saves = SaveGameController.Instance;
        var record = saves.GetSaveGameData();
        record.CurrentLevelNum = currentLevelNum;
        SetMenuSceneLevel(record.GetLevel());
        saves.Save(false, true);
        StopLevelServices();
        FadeInLogo(() =>
        {
            if (randomizeSeed)
                RandomizeGameSeed();
            ResetPermissions();
            TearDownLevel();
            screenInventory.Destruct();
            comboController.Destruct();
            NewsTipWindow.Destruct();
            _bodiesToInvestigateList.Clear();
            NewsTipWindow.Reset();
            AudioController.Instance.ResetController();
            AreaManager.Destruct();
            guiComboController?.Destruct();
            Templates.ClearCache();
            _currentMessage = ShowMessageE.No;
            if (Gui.GamePauseScrn is not { } pause || !pause.IsInit())
            {
                SceneManager.LoadScene("test2");
                return;
            }
            AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenGame;
            LevelIsPlayable = false;
            SceneManager.LoadScene("MainMenu");
        });
    }

    /// <summary>Leaves the level for another scene, which opens <paramref name="destination"/>.</summary>
    public void QuitLevel(AppLoaderMainMenu.AppLoaderAction destination, string sceneName)
    {
        if (!BeginLeaving())
        {
            _queuedExit = (destination, sceneName);
            return;
        }
        StopLevelServices();
        FadeInLogo(() =>
        {
            ResetPermissions();
            ReleaseLevel();
            SpawnerController.Instance.Destruct();
            _currentMessage = ShowMessageE.No;
            AppLoaderMainMenu.appLoaderAction = destination;
            SceneManager.LoadScene(sceneName);
        });
    }

    // The next scene is up: the restart or exit that led to it is over.
    private void SceneArrived()
    {
        _leaving = false;
        if (_queuedExit is not var (destination, sceneName))
            return;
        _queuedExit = null;
        // On the scene's first frame, once its start-up has run.
        FrameCreator.AddDelayedTask(QueuedExitDelayFrames, "queued exit", () => QuitLevel(destination, sceneName));
    }

    /// <summary>
    /// The game is closing in the middle of whatever it was doing: the level goes with it at once, also during a
    /// restart or exit, so that another game started later in the same process finds none of its characters,
    /// objects or registrations.
    /// </summary>
    public void CloseForQuit()
    {
        _queuedExit = null;
        BeginLeaving();
        StopLevelServices();
        ResetPermissions();
        TearDownLevel();
        SpawnerController.Instance.Destruct();
    }

    /// <summary>Opens a cutscene chosen in the gallery; the caller has already named it.</summary>
    public void CutsceneFromMenu()
    {
        MenuInputManager.Instance.menu = null;
        AudioController.Instance.ResetController();
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.CutsceneMenu;
        SceneManager.LoadScene("cutscene");
    }

    /// <summary>Starts reading the restart keys every frame; the character logic asks for it once the killer is taken.</summary>
    public void ListenForRestartKeys() => FrameCreator.AddNormal(ReadRawInputToRestart);

    /// <summary>While the killer lies taken, R, Return or the pad's confirm button restarts the level.</summary>
    public void ReadRawInputToRestart()
    {
        if ((Gui.GamePauseScrn?.IsShow() ?? false) || PauseJustClosed() || IgnorePauseCheck)
            return;
        if (_currentMessage != ShowMessageE.No || _leaving)
            return;
        statusBarController?.ShowReloadLevelSign(RESTART_STR);
        if (
            !Input.GetKeyDown(Key.R)
            && !Input.GetKeyDown(Key.Return)
            && !Input.GetPadButtonDown(Input.ActivePad, PadButton.South)
        )
            return;
        GameAnalyticsController.GameOverEvent(
            SaveGameController.Instance.GetSaveGameData().PlayedLevelNum,
            currentPlayerType,
            (int)FinishTime,
            _score,
            "arest",
            _killed,
            ScoreGui.TotalNpcCount
        );
        ReloadLevel(false);
    }

    /// <summary>Tears the level down without changing the scene.</summary>
    public void Destruct()
    {
        NpcController.CleanTimers();
        ScoreGui.ResetCounter();
        TriggerController.Instance.Clear();
        TwitchInteractionController.Instance.Destruct();
        ReleaseLevel();
    }

    // The level's objects and characters go, and with them what the level screen and its sounds held.
    private void ReleaseLevel()
    {
        TearDownLevel();
        NewsTipWindow.Reset();
        AudioController.Instance.ResetController();
        screenInventory.Destruct();
        comboController.Destruct();
        AreaManager.Destruct();
        guiComboController?.Destruct();
    }

    /// <summary>The first steps of a restart and an exit; false when one has already begun.</summary>
    private bool BeginLeaving()
    {
        if (_leaving)
            return false;
        _leaving = true;
        NpcController.CleanTimers();
        GOManager.SetActive(PauseWindow, false);
        Paused = false;
        LevelIsPlayable = false;
        KillerTouchGui.MenuPressed = false;
        _cantTriggerPause = false;
        GameMessageTriggered = true;
        LevelTimerController.Instance?.Stop();
        return true;
    }

    private void StopLevelServices()
    {
        ScoreGui.ResetCounter();
        TriggerController.Instance.Clear();
        TwitchInteractionController.Instance.Destruct();
        FrameCreator.RemoveNormal(ReadRawInputToRestart);
    }

    private void ResetPermissions()
    {
        PlayerCanAttack = true;
        PlayerCanUse = true;
        PlayerCanControll = true;
        PoliceArrestNpc = null;
        NpcController.GetPlayer()?.GetInventory()?.Clear();
    }

    private static void TearDownLevel()
    {
        NpcController.DestroyAllNpc();
        DamageController.Instance.DestroyAllWeaponInst();
        TargetController.Instance.DestroyAllTarget();
        UObjectsController.Instance.DestroyAllUObject();
        NpcVehicleController.Instance.DestroyAllUObject();
        TargetTweenController.Instance.ResetTargetTweenController();
    }
}
