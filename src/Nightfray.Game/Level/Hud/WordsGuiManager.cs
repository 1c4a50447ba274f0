using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Level;

/// <summary>
/// The end-of-level title: its letters drop in one by one, each with a thud and a shake of the game camera, and
/// then it waits for any key, mouse button or pad button. A letter that occurs twice has a second object of
/// another case ("DEAd").
/// </summary>
public partial class WordsGuiManager : Component
{
    private const int DigitCount = 5;
    private const float LetterGrowth = 25;
    private const float LetterSeconds = 0.2f;
    private const float ShakeSeconds = 0.1f;
    private const int ShakeReach = 10;
    private const float ScoreGrowth = 5;

    private GameObject? _clip;
    private Camera? _camera;
    private GameObject? _bg;
    private readonly List<GameObject> _charImgs = [];
    private string _chars = "BUSTED";
    private int _count;
    private GameObject? _score;
    private bool _completed;
    private readonly List<TimerCustom> _timerList = [];
    private readonly TaskExecutor taskManager = new();
    private Vector3? _cameraRest;
    private float? _cameraRestZoom;
    public bool isMoved;

    /// <summary>Runs when the title has played.</summary>
    public Action? Oncomplete;

    /// <summary>Runs once when the title has played and the player presses to continue.</summary>
    public Action? OncompleteAndPressButton;

    public bool IsCompleted => _completed;

    public void PlayString(string message)
    {
        Init();
        TitleInit(message);
        PlayAnimation();
    }

    /// <summary>The title with the score panel shown above it, its digits set before the letters drop in.</summary>
    public void PlayString(string message, int score)
    {
        Init();
        ScoreInit(score);
        TitleInit(message);
        PlayAnimation();
    }

    /// <summary>
    /// Shows the score panel with the score's last five digits, right-aligned and padded with zeros. The digits are
    /// sprites found by character code, as on the level's score panel. A title without a score panel shows none.
    /// </summary>
    public void ScoreInit(int score)
    {
        if (!_score.Exists())
            return;
        _score.SetActive(true);
        var digits = Math.Max(0, score)
            .ToString(System.Globalization.CultureInfo.InvariantCulture)
            .PadLeft(DigitCount, '0')[^DigitCount..];
        for (var i = 0; i < DigitCount; i++)
            if (GOManager.GetChildByName(_score, "digit" + i) is { } digit)
            {
                digit.SetActive(true);
                digit.GetComponent<Engine.Sprites.SpriteRenderer>()?.SetSprite(digits[i]);
            }
    }

    /// <summary>The score panel lands from far larger; then the camera comes to rest and the thud sounds.</summary>
    public void ScoreAnimation()
    {
        if (!_score.Exists())
            return;
        var own = _score.Transform.LocalScale;
        _score.Transform.LocalScale = own + new Vector3(ScoreGrowth, ScoreGrowth, 0);
        _score
            .Transform.TweenScale(own, LetterSeconds)
            .OnComplete(() =>
            {
                // The level's own zoom, not a fixed one: some levels are drawn twice as large.
                RestoreDefaultCameraPosition();
                if (_camera.Exists() && _cameraRestZoom is { } zoom)
                    _camera.Zoom = zoom;
                PlayLetterSound();
            });
    }

    public void SetContinueMessage(string text) =>
        new SheetText(GOManager.GetChildByName(GameObject, "ContinueText")).SetText(text);

    /// <summary>Puts the game camera back where it stood before the title shook it.</summary>
    public void RestoreDefaultCameraPosition()
    {
        if (_camera.Exists() && _cameraRest is { } rest)
        {
            Tweens.Kill(_camera.GameObject);
            _camera.Transform.LocalPosition = rest;
        }
    }

    public void Destruct()
    {
        RestoreDefaultCameraPosition();
        GOManager.Destroy(_bg);
        if (_score.Exists())
        {
            for (var i = 0; i < DigitCount; i++)
                GOManager.Destroy(GOManager.GetChildByName(_score, "digit" + i));
            GOManager.Destroy(_score);
        }
        taskManager.Destruct();
        GameObject.Destroy(GameObject);
    }

    protected override void FixedUpdate()
    {
        foreach (var timer in _timerList.ToArray())
            timer.ProcessTimer();
        if (!_completed || OncompleteAndPressButton is null)
            return;
        var pad = Input.ActivePad;
        if (Input.AnyKey || (pad is not null && pad.Held.Count > 0))
        {
            var action = OncompleteAndPressButton;
            OncompleteAndPressButton = null;
            action();
        }
    }

    private void Init()
    {
        _clip = GameObject;
        _bg = GOManager.GetChildByName(_clip, "Bg");
        _score = GOManager.GetChildByName(_clip, "score");
        _camera = GameController.GameCamera();
        if (_camera.Exists())
        {
            _cameraRest ??= _camera.Transform.LocalPosition;
            _cameraRestZoom ??= _camera.Zoom;
        }
        GOManager.SetActive(_bg, true);
    }

    private void TitleInit(string message)
    {
        _chars = message;
        _count = 0;
        _charImgs.Clear();
        for (var i = 0; i < message.Length; i++)
        {
            // The second of two equal letters is its own object, named in lower case.
            var c = message.IndexOf(message[i]) < i ? char.ToLowerInvariant(message[i]) : message[i];
            if (GOManager.GetChildByName(_clip, c.ToString()) is { } letter)
            {
                letter.SetActive(false);
                _charImgs.Add(letter);
            }
        }
    }

    private void PlayAnimation()
    {
        if (_count >= _charImgs.Count)
        {
            var done = new TimerCustom();
            done.InitTimer(
                1,
                () =>
                {
                    Oncomplete?.Invoke();
                    _completed = true;
                }
            );
            _timerList.Add(done);
            return;
        }
        var letter = _charImgs[_count];
        letter.SetActive(true);
        var own = letter.Transform.LocalScale;
        letter.Transform.LocalScale = own + new Vector3(LetterGrowth, LetterGrowth, 0);
        letter.Transform.TweenScale(own, LetterSeconds).SetEase(Ease.InOutSine).OnComplete(PlaySound);
        _count++;
        isMoved = true;
        CameraShake();
    }

    private void CameraShake()
    {
        if (!_camera.Exists() || _cameraRest is not { } rest)
            return;
        var offset = new Vector3(Rng.Range(-ShakeReach, ShakeReach), Rng.Range(-ShakeReach, ShakeReach), 0);
        _camera.Transform.TweenLocalPosition(rest + offset, ShakeSeconds);
    }

    private void PlaySound()
    {
        PlayLetterSound();
        PlayAnimation();
    }

    private static void PlayLetterSound()
    {
        var audio = AudioController.Instance;
        audio.PlayInstantAudio(
            audio.S_LETTERFALL,
            Vector3.Zero,
            audio.SoundVolume * GameOptionsController.Instance.GetSoundVolume() / 100
        );
    }
}
