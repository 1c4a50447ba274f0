/*
 * Sends a victim over the roof edge. Use queues Reload, then InflictDamage shows the breach and
 * tries the strike: a miss goes through Reset at once, while a hit plays the victim's scream and
 * queues the hiding of the body. Reload brings back the normal look.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A gap in the roof's railing: a victim goes over the edge and falls out of sight, screaming.</summary>
public sealed class UObjRoofBreachAi : UObjectBase
{
    private const int RELOAD_TIME = 200;
    private const int FallFrames = 20;
    private NpcBase? victim;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = 25 };
        SetScoreOnKill(23, Lang.Transl("person is falling"));
        StatusBarText = "throw person from the roof";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        MaskKiller();
        AddTimer(RELOAD_TIME, Reload, true);
        InflictDamage();
    }

    private void InflictDamage()
    {
        Show(Used);
        Hide(Normal);
        if (!CheckVictimBetweenPlayerAndTrapAndInflictDamage())
        {
            Reset();
            return;
        }
        victim = Weapon.LastVictim;
        // The delayed task holds this local rather than the victim field, so a later throw cannot
        // turn it on another body.
        var falling = victim;
        // The body stays in view for 20 frames of falling. FrameCreator does the waiting, not one
        // of this object's timers.
        FrameCreator.AddDelayedTask(FallFrames, "RoofBreach", () => falling?.BaseAiComp?.HideBody());
        // The scream is chosen by the victim, so without one there is nothing to play.
        if (falling is not null)
            PlacedSound(falling.GetFallingVictimScream(), AudioController.ChannelTypeE.Effects, 100, 50, false);
    }

    private void Reload()
    {
        CanUse = true;
        Show(Normal);
        Hide(Used);
        Reset();
    }
}
