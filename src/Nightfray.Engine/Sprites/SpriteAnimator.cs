namespace Nightfray.Engine.Sprites;

/// <summary>
/// Plays clips of a library on the sprite of its object, in scaled game time. On activation it plays its
/// default clip, raising no event then; the first frame's event, if any, comes with the next update. Events on
/// frames that a long step passes over still fire, in order. A handler may stop, hide or destroy the animator,
/// start another clip or replace itself: the rest of that step is then dropped.
/// </summary>
public sealed class SpriteAnimator : Scenes.Component
{
    private AnimationLibrary? _library;
    private string? _defaultClipName;
    private int _defaultClipId;
    private AnimationClip? _clip;
    private SpriteRenderer? _sprite;
    private int _frame;
    private int _step;
    private double _clipTime;
    private float _fps;
    private bool _playing;
    private bool _firstEventPending;
    private long _startedOnFrame = -1;
    private int _version;

    public AnimationLibrary? Library
    {
        get => _library;
        set => _library = value;
    }

    /// <summary>The clip that plays on activation, by name; unset means the clip at <see cref="DefaultClipId"/>.</summary>
    public string? DefaultClip
    {
        get => _defaultClipName ?? _library?.GetClipById(_defaultClipId)?.Name;
        set => _defaultClipName = value;
    }

    public int DefaultClipId
    {
        get =>
            _defaultClipName is not null && _library is not null
                ? _library.GetClipIdByName(_defaultClipName)
                : _defaultClipId;
        set
        {
            _defaultClipId = value;
            _defaultClipName = null;
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    public AnimationClip? CurrentClip => _clip;

    /// <summary>The index in the current clip of the frame shown.</summary>
    public int CurrentFrame => _frame;

    /// <summary>True while a clip advances; false once stopped or once a clip that plays once has finished.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The current clip's frame rate. Setting it changes the speed from here on, until the next clip starts.</summary>
    public float ClipFps
    {
        get => _fps;
        set => _fps = value;
    }

    /// <summary>Called for each frame with an event: the animator, the clip and the frame's index.</summary>
    public Action<SpriteAnimator, AnimationClip, int>? AnimationEventTriggered { get; set; }

    /// <summary>Called when a clip that plays once passes its last frame. Loops never complete.</summary>
    public Action<SpriteAnimator, AnimationClip>? AnimationCompleted { get; set; }

    public SpriteRenderer? Sprite => _sprite.Exists() ? _sprite : _sprite = GetComponent<SpriteRenderer>();

    public bool IsPlayingClip(string name) => _playing && _clip?.Name == name;

    public AnimationClip? GetClipByName(string name) => _library?.GetClipByName(name);

    public int GetClipIdByName(string name) => _library?.GetClipIdByName(name) ?? -1;

    /// <summary>Plays the default clip.</summary>
    public void Play()
    {
        var clip = DefaultClipObject();
        if (clip is not null)
            Play(clip);
    }

    /// <summary>Plays the named clip; a name the library lacks is logged and changes nothing.</summary>
    public void Play(string name)
    {
        var clip = _library?.GetClipByName(name);
        if (clip is null)
        {
            Log.Error($"{GameObject.Name}: no clip '{name}' in animation library '{_library?.Name}'");
            return;
        }
        Play(clip);
    }

    public void Play(int clipIndex)
    {
        var clip = _library?.GetClipById(clipIndex);
        if (clip is null)
        {
            Log.Error($"{GameObject.Name}: no clip #{clipIndex} in animation library '{_library?.Name}'");
            return;
        }
        Play(clip);
    }

    /// <summary>Plays the clip from its start, unless it is the one already playing, which carries on.</summary>
    public void Play(AnimationClip clip)
    {
        if (_playing && _clip == clip)
            return;
        Begin(clip, 0);
    }

    /// <summary>Plays the named clip from a frame, also when it is already playing.</summary>
    public void PlayFromFrame(string name, int frame)
    {
        var clip = _library?.GetClipByName(name);
        if (clip is null)
        {
            Log.Error($"{GameObject.Name}: no clip '{name}' in animation library '{_library?.Name}'");
            return;
        }
        Begin(clip, frame);
    }

    /// <summary>Plays the current (or default) clip from a frame.</summary>
    public void PlayFromFrame(int frame)
    {
        var clip = _clip ?? DefaultClipObject();
        if (clip is not null)
            Begin(clip, frame);
    }

    /// <summary>Stops where it is; the frame stays shown.</summary>
    public void Stop()
    {
        _playing = false;
        _firstEventPending = false;
        _version++;
    }

    /// <summary>Stops and shows the clip's first frame.</summary>
    public void StopAndResetFrame()
    {
        Stop();
        if (_clip is not null)
            ShowStep(0);
    }

    /// <summary>Goes back to the clip's first frame and carries on playing if it was.</summary>
    public void Rewind()
    {
        if (_clip is null)
            return;
        _version++;
        ShowStep(0);
        _clipTime = 0;
        _firstEventPending = _playing;
    }

    /// <summary>Shows one frame of the current clip without playing.</summary>
    public void SetFrame(int frame)
    {
        if (_clip is null)
            return;
        _frame = Math.Clamp(frame, 0, _clip.Frames.Length - 1);
        _step = _frame;
        _clipTime = _frame;
        ShowFrame();
    }

    protected internal override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (!PlayAutomatically && _clip is null && DefaultClipObject() is { } clip)
        {
            _clip = clip;
            _fps = clip.Fps;
            ShowStep(0);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    protected internal override void Update()
    {
        if (!_playing || _clip is null)
            return;
        var version = _version;
        if (_firstEventPending)
        {
            _firstEventPending = false;
            RaiseEvent(_clip, _frame);
            if (version != _version || !IsActiveAndEnabled)
                return;
        }
        // A clip started during this frame shows its first frame for a whole frame time.
        if (_startedOnFrame == Time.FrameCount)
            return;
        _clipTime += Time.DeltaTime * _fps;
        var reached = (int)Math.Floor(_clipTime);
        while (_step < reached)
        {
            var next = _step + 1;
            if (_clip.Wrap == WrapMode.Once && next >= _clip.Frames.Length)
            {
                _playing = false;
                _clipTime = _clip.Frames.Length - 1;
                var clip = _clip;
                AnimationCompleted?.Invoke(this, clip);
                return;
            }
            ShowStep(next);
            RaiseEvent(_clip, _frame);
            if (version != _version || !IsActiveAndEnabled)
                return;
        }
    }

    private void Begin(AnimationClip clip, int frame)
    {
        _version++;
        _clip = clip;
        _fps = clip.Fps;
        _playing = true;
        _startedOnFrame = Time.FrameCount;
        ShowStep(Math.Clamp(frame, 0, clip.Frames.Length - 1));
        _clipTime = _step;
        _firstEventPending = true;
    }

    private AnimationClip? DefaultClipObject() =>
        _library is null ? null
        : _defaultClipName is not null ? _library.GetClipByName(_defaultClipName)
        : _library.GetClipById(_defaultClipId);

    private void ShowStep(int step)
    {
        _step = step;
        _frame = _clip!.FrameAtStep(step);
        ShowFrame();
    }

    private void ShowFrame()
    {
        var f = _clip!.Frames[_frame];
        Sprite?.SetSprite(f.Collection, f.SpriteId);
    }

    private void RaiseEvent(AnimationClip clip, int frame)
    {
        if (clip.Frames[frame].TriggerEvent)
            AnimationEventTriggered?.Invoke(this, clip, frame);
    }
}
