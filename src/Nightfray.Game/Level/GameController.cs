using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Level;

/// <summary>
/// The one level controller. It outlives scenes and is bound to each level by <see cref="Init"/>: it finds the
/// level's containers and HUD, resets the level's state, owns the permissions and the pause, and keeps score
/// until the level is won, lost, restarted or left.
/// </summary>
public sealed partial class GameController
{
    private const float StartTimeScore = 3000;
    private const int StartCopChaseTimer = 300;
    private const float AssetRootDepth = 100;
    private const float ObjectsDepth = 95;
    private static readonly Vector3 AutoSaveLogoPosition = new(620, 20, 0);

    // Characters ignore one another, sight blockers, usable objects and layer 14.
    private const int CharacterLayer = 9;
    private static readonly int[] LayersCharactersIgnore = [9, 12, 8, 14];

    private GameController()
    {
        SceneManager.SceneLoaded += _ => SceneArrived();
        // The lost game's message window goes with its scene; this lives on, and must not keep that scene alive.
        SceneManager.SceneUnloaded += _ =>
        {
            if (!_windowManager.Exists())
                _windowManager = null;
        };
    }

    public static GameController Instance { get; } = new();

    public GameObject? AssetRoot;
    public GameObject? LevelContainer;
    public GameObject? AstarContainer;
    public GameObject? RoomNodesContainer;
    public GameObject? ObjectsContainer;
    public GameObject? DynamicObjectsContainer;
    public GameObject? UObjectsContainer;
    public GameObject? UObjectsDynamicContainer;
    public GameObject? NpcContainer;
    public GameObject? WallsContainer;
    public GameObject? AudioTriggerContainers;
    public GameObject? LogoBg;
    public GameObject? PauseWindow;
    public ScoreGui? MainScreenScore;
    public readonly NewspaperMessage NewsTipWindow = new();
    public SpriteRenderer? ScreenFlashSprite;
    public SpriteRenderer? RedFlashSprite;
    private WordsGuiManager? _windowManager;

    /// <summary>The player may attack and use objects; nothing in the level takes these away.</summary>
    public bool PlayerCanAttack = true;

    public bool PlayerCanUse = true;

    /// <summary>The player may be steered.</summary>
    public bool PlayerCanControll = true;

    public bool IsWinGame;
    public bool IsWinGameWithCheat;
    public bool IsLoosedGame;

    /// <summary>The level was lost to an arrest rather than a death.</summary>
    public bool IsBusted { get; private set; }

    /// <summary>The chase time of policemen; raised by the police as the chase goes on.</summary>
    public int CopMaxChaseTimer = StartCopChaseTimer;

    private static int _currentGameSeed;

    /// <summary>Set by the menu input when the back key closed the pause, so the same key does not reopen it.</summary>
    public bool IgnorePauseCheck;

    /// <summary>Set by the menu input together with <see cref="IgnorePauseCheck"/>; the player skips one update.</summary>
    public bool IgnoreControllCheck;

    public bool Muted;

    /// <summary>True while the pause may be opened.</summary>
    public bool _cantTriggerPause = true;

    /// <summary>An end-of-level message has been chosen; the killable counter takes no more changes.</summary>
    public bool GameMessageTriggered;

    public NpcBase? PoliceArrestNpc;
    public readonly List<NpcBase> _bodiesToInvestigateList = [];

    /// <summary>Owned by the character logic, which creates and removes it.</summary>
    public GameObject? invisibleItemSpawner;

    public readonly ScreenInventory screenInventory = new();
    public readonly ComboController comboController = new();
    public StatusBarController? statusBarController;

    /// <summary>The character the player plays.</summary>
    public static NpcStatusData.PlayerTypeE currentPlayerType = NpcStatusData.PlayerTypeE.Common;

    public bool playCutscene;

    /// <summary>Seconds of level play since the level started.</summary>
    public float timeCounter;

    /// <summary>The winning time in seconds.</summary>
    public float FinishTime;

    private Template? _deadMessage;
    private Template? _bustedMessage;
    public readonly FindItemController findItemController = new();
    public GameObject? autosaveLogo;
    private ComboTableController? comboTableController;
    public readonly TaskExecutor taskManager = new();
    public GuiComboController? guiComboController;
    public string RESTART_STR = "";

    /// <summary>The playable character chosen for the next level.</summary>
    public static NpcStatusData.PlayerTypeE CurrentPlayerType
    {
        get => currentPlayerType;
        set => currentPlayerType = value;
    }

    public ComboTableController? ComboTableController => comboTableController;

    /// <summary>Binds the controller to the level that has just been loaded and starts it.</summary>
    public static void Init()
    {
        var self = Instance;
        IgnoreCollisionMasks();
        if (_currentGameSeed == 0)
            RandomizeGameSeed();
        self.LevelIsPlayable = false;
        self.FindContainers();
        self.PauseWindow = GOManager.LoadFromResources("Gui/Menu");
        GuiLayers.Adopt(self.PauseWindow);
        GOManager.SetActive(self.PauseWindow, false);
        GOManager.SetActive(self.ScreenFlashSprite?.GameObject, false);
        self.screenInventory.Init();
        GOManager.SetZ(self.AssetRoot, AssetRootDepth, isLocal: false);
        GOManager.SetZ(self.ObjectsContainer, ObjectsDepth, isLocal: false);
        self._deadMessage = GOManager.Load("Gui/Dead" + GetLanguagePrefix());
        self._bustedMessage = GOManager.Load("Gui/Busted" + GetLanguagePrefix());
        self.UpdateWallsZIndex();
        if (self.MainScreenScore.Exists())
        {
            self.MainScreenScore.Init();
            self.MainScreenScore.GameObject.SetActive(true);
        }
        self.UpdateUObjectsZIndex();
        self.UpdateObjectsZIndex();
        self.PlayLevel1Music();
        self.ResetLevelState();
        FrameCreator.RemoveFixed(DecreseTimeScore);
        FrameCreator.AddFixed(DecreseTimeScore);
        FrameCreator.RemoveNormal(CheckPause);
        FrameCreator.AddNormal(CheckPause);
        var audio = AudioController.Instance;
        audio.StopAudio(audio.S_POLICERADIO);
        audio.StopAudio(audio.M_PSYCHO);
        audio.StopAudio(audio.M_MAIN_MENU);
        TargetController.Instance.NeedRescanAstar();
        TriggerController.Instance.CreateTriggerListenersAccordinglyToLevel();
        self.PlayerCanControll = true;
        self._cantTriggerPause = true;
        self.IsLoosedGame = false;
        self.IsBusted = false;
        if (Gui.GameScrn is { } gameScreen)
            self.taskManager.AddInstantTask(new TaskAction(gameScreen.LevelIsInit));
        self.findItemController.Init();
        self.currentLevelNum = SaveGameController.Instance.GetSaveGameData().CurrentLevelNum;
        if (LevelManager.CompareToStatus(self.currentLevelNum, LevelManager.LevelStatusE.ShowCredits))
            GOManager.SetActive(GOManager.GetChildByName(self.GuiContainer, "Credits"), true);
        self.CreateAutoSaveLogo();
        self.comboTableController = new ComboTableController();
        self.comboTableController.Init();
        SetGameCameraZoom(
            LevelManager.CompareToStatus(self.currentLevelNum, LevelManager.LevelStatusE.ZoomFactor2x) ? 2 : 1
        );
        if (!TouchController.TouchMobileMode)
            self.InitLiveChat();
        self.guiComboController = new GuiComboController();
        self.guiComboController.Init();
        GameOptionsController.Instance.CheckFullscreen();
        self.RESTART_STR = Lang.Transl("RESTART").ToUpperInvariant();
        GameAnalyticsController.StartLevelEvent(self.currentLevelNum, currentPlayerType, ScoreGui.TotalNpcCount);
        if (LevelManager.CompareToStatus(self.currentLevelNum, LevelManager.LevelStatusE.TutorialLevel))
        {
            GameAnalyticsController.StartTutorialEvent();
            GameAnalyticsController.PlayTutorialEvent(0);
        }
        // A level that comes up while an exit is under way (the menu scene's curtain opened it just as the player
        // left) is torn down with that exit: it never plays, and its teardown's deaths end nothing.
        self.LevelIsPlayable = !self._leaving;
    }

    /// <summary>Draws a new seed for the spawners from the date, so each new game spawns its own way.</summary>
    public static void RandomizeGameSeed() => _currentGameSeed = unchecked((int)Clock.Now.Ticks);

    public static int GetCurrentGameSeed() => _currentGameSeed;

    /// <summary>"Ru" for a Russian interface, whose titles are drawn in their own templates.</summary>
    public static string GetLanguagePrefix() => GameOptionsController.Instance.Language == "ru" ? "Ru" : "";

    public ScreenInventory GetScreenInventory() => screenInventory;

    public ComboController GetComboController() => comboController;

    public StatusBarController? GetStatusBarConroller() => statusBarController;

    private void FindContainers()
    {
        AssetRoot = GameObject.Find("AssetRoot");
        LevelContainer = GOManager.GetChildByName(AssetRoot, "Level");
        AstarContainer = GOManager.GetChildByName(LevelContainer, "Astar");
        RoomNodesContainer = GOManager.GetChildByName(AstarContainer, "RoomNodesParent");
        ObjectsContainer = GOManager.GetChildByName(LevelContainer, "Objects");
        DynamicObjectsContainer = GOManager.GetChildByName(ObjectsContainer, "DynamicZ");
        UObjectsContainer = GOManager.GetChildByName(LevelContainer, "UObjectsContainer");
        UObjectsDynamicContainer = GOManager.GetChildByName(UObjectsContainer, "DynamicZ");
        GuiContainer = GOManager.GetChildByName(AssetRoot, "Gui");
        NpcContainer = GOManager.GetChildByName(LevelContainer, "NpcContainer");
        WallsContainer = GOManager.GetChildByName(LevelContainer, "Walls");
        AudioTriggerContainers = GOManager.GetChildByName(LevelContainer, "AudioTriggerContainers");
        LogoBg = GOManager.GetChildByName(GuiContainer, "LogoBg");
        MainScreenScore = GOManager.GetChildByName(GuiContainer, "GuiScore")?.GetComponent<ScoreGui>();
        ScreenFlashSprite = GOManager.GetChildByName(GuiContainer, "Flash")?.GetComponent<SpriteRenderer>();
        RedFlashSprite = GOManager.GetChildByName(GuiContainer, "RedLight")?.GetComponent<SpriteRenderer>();
        NewsTipWindow.Init(GOManager.GetChildByName(GuiContainer, "NewspaperWindow"));
        statusBarController = GOManager
            .GetChildByName(GuiContainer, "StatusBarContainer")
            ?.GetComponent<StatusBarController>();
    }

    private void ResetLevelState()
    {
        _cantTriggerPause = false;
        GameMessageTriggered = false;
        PlayerCanControll = false;
        Paused = false;
        _score = 0;
        _killed = 0;
        TimeScore = StartTimeScore;
        CopMaxChaseTimer = StartCopChaseTimer;
        IsWinGame = false;
        IsWinGameWithCheat = false;
        _score_kills = 0;
        _score_combo = 0;
        _score_traps = 0;
        _score_escape = 0;
        timeCounter = 0;
        FinishTime = 0;
        _currentMessage = ShowMessageE.No;
        _lastPausedFrame = long.MinValue;
    }

    private static void IgnoreCollisionMasks()
    {
        foreach (var layer in LayersCharactersIgnore)
            Nightfray.Engine.Physics.Physics.IgnoreLayerCollision(CharacterLayer, layer);
    }

    private void CreateAutoSaveLogo()
    {
        autosaveLogo = GOManager.LoadFromResources("Gui/GuiContainer/AutoSaveAnimationSmall");
        if (autosaveLogo is null)
            return;
        if (GuiContainer.Exists())
            autosaveLogo.Transform.SetParent(GuiContainer.Transform, worldPositionStays: true);
        autosaveLogo.Transform.LocalPosition = AutoSaveLogoPosition;
        autosaveLogo.SetActive(false);
    }

    /// <summary>The game camera draws the level: the scene's "Camera", never the interface's "GuiCamera".</summary>
    internal static Camera? GameCamera() =>
        GameObject.Find("Camera")?.GetComponent<Camera>()
        ?? Camera.AllActive.FirstOrDefault(c => c.GameObject.Name != "GuiCamera");

    private static void SetGameCameraZoom(float zoom)
    {
        if (GameCamera() is { } camera)
            camera.Zoom = zoom;
    }

    // Each child of a container stands in front of what lies above it on screen.
    public void UpdateWallsZIndex()
    {
        foreach (var child in GOManager.GetAllChilds(WallsContainer))
            GOManager.SetZ(child, GOManager.FixZIndex(child) + child.Transform.LocalPosition.Z - 0.01f, isLocal: false);
    }

    public void UpdateUObjectsZIndex()
    {
        foreach (var child in GOManager.GetAllChilds(UObjectsDynamicContainer))
            GOManager.SetZ(child, GOManager.FixZIndex(child) + 0.55f, isLocal: false);
    }

    public void UpdateObjectsZIndex()
    {
        foreach (var child in GOManager.GetAllChilds(DynamicObjectsContainer))
            GOManager.SetZ(child, GOManager.FixZIndex(child) + child.Transform.LocalPosition.Z, isLocal: false);
    }

    public void PlayLevel1Music()
    {
        var audio = AudioController.Instance;
        var played = SaveGameController.Instance.GetSaveGameData().PlayedLevelNum;
        audio.PlayAudio(audio.GetMusicAcordingLevel(played), AudioController.ChannelTypeE.Music, loop: true);
        audio.PlayAudio(audio.GetAmbientAcordingLevel(), AudioController.ChannelTypeE.Ambients, loop: true);
    }
}
