/*
 * A usable car whose use swaps the highlight for the active visuals and exhaust, then drives it
 * sideways through DriveOver, leaving victims to RoadKillListener.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A parked car: the killer starts it and it rolls away across the street over whoever is in the way.</summary>
public sealed class CarHorisontalAi : UObjectBase
{
    private const float DriveBy = 1000;
    private const float DriveSeconds = 3;
    private const int KillPeriod = 2;

    public GameObject? particlesEmitter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        StatusBarText = "start the engine";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(particlesEmitter, true);
        // A flipped car gets +1000 in x and any other -1000, so mirrored cars leave in opposite
        // directions. InCubic starts slowly: at 1.5 of the 3 seconds it has covered an eighth, 125
        // units.
        DriveOver(KillPeriod, new Vector3(IsFlipped ? DriveBy : -DriveBy, 0, 0), DriveSeconds, Ease.InCubic);
        PlayUseActiveSound();
    }

    public override void RoadKillListener(NpcBase npc) => HideUnderRoadTrace(npc);
}
