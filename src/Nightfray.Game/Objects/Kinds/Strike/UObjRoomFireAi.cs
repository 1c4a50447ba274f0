/*
 * Takes the fire through fuse, burning and burnt out, moved on by timers. Use starts the fuse,
 * Activate shows the flames and starts a repeating strike and a one-shot end, and Disarm clears
 * the timers. The red light's pulse keeps itself going through two callbacks that start each
 * other, so Disarm rewires them to lead to BurntOut.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// A pile of papers by the curtains: lit, it smoulders through its fuse, then the room burns for a long while and
/// everyone who stays in it burns too. The fire brigade is the level's answer.
/// </summary>
public sealed class UObjRoomFireAi : UObjectBase
{
    private const int WEAPON_RADIUS = 60;
    /// <summary>
    /// With a strike each 10 steps, 1900 steps hold 190 strikes; the strike timer is added before
    /// the end timer, so the one due on the last step still lands.
    /// </summary>
    private const int BurnSteps = 1900;
    private const int StrikeEvery = 10;
    private GameObject? InProgress;
    private GameObject? _redLight;
    private Alpha? redLightAlpha;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        InProgress = GOManager.GetChildByName(clip, "InProgress");
        _redLight = GOManager.GetChildByName(InProgress, "RedLight");
        Weapon = new Weapon(Weapon.WeaponTypeE.FireInRooms) { Radius = WEAPON_RADIUS };
        SearchMask = 6656;
        StatusBarText = "set a fire";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        Hide(Normal, HighLight);
        Show(Active);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
        AddTimer(STANDART_DELAY, Activate, true);
    }

    private void Activate()
    {
        Show(InProgress);
        TriggerController.Instance.ProcessTriggerListener("room_fire", "", 1);
        LoopSound(AudioController.Instance.S_FIRE, 100, 50, attached: false);
        EndForcedSign();
        if (_redLight.Exists())
        {
            var pulse = new Alpha(_redLight);
            redLightAlpha = pulse;
            // The light climbs from 0 to 1 in 5 steps, then swings down to 0.5 and back to 1, 10
            // steps each way, until Disarm.
            pulse.OnFadeIn = () => pulse.FadeOut(0.5, 10, 0);
            pulse.OnFadeOut = () => pulse.FadeIn(1, 10, false, 0);
            pulse.SetAlpha(0);
            pulse.FadeIn(1, 5, false, 0);
        }
        AddTimer(StrikeEvery, InflictDamage, false);
        AddTimer(BurnSteps, Disarm, true);
    }

    private void InflictDamage() => FireWeapon();

    private void Disarm()
    {
        if (redLightAlpha is { } pulse)
        {
            // The fade-in callback is cleared and the fade-out one replaced before the last fade
            // starts; otherwise reaching 0 would set the pulse going again.
            pulse.OnFadeIn = null;
            pulse.OnFadeOut = BurntOut;
            pulse.Cancel();
            pulse.FadeOut(0, 10, 0);
        }
        else
            BurntOut();
        // InProgress is left out because the red light is its child: hiding it now would cut off
        // the final fade. BurntOut hides it when that fade ends, or has already done so if there
        // is no light.
        Hide(Normal, Active);
        StopSound(AudioController.Instance.S_FIRE);
        DeleteTimers();
        EndForcedSign();
    }

    private void BurntOut()
    {
        Hide(InProgress);
        Show(Used);
    }

    public override void Destruct()
    {
        redLightAlpha?.Destruct();
        redLightAlpha = null;
        base.Destruct();
    }
}
