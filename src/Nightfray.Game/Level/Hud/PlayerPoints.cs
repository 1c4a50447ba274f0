using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Level;

/// <summary>
/// One floating points label: it rises above the killer while it fades in, lets the next label start, and rises
/// on while it fades out.
/// </summary>
public sealed class PlayerPoints : Component
{
    public enum PointsTypeE
    {
        regular = 0,
        combo = 1,
    }

    // The label starts this far above the killer's position.
    private const float StartAbove = 25;

    private GameObject? _clip;
    private SheetText? _message;
    private SheetText? _comboMessage;
    private readonly TaskExecutor _taskExecutor = new();
    private readonly List<TimerCustom> _timerList = [];
    private Action? onShow;
    private Action<PlayerPoints>? onComplete;
    private GameObject? _charTarget;
    private int _score;
    private string _text = "";

    public PointsTypeE pointsType;

    private (float Rise, float Seconds, int FadeSteps) Motion =>
        pointsType == PointsTypeE.combo ? (40, 1, 30) : (15, 0.5f, 15);

    public void Init()
    {
        _clip = GameObject;
        GOManager.SetActive(_clip, false);
        _charTarget = GameObject.Find("Player(Clone)0") ?? GameObject.Find("PlayerPink(Clone)0");
        _message = new SheetText(GOManager.GetChildByName(_clip, "Message"));
        _comboMessage = new SheetText(GOManager.GetChildByName(_clip, "ComboMessage"));
        GOManager.SetActive(GOManager.GetChildByName(_clip, "Message"), false);
        GOManager.SetActive(GOManager.GetChildByName(_clip, "ComboMessage"), false);
    }

    public void SetRegularPointsToShow(int score, string text)
    {
        (_score, _text, pointsType) = (score, text, PointsTypeE.regular);
        SetPointsText(("+" + score + " \n" + text).ToUpperInvariant());
    }

    public void SetComboPointsToShow(int score, string text)
    {
        (_score, _text, pointsType) = (score, text, PointsTypeE.combo);
        SetComboText((text + "\n+" + score).ToUpperInvariant());
    }

    public void SetPointsText(string text)
    {
        _message?.SetText(text);
        GOManager.SetActive(GOManager.GetChildByName(_clip, "Message"), true);
    }

    public void SetComboText(string text)
    {
        _comboMessage?.SetText(text);
        GOManager.SetActive(GOManager.GetChildByName(_clip, "ComboMessage"), true);
    }

    public void SetOnShow(Action? action) => onShow = action;

    public void SetOnComplete(Action<PlayerPoints>? action) => onComplete = action;

    public int GetScore() => _score;

    public string GetText() => _text;

    public void AddTimer(int count, Action action, bool once)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, action, once);
        _timerList.Add(timer);
    }

    public void ShowPoints() => MoveUpAndShow();

    public void MoveUpAndShow()
    {
        if (!_clip.Exists())
            return;
        var anchor = _charTarget.Exists() ? _charTarget.Transform.Position : Transform.Position;
        Transform.Position = anchor + new Vector3(0, StartAbove, 0);
        var (rise, seconds, _) = Motion;
        Transform.TweenPosition(new Vector3(0, rise, 0), seconds).SetRelative().OnComplete(MoveUpAndHide);
        Show();
    }

    public void Show()
    {
        var fade = new Alpha(_clip);
        fade.SetAlpha(0);
        GOManager.SetActive(_clip, true);
        fade.OnFadeOut = fade.Destruct;
        fade.FadeOut(1, Motion.FadeSteps, 0);
    }

    public void MoveUpAndHide()
    {
        onShow?.Invoke();
        if (!_clip.Exists())
            return;
        var (rise, seconds, _) = Motion;
        Transform.TweenPosition(new Vector3(0, rise, 0), seconds).SetRelative();
        Hide();
    }

    public void Hide()
    {
        var fade = new Alpha(_clip);
        fade.SetAlpha(1);
        fade.OnFadeOut = () =>
        {
            fade.Cancel();
            GOManager.SetActive(_clip, false);
            onComplete?.Invoke(this);
        };
        fade.FadeOut(0, Motion.FadeSteps, 0);
    }

    protected override void FixedUpdate()
    {
        foreach (var timer in _timerList.ToArray())
            timer.ProcessTimer();
    }

    public void Destruct()
    {
        _message = _comboMessage = null;
        _taskExecutor.Destruct();
        GOManager.Destroy(_clip);
    }
}
