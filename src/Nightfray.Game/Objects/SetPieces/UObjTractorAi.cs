/*
 * Runs a tractor that, once used, shakes and spreads blinding smoke around it until a one-shot
 * timer ends it. Use starts the emitter and sets three timers: a repeating shake with damage, the
 * delayed engine loop and the final stop. OnComplete then deletes the timers and stops the engine
 * sound and the emitter. The direction of the shake is kept in _shift, which changes sign on each
 * call.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The old tractor: started, it shudders and coughs blinding smoke over whoever stands near it for a while.</summary>
public sealed class UObjTractorAi : UObjectBase
{
    private const int DELAY = 2000;
    private const int ShakeSteps = 3;
    private const int EngineLoopDelay = 60;

    private OxbrinEmitter? _emmiter;
    private int _shift = 1;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _emmiter = GOManager.GetChildByName(Active, "Smoke")?.GetComponent<OxbrinEmitter>();
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "Start The Engine";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        _emmiter?.PlayEmitter();
        AddTimer(ShakeSteps, UpdateTractor, false);
        AddTimer(DELAY, OnComplete, true);
        var audio = AudioController.Instance;
        PlayPlaced(audio.S_OLD_CAR_START, loop: false);
        AddTimer(EngineLoopDelay, () => PlayPlaced(audio.S_TRACTOR, loop: true), true);
    }

    public void UpdateTractor()
    {
        SetY(Normal, _shift);
        // Starting from 1, the body goes up by 1 and then down by 1, so each pair of calls brings
        // it back to its height.
        _shift = -_shift;
        ApplyEffectDecreaseRadius();
    }

    public void ApplyEffectDecreaseRadius() =>
        DamageController.Instance.PlayDamageInPosition(
            GetRaycastPosition(),
            new Weapon(Weapon.WeaponTypeE.BlindingSmoke),
            null
        );

    public void OnComplete()
    {
        // Deleting the timers also ends the damage, which is dealt from the repeating shake.
        DeleteTimers();
        AudioController.Instance.StopAudio(AudioController.Instance.S_TRACTOR);
        _emmiter?.StopEmitter();
    }

    /// <summary>
    /// Adds shift to the current world height; it does not set an absolute one.
    /// </summary>
    public static void SetY(GameObject? obj, float shift)
    {
        if (obj.Exists())
            GOManager.SetY(obj, obj.Transform.Position.Y + shift, isLocal: false);
    }

    /// <summary>The shudder alone, without smoke.</summary>
    public void ShakeTractor()
    {
        SetY(Normal, _shift);
        _shift = -_shift;
    }

    private void PlayPlaced(string[] key, bool loop)
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(key, AudioController.ChannelTypeE.Effects, loop, fadeIn: true);
        audio.SetSoundProps(key, Clip?.Transform.Position ?? Vector3.Zero, 200, 50, Clip);
    }
}
