/*
 * Runs a weapon's shot as a set of step counters that Play loads and FixedUpdate counts down. Init
 * finds the shell emitter and loads the sound, so it belongs before Play, as do the gun object,
 * the colour listener and the floor emitters handed in from outside. While the shot runs,
 * FixedUpdate starts the sound, shakes the gun and finally calls Hit, which reports to the
 * callback and puts the gun back. The sound's stop and the colour splash are counted apart from
 * the shot, so both can outlast the hit.
 */
using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Effects;

/// <summary>
/// A gun-shot effect on a weapon object: a shell emitter, a hit reported after a number of fixed steps, the gun
/// shaken sideways until then, a looped shot sound for a while, a splash colour that fades along a curve for the
/// listeners, and optional floor splashes.
/// </summary>
public sealed class ShotGun : Component
{
    private static readonly Colour32 BlueSplash = new(34, 124, 255, 255);
    private static readonly Colour32 RedSplash = new(255, 0, 0, 255);

    /// <summary>
    /// Fixed steps from Play to the hit. 0 and 1 both hit in the first step, because the counter is
    /// lowered before it is tested.
    /// </summary>
    public int HitTimer;
    public int AudioTimer;
    public int VibroDelay;
    /// <summary>
    /// Largest sideways offset of the shake; zero or less turns the shake off.
    /// </summary>
    public int VibroPower = 5;
    public int AudioDelay;

    /// <summary>The shot sound's file name under "Audio/Sound/Weapon/".</summary>
    public string AudioClip = "";

    /// <summary>Splash strength, 0 to 1, over fixed steps.</summary>
    public Curve SplashEffect = Curve.Linear((0, 0), (50, 0));
    public Colour SplashColor = new(1, 0, 0, 1);
    public bool LaunchBackEmmiter;
    public bool LaunchBackRedEmmiter;
    public bool Launch;

    private int _hitTimerCounter;
    private int _audioTimerCounter;
    private GameObject? _gunObject;
    private Vector3 _standartPos;
    private int _vibroDelaycounter;
    private readonly int _prevVibro = 0;
    private int _audioDelayCounter;
    private bool _audioPlayed;
    private Action? _onShot;
    private Action<Colour>? _setColorAction;
    private readonly List<OxbrinEmitter> emmList = [];
    private bool _isPlay;
    private float _splashTimer;
    private bool _playSplash;
    private OxbrinEmitter? _emitterEffect;
    private string[]? _key;

    /// <summary>
    /// Built on first use and then kept, so AudioClip has to be set before Init; a later change
    /// would not reach the key. Load, play, stop and destruct all use this one array.
    /// </summary>
    private string[] Key => _key ??= ["Audio/Sound/Weapon/" + AudioClip, Name];

    public void Init()
    {
        var shell = Transform.Find("Weapon_shell")?.Find("Effect");
        _emitterEffect = shell?.GameObject.GetComponent<OxbrinEmitter>();
        AudioController.LoadAudio(Key, AudioController.ChannelTypeE.Effects);
    }

    /// <summary>
    /// May come before Init, since it looks the emitter up itself when there is none yet.
    /// </summary>
    public void FlipWeapon()
    {
        if (!_emitterEffect.Exists())
            Init();
        if (_emitterEffect.Exists())
            _emitterEffect.FlipParams();
    }

    /// <summary>
    /// Restarts each counter, even in the middle of a shot, and replaces the earlier callback.
    /// </summary>
    public void Play(Action? onShot)
    {
        _onShot = onShot;
        _isPlay = true;
        _audioPlayed = false;
        if (_emitterEffect.Exists())
            _emitterEffect.PlayEmitter();
        _splashTimer = 0;
        _vibroDelaycounter = VibroDelay;
        _hitTimerCounter = HitTimer;
        // Counted only once the sound has started, so the loop lasts the sum of both values:
        // AudioTimer 20 and AudioDelay 5 start it in step 6 and stop it 25 steps later. A sum of
        // zero is not counted down, so FixedUpdate then issues no stop.
        _audioTimerCounter = AudioTimer + AudioDelay;
        _audioDelayCounter = AudioDelay;
        _playSplash = true;
        if (LaunchBackEmmiter || LaunchBackRedEmmiter)
            foreach (var emitter in emmList)
            {
                // Only emitters of this name are repainted, though the whole list is played. Blue
                // wins when both flags are set.
                if (emitter.Name == "FloorEmmiter")
                    emitter.PaintAllEmmiter(LaunchBackEmmiter ? BlueSplash : RedSplash, changeAlpha: false);
                emitter.PlayEmitter();
            }
        // The shake is measured from this spot and the hit returns the gun to it, so SetGunObject
        // has to come before Play.
        if (_gunObject.Exists())
            _standartPos = _gunObject.Transform.Position;
    }

    /// <summary>
    /// Follows the shell emitter alone, not the hit or the sound; without an emitter the animation
    /// counts as ended.
    /// </summary>
    public bool EndAnimation() => !_emitterEffect.Exists() || !_emitterEffect.GetEmmState(false);

    /// <summary>
    /// Holds a single listener: a second call replaces the first.
    /// </summary>
    public void AddListeners(Action<Colour> action) => _setColorAction = action;

    public void AddEmmiter(OxbrinEmitter emitter) => emmList.Add(emitter);

    public void SetGunObject(GameObject gun) => _gunObject = gun;

    /// <summary>
    /// A shot still running counts on to its end, but moves no gun and reports no hit.
    /// </summary>
    public void Destruct()
    {
        _gunObject = null;
        _onShot = null;
        _setColorAction = null;
    }

    protected override void OnDestroy() => AudioController.Instance.DestructAudio(Key, fadeOut: false);

    protected override void FixedUpdate()
    {
        // Stands before the check of _isPlay so that a sound longer than the shot still gets its
        // stop.
        if (_audioPlayed && _audioTimerCounter > 0 && --_audioTimerCounter == 0)
            AudioController.Instance.StopAudio(Key);

        // With no listener the splash waits at its start rather than running out unseen.
        if (_setColorAction is not null && _playSplash)
            StepSplash();

        if (!_isPlay)
            return;

        // The shot stops running in the step that reaches the hit, so the hit comes once.
        if (--_hitTimerCounter <= 0)
            Hit();

        // AudioDelay 3 spends three steps counting and plays in the fourth, so the shot must still
        // be running by then.
        if (_audioDelayCounter <= 0 && !_audioPlayed)
        {
            _audioPlayed = true;
            AudioController.Instance.PlayAudio(Key, AudioController.ChannelTypeE.Effects, loop: true);
        }
        else
            _audioDelayCounter--;

        // The hit step is left out, or the shake would undo the position that Hit has just
        // restored. With HitTimer 10 and VibroDelay 3 the gun shakes in steps 4 to 9. Each offset
        // starts from the resting place, so the gun does not drift.
        if (_vibroDelaycounter > 0 || _hitTimerCounter <= 0)
            _vibroDelaycounter--;
        else if (_gunObject.Exists() && VibroPower > 0)
            _gunObject.Transform.Position = new Vector3(
                _standartPos.X - _prevVibro + Rng.Range(-VibroPower, VibroPower),
                _standartPos.Y,
                _standartPos.Z
            );

        // The counter is read again because the callback may have called Play: it then stands at
        // the new HitTimer and the new shot keeps running.
        if (_hitTimerCounter <= 0)
            _isPlay = false;
    }

    private void Hit()
    {
        // Cleared before the call, so that a callback given to Play from inside onShot is not
        // wiped afterwards.
        var onShot = _onShot;
        _onShot = null;
        onShot?.Invoke();
        if (_gunObject.Exists())
            _gunObject.Transform.Position = _standartPos;
        if (LaunchBackEmmiter || LaunchBackRedEmmiter)
            foreach (var emitter in emmList)
                emitter.StopEmitter();
    }

    private void StepSplash()
    {
        _splashTimer += 1;
        // The last key's time sets the length: the default curve reports in steps 1 to 50 and ends
        // in step 51. A curve without keys ends at once and reports nothing.
        var last = SplashEffect.Keys.Count > 0 ? SplashEffect.Keys[^1].Time : 0;
        if (_splashTimer <= last)
        {
            // Blends from white at 0 to SplashColor at 1: half strength with the default red gives
            // (1, 0.5, 0.5, 1). No closing colour is sent, so the curve has to end at 0 for the
            // listener to be left with white.
            var b = Mathf.Clamp01(SplashEffect.Evaluate(_splashTimer));
            _setColorAction!(
                new Colour(
                    1 + (SplashColor.R - 1) * b,
                    1 + (SplashColor.G - 1) * b,
                    1 + (SplashColor.B - 1) * b,
                    1 + (SplashColor.A - 1) * b
                )
            );
        }
        else
        {
            _playSplash = false;
            _splashTimer = 0;
        }
    }
}
