using System.Globalization;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Level;

/// <summary>
/// The countdown of a timed level. It hides itself when created and shows only once a level arms it; when the
/// time runs out it calls its action once and then rests at 00:00.
/// </summary>
public sealed class LevelTimerController : Component
{
    private const float IdleBelow = 1;

    private static LevelTimerController? _instance;

    private GameObject? _timer;
    private GameObject? _title;
    private TextMesh? _minText;
    private TextMesh? _minShadow;
    private TextMesh? _separatorText;
    private TextMesh? _separatorShadow;
    private TextMesh? _secText;
    private TextMesh? _secShadow;
    private TextMesh? _titleText;
    private TextMesh? _titleShadow;
    private Action? _onComplete;
    private float _timeRemaining;

    /// <summary>The timer of the current scene, once it has been created.</summary>
    public static LevelTimerController? Instance => _instance.Exists() ? _instance : null;

    /// <summary>Seconds left; below one the timer is idle.</summary>
    public float TimeRemaining => _timeRemaining;

    protected override void Awake()
    {
        _instance = this;
        _title = GOManager.GetChildByName(GameObject, "Title");
        _titleText = Text(_title, "TitleText");
        _titleShadow = Text(_title, "TitleShadow");
        _timer = GOManager.GetChildByName(GameObject, "Timer");
        _minText = Text(_timer, "MinText");
        _minShadow = Text(_timer, "MinShadow");
        _separatorText = Text(_timer, "SeparatorText");
        _separatorShadow = Text(_timer, "SeparatorShadow");
        _secText = Text(_timer, "SecText");
        _secShadow = Text(_timer, "SecShadow");
        var title = Lang.Transl("time").ToUpperInvariant() + ":";
        SetText(_titleText, _titleShadow, title);
        GameObject.SetActive(false);
    }

    public void SetLevelTimer(int minutes, int seconds, Action? onComplete) =>
        SetLevelTimer(minutes * 60 + seconds, onComplete);

    public void SetLevelTimer(int seconds, Action? onComplete)
    {
        _onComplete = onComplete;
        GameObject.SetActive(true);
        _timeRemaining = seconds;
        ShowTime(_timeRemaining);
    }

    /// <summary>
    /// Ends the countdown where it stands, without calling its action: once a level is won, lost, restarted or
    /// left, a clock that ran on would decide it a second time behind the results or the title.
    /// </summary>
    public void Stop()
    {
        _onComplete = null;
        _timeRemaining = 0;
    }

    protected override void Update()
    {
        if (_timeRemaining < IdleBelow)
            return;
        _timeRemaining -= Time.DeltaTime;
        ShowTime(_timeRemaining);
        if (_timeRemaining >= IdleBelow)
            return;
        var action = _onComplete;
        _onComplete = null;
        action?.Invoke();
    }

    public void ShowTime(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60);
        ShowTime(minutes, (int)MathF.Floor(seconds - 60 * minutes));
    }

    public void ShowTime(int minutes, int seconds)
    {
        SetMinutes(minutes);
        SetSeconds(seconds);
    }

    public void SetMinutes(int minutes) => SetText(_minText, _minShadow, TwoDigits(minutes));

    public void SetSeconds(int seconds) => SetText(_secText, _secShadow, TwoDigits(seconds));

    public void ShowSeparator(bool state)
    {
        GOManager.SetActive(_separatorText?.GameObject, state);
        GOManager.SetActive(_separatorShadow?.GameObject, state);
    }

    public void ChangeStateSeparator() => ShowSeparator(!(_separatorText?.GameObject.ActiveSelf ?? false));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    private static TextMesh? Text(GameObject? parent, string name) =>
        GOManager.GetChildByName(parent, name)?.GetComponent<TextMesh>();

    private static void SetText(TextMesh? text, TextMesh? shadow, string value)
    {
        if (text.Exists())
            text.Text = value;
        if (shadow.Exists())
            shadow.Text = value;
    }
}
