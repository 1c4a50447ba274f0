using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// Runs the neon floor's endless show: a random animation in a random colour rotation, frame by frame on fixed
/// steps, then a dark pause, then the next. The neon-floor trap switches it off. Its state is shared by the whole
/// process, one floor at a time, and each floor that starts begins from a clean slate.
/// </summary>
public sealed class NeonDfController : Component
{
    private const string FloorName = "Dancefloor";

    private static int _secPerAnim = 200;
    private static List<NeonDfAnim> _animAllList = [];
    private static NeonDfAnim? _preferAnim;
    private static bool _pauseAnim;
    private static NeonDfAnim? _currAnim;
    private static int _frame;
    private static bool _animFinish;
    private static readonly List<TimerCustom> _timerList = [];

    // The controller whose floor the boxes are.
    private static NeonDfController? _owner;

    /// <summary>The animation playing, or none.</summary>
    public static NeonDfAnim? CurrentAnimation => _currAnim;

    /// <summary>The last animation has ended and the dark pause before the next is running.</summary>
    public static bool AnimFinished => _animFinish;

    /// <summary>The show is halted: switched off, or in a pause of its own.</summary>
    public static bool IsPaused => _pauseAnim;

    protected override void Start()
    {
        var container = "AssetRoot/Level/UObjectsContainer/";
        var floor =
            GameObject.Find(container + "StaticZ/" + FloorName) ?? GameObject.Find(container + "DynamicZ/" + FloorName);
        if (floor is null)
            return;
        // A floor of an earlier level may have been switched off, or left timers of its show behind.
        _pauseAnim = false;
        _frame = 0;
        _preferAnim = null;
        _timerList.Clear();
        _owner = this;
        NeonDfBox.Init(floor);
        _animAllList = NeonDfData.AllAnims();
        Animate();
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < _timerList.Count; i++)
            _timerList[i].ProcessTimer();
        // Each frame of the show adds a timer; spent ones would pile up for as long as the level runs.
        _timerList.RemoveAll(t => t.IsTriggered);
    }

    protected override void OnDestroy()
    {
        if (_owner != this)
            return;
        _owner = null;
        _timerList.Clear();
        NeonDfBox.Release();
    }

    public static void Animate()
    {
        if (_animAllList.Count == 0)
            return;
        if (_preferAnim is not null)
        {
            _currAnim = _preferAnim;
            _preferAnim = null;
        }
        else
            GetRandomAnim();
        RunAnimation();
    }

    public static void GetRandomAnim()
    {
        var shiftStep = Rng.Range(0, 4);
        var index = Rng.Range(0, _animAllList.Count);
        _currAnim = _animAllList[index].SwithColors(shiftStep);
    }

    public static void RunAnimation()
    {
        if (_pauseAnim || _currAnim is null)
            return;
        if (_frame < _currAnim.FramesCount())
        {
            var frame = _currAnim[_frame];
            _animFinish = false;
            _frame++;
            NeonDfBox.ShowPattern(frame);
            AddTimer(_currAnim.Rate, RunAnimation, true);
        }
        else
        {
            _frame = 0;
            _animFinish = true;
            NeonDfBox.Clear();
            AddTimer(_secPerAnim, Animate, true);
        }
    }

    public static void AddTimer(int count, Action? onComplete, bool nullAfterComplete)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, () => onComplete?.Invoke(), nullAfterComplete);
        _timerList.Add(timer);
    }

    /// <summary>Darkens every box; with <paramref name="act"/> the show stops at its next step.</summary>
    public static void TurnOff(bool act)
    {
        NeonDfBox.TurnOff();
        _pauseAnim = act;
    }

    public static void StopAnim(int frame, bool clear)
    {
        Log.Info("StopAnim " + frame);
        _pauseAnim = true;
        if (clear)
            NeonDfBox.Clear();
        AddTimer(frame, FinishPause, true);
    }

    public static void FinishPause()
    {
        Log.Info("FinishPause");
        _pauseAnim = false;
        RunAnimation();
    }

    public static void SetAnimNext(NeonDfAnim anim)
    {
        Log.Info("SetAnimNext");
        _preferAnim = anim;
    }
}
