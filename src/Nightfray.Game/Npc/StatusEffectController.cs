using Nightfray.Engine.Sprites;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.NpcStatusDataController;
using Effect = Nightfray.Game.Npc.StatusEffectData.EffectTidE;

namespace Nightfray.Game.Npc;

/// <summary>Runs the characters' status effects once per fixed step, and adds, finds and removes them.</summary>
public static class StatusEffectController
{
    // Ids collected at the end of a pass; one list, since a pass never nests.
    private static readonly List<Effect> Finished = [];

    /// <summary>One pass over one character's effects.</summary>
    public static void ProcessNpcEffect(NpcBase npc)
    {
        npc.ParamsData.ResetEffects();
        var list = npc.StatusEffectsList;
        if (npc.GetInventory() is { } inventory)
            foreach (var record in inventory.GetEffectRecords())
                if (!list.Contains(record))
                    list.Add(record);
        for (var i = 0; i < list.Count; i++)
            list[i].ProcessEffect();
        Finished.Clear();
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsPlayed && !list[i].Continuous)
                Finished.Add(list[i].Tid);
        if (Finished.Count == 0)
            return;
        list.RemoveAll(e => e.IsPlayed && !e.Continuous);
        for (var i = 0; i < Finished.Count; i++)
            RemoveByTid(npc, Finished[i]);
    }

    public static void AddUnique(NpcBase? npc, Effect tid)
    {
        if (npc is null || tid == Effect.No || IndexOf(npc.StatusEffectsList, tid) >= 0)
            return;
        npc.StatusEffectsList.Add(
            tid is Effect.SprintRun or Effect.SprintRecover or Effect.SprintSlowRecover
                ? Step(npc, tid)
                : new StatusEffectData(npc, tid)
        );
    }

    // A sprint record acts for one step and is removed, and holds nothing but its counts, so one record a kind serves
    // every time the controls add it again; it is never in the list when it is added.
    private static StatusEffectData Step(NpcBase npc, Effect tid)
    {
        if (npc.StepEffects.TryGetValue(tid, out var effect))
            effect.ResetCounts();
        else
            npc.StepEffects[tid] = effect = new StatusEffectData(npc, tid);
        return effect;
    }

    /// <summary>
    /// Appends a given record unless its id is present. Items hand the same record at every use, so it starts
    /// over from its first step each time it is appended.
    /// </summary>
    public static void AddUnique(NpcBase? npc, StatusEffectData? effect)
    {
        if (npc is null || effect is null || IndexOf(npc.StatusEffectsList, effect.Tid) >= 0)
            return;
        effect.ResetCounts();
        npc.StatusEffectsList.Add(effect);
    }

    public static StatusEffectData? GetInList(NpcBase? npc, Effect tid) =>
        npc is not null && IndexOf(npc.StatusEffectsList, tid) is >= 0 and var i ? npc.StatusEffectsList[i] : null;

    // Searched by hand: these run for every character every frame, and a lambda over the id would allocate each time.
    private static int IndexOf(List<StatusEffectData> list, Effect tid)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Tid == tid)
                return i;
        return -1;
    }

    public static void RemoveByTid(NpcBase? npc, Effect tid)
    {
        if (npc is null)
            return;
        AffectStatuses(npc, tid);
        var list = npc.StatusEffectsList;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].Tid == tid)
                list.RemoveAt(i);
    }

    /// <summary>The effect acts once more in the next pass, and is then removed and undone.</summary>
    public static void RemoveInTurn(NpcBase? npc, Effect tid)
    {
        var effect = GetInList(npc, tid);
        if (effect is null)
            return;
        effect.IsPlayed = true;
        effect.Continuous = false;
    }

    /// <summary>Undoes what an effect changed on the record.</summary>
    public static void AffectStatuses(NpcBase? npc, Effect tid)
    {
        var s = npc?.StatusData;
        if (s is null)
            return;
        switch (tid)
        {
            case Effect.MeleeWeaponsImmune:
                s.WeaponImmuneList.Remove(Weapon.WeaponTypeE.Knife);
                s.WeaponImmuneList.Remove(Weapon.WeaponTypeE.Sword);
                s.WeaponImmuneList.Remove(Weapon.WeaponTypeE.Saw);
                break;
            case Effect.Blind:
                s.IsBlinded = false;
                break;
            case Effect.Invisible:
                s.Invisible = false;
                break;
            case Effect.Exhausted:
                EndExhausted(npc!, s);
                break;
            case Effect.MassacreMode:
                s.IsMassacreMode = false;
                s.MassacreTimeVal = 0;
                AddUnique(npc, Effect.Exhausted);
                RemoveByTid(npc, Effect.SawTouch);
                break;
            case Effect.Alerted:
                s.IsAlerted = false;
                break;
        }
    }

    private static void EndExhausted(NpcBase npc, NpcStatusData s)
    {
        var anim = npc.GetNpcCompsData().AnimatorComp;
        // Getting up from a stun already plays; it must not leave him down once it ends.
        if (
            s.IsDead
            || s.IsArrested
            || s.IsStuned
            || s.CarryingNpc is not null
            || !anim.Exists()
            || anim.IsPlayingClip("GetUp")
            || !npc.HasClip(NpcBase.AnimationTypeE.ExhaustedGetUp)
        )
        {
            s.IsExhausted = false;
            return;
        }
        anim.OnceDone(() =>
        {
            s.IsExhausted = false;
        });
        npc.LaunchAnimation(NpcBase.AnimationTypeE.ExhaustedGetUp);
    }

    public static List<NpcBase> ChooseTargets(StatusEffectData.EffectTargetE target)
    {
        var player = NpcController.GetPlayer();
        return target switch
        {
            StatusEffectData.EffectTargetE.Player => player is null ? [] : [player],
            StatusEffectData.EffectTargetE.All => NpcController.GetNpcList(),
            StatusEffectData.EffectTargetE.AllExceptPlayer => NpcController.GetNpcList().FindAll(n => n != player),
            _ => [],
        };
    }

    public static bool CanApplyEffect(NpcStatusData? s, Effect tid) =>
        s is { IsDead: false, IsStuned: false, IsArrested: false } && tid is Effect.AvoidArrest or Effect.SneakersSpeed;
}
