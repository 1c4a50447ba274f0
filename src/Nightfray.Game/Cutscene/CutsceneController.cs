using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Cutscene;

/// <summary>
/// Plays the story cutscenes between levels: loads a cutscene's template, binds the sub-controllers to it, runs its
/// screenplay and its step timers, fills the progress bar, and ends it by the screenplay or by a skip. Its state
/// is static and outlives the scene; the component on the scene only gives it its steps and frames.
/// </summary>
public sealed partial class CutsceneController : Component
{
    /// <summary>The length of a cutscene's fixed step; every count of steps in a cutscene counts these.</summary>
    public const float StepLength = 0.02f;

    private const int ShowButtonSteps = 30;
    private const string MenuScene = "MainMenu";

    /// <summary>Marks the tweens that a cutscene starts, so that its end can cancel them.</summary>
    public static readonly object TweenId = new();

    private static float _delta = Time.FrameLength;
    private static GameObject? _root;
    private static Camera? _cameraZoom;
    private static Camera? _cameraGui;
    private static ClippedSprite? _progress;
    private static GameObject? _logo;
    private static Button? _skipButton;
    private static GameObject? _cutScene;
    private static CutsceneComponent? _cutComponent;
    private static string _cutCollection = "";
    private static float _cutDuration;
    private static bool _isSkippable = true;
    private static bool _isSkipping;
    private static bool _sceneRequested;
    private static readonly List<Alpha> Fades = [];

    /// <summary>Set while a cutscene is being set up and played; particle emitters run only then.</summary>
    public static bool IsCutscenePlaying { get; set; }

    public static bool IsFinished { get; private set; }

    /// <summary>The screenplay started last.</summary>
    public static CutscenesEn? Current { get; private set; }

    /// <summary>The last screenplay pause has run out.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>The cutscene's step timers; ticked once per fixed step while a skip by key has not frozen them.</summary>
    public static List<TimerCustom> TimerList { get; } = [];

    /// <summary>The loaded template instance, or none.</summary>
    public static GameObject? CutScene => _cutScene;

    public static Camera? CameraZoom => _cameraZoom;

    /// <summary>Loads a cutscene under "AssetRootCutscene", binds everything to it and starts its screenplay.</summary>
    public static void Init(CutscenesEn dialog)
    {
        TimerList.Clear();
        _root = GameObject.Find("AssetRootCutscene");
        _cameraZoom = GameObject.Find("CameraZoom")?.GetComponent<Camera>();
        _cameraGui = GameObject.Find("CameraCinematic")?.GetComponent<Camera>();
        InitLogo();
        InitProgressBar();
        IsCutscenePlaying = true;
        Nightfray.Engine.Hosting.Platform.Current.ScreenSleepAllowed = false;
        if (GameObject.Find("Cutscene") is { } sample)
        {
            sample.Name = "Cutscene (Base)";
            sample.SetActive(false);
        }
        IsFinished = false;
        _isSkippable = true;
        _isSkipping = false;
        _sceneRequested = false;

        Current = dialog;
        var data = DataOf(dialog);
        _cutCollection = data.Collection;
        _cutDuration = data.Duration;
        _delta = Time.FixedDeltaTime;
        Time.FixedDeltaTime = StepLength;
        _cutScene = GOManager.LoadFromResources(data.Template, _root);
        if (_cutScene is null)
        {
            Log.Error($"Cutscene template {data.Template} not found");
            CutsceneFinished();
            LoadScene(MenuScene);
            return;
        }
        _cutScene.Name = "Cutscene";
        _cutComponent = _cutScene.GetComponent<CutsceneComponent>();

        CutsceneImageController.Init(_cutScene);
        CutsceneBgController.Init(_cutScene, _cutCollection);
        CutsceneEffectController.Init(_cutScene);
        CutsceneAnimController.Init(_cutScene);
        CutsceneMovementController.Init(_cutScene);
        CutsceneOverlayController.Init(_cameraGui);
        CutsceneTextController.Init(_cameraGui);
        CutsceneZoomController.Init(_cameraZoom, _cutScene);
        _cutComponent?.StartBeh();
        AddTimer(ShowButtonSteps, () => StartProgress(_cutScene), true);
    }

    /// <summary>Ends the cutscene once: the step length comes back, the sub-controllers let go, and nothing it left pending acts later.</summary>
    public static void CutsceneFinished()
    {
        if (IsFinished)
            return;
        Time.FixedDeltaTime = _delta;
        IsFinished = true;
        SetActive(_skipButton, false);
        ShowLogo();
        IsCutscenePlaying = false;
        if (_progress.Exists())
            _progress.GameObject.SetActive(false);
        TimerList.Clear();
        foreach (var fade in Fades.ToArray())
            fade.Cancel();
        Fades.Clear();
        Tweens.KillById(TweenId);
        Destruct();
    }

    /// <summary>Loads a scene as the cutscene's one hand-over; a second request, from whichever path, is dropped.</summary>
    public static void LoadScene(string name)
    {
        if (_sceneRequested)
            return;
        _sceneRequested = true;
        SceneManager.LoadScene(name);
    }

    public static void Destruct()
    {
        CutsceneTextController.Destruct();
        CutsceneBgController.Destruct();
        CutsceneImageController.Destruct();
        CutsceneEffectController.Destruct();
        CutsceneAnimController.Destruct();
        CutsceneZoomController.Destruct();
        CutsceneAudioController.Destruct();
        CutsceneMovementController.Destruct();
        CutsceneOverlayController.Destruct();
        _cutScene = null;
        _cameraZoom = null;
        _cameraGui = null;
        _root = null;
    }

    /// <summary>Runs an action after a number of steps.</summary>
    public static void Pause(int sec, Action act) => AddTimer(sec, act, true);

    /// <summary>Clears <see cref="IsPaused"/> and sets it again after a number of steps.</summary>
    public static void Pause(int frames)
    {
        IsPaused = false;
        AddTimer(frames, PauseFinish, true);
    }

    private static void PauseFinish() => IsPaused = true;

    /// <summary>Runs an action after a number of steps, or at once for 0; a repeating timer fires every that many.</summary>
    public static void AddTimer(int cnt, Action? onComplete, bool nullAfterComplete)
    {
        if (cnt == 0)
        {
            onComplete?.Invoke();
            return;
        }
        var timer = new TimerCustom();
        timer.InitTimer(cnt, () => onComplete?.Invoke(), nullAfterComplete);
        TimerList.Add(timer);
    }

    /// <summary>Makes a fade object that the cutscene's end cancels along with it.</summary>
    public static Alpha NewFade(GameObject? clip)
    {
        var fade = new Alpha(clip);
        Fades.RemoveAll(f => !f.IsRunning);
        Fades.Add(fade);
        return fade;
    }

    public static void SkipCutscene() =>
        CutsceneOverlayController.OverlayOnSkip(() =>
        {
            if (_cutComponent.Exists())
                _cutComponent.StopBeh();
            Nightfray.Engine.Hosting.Platform.Current.ScreenSleepAllowed = true;
            CutsceneFinished();
            LoadScene(MenuScene);
        });

    public static void SkipButtonPush()
    {
        if (!BeginSkip())
            return;
        SetActive(_skipButton, false);
        SkipCutscene();
    }

    public static void ShowLogo()
    {
        CutsceneZoomController.ResetZoom();
        if (_logo.Exists())
            _logo.SetActive(true);
    }

    public static void InitLogo()
    {
        _logo = GameObject.Find("Logo");
        _skipButton = GameObject.Find("Button")?.GetComponent<Button>();
        SetActive(_skipButton, false);
        if (_skipButton.Exists())
        {
            var label = new WidgetTextLabel(GOManager.GetChildByName(_skipButton.GameObject, "Label"));
            label.SetText(Lang.Transl("skip").ToUpperInvariant());
            if (_skipButton.OnClick.IsEmpty)
                _skipButton.OnClick.Add(SkipButtonPush);
        }
        if (_logo.Exists())
            AddTimer(
                ShowButtonSteps,
                () =>
                {
                    if (_logo.Exists())
                        _logo.SetActive(false);
                    if (!_isSkipping)
                        SetActive(_skipButton, true);
                },
                true
            );
    }

    public static void InitProgressBar()
    {
        var cinematic = _cameraGui.Exists() ? GOManager.GetChildByName(_cameraGui.GameObject, "Cinematic") : null;
        _progress = GOManager.GetChildByName(cinematic, "Progress")?.GetComponent<ClippedSprite>();
        if (_progress.Exists())
            _progress.GameObject.SetActive(false);
    }

    public static void StartProgress(GameObject? cut)
    {
        if (!cut.Exists() || !_progress.Exists())
            return;
        var bar = _progress;
        bar.ClipRect = new Rect(0, 0, 0, 1);
        bar.GameObject.SetActive(true);
        Tweens.To(() => bar.ClipRect, r => bar.ClipRect = r, new Rect(0, 0, 1, 1), _cutDuration, bar).SetId(TweenId);
    }

    /// <summary>The skip check: Escape or the pad's first button, once per rendered frame.</summary>
    protected override void Update()
    {
        if (IsFinished || !_isSkippable)
            return;
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetPadButtonDown(Input.ActivePad, PadButton.South))
            return;
        if (!BeginSkip())
            return;
        _isSkippable = false;
        ShowLogo();
        SetActive(_skipButton, false);
        SkipCutscene();
    }

    // The cutscene's state outlives its scene: when the scene is left in the middle (the game closes, or another
    // exit wins), the cutscene ends with it, so that neither its step length nor a pending fade or hand-over
    // reaches the next scene.
    protected override void OnDestroy()
    {
        CutsceneFinished();
        _sceneRequested = true;
    }

    protected override void FixedUpdate()
    {
        if (!_isSkippable)
            return;
        // Read the count anew for each entry: a timer added by an action is ticked in the same pass.
        for (var i = 0; i < TimerList.Count; i++)
            TimerList[i].ProcessTimer();
    }

    private static bool BeginSkip()
    {
        if (_isSkipping || IsFinished)
            return false;
        _isSkipping = true;
        return true;
    }

    private static void SetActive(Component? component, bool value)
    {
        if (component.Exists())
            component.GameObject.SetActive(value);
    }
}
