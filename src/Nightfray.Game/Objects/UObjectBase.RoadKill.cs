using Nightfray.Engine.Physics;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

// Objects that move through the level run over whoever stands in their way.
public partial class UObjectBase
{
    private const float RoadKillRadius = 20;
    private const int RoadKillCharactersMask = 512;
    private const int RoadKillStunSteps = 200;
    private const int RoadKillsForAchievement = 14;

    /// <summary>
    /// Rolls the object by an offset, running over whoever it meets every <paramref name="killPeriod"/> steps; the
    /// checks end with the drive.
    /// </summary>
    protected void DriveOver(int killPeriod, Vector3 offset, float seconds, Ease ease)
    {
        AddTimer(killPeriod, RoadKill, false);
        MoveByOffset(offset, seconds, ease, DeleteTimers);
    }

    /// <summary>Half of those run over leave a trace on the road; all of them vanish.</summary>
    protected static void HideUnderRoadTrace(NpcBase npc)
    {
        if (Rng.Value < 0.5f)
            npc.ShowHorizontalRoadBloodTraceAndHideBody();
        else
            npc.BaseAiComp?.HideBody();
    }

    /// <summary>
    /// Runs over the characters within reach of the search centre: the killer is knocked down, anyone else is
    /// killed as an accident. Only a character who really dies is marked, counted and handed to the listener, so
    /// one whom the kill refuses stays in play and visible.
    /// </summary>
    public void RoadKill()
    {
        using var hits = Physics.OverlapSphere(GetRaycastPosition(), RoadKillRadius, RoadKillCharactersMask);
        foreach (var hit in hits)
        {
            if (Clip.Exists() && ReferenceEquals(hit.HitObject, Clip))
                continue;
            var npc = NpcController.GetNpcFromObject(hit.HitObject);
            if (npc?.StatusData is not { IsDead: false, IsKillable: true } status)
                continue;
            if (status.IsPlayer)
            {
                npc.BaseAiComp?.StoonNpc(RoadKillStunSteps);
                continue;
            }
            var screams = !status.IsStuned && !status.IsDrunkSleep;
            NpcController.KillNpc(npc);
            if (!status.IsDead)
                continue;
            status.KilledWithAccident = true;
            status.IsReportedToCops = true;
            status.IsCovered = true;
            if (screams)
                Scream(npc);
            RoadKillListener(npc);
            totalRoadKills++;
        }
        if (totalRoadKills > RoadKillsForAchievement)
            AchievementController.Instance.ProcessAchievement(
                SteamStatsAndAchievements.EClientGameState.Kill10PeopleWithCar
            );
    }

    private static void Scream(NpcBase npc)
    {
        var audio = AudioController.Instance;
        var scream = npc.GetVictimScream();
        audio.PlayAudio(scream, AudioController.ChannelTypeE.Effects);
        var at = npc.GetNpcCompsData().Clip?.Transform.Position ?? Vector3.Zero;
        audio.SetSoundProps(scream, at, 100, 50);
    }
}
