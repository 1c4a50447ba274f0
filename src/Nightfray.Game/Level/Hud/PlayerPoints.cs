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

    // The screen's edges, and the corners where the score panel stands (the kills on the left, the score and
    // the combo on the right), which a rising label must keep out of to stay readable.
    private const float ScreenWidth = 640;
    private const float ScreenTop = 360;
    private const float EdgeMargin = 3;
    private const float LeftPanelRight = 72;
    private const float LeftPanelBottom = 318;
    private const float RightPanelLeft = 546;
    private const float RightPanelBottom = 286;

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
        ShowWithShadow("Message", text);
    }

    public void SetComboText(string text)
    {
        _comboMessage?.SetText(text);
        ShowWithShadow("ComboMessage", text);
    }

    private void ShowWithShadow(string name, string text)
    {
        var message = GOManager.GetChildByName(_clip, name);
        if (GOManager.GetChildByName(message, "Shadow")?.GetComponent<Engine.Text.TextMesh>() is { } shadow)
            shadow.Text = text;
        GOManager.SetActive(message, true);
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
        var (rise, seconds, _) = Motion;
        Transform.Position = KeepClear(anchor + new Vector3(0, StartAbove, 0), 2 * rise, ShownSize());
        Transform.TweenPosition(new Vector3(0, rise, 0), seconds).SetRelative().OnComplete(MoveUpAndHide);
        Show();
    }

    private Vector2 ShownSize()
    {
        var name = pointsType == PointsTypeE.combo ? "ComboMessage" : "Message";
        return GOManager.GetChildByName(_clip, name)?.GetComponent<Engine.Text.TextMesh>()?.Size ?? Vector2.Zero;
    }

    /// <summary>
    /// Where a label of this size may start so that its whole rise stays on the screen and clear of the score
    /// panel's corners: pushed down under the top edge, in from the sides, and sideways past a corner it would
    /// cross. The label is anchored at its lower centre.
    /// </summary>
    internal static Vector3 KeepClear(Vector3 start, float totalRise, Vector2 size)
    {
        var half = size.X / 2;
        var top = start.Y + totalRise + size.Y;
        var y = start.Y - MathF.Max(0, top - (ScreenTop - EdgeMargin));
        top = y + totalRise + size.Y;
        var x = Math.Clamp(start.X, half + EdgeMargin, MathF.Max(half + EdgeMargin, ScreenWidth - half - EdgeMargin));
        if (top > RightPanelBottom && x + half > RightPanelLeft)
            x = RightPanelLeft - half;
        else if (top > LeftPanelBottom && x - half < LeftPanelRight)
            x = LeftPanelRight + half;
        return new Vector3(x, y, start.Z);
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
