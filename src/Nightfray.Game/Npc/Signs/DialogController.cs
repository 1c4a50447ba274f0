using System.Text;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc;

/// <summary>
/// A speech bubble: wraps a line into rows of at most 45 characters, types it out two characters per fixed step
/// on a background that grows with the text, holds it for a time that grows with its length, then fades it out.
/// While a line is shown or fading, further lines are dropped.
/// </summary>
public sealed class DialogController
{
    private const int MyLimit = 45;

    /// <summary>The gap a bubble keeps from the sides of the view; the tail keeps as much from the card's ends.</summary>
    private const float EdgeMargin = 4;

    private GameObject? _clip;
    private SlicedSprite? _bgSliced;
    private SpriteAnimator? _bgSlicedAnim;
    private TextMesh? _message;
    private bool _isDialogVisible;
    private readonly TaskExecutor _taskExecutor = new();
    private readonly List<TimerCustom> _timerList = [];

    // The timers of one pass, copied so that a timer may add or remove others; kept to spare an array a frame.
    private List<TimerCustom>? _passBuffer;
    private Alpha? _alpha;
    private readonly Action _tick;
    private bool _ticking;

    public DialogController() => _tick = TickTimers;

    /// <summary>A line is shown or fading.</summary>
    public bool IsVisible => _isDialogVisible;

    /// <summary>The dispatcher entries the bubble holds now: its hold timer's tick and its typing queue, while they run.</summary>
    public int DispatcherEntries => (_ticking ? 1 : 0) + (_taskExecutor.IsRunning ? 1 : 0);

    /// <summary>The text shown now.</summary>
    public string Text => _message.Exists() ? _message.Text : "";

    /// <summary>The background's size now.</summary>
    public Vector2 BackgroundSize => _bgSliced.Exists() ? _bgSliced.Dimensions : Vector2.Zero;

    public void Init(GameObject? dialog, NpcBase? npc)
    {
        _clip = dialog;
        GOManager.SetActive(_clip, false);
        var bg = GOManager.GetChildByName(_clip, "Bg");
        _bgSliced = bg?.GetComponent<SlicedSprite>();
        _bgSlicedAnim = bg?.GetComponent<SpriteAnimator>();
        GOManager.SetActive(bg, true);
        _message = GOManager.GetChildByName(_clip, "Message")?.GetComponent<TextMesh>();
        if (_message.Exists())
            _message.Text = "";
    }

    /// <summary>Shows a line and hides it after <paramref name="delay"/> plus four steps a character.</summary>
    public void ShowDialogTextAndRemoveOnTimer(string tweenString, int delay)
    {
        if (_isDialogVisible || !_clip.Exists())
            return;
        Log.Info(tweenString);
        ShowDialogText(tweenString);
        AddTimer(delay + 4 * tweenString.Length, Hide, true);
    }

    public void ShowDialogText(string tweenString)
    {
        if (!_clip.Exists())
            return;
        GOManager.SetActive(_clip, true);
        _isDialogVisible = true;
        if (_bgSlicedAnim.Exists() && _bgSlicedAnim.Library?.GetClipByName("Bg") is not null)
            _bgSlicedAnim.Play("Bg");
        var text = Wrap(tweenString);
        _taskExecutor.Clean();
        if (_message.Exists())
        {
            _message.Text = "";
            _message.MaxChars = text.Length + 1;
        }
        for (var shown = 2; shown <= text.Length; shown += 2)
            _taskExecutor.AddInstantTask(new TaskAction(SetDialogText, text[..shown]));
        _taskExecutor.AddInstantTask(new TaskAction(SetDialogText, text));
    }

    /// <summary>One typing step: the text so far, in capitals, on a background sized to it.</summary>
    public void SetDialogText(string text)
    {
        if (!_message.Exists())
            return;
        _message.Text = text.ToUpperInvariant();
        if (!_bgSliced.Exists())
            return;
        GOManager.SetActive(_bgSliced.GameObject, true);
        var size = text.Length == 0 ? Vector2.Zero : _message.Size;
        _bgSliced.Dimensions = new Vector2(size.X + 10, size.Y + 4);
        KeepOnScreen();
    }

    /// <summary>
    /// Slides the card and its line sideways to stay inside the game camera's view when the speaker stands near
    /// its left or right side; the tail stays over the speaker, within the card.
    /// </summary>
    public void KeepOnScreen()
    {
        if (!_clip.Exists() || !_bgSliced.Exists())
            return;
        var anchor = _clip.Transform.Position;
        var half = _bgSliced.Dimensions.X * MathF.Abs(_bgSliced.Transform.LossyScale.X) / 2;
        var left = Player.TouchCamerasValue.GetGameCameraMinPoint().X + EdgeMargin;
        var right = left + Player.TouchCamerasValue.GetGameCameraSize().X - 2 * EdgeMargin;
        var centre = anchor.X;
        if (2 * half >= right - left)
            centre = (left + right) / 2;
        else if (centre - half < left)
            centre = left + half;
        else if (centre + half > right)
            centre = right - half;
        SetWorldX(_bgSliced.Transform, centre);
        if (_message.Exists())
            SetWorldX(_message.Transform, centre);
        var tail = _bgSliced.Transform.Find("Tail");
        if (tail is not null)
            SetWorldX(
                tail,
                Math.Clamp(
                    anchor.X,
                    centre - half + EdgeMargin,
                    MathF.Max(centre - half + EdgeMargin, centre + half - EdgeMargin)
                )
            );
    }

    private static void SetWorldX(Transform t, float x)
    {
        var p = t.Position;
        t.Position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Fades the bubble out, then clears and hides it.</summary>
    public void Hide()
    {
        if (!_clip.Exists())
            return;
        _alpha?.Destruct();
        var alpha = new Alpha(_clip);
        _alpha = alpha;
        alpha.SetAlpha(1);
        alpha.OnFadeOut = () =>
        {
            alpha.Destruct();
            if (ReferenceEquals(_alpha, alpha))
                _alpha = null;
            SetDialogText("");
            GOManager.SetActive(_clip, false);
            _isDialogVisible = false;
        };
        alpha.FadeOut(0, 20, 0);
    }

    public void AddTimer(int cnt, Action? onComplete, bool nullAfterComplete)
    {
        var timer = new TimerCustom();
        timer.InitTimer(cnt, () => onComplete?.Invoke(), nullAfterComplete);
        _timerList.Add(timer);
        if (!_ticking)
        {
            FrameCreator.AddFixed(_tick);
            _ticking = true;
        }
    }

    public void DeleteTimers()
    {
        _timerList.Clear();
        StopTicking();
    }

    public void Destruct()
    {
        _message = null;
        _bgSliced = null;
        _bgSlicedAnim = null;
        DeleteTimers();
        _taskExecutor.Destruct();
        _alpha?.Destruct();
        _alpha = null;
        _isDialogVisible = false;
        GOManager.Destroy(_clip);
        _clip = null;
    }

    /// <summary>
    /// Breaks a line at its spaces into rows of at most 45 characters. A word that would overflow the row starts a
    /// new one, even when the row is still empty.
    /// </summary>
    public static string Wrap(string line)
    {
        var rows = new List<string>();
        var row = new StringBuilder();
        foreach (var word in line.Trim().Split(' '))
        {
            if (row.Length + word.Length > MyLimit)
            {
                rows.Add(row.ToString());
                row.Clear();
            }
            row.Append(word).Append(' ');
        }
        if (row.Length > 0)
            rows.Add(row.ToString());
        return string.Join('\n', rows).TrimEnd();
    }

    private void TickTimers()
    {
        var pass = _passBuffer ?? [];
        _passBuffer = null;
        pass.AddRange(_timerList);
        foreach (var timer in pass)
            timer.ProcessTimer();
        pass.Clear();
        // The speaker walks on while the line shows, so the card keeps its place on screen every step.
        if (_isDialogVisible)
            KeepOnScreen();
        _passBuffer = pass;
        if (_timerList.TrueForAll(t => t.IsTriggered))
            StopTicking();
    }

    private void StopTicking()
    {
        if (!_ticking)
            return;
        FrameCreator.RemoveFixed(_tick);
        _ticking = false;
    }
}
