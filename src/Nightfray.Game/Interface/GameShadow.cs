using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>
/// The full-screen fade curtain. A screen change darkens the screen, switches while it is dark and clears again;
/// when the new screen still builds its content the curtain shows the title and holds until it is loaded. The
/// waiting curtain is a dimmed screen with the title and a light, up while a slow service call runs. Everything is
/// counted in fixed steps on the curtain's own queue.
/// </summary>
public sealed class GameShadow : VisualComponent
{
    private const int FadeInSteps = 10;
    private const int FadeOutSteps = 15;
    private const int TitleFadeSteps = 15;
    private const int ServerFadeSteps = 15;
    private const int ServerHoldSteps = 30;
    private const float ServerDim = 0.7f;

    private Action? _onHide;
    private Action? _onComplete;
    private Alpha? _alpha;
    private Alpha? _alphaTitle;
    private readonly TaskExecutor _taskExecutor = new();
    private SheetSprite? _sprite;
    private GameObject? _bg;
    private GameObject? _light;
    private GameObject? _title;
    private bool _serverShowPending;

    protected override void PreInit() => SetBundlPrefab("gui", "Shadow");

    protected override void InitChilds()
    {
        _bg = GOManager.GetChildByName(_clip, "Bg");
        _light = GOManager.GetChildByName(_clip, "Light");
        _title = GOManager.GetChildByName(_clip, "Title");
        _alpha = new Alpha(_bg);
        _alphaTitle = new Alpha(_title);
        _alphaTitle.SetAlpha(0);
        _sprite = new SheetSprite(_bg);
        GOManager.SetActive(_title, false);
        SceneManager.SceneUnloaded += EndWithScene;
    }

    // The curtain's queue outlives its objects: a switch still waiting when its scene is left would otherwise run
    // in the next scene and show a screen, or start a level, that is no longer there.
    private void EndWithScene(Scene scene)
    {
        if (_clip.Exists())
            return;
        SceneManager.SceneUnloaded -= EndWithScene;
        _onHide = null;
        _onComplete = null;
        _serverShowPending = false;
        _alpha?.Cancel();
        _alphaTitle?.Cancel();
        _taskExecutor.Destruct();
    }

    protected override void DestructChilds()
    {
        SceneManager.SceneUnloaded -= EndWithScene;
        _alpha?.Destruct();
        _alphaTitle?.Destruct();
        _taskExecutor.Destruct();
        _sprite?.Destruct();
        _sprite = null;
        _bg = _light = _title = null;
    }

    protected override void OnShow() => _alpha?.SetAlpha(0);

    /// <summary>
    /// Runs <paramref name="onHide"/> while the screen is dark and <paramref name="onComplete"/> once it has
    /// cleared. A request while the curtain is up is dropped.
    /// </summary>
    public void ShowAndHide(Action? onHide, Action? onComplete, bool showTitle, Func<bool>? isLoad = null)
    {
        if (IsShow())
            return;
        if (onComplete is not null)
            _onComplete += onComplete;
        GOManager.SetActive(_light, false);
        _onHide += onHide;
        if (showTitle)
        {
            GOManager.SetActive(_title, true);
            QueueTitlePath(isLoad);
        }
        else
            QueuePlainPath();
    }

    private void QueuePlainPath()
    {
        Queue(Show);
        Queue(() => StartShow(1));
        _taskExecutor.Pause(FadeInSteps);
        Queue(Invoke);
        Queue(() => StartHide(0));
        _taskExecutor.Pause(FadeOutSteps);
        Queue(Hide);
        Queue(CheckComplete);
    }

    private void QueueTitlePath(Func<bool>? isLoad)
    {
        Queue(Show);
        Queue(() => StartShow(1));
        _taskExecutor.Pause(FadeInSteps);
        Queue(() => _alphaTitle?.FadeIn(1, TitleFadeSteps, true, 0));
        _taskExecutor.Pause(TitleFadeSteps);
        Queue(Invoke);
        if (isLoad is not null)
            _taskExecutor.AddTask(new TaskFunction(isLoad));
        Queue(() => StartShow(1));
        _taskExecutor.Pause(FadeInSteps);
        // No pause here: the title and the backdrop fade out together.
        Queue(() => _alphaTitle?.FadeOut(0, TitleFadeSteps, 0));
        Queue(() => StartHide(0));
        _taskExecutor.Pause(FadeOutSteps);
        Queue(Hide);
        Queue(CheckComplete);
    }

    /// <summary>Raises the dimmed waiting curtain with the title and the light.</summary>
    public void ShowServerShadow()
    {
        if (IsShow())
            return;
        GOManager.SetActive(_title, true);
        _serverShowPending = true;
        Queue(() =>
        {
            _serverShowPending = false;
            Show();
        });
        Queue(() => GOManager.SetActive(_light, true));
        Queue(() => _alpha?.FadeIn(ServerDim, ServerFadeSteps, true, 0));
        Queue(() => _alphaTitle?.FadeIn(1, ServerFadeSteps, true, 0));
    }

    /// <summary>Lowers the waiting curtain; one asked for in the same step as the raise waits behind it.</summary>
    public void HideServerShadow()
    {
        if (!IsShow() && !_serverShowPending)
            return;
        _taskExecutor.Pause(ServerHoldSteps);
        Queue(() => _alpha?.FadeOut(0, ServerFadeSteps, 0));
        Queue(() => _alphaTitle?.SetAlpha(0));
        Queue(() => GOManager.SetActive(_light, false));
        _taskExecutor.Pause(ServerFadeSteps);
        Queue(Hide);
    }

    /// <summary>Runs at the end of the sequence in progress, or of the next one.</summary>
    public void AddOnComplete(Action action) => _onComplete += action;

    public void AddOnHide(Action action) => _onHide += action;

    public void StartShow(float alpha)
    {
        if (_isInit)
            _alpha?.FadeIn(alpha, FadeInSteps, true, 0);
    }

    public void StartHide(float alpha)
    {
        if (_isInit)
            _alpha?.FadeOut(alpha, FadeOutSteps, 0);
    }

    public void Invoke()
    {
        var action = _onHide;
        _onHide = null;
        action?.Invoke();
    }

    public void CheckComplete()
    {
        var action = _onComplete;
        _onComplete = null;
        action?.Invoke();
    }

    private void Queue(Action action) => _taskExecutor.AddInstantTask(new TaskAction(action));
}
