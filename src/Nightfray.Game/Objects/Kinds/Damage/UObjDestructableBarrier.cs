/*
 * Waits for a crowd and then gives way. Init sets a timer that calls Use, which puts the collider
 * up and starts the regular check; the check goes on until enough living zombies stand near the
 * anchor. Then the barrier is swapped for its broken picture and the timers are deleted.
 */
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A barricade of planks across the way: it holds until three zombies crowd against it at once.</summary>
public sealed class UObjDestructableBarrier : UObjectBase
{
    private const int CheckEvery = 100;
    private const float CrowdReach = 50;
    private const int Breakers = 3;
    private GameObject? collider;
    private GameObject? destructionAnchor;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        collider = GOManager.GetChildByName(Normal, "Collider");
        destructionAnchor = GOManager.GetChildByName(clip, "DestructionAnchor");
        SearchMask = 6656;
        StatusBarText = "Start The Engine";
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        AddTimer(CheckEvery, Use, true);
    }

    public override void Use()
    {
        base.Use();
        AddTimer(CheckEvery, CheckForDestruction, false);
        Show(collider);
    }

    private void CheckForDestruction()
    {
        var centre = (destructionAnchor ?? Clip)!.Transform.Position;
        using var hits = Physics.OverlapSphere(centre, CrowdReach, 512);
        // A set, so a zombie hit through several colliders counts once: three hits on two zombies
        // make two, and the barrier holds.
        var zombies = new HashSet<NpcBase>();
        foreach (var hit in hits)
        {
            if (hit.HitObject == Clip)
                continue;
            if (
                NpcController.GetNpcFromObject(hit.HitObject) is { StatusData.IsDead: false } npc
                && npc.GetNpcCompsData().Clip?.Name.Contains("Zombie") == true
            )
                zombies.Add(npc);
        }
        if (zombies.Count < Breakers)
            return;
        Hide(collider, Normal);
        Show(Used);
        // Ends the regular check, which would otherwise break the barrier again and ask for
        // another path scan each time.
        DeleteTimers();
        // Paths run through the gap now.
        TargetController.Instance.NeedRescanAstar();
    }
}
