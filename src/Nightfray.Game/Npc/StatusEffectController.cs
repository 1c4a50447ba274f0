namespace Nightfray.Game.Npc;

/// <summary>Runs the characters' status effects once per fixed step.</summary>
public static class StatusEffectController
{
    public static void ProcessNpcEffect(NpcBase npc) => npc.ParamsData.ResetEffects();

    public static void AddUnique(NpcBase? npc, StatusEffectData.EffectTidE tid)
    {
        if (npc is null || npc.StatusEffectsList.Exists(e => e.Tid == tid))
            return;
        npc.StatusEffectsList.Add(new StatusEffectData(npc, tid));
    }

    public static StatusEffectData? GetInList(NpcBase? npc, StatusEffectData.EffectTidE tid) =>
        npc?.StatusEffectsList.Find(e => e.Tid == tid);

    public static void RemoveInTurn(NpcBase? npc, StatusEffectData.EffectTidE tid)
    {
        var effect = GetInList(npc, tid);
        if (effect is null)
            return;
        effect.IsPlayed = true;
        effect.Continuous = false;
    }
}
