/*
 * Carries out one strike for the eye: Activate plays the lash, its animation events fire the
 * weapon and credit the kills, and its end leads to a report that lets the eye choose between
 * another strike and calm.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// A tentacle of the hungry eye. The killer cannot use it: the eye sends it, it lashes out of its hole, and it
/// reports what it caught back to the eye.
/// </summary>
public sealed class UObjTentacleAi : UObjectBase
{
    private const int WEAPON_RADIUS = 50;
    private const int ReportDelay = 20;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        animationNormal = Normal?.GetComponent<SpriteAnimator>();
        Weapon = new Weapon(Weapon.WeaponTypeE.KillingHorse) { Radius = WEAPON_RADIUS };
        SetScoreOnKill(23, Lang.Transl(""));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "Use";
        // Locked against the killer; the eye calls Activate directly and does not go through Use.
        SetLocked(true);
    }

    public void Activate()
    {
        if (animationNormal is not { } lash)
            return;
        lash.AnimationEventTriggered = (_, _, _) =>
        {
            InflictDamage();
            // Kills are credited right after the shot, well before the report, because the eye
            // decides on the updated count.
            CheckKilledCount();
        };
        lash.AnimationCompleted = (_, _) => Finished();
        lash.Play();
    }

    public void InflictDamage()
    {
        FireWeapon();
        PlacedSound(AudioController.Instance.S_TENTACLE, AudioController.ChannelTypeE.Weapons, 100, 50);
    }

    public void CheckKilledCount()
    {
        if (Weapon.VictimsCount > 0 && Eye() is { } eye)
            eye.victumCount += Weapon.VictimsCount;
        // Cleared after crediting, so a later event in the same lash adds only its own victims.
        Weapon.VictimsCount = 0;
    }

    private void Finished()
    {
        animationNormal?.StopAndResetFrame();
        // A null action means the report carries nothing extra; the eye just checks its count.
        AddTimer(ReportDelay, () => Eye()?.EventCustom(null), true);
    }

    private static UObjEyeAi? Eye() =>
        UObjectsController.Instance.GetUObjFromListByType(ObjectAiTypeE.Eye) as UObjEyeAi;

    public override void Destruct()
    {
        Weapon.Destruct();
        base.Destruct();
    }
}
