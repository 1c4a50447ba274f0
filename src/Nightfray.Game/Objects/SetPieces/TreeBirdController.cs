using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// The bird on a tree that can be cut down: it flies off now and then and comes back, leaves while the killer
/// stands at the tree and returns when he goes, and leaves for good once the tree falls.
/// </summary>
public sealed class TreeBirdController : Component
{
    public enum TreeBird
    {
        Stay = 0,
        FlyAway = 1,
        FlyIn = 2,
        Absent = 3,
    }

    private const int AbsenceMin = 100;
    private const int AbsenceMax = 1000;

    private GameObject? _tree;
    private UObjectBase? _treeUo;
    private SpriteAnimator? _bird;
    private GameObject? _birdGo;
    private bool _birdAway;
    private bool _birdAnimated;
    private bool _birdDisable;
    private static readonly List<TimerCustom> _timerList = [];
    private static long _tickedStep = -1;

    /// <summary>The bird is away from its perch.</summary>
    public bool IsAway => _birdAway;

    protected override void Start()
    {
        _tree = GameObject;
        _birdGo = GOManager.GetChildByName(_tree, "Bird");
        if (!_birdGo.Exists())
            return;
        _treeUo = _tree.GetComponent<UObjectBase>();
        _bird = _birdGo.GetComponent<SpriteAnimator>();
        BirdInit();
        if (Rng.Range(0, 10) % 5 == 0)
            _birdGo.SetActive(false);
    }

    protected override void Update()
    {
        if (_bird is null || _treeUo is null || _birdAnimated || !_birdGo.Exists() || !_birdGo.ActiveSelf)
            return;
        // Only a bird on its perch may take off on a whim.
        if (!_birdAway && Rng.Range(0, 100) % 99 == 0)
            BirdFlyAway();
        if (_treeUo.IsUsed && !_birdAnimated)
            BirdAwayForever();
        if (_treeUo.IsHighlighted && !_birdAway)
            BirdFlyAway();
        if (!_treeUo.IsHighlighted && _birdAway)
            BirdFlyIn();
    }

    protected override void FixedUpdate()
    {
        // One list for every bird, advanced once a step however many birds there are.
        if (_tickedStep == Time.FixedStepCount)
            return;
        _tickedStep = Time.FixedStepCount;
        for (var i = 0; i < _timerList.Count; i++)
            _timerList[i].ProcessTimer();
    }

    public void BirdInit()
    {
        if (_bird is not null)
            _bird.AnimationCompleted = OnClipCompleted;
    }

    public void BirdFlyAway()
    {
        _birdAnimated = true;
        _bird?.Play(nameof(TreeBird.FlyAway));
    }

    public void BirdFlyIn()
    {
        _birdAnimated = true;
        _bird?.Play(nameof(TreeBird.FlyIn));
    }

    public void BirdAwayForever()
    {
        if (_birdAway)
        {
            GOManager.SetActive(_birdGo, false);
            return;
        }
        _bird?.Play(nameof(TreeBird.FlyAway));
        _birdAnimated = true;
        _birdDisable = true;
    }

    public static void AddTimer(int count, Action action, bool oneShot)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, action, oneShot);
        _timerList.Add(timer);
    }

    /// <summary>Drops every bird's pending return; the level that owned them is going.</summary>
    public static void ClearTimers() => _timerList.Clear();

    private void OnClipCompleted(SpriteAnimator animator, AnimationClip clip)
    {
        if (clip.Name == nameof(TreeBird.FlyAway))
        {
            _birdAway = true;
            animator.Play(nameof(TreeBird.Absent));
            AddTimer(Rng.Range(AbsenceMin, AbsenceMax), () => _birdAnimated = false, true);
            if (_birdDisable)
                GOManager.SetActive(_birdGo, false);
        }
        else if (clip.Name == nameof(TreeBird.FlyIn))
        {
            _birdAway = false;
            _birdAnimated = false;
            animator.Play(nameof(TreeBird.Stay));
        }
    }
}
