/*
 * Runs a loop made of callbacks. Start finds the floor and hooks the animator's completion event;
 * that event adds a timer, FixedUpdate advances the timers, and the timer's end plays another
 * show, whose completion starts the round again. The first show comes from the animator's
 * automatic play, since Start plays none itself.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// Keeps the animated dance floor going: a pure picture that, whenever one of its light shows ends, rests for a
/// moment and plays one of its four shows at random.
/// </summary>
public sealed class VegasDfController : Component
{
    /// <summary>
    /// The member names are handed to the animator as clip names and the numbers are cast from a
    /// random draw, so renaming or renumbering a member changes what gets played.
    /// </summary>
    public enum VegasDancefloor
    {
        Normal = 0,
        Spiral = 1,
        Sectors = 2,
        Dots = 3,
    }

    private const string FloorName = "VegasDancefloor";

    public static int PausePerAnimation = 50;

    private GameObject? _dancefloor;
    private SpriteAnimator? _animator;
    private readonly List<TimerCustom> _timerList = [];

    protected override void Start()
    {
        var container = "AssetRoot/Level/UObjectsContainer/";
        _dancefloor =
            GameObject.Find(container + "StaticZ/" + FloorName) ?? GameObject.Find(container + "DynamicZ/" + FloorName);
        if (_dancefloor is null)
            return;
        DisableCollider(_dancefloor);
        var normal = GOManager.GetChildByName(_dancefloor, "Normal");
        _animator = normal?.GetComponent<SpriteAnimator>();
        DisableCollider(normal);
        if (_animator is null)
            return;
        _animator.PlayAutomatically = true;
        _animator.AnimationCompleted = HitCompleteDelegate;
    }

    protected override void FixedUpdate()
    {
        // An index loop allows a callback to add a timer during the pass; a foreach would throw
        // once the list changed.
        for (var i = 0; i < _timerList.Count; i++)
            _timerList[i].ProcessTimer();
    }

    public void HitCompleteDelegate(SpriteAnimator animator, AnimationClip clip) =>
        AddTimer(PausePerAnimation, RunNewAnimation, true);

    public void RunNewAnimation()
    {
        // The last show is not remembered, so the same one can come twice running.
        var show = (VegasDancefloor)Rng.Range(0, 4);
        _animator?.Play(show.ToString());
    }

    public void AddTimer(int count, Action? onComplete, bool nullAfterComplete)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, () => onComplete?.Invoke(), nullAfterComplete);
        _timerList.Add(timer);
    }

    private static void DisableCollider(GameObject? obj)
    {
        if (obj?.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
    }
}
