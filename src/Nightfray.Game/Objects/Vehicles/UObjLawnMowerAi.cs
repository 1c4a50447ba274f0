/*
 * Starts driving as soon as it is used, with no starting animation to wait for. Use shows the
 * running mower and its particles and leaves the movement to DriveOver; RoadKill passes each
 * victim to RoadKillListener, which hides the body.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>The ride-on mower: started, it careers across the lawn and mows down whoever is on it.</summary>
public sealed class UObjLawnMowerAi : UObjectBase
{
    private const float DriveBy = -1000;
    private const float DriveSeconds = 6;
    private const int KillPeriod = 2;

    public GameObject? particlesEmitter;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        SearchMask = 6656;
        StatusBarText = "start engine";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        particlesEmitter = GOManager.GetChildByName(clip, "ParticlesEmitter");
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(particlesEmitter, true);
        // InOutCubic starts and stops gently: after 1.5 of the 6 seconds the mower has gone 62.5
        // units, after 3 seconds 500.
        DriveOver(KillPeriod, new Vector3(DriveBy, 0, 0), DriveSeconds, Ease.InOutCubic);
        PlacedSound(AudioController.Instance.S_MOWER, AudioController.ChannelTypeE.Effects, 150, 50, attached: false);
    }

    public override void RoadKillListener(NpcBase npc) => HideUnderRoadTrace(npc);
}
