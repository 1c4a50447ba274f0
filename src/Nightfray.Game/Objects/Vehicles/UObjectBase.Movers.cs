using Nightfray.Engine.Physics;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Objects;

// What the movers share beyond the road kill: their own kill checks, their drive and their sounds. Every death
// they cause is an accident: the police come to investigate it, not to hunt a murderer.
public partial class UObjectBase
{
    private const int MoverCharactersMask = 512;

    /// <summary>
    /// A mover's own kill check: the living, killable characters within reach of a point die by accident, with a
    /// scream when asked; their bodies are hidden under a road trace unless they are to lie where they fell.
    /// Returns how many died.
    /// </summary>
    protected int KillInReach(Vector3 centre, float radius, bool spareKiller, bool scream, bool hideBody = true)
    {
        var kills = 0;
        var killer = NpcController.GetPlayer();
        using var hits = Physics.OverlapSphere(centre, radius, MoverCharactersMask);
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

    /// <summary>Moves the object's local position by an offset, in seconds of game time.</summary>
    protected Tween MoveByOffset(Vector3 offset, float seconds, Ease ease, Action? done = null)
    {
        var root = Clip ?? GameObject;
        return root.Transform.TweenLocalPosition(offset, seconds).SetRelative().SetEase(ease).OnComplete(done);
    }

    /// <summary>The placement mirrors the object.</summary>
    protected bool IsFlipped => _uObjSpawnerData?.IsFlipped ?? false;
}
