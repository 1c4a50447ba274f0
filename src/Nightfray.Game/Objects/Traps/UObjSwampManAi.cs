/*
 * Use looks for a victim between the killer and the swamp; a catch is hidden after a short delay
 * while the creature's animation plays, and the end of that animation resets the swamp for the
 * next guest.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The swamp at the hippy festival: its creature rises, swallows the guest thrown to it and sinks back.</summary>
public sealed class UObjSwampManAi : UObjectBase
{
    private const int SwallowDelay = 20;
    private SpriteAnimator? animNormal;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        animNormal = Normal?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody)
        {
            Radius = 100,
            SoundString = AudioController.Instance.S_ROOF_FAN,
        };
        SetScoreOnKill(23, Lang.Transl("person is sliced"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "throw person on swamp";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        // Has to come before the search for a victim, so that the killer is not taken himself.
        MaskKiller();
        InflictDamage();
    }

    public void InflictDamage()
    {
        if (!CheckVictimBetweenPlayerAndTrapAndInflictDamage())
        {
            Reset();
            return;
        }
        // Old timers are cleared before the swallow is queued; the other way round, the new one
        // would be lost.
        DeleteTimers();
        AddTimer(SwallowDelay, LaunchAnimation, true);
        if (Weapon.LastVictim is null)
        {
            Reset();
            SayKiller("I need a victim");
        }
    }

    public void LaunchAnimation()
    {
        Weapon.LastVictim?.BaseAiComp?.HideBody();
        if (animNormal is not { } rise)
            return;
        rise.AnimationCompleted = (_, _) => Reset();
        // An animation already under way is left to finish instead of starting over.
        if (!rise.IsPlaying)
            rise.Play();
    }
}
