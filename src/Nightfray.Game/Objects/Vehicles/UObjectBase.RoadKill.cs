using Nightfray.Engine.Physics;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

// How objects that move through the level kill whoever is in their way. Every such death is an accident: the
// police come to investigate it, not to hunt a murderer.
public partial class UObjectBase
{
    private const int CharactersMask = 512;
    private const float RoadKillRadius = 20;
    private const int RoadKillStunSteps = 200;
    private const int RoadRageKills = 14;

    /// <summary>Kills the characters in the object's way, stunning the killer instead, and counts them for the achievement.</summary>
    public void RoadKill()
    {
        var killer = NpcController.GetPlayer();
        using (var hits = Physics.OverlapSphere(GetRaycastPosition(), RoadKillRadius, CharactersMask))
            foreach (var hit in hits)
            {
                if (Victim(hit) is not { } npc)
                    continue;
                if (npc == killer)
                {
                    npc.BaseAiComp?.StoonNpc(RoadKillStunSteps);
                    continue;
                }
                var screams = npc.StatusData is { IsStuned: false, IsDrunkSleep: false };
                if (!RunOver.KillByAccident(npc))
                    continue;
                if (screams)
                    Scream(npc);
                RoadKillListener(npc);
                totalRoadKills++;
            }
        if (totalRoadKills > RoadRageKills)
            AchievementController.Instance.ProcessAchievement(
                SteamStatsAndAchievements.EClientGameState.Kill10PeopleWithCar
            );
    }

    /// <summary>
    /// A mover's own kill check: the living, killable characters within reach of a point die by accident, with a
    /// scream when asked; their bodies are hidden under a road trace unless they are to lie where they fell.
    /// Returns how many died.
    /// </summary>
    protected int KillInReach(Vector3 centre, float radius, bool spareKiller, bool scream, bool hideBody = true)
    {
        var kills = 0;
        var killer = NpcController.GetPlayer();
        using var hits = Physics.OverlapSphere(centre, radius, CharactersMask);
        foreach (var hit in hits)
        {
            if (Victim(hit) is not { } npc || (spareKiller && npc == killer))
                continue;
            if (!RunOver.KillByAccident(npc))
                continue;
            kills++;
            if (scream)
                Scream(npc);
            if (hideBody)
                npc.ShowHorizontalRoadBloodTraceAndHideBody();
        }
        return kills;
    }

    // A living, killable character that is not the object itself.
    private NpcBase? Victim(Collider hit)
    {
        if (GOManager.Equals(hit.HitObject, Clip) || NpcController.GetNpcFromObject(hit.HitObject) is not { } npc)
            return null;
        return npc.StatusData is { IsDead: false, IsKillable: true } ? npc : null;
    }

    private static void Scream(NpcBase npc)
    {
        var key = npc.GetVictimScream();
        var audio = AudioController.Instance;
        audio.PlayAudio(key, AudioController.ChannelTypeE.Effects);
        audio.SetSoundProps(key, npc.GetNpcCompsData().Clip?.Transform.Position ?? Vector3.Zero, 100, 50);
    }

    /// <summary>Moves the object's local position by an offset, in seconds of game time.</summary>
    protected Tween Drive(Vector3 offset, float seconds, Ease ease, Action? done = null)
    {
        var root = Clip ?? GameObject;
        return root.Transform.TweenLocalPosition(offset, seconds).SetRelative().SetEase(ease).OnComplete(done);
    }

    /// <summary>Plays a sound once at the object, following it unless told otherwise.</summary>
    protected void SoundAtObject(
        string[] key,
        AudioController.ChannelTypeE channel,
        float radius,
        float fadeDistance,
        bool attached = true
    )
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(key, channel);
        audio.SetSoundProps(key, (Clip ?? GameObject).Transform.Position, radius, fadeDistance, attached ? Clip : null);
    }

    /// <summary>The placement mirrors the object.</summary>
    protected bool IsFlipped => _uObjSpawnerData?.IsFlipped ?? false;
}
