/*
 * On start, the chosen settings are written to the status data of each target that has any; other
 * targets are skipped. Plain flags go through Set, which turns the three-state setting into a
 * bool, while the zombie and undead settings are handled apart because they also change animation
 * or behaviour.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets or clears status flags of the characters; each setting left at `dontCheck` is skipped.</summary>
public sealed class SetNpcStatus : NpcListAction
{
    public enum NullStateE
    {
        dontCheck = 0,
        isNull = 1,
        isNotNull = 2,
    }

    public enum BoolStateE
    {
        dontCheck = 0,
        isTrue = 1,
        isFalse = 2,
    }

    public BoolStateE IsAlerted;
    public BoolStateE IsStuned;
    public BoolStateE IsCop;
    public BoolStateE IsSwatTarget;
    public BoolStateE IsCallingCops;
    public BoolStateE IsBusyWithTask;
    public BoolStateE UnderInvestigation;
    public BoolStateE InLove;
    public BoolStateE IsPoisoned;
    public BoolStateE IsDrunkSleep;
    public BoolStateE CanReactToDance;
    public BoolStateE IsZombie;
    public BoolStateE IsUndead;
    public BoolStateE IsDisintegratable;

    protected override void OnStart()
    {
        foreach (var (host, npc) in Targets)
            if (npc.StatusData is { } s)
                Apply(host, npc, s);
    }

    private void Apply(NpcBaseAi host, NpcBase npc, NpcStatusData s)
    {
        // The alert flag is changed, in either direction, only while the character's current
        // target exists.
        if (npc.GetCurrentTarget().Exists())
            Set(IsAlerted, v => s.IsAlerted = v);
        Set(IsStuned, v => s.IsStuned = v);
        Set(IsCallingCops, v => s.IsCallingCops = v);
        Set(IsBusyWithTask, v => s.IsBusyWithTask = v);
        Set(IsSwatTarget, v => s.IsSwatTarget = v);
        Set(UnderInvestigation, v => s.UnderInvestigation = v);
        Set(IsCop, v => s.IsCop = v);
        Set(InLove, v => s.InLove = v);
        Set(IsPoisoned, v => s.IsPoisoned = v);
        Set(
            IsDrunkSleep,
            v =>
            {
                // The old flag must be read before it is overwritten: suspicion is changed by -80
                // only on falling asleep, so setting true twice applies it once.
                if (v && !s.IsDrunkSleep)
                    NpcController.ChangeSuspicionVal(npc, -80);
                s.IsDrunkSleep = v;
            }
        );
        Set(CanReactToDance, v => s.CanReactToDance = v);
        Set(IsDisintegratable, v => s.IsDisintigratable = v);
        // The flag is written before the host is called, so behaviour started there already finds
        // the new state.
        if (IsZombie == BoolStateE.isTrue)
        {
            s.IsZombie = true;
            npc.npcBaseAlternativeAnimation?.EnableZombieAnimation();
            host.BecomeZombie();
        }
        else if (IsZombie == BoolStateE.isFalse)
        {
            s.IsZombie = false;
            host.LaunchDefaultForAllBeh();
        }
        // Undead enables the zombie animation too, but does not call BecomeZombie.
        if (IsUndead == BoolStateE.isTrue)
        {
            s.IsUndead = true;
            npc.npcBaseAlternativeAnimation?.EnableZombieAnimation();
        }
    }

    /// <summary>
    /// For isTrue the setter receives true, for isFalse it receives false, and for dontCheck it is
    /// not called, so the flag keeps its value.
    /// </summary>
    private static void Set(BoolStateE setting, Action<bool> apply)
    {
        if (setting != BoolStateE.dontCheck)
            apply(setting == BoolStateE.isTrue);
    }
}
