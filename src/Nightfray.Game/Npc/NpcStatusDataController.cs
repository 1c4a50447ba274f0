/*
 * Answers named yes-or-no questions about characters by combining the flags in their
 * NpcStatusData, and records what a starting behaviour tree implies. The single check and the
 * three list helpers all go through CompareToStatus, which turns a missing character or record
 * into false before Test evaluates the question. Test calls itself for questions that build on
 * others, so changing a base answer changes those above it. Some answers also depend on the
 * player's record, the police arrest target or the input state. Asking does not alter a record;
 * only UpdateStatusToBehaviour writes to one.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc;

/// <summary>
/// The named questions every part of the game asks about a character: can it be killed, found, arrested,
/// picked up, stunned... Trees name them in their settings, so the values never change.
/// </summary>
public static class NpcStatusDataController
{
    /// <summary>
    /// Numbering starts at 1, so an unset value of 0 matches no member and tests false. A new
    /// question needs an unused number and its own case in Test; without the case it silently
    /// answers false.
    /// </summary>
    public enum StatusE
    {
        /// <summary>
        /// Has no case in Test, so it is false for every character.
        /// </summary>
        No = 1,
        CanBeFoundAsBody = 2,
        NotReportedToCops = 3,
        IsKilledWithAccident = 4,
        CanBeArrested = 5,
        CanSeePlayerAttack = 6,
        CanBeInvetigated = 7,
        PlayerCanPickBody = 8,
        CanBePickedByPlayer = 9,
        CanUseUObject = 10,
        IsDead = 11,
        IsCallingCops = 12,
        CanSeeOtherNpc = 13,
        CanBeKilled = 14,
        CanBeStunned = 15,
        CanShowSuspicion = 16,
        CanAddSuspicion = 17,
        IsArrestTarget = 18,
        IsArrested = 19,
        IsStatic = 20,
        IsNotStatic = 21,
        ReportedButNotCovered = 22,
        IsBusyWithTask = 23,
        IsDoctor = 24,
        CanBeFoundAsKiller = 25,
        IsCovered = 26,
        IsCarried = 27,
        CanSearchBodies = 28,
        CanBeHidden = 29,
        CanPointToKiller = 30,
        CanBeSummonedByDance = 31,
        NotCarried = 32,
        CanBeKilledWhileCarried = 33,
        CanBeBlinded = 34,
        CanBecomeInvisible = 35,
        CanBePoisioned = 36,
        IsNotSWATTarget = 37,
        IsNotZombie = 38,
        CanAggressionToNpc = 39,
        IsNotUndead = 40,
        IsHibernated = 41,
        CanLaunchExhaustedAnim = 42,
        IsZombie = 43,
        IsPoisoned = 44,
        IsDistructible = 45,
        IsCarriedByPlayer = 46,
        IsWinGame = 47,
        IsNotCop = 48,
    }

    /// <summary>Whether the character satisfies the predicate; always false for no character.</summary>
    public static bool CompareToStatus(NpcBase? npc, StatusE status)
    {
        // Covers both a null character and one without a record. A negative question is also false
        // then: IsNotCop for null gives false, so it cannot be read as the opposite of "is a cop".
        var s = npc?.StatusData;
        return s is not null && Test(npc!, s, status);
    }

    /// <summary>
    /// True as soon as one entry matches. A null or empty list gives false, and null entries are
    /// passed over.
    /// </summary>
    public static bool CompareListToStatus(List<NpcBase>? list, StatusE status)
    {
        if (list is null)
            return false;
        foreach (var npc in list)
            if (CompareToStatus(npc, status))
                return true;
        return false;
    }

    /// <summary>
    /// List order decides which match wins, not distance or importance. Null means either no list
    /// or no match.
    /// </summary>
    public static NpcBase? GetFirstWithStatus(List<NpcBase>? list, StatusE status)
    {
        if (list is null)
            return null;
        foreach (var npc in list)
            if (CompareToStatus(npc, status))
                return npc;
        return null;
    }

    /// <summary>
    /// Builds a new list on each call, never null, with matches in source order. The caller may
    /// change it without disturbing the list it came from.
    /// </summary>
    public static List<NpcBase> GetAllWithStatus(List<NpcBase>? list, StatusE status)
    {
        var result = new List<NpcBase>();
        if (list is null)
            return result;
        foreach (var npc in list)
            if (CompareToStatus(npc, status))
                result.Add(npc);
        return result;
    }

    /// <summary>What starting one of the named trees says about the character.</summary>
    public static void UpdateStatusToBehaviour(NpcStatusData? data, BehaviourController.TreeBehE tree)
    {
        if (data is null)
            return;
        // Trees not named here leave the record alone. Nothing is undone when a tree ends, so the
        // code that ends it must reset these flags if they should not last.
        switch (tree)
        {
            case BehaviourController.TreeBehE.CallCopsBeh:
                // Goes through the property, so besides setting the flag it requests a redraw and
                // points the phone arrow at the owner.
                data.IsCallingCops = true;
                break;
            case BehaviourController.TreeBehE.RunAwayFromCrimeBeh:
            case BehaviourController.TreeBehE.AggressiveWitness:
            case BehaviourController.TreeBehE.RuntoReportForCop:
                // A witness who already knows of the crime stops looking for bodies. Being alerted
                // also makes CanAggressionToNpc answer no.
                data.CanSearchBodies = false;
                data.IsAlerted = true;
                break;
        }
    }

    /// <summary>
    /// Expects s to be the record of npc: flags come from s, while identity and the scene object
    /// come from npc. The nested calls lead only to simpler questions, so the recursion ends.
    /// </summary>
    private static bool Test(NpcBase npc, NpcStatusData s, StatusE status)
    {
        var carried = s.CarryingNpc is not null;
        var carrying = s.CarriedBody is not null;
        switch (status)
        {
            case StatusE.CanBeFoundAsBody:
                // The base for CanBeInvetigated and, through it, ReportedButNotCovered. A
                // condition added here narrows all three.
                return s.IsDead && !s.IsCovered && !s.IsCreature && !s.Invisible && !s.IsDisintigratable;
            case StatusE.NotReportedToCops:
                return !s.IsReportedToCops;
            case StatusE.IsKilledWithAccident:
                return s.KilledWithAccident;
            case StatusE.CanBeArrested:
                return !s.IsDead && !s.IsArrested && !s.IsCreature && s.IsKillable && !s.IsSpecial && !s.IsZombie;
            case StatusE.CanSeePlayerAttack:
                return !s.IsStatic && !s.IsDead && !s.IsArrested && !s.IsStuned && !s.IsCreature && !s.IsZombie;
            case StatusE.CanBeInvetigated:
                return Test(npc, s, StatusE.CanBeFoundAsBody) && !s.UnderInvestigation;
            case StatusE.PlayerCanPickBody:
                return !s.IsDead && !s.IsStuned && !s.IsArrested && !carrying && s.CanCarryBody;
            case StatusE.CanBePickedByPlayer:
                // Death is not required: a living drunk sleeper or stunned character qualifies
                // too. The player is checked as well, so one already carrying a body gets no for
                // everybody. Face must be known to exist before its GameObject is read, so those
                // two tests keep their order.
                return (s.IsDead || s.IsDrunkSleep || s.IsStuned)
                    && !s.IsArrested
                    && !carried
                    && !s.IsCovered
                    && !s.IsReportedToCops
                    && CompareToStatus(NpcController.GetPlayer(), StatusE.PlayerCanPickBody)
                    && npc.Face.Exists()
                    && npc.Face.GameObject.ActiveInHierarchy
                    && !s.IsDisintigratable;
            case StatusE.CanUseUObject:
                // The last condition lets touch mode through even when PlayerCanControll is false;
                // with other input that flag must be true.
                return s.IsPlayer
                    && !s.IsDead
                    && !s.IsArrested
                    && !s.IsStuned
                    && (TouchController.TouchMobileMode || GameController.Instance.PlayerCanControll);
            case StatusE.IsDead:
                return s.IsDead;
            case StatusE.IsCallingCops:
                // Narrower than the raw flag. Someone killed in the middle of a call may still
                // have IsCallingCops set, yet the answer here is no.
                return !s.IsPlayer
                    && !s.IsDead
                    && !s.IsArrested
                    && !s.IsSpecial
                    && !s.IsDoctor
                    && !s.IsStuned
                    && s.IsCallingCops;
            case StatusE.CanSeeOtherNpc:
                return !s.IsDead
                    && !s.IsStuned
                    && !s.IsPlayer
                    && !s.IsStatic
                    && !s.IsCreature
                    && !s.IsDrunkSleep
                    && !s.IsSpecial;
            case StatusE.CanBeKilled:
                // CanBeKilledWhileCarried is the same test without the carried condition, so
                // callers choose between them by whether a carried victim should count.
                return !s.IsDead && s.IsKillable && !s.IsArrested && !carried;
            case StatusE.CanBeStunned:
                // A drunk sleeper is refused as well as someone already stunned.
                return !s.IsDead && s.IsStunable && !s.IsStuned && !s.IsDrunkSleep;
            case StatusE.CanShowSuspicion:
                // The last line asks about the player, not this character: once the player is dead
                // or arrested, nobody shows suspicion. It also makes CanAddSuspicion false then,
                // as that builds on this answer.
                return !s.IsDead
                    && !s.IsSpecial
                    && !s.IsPlayer
                    && !s.IsCreature
                    && !s.IsMerchant
                    && !s.IsArrested
                    && !s.IsZombie
                    && CompareToStatus(NpcController.GetPlayer(), StatusE.CanBeArrested);
            case StatusE.CanAddSuspicion:
                return Test(npc, s, StatusE.CanShowSuspicion)
                    && !s.IsStuned
                    && !s.IsCreature
                    && !s.IsStatic
                    && s.CanModifySusp;
            case StatusE.IsArrestTarget:
            {
                var target = GameController.Instance.PoliceArrestNpc;
                // Compares instance ids rather than references. An id of 0 is not accepted as an
                // identity, so two characters that both report 0 do not match.
                return target is not null && target.GetinstId() == npc.GetinstId() && npc.GetinstId() != 0;
            }
            case StatusE.IsArrested:
                return s.IsArrested;
            case StatusE.IsStatic:
                return s.IsStatic;
            case StatusE.IsNotStatic:
                return !s.IsStatic;
            case StatusE.ReportedButNotCovered:
                // Covered bodies are already excluded by the nested question, and so are those
                // under investigation: a reported, uncovered body answers yes until
                // UnderInvestigation is set, then no.
                return Test(npc, s, StatusE.CanBeInvetigated) && s.IsReportedToCops;
            case StatusE.IsBusyWithTask:
                return s.IsBusyWithTask;
            case StatusE.IsDoctor:
                return s.IsDoctor;
            case StatusE.CanBeFoundAsKiller:
                return !s.IsDead && !s.IsArrested && !s.IsSpecial && !s.IsStuned;
            case StatusE.IsCovered:
                return s.IsCovered;
            case StatusE.IsCarried:
                return carried;
            case StatusE.CanSearchBodies:
                // Needs the granted CanSearchBodies flag as well as a fit state, so panic or a
                // police call suspends searching without erasing the permission.
                return !s.IsPanic
                    && !s.IsDead
                    && !s.IsStuned
                    && !s.IsCallingCops
                    && !s.IsCreature
                    && s.CanSearchBodies
                    && !s.IsDrunkSleep
                    && !s.IsZombie;
            case StatusE.CanBeHidden:
                return s.IsDead;
            case StatusE.CanPointToKiller:
                // Also the base for CanBeSummonedByDance, so a condition added here limits who can
                // be drawn by a dance.
                return !s.IsPanic
                    && !s.IsDead
                    && !s.IsCreature
                    && !s.IsArrested
                    && !s.IsStuned
                    && !s.IsDrunkSleep
                    && !s.IsSpecial
                    && !s.IsStatic
                    && !s.IsPlayer
                    && !s.Invisible;
            case StatusE.CanBeSummonedByDance:
                return Test(npc, s, StatusE.CanPointToKiller) && s.CanReactToDance;
            case StatusE.NotCarried:
                return !carried;
            case StatusE.CanBeKilledWhileCarried:
                return !s.IsDead && s.IsKillable && !s.IsArrested;
            case StatusE.CanBeBlinded:
                return !s.IsPlayer
                    && !s.IsCop
                    && !s.IsDoctor
                    && !s.IsSpecial
                    && !s.IsStatic
                    && !s.IsDead
                    && !s.IsArrested;
            case StatusE.CanBecomeInvisible:
                // Holds for any character that has a record; a missing one has already been
                // answered with false by CompareToStatus.
                return true;
            case StatusE.CanBePoisioned:
                return !s.IsSpecial && !s.IsPlayer && !s.IsDead && !s.IsArrested && !carried;
            case StatusE.IsNotSWATTarget:
                return !s.IsSwatTarget;
            case StatusE.IsNotZombie:
                return !s.IsZombie;
            case StatusE.CanAggressionToNpc:
                // Reads the raw call flag, not the IsCallingCops question, so a doctor or special
                // character with the flag set is refused too.
                return !s.IsPlayer && !s.IsStatic && !s.IsAlerted && !s.IsCallingCops && !s.IsZombie;
            case StatusE.IsNotUndead:
                return !s.IsUndead;
            case StatusE.IsHibernated:
                return s.IsHibernated;
            case StatusE.CanLaunchExhaustedAnim:
                return !s.IsDead && !s.IsStuned && !carried;
            case StatusE.IsZombie:
                return s.IsZombie;
            case StatusE.IsPoisoned:
                return s.IsPoisoned;
            case StatusE.IsDistructible:
                return s.IsDisintigratable;
            case StatusE.IsCarriedByPlayer:
                // Looks at the carrier's record, and a carrier without one counts as not the
                // player. Only living captives qualify: a stunned character in the player's hands
                // gives true, a dead body gives false.
                return carried && s.CarryingNpc!.StatusData?.IsPlayer == true && !s.IsDead && !s.IsArrested;
            case StatusE.IsWinGame:
                return s.IsWinGame;
            case StatusE.IsNotCop:
                return !s.IsCop;
            default:
                // Among the named values only No ends here; numbers outside the enum do too.
                return false;
        }
    }
}
