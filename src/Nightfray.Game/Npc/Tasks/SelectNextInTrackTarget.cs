using Nightfray.Game.Workshop;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>
/// Walks a patrol: track n is the points named "Track" + n, in the registry's order. Each start gives the character
/// the next point of its current track and advances its indexes; past the last track the character's completion
/// rule decides whether it repeats, goes back to wandering, or stops.
/// </summary>
public sealed class SelectNextInTrackTarget : NpcListCondition
{
    protected override void OnStart()
    {
        _returnCondition = false;
        foreach (var (host, npc) in Characters())
            _returnCondition = Advance(host, npc);
    }

    private static bool Advance(NpcBaseAi host, NpcBase npc)
    {
        // A second pass follows the completion rule when the last track runs out during this start.
        for (var pass = 0; pass < 2; pass++)
        {
            if (npc.CurrTrack >= npc.TrackIdList.Count && !ApplyCompletion(host, npc))
                return false;
            while (npc.CurrTrack < npc.TrackIdList.Count)
            {
                var label = "Track" + npc.TrackIdList[npc.CurrTrack];
                var points = TargetController.Instance.GetTargetListByLabel(label);
                if (points is not null && npc.CurrNodeInTrack < points.Count)
                {
                    TargetController.Instance.SetTargetNpc(points[npc.CurrNodeInTrack], npc);
                    npc.CurrNodeInTrack++;
                    return true;
                }
                npc.CurrTrack++;
                npc.CurrNodeInTrack = 0;
            }
        }
        return false;
    }

    // True when the character walks its tracks again.
    private static bool ApplyCompletion(NpcBaseAi host, NpcBase npc)
    {
        switch (npc.OnCompleteTracks)
        {
            case WorkshopEditItemData.OnCompleteTracksE.Default:
                npc.CurrTrack = 0;
                npc.CurrNodeInTrack = 0;
                if (BehaviourController.LoadTree(BehaviourController.TreeBehE.DefaultForAllBeh, true) is { } tree)
                    host.SetDefaultBeh(tree);
                host.LaunchDefaultBeh();
                return false;
            case WorkshopEditItemData.OnCompleteTracksE.Repeat:
                npc.CurrTrack = 0;
                npc.CurrNodeInTrack = 0;
                return npc.TrackIdList.Count > 0;
            default:
                return false;
        }
    }
}
