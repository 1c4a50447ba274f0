/*
 * Plays the joust as a routine that a random timer starts. The routine sends the sheep out, waits,
 * turns it and sends it back against the horse, while separate timers raise the lance, kill along
 * the lanes and test for the fall. _isRun links them: Run sets it, the end of the sheep's tween
 * clears it, the routine polls it and KillCheck obeys it. Deleting the timers at the end closes
 * the show, and Destruct stops a routine still under way.
 */
using System.Collections;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// A jousting show that plays once a level at a random moment: a knight on a sheep charges down a lane, turns and
/// charges back while a rider on a horse charges from the other side. Whoever stands in either lane is run over.
/// Most jousts throw the knight where the mounts meet. The killer cannot use it.
/// </summary>
public sealed class UObjKnightAi : UObjectBase
{
    public const string SHEEP_RUN = "Run";
    public const string SHEEP_STAND = "Stand";
    public const string KNIGHT_RUN = "Run";
    public const string KNIGHT_FAll = "Fall";
    public const string KNIGHT_LANCE_UP = "LanceUp";
    public const float FALL_DISTANCE = 10.0f;

    private const float RunSeconds = 7;
    private const float HorseSeconds = 6;
    private const float Poll = 0.3f;
    private const float TurnPause = 1;
    private const float KillReach = 10;
    private const int KillPeriod = 5;
    private const int FallPeriod = 2;
    private static readonly Vector3 SheepTarget = new(600, 0, 0);
    private static readonly Vector3 HorseTarget = new(800, 0, 0);
    private static readonly int[] LanceSteps = [100, 150, 200];

    public SpriteAnimator? _sheepAnim;
    public SpriteAnimator? _knightAnim;
    public SpriteAnimator? _horseAnim;
    public GameObject? _sheepGO;
    public GameObject? _knightGO;
    public GameObject? _horseGO;
    public GameObject? _instSheep;
    public GameObject? _instHorse;
    public bool _isRun;
    public bool _fall;

    private Routine? _joust;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _sheepGO = GOManager.GetChildByName(clip, "Sheep");
        _knightGO = GOManager.GetChildByName(_sheepGO, "Knight");
        _horseGO = GOManager.GetChildByName(clip, "Horse");
        _instSheep = GOManager.GetChildByName(_sheepGO, "InstAnchor");
        _instHorse = GOManager.GetChildByName(_horseGO, "InstAnchor");
        _sheepAnim = _sheepGO?.GetComponent<SpriteAnimator>();
        _knightAnim = _knightGO?.GetComponent<SpriteAnimator>();
        _horseAnim = _horseGO?.GetComponent<SpriteAnimator>();
        // Marked as used from the start, since the show is started by the timer below and not by
        // the killer.
        IsUsed = true;
        AddTimer(Rng.Range(15000, 30000), Joust, true);
    }

    /// <summary>Starts the show now.</summary>
    public void Joust()
    {
        // The draw runs from 1 to 100 and succeeds from 1 to 59, so the knight is due to fall in
        // 59 of 100 jousts.
        _fall = Rng.Range(1, 101) < 60;
        _joust = StartRoutine(JoustSequence());
        foreach (var steps in LanceSteps)
            AddTimer(steps, RaiseLance, true);
    }

    private IEnumerator JoustSequence()
    {
        AddTimer(KillPeriod, KillCheck, false);
        Run(SheepTarget);
        yield return new WaitForSeconds(Poll);
        // Polling notices the end of a run up to one Poll late: a 7 second run is seen as over at
        // about 7.2 seconds. If the sheep is missing, Run leaves _isRun false and the wait ends
        // after the first Poll.
        while (_isRun)
            yield return new WaitForSeconds(Poll);
        Halt();
        if (_sheepGO.Exists())
        {
            var scale = _sheepGO.Transform.LocalScale;
            // Negating the x scale mirrors the sheep, and the knight as its child, to face the way
            // back.
            _sheepGO.Transform.LocalScale = scale with { X = -scale.X };
        }
        yield return new WaitForSeconds(TurnPause);
        Run(-SheepTarget);
        // Started only for the return run, when the horse is also moving and the mounts can meet.
        if (_fall)
            AddTimer(FallPeriod, FallCheck, false);
        // The horse needs 6 seconds against the sheep's 7, so it arrives first; the routine waits
        // for the sheep alone.
        _horseGO?.Transform.TweenLocalPosition(HorseTarget, HorseSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(Poll);
        while (_isRun)
            yield return new WaitForSeconds(Poll);
        Halt();
        // Ends the kill and fall checks, which would otherwise go on repeating after the show.
        DeleteTimers();
        _joust = null;
    }

    private void Run(Vector3 target)
    {
        if (!_sheepGO.Exists())
            return;
        _isRun = true;
        _sheepAnim?.Play(SHEEP_RUN);
        _knightAnim?.Play(KNIGHT_RUN);
        // There is no SetRelative here, so the target is a local position and not an offset: the
        // way back leads from 600 to -600.
        _sheepGO.Transform.TweenLocalPosition(target, RunSeconds).SetEase(Ease.Linear).OnComplete(() => _isRun = false);
    }

    private void Halt()
    {
        _sheepAnim?.Play(SHEEP_STAND);
        _knightAnim?.Stop();
    }

    private void RaiseLance()
    {
        if (_knightAnim?.GetClipByName(KNIGHT_LANCE_UP) is null)
            return;
        var knight = _knightAnim;
        // The lance clip interrupts the running one, so its completion puts the knight back to
        // KNIGHT_RUN.
        knight.AnimationCompleted = (_, _) =>
        {
            knight.AnimationCompleted = null;
            knight.Play(KNIGHT_RUN);
        };
        knight.Play(KNIGHT_LANCE_UP);
    }

    private void KillCheck()
    {
        if (!_isRun)
            return;
        // Both anchors are tested in both runs, so the spot where the horse waits is deadly during
        // the sheep's first run too. Nobody is killed in the pause between the runs.
        foreach (var anchor in new[] { _instSheep, _instHorse })
            if (anchor.Exists())
                KillInReach(anchor.Transform.Position, KillReach, false, false);
    }

    private void FallCheck()
    {
        if (!_horseGO.Exists() || !_sheepGO.Exists() || !_knightGO.Exists() || !Clip.Exists())
            return;
        if (Vector3.Distance(_horseGO.Transform.Position, _sheepGO.Transform.Position) >= FALL_DISTANCE)
            return;
        // Taken off the sheep with his world position kept, the knight stays where he was hit
        // while the sheep runs on.
        _knightGO.Transform.SetParent(Clip.Transform.Parent, worldPositionStays: true);
        if (_knightAnim is null)
            return;
        var knight = _knightAnim;
        var thrown = _knightGO;
        // Replaces any handler left by RaiseLance, which would otherwise set the fallen knight
        // running again.
        knight.AnimationCompleted = (_, _) =>
        {
            knight.AnimationCompleted = null;
            knight.Stop();
            var fade = new Alpha(thrown);
            fade.OnFadeOut = () =>
            {
                GOManager.SetActive(thrown, false);
                fade.Destruct();
            };
            fade.FadeOut(0, 40, 20);
        };
        knight.Play(KNIGHT_FAll);
    }

    /// <summary>The show ends with the level; nothing of it may run on after.</summary>
    public override void Destruct()
    {
        // Stopped before the base tears the object down, so the routine cannot resume on it.
        // _joust is null before the show and after its end.
        StopRoutine(_joust);
        _joust = null;
        base.Destruct();
    }
}
