/*
 * Drives a hunger cycle on timers and, separately, the movement and colour of the eyeball.
 * CheckVictum compares victumCount with minVictumCount each period; a shortfall leads through
 * AttackTentacle to a first strike, after which each tentacle adds its kills to victumCount and
 * calls EventCustom, which sends the next or ends the rampage. A body thrown in through Use fills
 * the count in one go. The cycle and the eyeball meet in two flags, _activateRedEye and
 * _activateNormalEye, which Look turns into a gradual change of colour. Init must run first, since
 * it finds the parts and starts the timers.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The giant eye of the cyberpunk level. It must be fed: every hunger period it wants a kill of its own, and when it
/// gets none it turns red, threatens, and sends its tentacles out one strike after another, with the carnival in
/// tow, until enough have died. While idle its pupil follows the killer or wanders.
/// </summary>
public sealed class UObjEyeAi : UObjectBase
{
    private const int HUNGER_REFRESH = 3000;
    private const int DELAY_BEFORE_ATTACK = 300;
    /// <summary>
    /// With this many people or more on the level the eye still complains, but no attack follows.
    /// </summary>
    private const int MAX_COUNT_NPC_FOR_SPAWN = 90;
    private const float DISTANCE_PLAYER = 180.0f;
    private const int FirstLookAroundSteps = 5;
    private const int ThreatSteps = 200;
    private const int BodyDropSteps = 20;
    private const int MessageSteps = 100;
    private const float ColourTolerance = 0.1f;
    private const float PositionTolerance = 0.1f;

    private SpriteAnimator? _animActive;
    private DialogController? _dialogController;
    private readonly List<UObjectBase> _tentacleList = [];
    /// <summary>
    /// Kills credited in the current period. Tentacles add to it directly; it returns to zero when
    /// a check or a tentacle's report finds the eye fed.
    /// </summary>
    public int victumCount;
    public int minVictumCount = 10;
    private GameObject? _sclera;
    private GameObject? _pupil;
    private GameObject? _albumen;
    private GameObject? _center;
    private SpriteRenderer? _scleraSP;
    private SpriteRenderer? _albumenSP;
    private readonly Colour _colorNormal1 = new(0.55f, 0.83f, 1, 1);
    private readonly Colour _colorRed1 = new(0.7f, 0.18f, 0.24f, 1);
    private Colour _colorCur1 = new(0, 0, 0, 1);
    private readonly Colour _colorNormal2 = new(0.71f, 1, 0.93f, 1);
    private readonly Colour _colorRed2 = new(1, 0.46f, 0.58f, 1);
    private Colour _colorCur2 = new(0, 0, 0, 1);
    private readonly float _smoothColor = 0.5f;
    private readonly float _smoothPupil = 1;
    private readonly float _smoothAlbumen = 1;
    /// <summary>
    /// This flag and the next are set as a pair with opposite values, so the two fades do not pull
    /// against each other. Each is cleared when its colour is reached.
    /// </summary>
    private bool _activateRedEye;
    private bool _activateNormalEye;
    private float _angleRnd;
    /// <summary>
    /// Half-width and half-height of the ellipse on which the pupil moves, in local units.
    /// </summary>
    private readonly float a = 25,
        b = 12;
    /// <summary>
    /// The same for the albumen, which moves less than the pupil.
    /// </summary>
    private readonly float a1 = 8,
        b1 = 5;

    /// <summary>The eye is angry and its colours are on their way to red.</summary>
    public bool IsRed => _activateRedEye;

    /// <summary>From its threat until it is fed, the eye sends its tentacles out, one after another.</summary>
    public bool IsRampaging { get; private set; }

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animActive = Active?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody)
        {
            Radius = 70,
            SoundString = AudioController.Instance.S_ROOF_FAN,
        };
        ActivationRadius = 40;
        SearchMask = 6656;
        StatusBarText = "throw person on eye";
        SetScoreOnKill(23, Lang.Transl("person is sliced"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        InitDialogController(clip);
        // The tentacles are collected a few steps after Init, so those registered in the meantime
        // are found as well.
        AddTimer(FirstLookAroundSteps, UObjInit, true);
        AddTimer(HUNGER_REFRESH, CheckVictum, false);
        AddTimer(1, Look, false);
        _sclera = GOManager.GetChildByName(clip, "Sclera");
        _pupil = GOManager.GetChildByName(_sclera, "Pupil");
        _albumen = GOManager.GetChildByName(_sclera, "Albumen");
        _center = GOManager.GetChildByName(_sclera, "Center");
        _scleraSP = _sclera?.GetComponent<SpriteRenderer>();
        _albumenSP = _albumen?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault();
        _colorCur1 = _colorNormal1;
        _colorCur2 = _colorNormal2;
        // The renderers take the normal colours at once, matching the current colours from which
        // later fades start.
        if (_scleraSP is not null)
            _scleraSP.Colour = _colorNormal1;
        if (_albumenSP is not null)
            _albumenSP.Colour = _colorNormal2;
    }

    private void InitDialogController(GameObject clip)
    {
        var dialog = GOManager.LoadFromResources("Gui/Dialog");
        if (dialog is null)
            return;
        _dialogController = new DialogController();
        _dialogController.Init(dialog, null);
        dialog.Transform.SetParent(clip.Transform, false);
        dialog.Transform.LocalPosition = new Vector3(0, 80, -4.5f);
        dialog.Transform.LocalScale = Vector3.One;
    }

    private void UObjInit()
    {
        _tentacleList.Clear();
        _tentacleList.AddRange(
            UObjectsController.Instance.UObjectsList.Where(o => o.ObjectAiType == ObjectAiTypeE.Tentacle)
        );
    }

    private void CheckVictum()
    {
        // Example with a minimum of 10: one body thrown in makes the count 10, so this check
        // passes and sets it back to 0. If nothing more is fed, the next check, 3000 steps later,
        // finds 0 and the threats begin.
        if (victumCount < minVictumCount)
        {
            ShowMessage("I want to eat");
            // The first strike comes 300 + 200 = 500 steps after this check: the delay here, then
            // the threat in AttackTentacle.
            if (NpcController.GetNpcCount() < MAX_COUNT_NPC_FOR_SPAWN)
                AddTimer(DELAY_BEFORE_ATTACK, AttackTentacle, true);
        }
        else
        {
            ShowMessage("I'm hungry");
            victumCount = 0;
        }
    }

    private void ShowMessage(string text) =>
        _dialogController?.ShowDialogTextAndRemoveOnTimer(Lang.Transl(text), MessageSteps);

    private void AttackTentacle()
    {
        _activateRedEye = true;
        _activateNormalEye = false;
        IsRampaging = true;
        ShowMessage("I kill all if you do not give victim");
        AddTimer(
            ThreatSteps,
            () =>
            {
                // A victim given during the threat calls the attack off before any tentacle moves.
                if (victumCount >= minVictumCount)
                {
                    IsRampaging = false;
                    return;
                }
                ActiveRandTentacle();
                AngrySpawn();
            },
            true
        );
    }

    private void ActiveRandTentacle()
    {
        if (_tentacleList.Count == 0)
            return;
        // The list holds the base type, so the pick is checked before it is activated.
        if (_tentacleList[Rng.Range(0, _tentacleList.Count)] is UObjTentacleAi tentacle)
            tentacle.Activate();
    }

    private static void AngrySpawn() =>
        TriggerActions.GetActionByType((int)TriggerActions.TrigerActionType.RunCarnaval)();

    /// <summary>A tentacle reports back: the rampage goes on while the eye is still hungry.</summary>
    public override void EventCustom(Action? action)
    {
        // The tentacle has added its kills before it reports, so the count is up to date here.
        // Strikes that kill 3, 4 and 4 bring it to 3, 7 and 11: the first two reports send another
        // tentacle, the third ends the rampage.
        action?.Invoke();
        if (victumCount < minVictumCount)
            ActiveRandTentacle();
        else
        {
            victumCount = 0;
            _activateRedEye = false;
            _activateNormalEye = true;
            IsRampaging = false;
        }
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, true);
        if (_animActive is { } eat)
        {
            // Handlers are assigned, not added, so repeated use does not stack them.
            eat.AnimationEventTriggered = AnimTriggerAction;
            eat.AnimationCompleted = (_, _) =>
            {
                eat.StopAndResetFrame();
                // The last marked frame may have left the eyeball hidden, so it is shown again
                // before the reset.
                GOManager.SetActive(_sclera, true);
                Reset();
            };
            eat.Play();
        }
        InflictDamage();
    }

    private void InflictDamage()
    {
        // Without a victim nothing is credited, though the chewing animation started by Use still
        // plays to its end.
        if (!TakeVictim())
            return;
        AddTimer(BodyDropSteps, LaunchAnimation, true);
    }

    private void LaunchAnimation()
    {
        Weapon.LastVictim?.BaseAiComp?.HideBody();
        if (Weapon.VictimsCount > 0)
        {
            // One body is worth the whole minimum, so the eye counts as fed whatever the count was
            // before.
            victumCount += minVictumCount;
            ShowMessage("Very tasty");
            _activateRedEye = false;
            _activateNormalEye = true;
            IsRampaging = false;
        }
        // Cleared so that the next meal does not count these victims again.
        Weapon.VictimsCount = 0;
    }

    // The eyeball is covered while the lids chew: frames marked 1 hide it.
    private void AnimTriggerAction(SpriteAnimator animator, AnimationClip clip, int frame) =>
        GOManager.SetActive(_sclera, clip.Frames[frame].EventInt != 1);

    protected override void Update() => Look();

    private void Look()
    {
        var killer = NpcController.GetPlayer();
        // Also ends the method after Destruct has dropped the parts, which is why GoEyeToPos can
        // use them without a check.
        if (!_center.Exists() || !_pupil.Exists() || !_albumen.Exists())
            return;
        var centre = _center.Transform.Position;
        if (killer is not null && Vector3.Distance(killer.GetReyCastPosition(), centre) <= DISTANCE_PLAYER)
        {
            var to = killer.GetReyCastPosition();
            // The direction to the killer picks a point on each ellipse. A killer straight to the
            // right gives the pupil (25, 0) and the albumen (8, 0); one straight above gives (0,
            // 12) and (0, 5).
            var angle = MathF.Atan2(to.Y - centre.Y, to.X - centre.X);
            // No callback while following: a new wandering target is drawn only when the eye has
            // reached the old one.
            GoEyeToPos(Ellipse(angle, a, b), Ellipse(angle, a1, b1), null);
        }
        else
            GoEyeToPos(Ellipse(_angleRnd, a, b), Ellipse(_angleRnd, a1, b1), () => _angleRnd = Rng.Range(0, 360));
        if (_activateRedEye)
            FadeTo(_colorRed1, _colorRed2, () => _activateRedEye = false);
        if (_activateNormalEye)
            FadeTo(_colorNormal1, _colorNormal2, () => _activateNormalEye = false);
    }

    private static Vector3 Ellipse(float angle, float ax, float by) =>
        new(MathF.Cos(angle) * ax, MathF.Sin(angle) * by, 0);

    /// <summary>
    /// Look is called both from a timer and from Update, so the time step is taken from the loop
    /// that is running.
    /// </summary>
    private static float StepTime => Time.InFixedStep ? Time.FixedDeltaTime : Time.DeltaTime;

    private void GoEyeToPos(Vector3 pupilTarget, Vector3 albumenTarget, Action? onComplete)
    {
        var pupil = _pupil!.Transform;
        var albumen = _albumen!.Transform;
        pupil.LocalPosition = Toward(pupil.LocalPosition, pupilTarget, _smoothPupil);
        albumen.LocalPosition = Toward(albumen.LocalPosition, albumenTarget, _smoothAlbumen);
        if (
            onComplete is not null
            && Vector3.Distance(pupil.LocalPosition, pupilTarget) < PositionTolerance
            && Vector3.Distance(albumen.LocalPosition, albumenTarget) < PositionTolerance
        )
            onComplete();
    }

    /// <summary>
    /// Covers a share of the remaining distance, so movement slows near the target and arrival has
    /// to be judged by a tolerance. At a step of 0.02 s and a rate of 1 it covers 2% of what is
    /// left. The clamp keeps a long frame from overshooting.
    /// </summary>
    private static Vector3 Toward(Vector3 from, Vector3 to, float rate) =>
        Vector3.Lerp(from, to, Math.Clamp(StepTime * rate, 0, 1));

    private void FadeTo(Colour sclera, Colour albumen, Action onComplete)
    {
        // Only the sclera decides when the fade is over; the albumen moves by the same share each
        // time and stops with it. From normal to red, blue has furthest to go, from 1 to 0.24, so
        // the fade ends once blue falls below 0.34.
        if (ColorEquals(_colorCur1, sclera))
        {
            onComplete();
            return;
        }
        var t = Math.Clamp(StepTime * _smoothColor, 0, 1);
        _colorCur1 = Colour.Lerp(_colorCur1, sclera, t);
        _colorCur2 = Colour.Lerp(_colorCur2, albumen, t);
        if (_scleraSP is not null)
            _scleraSP.Colour = _colorCur1;
        if (_albumenSP is not null)
            _albumenSP.Colour = _colorCur2;
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha.
    /// </summary>
    private static bool ColorEquals(Colour x, Colour y) =>
        MathF.Abs(x.R - y.R) < ColourTolerance
        && MathF.Abs(x.G - y.G) < ColourTolerance
        && MathF.Abs(x.B - y.B) < ColourTolerance;

    public override void Destruct()
    {
        base.Destruct();
        _dialogController?.Destruct();
        _dialogController = null;
        // Without these references Look returns early, so a late call does no harm to a dismantled
        // eye.
        _sclera = _pupil = _albumen = _center = null;
        _tentacleList.Clear();
    }
}
