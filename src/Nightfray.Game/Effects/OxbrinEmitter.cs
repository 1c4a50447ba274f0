/*
 * Runs the emitter's clock and its tree of child emitters. Start, or a later OnEnable, calls
 * InitEmmiter, which readies the emitter and may start it through PlayEmitter; from then on each
 * FixedUpdate goes through UpdateLogic, which waits out the delay, runs down the duration and lets
 * EmissionStep create particles. Once the state is off, the same update runs the end checks, which
 * call the callbacks or pass them to a child that lasts longer. Play, stop, flip and paint calls
 * pass down to child emitters, and EmmData holds the running counters as well as the settings.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;

namespace Nightfray.Game.Effects;

/// <summary>
/// The game's own 2D particle emitter, counted in fixed steps. It becomes ready only while a cutscene plays;
/// elsewhere play and stop change its state but it makes no particle. Each particle is an instance of one of
/// its templates (a sprite, a generated mesh or a nested emitter) carrying a copy of <see cref="PartData"/>.
/// </summary>
public sealed partial class OxbrinEmitter : Component
{
    private const string GlobalContainerName = "GlobalEmmitersContainer";
    private const string ParticlesContainerName = "ParticlesContainer";
    private const string RootContainerName = "RootEmmitersContainer";

    public EmmiterData EmmData = new();
    public ParticleData PartData = new();

    /// <summary>
    /// Steps left of CustomTimer; it runs down whether or not the emitter plays, and StopEmitter
    /// sets it to zero.
    /// </summary>
    private float _customTimerCnt;
    private int _lastParticleTimer;
    public int CurrentParticleCount;
    public Action? OnStopAction;
    public Action? OnStopAllAction;
    /// <summary>
    /// ClearCheck may move this handler to a child whose particles live longer, leaving null here.
    /// </summary>
    public Action? OnClearParticlesAction;
    public Action? OnPlayAction;
    public Action? OnIterationAction;
    private GameObject? _globContainerObj;
    private GameObject? _rootContainerObj;
    private GameObject? _particlesContainerObj;
    private OxbrinEmitter? _parentEmitter;
    private bool _isChild;
    /// <summary>
    /// Climbs by 0.1 a step towards EmissionRate, which therefore acts as an interval: a larger
    /// rate means fewer bursts.
    /// </summary>
    private float _emissionRateCurr = 1f;
    private bool _isInited;

    public bool IsReady => _isInited;

    /// <summary>
    /// Fills in missing curves only, so curves set beforehand are kept.
    /// </summary>
    protected override void Awake()
    {
        PartData.Gravity ??= FlatCurve();
        PartData.ScaleCurveX ??= FlatCurve();
        PartData.ScaleCurveY ??= FlatCurve();
        PartData.ParticleSpeed ??= FlatCurve();
    }

    protected override void OnEnable()
    {
        if (_started)
            InitEmmiter();
    }

    /// <summary>
    /// Keeps the first OnEnable from initialising ahead of Start; later enables initialise again.
    /// </summary>
    private bool _started;

    protected override void Start()
    {
        _started = true;
        InitEmmiter();
    }

    protected override void FixedUpdate() => UpdateLogic();

    /// <summary>
    /// Outside a cutscene this returns before touching anything, so an emitter that was never ready
    /// stays idle until it is enabled again during one.
    /// </summary>
    public void InitEmmiter()
    {
        if (!CutsceneController.IsCutscenePlaying)
            return;
        _isInited = true;
        EmmData.ShowGizmos = false;
        _particlesContainerObj = null;
        _globContainerObj = null;
        CurrentParticleCount = 0;
        var parent = Transform.Parent?.GameObject;
        _parentEmitter = parent?.GetComponent<OxbrinEmitter>();
        _isChild = _parentEmitter is not null;
        FindContainers();
        // A parent may have started this emitter already; its counters are then under way and must
        // not be reset.
        if (!EmmData.state)
            ResetParams();
        // A child follows its parent's PlayOnAwake instead of its own. If the parent has already
        // played it, PlayEmitter returns at once.
        var data = _parentEmitter is not null ? _parentEmitter.EmmData : EmmData;
        if (_parentEmitter is null)
            _isChild = false;
        if (data.PlayOnAwake)
            PlayEmitter();
    }

    /// <summary>
    /// Draws new values for the settings marked random, cutting durations and delays to whole
    /// steps. The delay counter goes back to DelayOffset only with DelayToZero; otherwise it keeps
    /// its place.
    /// </summary>
    public void ResetParams()
    {
        var e = EmmData;
        if (e.EmissionType == EmmiterData.EmissionEnum.Random)
            e.EmissionRate = Rng.Range(e.EmissionRnd.X, e.EmissionRnd.Y);
        if (e.DurationType == EmmiterData.DurationEnum.Random)
            e.Duration = (int)Rng.Range(e.DurationRnd.X, e.DurationRnd.Y);
        if (e.DelayType == EmmiterData.DelayEnum.Random)
            e.StartDelay = (int)Rng.Range(e.StartDelayRnd.X, e.StartDelayRnd.Y);
        _emissionRateCurr = 0;
        _customTimerCnt = e.CustomTimer;
        e.DurartionCount = e.Duration;
        if (e.DelayToZero)
            e.DelayCount = e.DelayOffset;
    }

    /// <summary>
    /// Does nothing while already playing. The state must be on before the prewarm loop, since
    /// UpdateLogic counts and emits only in that state.
    /// </summary>
    public void PlayEmitter()
    {
        var e = EmmData;
        if (e.state)
            return;
        OnPlayAction?.Invoke();
        e.simulate_editor = true;
        _customTimerCnt = e.CustomTimer;
        e.state = true;
        e.DurartionCount = e.Duration;
        // Starting from the offset shortens the first wait: StartDelay 30 with offset 10 waits 20
        // steps.
        e.DelayCount = e.DelayOffset;
        // A full counter makes the first emission step after the delay fire at once.
        if (e.PrewarmEmission)
            _emissionRateCurr = e.EmissionRate;
        // The list is rebuilt from the current children, and the end checks and GetEmmState read
        // it; a child that was already playing is listed too.
        e.childEmmitersList.Clear();
        foreach (var child in ChildEmitters())
        {
            child.EmmData.PrewarmFrames = e.PrewarmFrames;
            child.PlayEmitter();
            e.childEmmitersList.Add(child);
        }
        // Runs that many fixed steps within this call, so the effect appears already under way.
        // Children have done their own prewarm by now. An emitter that is not ready, or is frozen,
        // gains nothing from it.
        for (var i = 0; i < e.PrewarmFrames; i++)
            UpdateLogic();
    }

    /// <summary>
    /// Ends emission but leaves living particles to run out their life. The counters go back to
    /// their starting values, and the handler runs before the children are stopped.
    /// </summary>
    public void StopEmitter()
    {
        var e = EmmData;
        _customTimerCnt = 0;
        e.state = false;
        e.DurartionCount = e.Duration;
        e.DelayCount = e.DelayOffset;
        OnStopAction?.Invoke();
        foreach (var child in ChildEmitters())
            child.StopEmitter();
    }

    /// <summary>
    /// A locked emitter keeps its side while its children are still flipped. Particles already made
    /// carry their own flip flag and do not change.
    /// </summary>
    public void FlipParams()
    {
        if (!PartData.LockFlipEmmiter)
            PartData.FlipEmitter = !PartData.FlipEmitter;
        foreach (var child in ChildEmitters())
            child.FlipParams();
    }

    public void FlipParams(bool state)
    {
        if (!PartData.LockFlipEmmiter)
            PartData.FlipEmitter = state;
        foreach (var child in ChildEmitters())
            child.FlipParams(state);
    }

    /// <summary>Paints every colour key, keeping each key's alpha unless <paramref name="changeAlpha"/>.</summary>
    public void PaintAllEmmiter(Colour32 color, bool changeAlpha)
    {
        if (PartData.ColorKeys is { } keys)
            for (var i = 0; i < keys.Length; i++)
                keys[i] = changeAlpha ? color : color with { A = keys[i].A };
        foreach (var child in ChildEmitters())
            child.PaintAllEmmiter(color, changeAlpha);
    }

    /// <summary>Whether the effect still runs, with its children; with particles, also while they live.</summary>
    public bool GetEmmState(bool checkParticles)
    {
        // An emitter known to be a child answers for itself alone. Destroyed or inactive children
        // are passed over, as the list is not trimmed when they go.
        if (!_isChild)
            foreach (var child in EmmData.childEmmitersList)
                if (
                    child.Exists()
                    && child.GameObject.ActiveInHierarchy
                    && (OwnState(child, checkParticles) || child.GetEmmState(checkParticles))
                )
                    return true;
        return OwnState(this, checkParticles);
    }

    /// <summary>
    /// Length of a whole run in steps, not what is left of the current one, since no running
    /// counter is read: 100 + 30 - 10 gives 120.
    /// </summary>
    public int GetRemainingTime() => EmmData.Duration + EmmData.StartDelay - EmmData.DelayOffset;

    public bool TimerFinished() => _customTimerCnt <= 0;

    public void DecreaseParticleCount()
    {
        CurrentParticleCount--;
        // Reaching zero while still playing is just a gap between bursts, so the handler waits for
        // the state to be off.
        if (!EmmData.state && CurrentParticleCount == 0)
            OnClearParticlesAction?.Invoke();
    }

    public void RotateEmitter(Vector3 angles) => TurnMarkers(angles, by: false);

    public void RotateDynamicEmitter(Vector3 angles) => TurnMarkers(angles, by: true);

    /// <summary>
    /// Freezing halts the timers as well as the emission. Both timers run down before the state is
    /// looked at, so they also count while the emitter is stopped.
    /// </summary>
    public void UpdateLogic()
    {
        if (EmitterGlobalData.FreezeEmmiter || !_isInited)
            return;
        if (_customTimerCnt > 0)
            _customTimerCnt--;
        if (_lastParticleTimer > 0)
            _lastParticleTimer--;
        var e = EmmData;
        if (e.state)
        {
            if (e.DelayCount >= e.StartDelay)
            {
                DurationStep();
                EmissionStep();
            }
            else
                e.DelayCount += 1;
        }
        // Tested afresh because DurationStep may have just ended the run, in which case the end
        // checks follow in the same step.
        if (!e.state)
        {
            ClearCheck();
            StopCheck();
        }
    }

    protected override void OnDestroy()
    {
        // Empties the array in place, so anything holding the same array loses its templates too.
        if (PartData.sprite is { } templates)
            Array.Clear(templates);
        PartData.renderMaterial = null;
        EmmData.childEmmitersList.Clear();
        if (EmmData.UseObjectPool)
            ClearAllEmmiterPools();
        _parentEmitter = null;
        _globContainerObj = _rootContainerObj = _particlesContainerObj = null;
        OnStopAction = OnStopAllAction = OnClearParticlesAction = OnPlayAction = OnIterationAction = null;
    }

    /// <summary>
    /// Ends a run when the count reaches zero: Duration 60 with a TimeLapse of 1 ends on the 60th
    /// step. Looping keeps the state on. Random settings are drawn again either way, ready for the
    /// next run.
    /// </summary>
    private void DurationStep()
    {
        var e = EmmData;
        e.DurartionCount -= EmitterGlobalData.TimeLapse;
        var randomTurn = e.EmmStartRotationType == EmmiterData.EmmStartRotationE.Random;
        if (e.RandomAngleEachFrame && randomTurn)
            TurnRandomly();
        if (e.DurartionCount > 0)
            return;
        e.state = e.Looping;
        if (e.Looping)
        {
            OnIterationAction?.Invoke();
            if (randomTurn)
                TurnRandomly();
        }
        if (e.DurationType == EmmiterData.DurationEnum.Random)
            e.Duration = (int)Rng.Range(e.DurationRnd.X, e.DurationRnd.Y);
        if (e.EmissionType == EmmiterData.EmissionEnum.Random)
            e.EmissionRate = Rng.Range(e.EmissionRnd.X, e.EmissionRnd.Y);
        if (e.DelayType == EmmiterData.DelayEnum.Random)
            e.StartDelay = (int)Rng.Range(e.StartDelayRnd.X, e.StartDelayRnd.Y);
        // A loop waits the full StartDelay again, without the head start DelayOffset gives in
        // PlayEmitter.
        e.DelayCount = 0;
        _emissionRateCurr = 0;
        _customTimerCnt = e.CustomTimer;
        e.DurartionCount = e.Duration;
    }

    /// <summary>
    /// A rate of 0.5 fires about every fifth step, each time making Denisty particles.
    /// </summary>
    private void EmissionStep()
    {
        _emissionRateCurr += 0.1f;
        if (_emissionRateCurr < EmmData.EmissionRate)
            return;
        // Reset before the screen test, so a burst skipped off screen is lost and the next try
        // comes a full interval later.
        _emissionRateCurr = 0;
        if (EmmData.DestroyOnBorder && OutsideScreen())
            return;
        for (var i = 0; i < EmmData.Denisty; i++)
            CreateParticle();
    }

    /// <summary>
    /// Tests the emitter's own position; a point exactly on an edge still counts as inside.
    /// </summary>
    private bool OutsideScreen()
    {
        var p = Transform.Position;
        return p.X > DisplayController.Width || p.X < 0 || p.Y > DisplayController.Height || p.Y < 0;
    }

    /// <summary>
    /// Hands the clear handler to the listed child with living particles and the longest particle
    /// life, if that beats this emitter's own: with 40 here and children at 60 and 90, the 90 gets
    /// it. A tie keeps it here. Moving it, rather than copying, leaves a single emitter to report.
    /// </summary>
    private void ClearCheck()
    {
        if (OnClearParticlesAction is null)
            return;
        OxbrinEmitter? longest = null;
        foreach (var child in EmmData.childEmmitersList)
            if (child.Exists() && child.CurrentParticleCount > 0)
                if (longest is null || child.PartData.ParticleLifeFloat > longest.PartData.ParticleLifeFloat)
                    longest = child;
        if (longest is null || longest.PartData.ParticleLifeFloat <= PartData.ParticleLifeFloat)
            return;
        longest.OnClearParticlesAction = OnClearParticlesAction;
        OnClearParticlesAction = null;
    }

    private void StopCheck()
    {
        OnStopAction?.Invoke();
        if (OnStopAllAction is { } all)
        {
            OxbrinEmitter? longest = null;
            foreach (var child in EmmData.childEmmitersList)
                if (child.Exists() && child.EmmData.state)
                    if (longest is null || child.GetRemainingTime() > longest.GetRemainingTime())
                        longest = child;
            // The handler goes to the playing child with the longest run, replacing that child's
            // stop handler; with 100 here and 150 there, the child reports. If no child outlasts
            // this emitter, it is called now.
            if (longest is not null && longest.GetRemainingTime() > GetRemainingTime())
                longest.OnStopAction = all;
            else
                all();
        }
        // Comes last because destroying the object clears the handlers used above.
        if (EmmData.DestroyOnStop)
            GameObject.DestroyImmediate(GameObject);
    }

    /// <summary>
    /// X and Y of the setting are the lower and upper bound of the Z angle, not turns about those
    /// axes.
    /// </summary>
    private void TurnRandomly() =>
        Transform.LocalEulerAngles = new Vector3(
            0,
            0,
            Rng.Range(EmmData.EmmiterStartRotation.X, EmmData.EmmiterStartRotation.Y)
        );

    /// <summary>
    /// Vector is turned on its own, but the other three are turned together or not at all. When
    /// angles are set outright, the minimum and maximum markers then open by the speed range: Z 30
    /// with a range of -10 to 10 puts them at 20 and 40.
    /// </summary>
    private void TurnMarkers(Vector3 angles, bool by)
    {
        var e = EmmData;
        void Turn(GameObject? marker)
        {
            if (marker.Exists())
                marker.Transform.LocalEulerAngles = by ? marker.Transform.LocalEulerAngles + angles : angles;
        }
        Turn(e.Vector);
        if (!e.VectorMin.Exists() || !e.VectorMax.Exists() || !e.VectorMirror.Exists())
            return;
        Turn(e.VectorMin);
        Turn(e.VectorMax);
        Turn(e.VectorMirror);
        e.VectorMin.Transform.LocalEulerAngles += new Vector3(0, 0, PartData.MiMaxSpeedVector.X);
        e.VectorMax.Transform.LocalEulerAngles += new Vector3(0, 0, PartData.MiMaxSpeedVector.Y);
    }

    /// <summary>
    /// Walks a copy of the child list, so callers may run handlers that add or remove children.
    /// Direct children alone count, so nested emitters placed in the particles container are not
    /// reached.
    /// </summary>
    private IEnumerable<OxbrinEmitter> ChildEmitters()
    {
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.GetComponent<OxbrinEmitter>() is { } emitter)
                yield return emitter;
    }

    private static bool OwnState(OxbrinEmitter e, bool checkParticles) =>
        e.EmmData.state || (checkParticles && e._lastParticleTimer > 0);

    /// <summary>
    /// Both keys sit at time 0 with value 0, so a curve nobody set adds no movement or scaling.
    /// </summary>
    private static Curve FlatCurve() => new() { Keys = [new CurveKey(0, 0), new CurveKey(0, 0)] };
}
