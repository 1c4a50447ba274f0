/*
 * Checks the status record of a character and the predicates that read it. Plain setters are tried
 * on a bare NpcStatusData, while the predicates need a world, because some of them also look at
 * the player, at GameController or at the face object. PredicatesBody changes one condition at a
 * time and puts it back, so a changed answer can be traced to that condition.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.NpcStatusDataController;

namespace Nightfray.Game.Tests.Npc;

public sealed class NpcStatusTests
{
    [Fact]
    public void Setters_raise_the_dirty_flag_only_on_a_change_and_never_for_the_unsigned_ones()
    {
        var s = new NpcStatusData(null);
        s.IsDead = true;
        Assert.True(s.NeedUpdate);
        // Lowered by hand, so that writing the same value again can be seen to leave it down.
        s.NeedUpdate = false;
        s.IsDead = true;
        Assert.False(s.NeedUpdate);
        // These six setters do change the record, yet must not ask for an update; IsZombie below
        // does.
        s.Invisible = true;
        s.CanCarryBody = false;
        s.IsUndead = true;
        s.IsHibernated = true;
        s.CanUseTraps = false;
        s.CanCarryBodyUndetected = true;
        Assert.False(s.NeedUpdate);
        s.IsZombie = true;
        Assert.True(s.NeedUpdate);
        // PlayerType is not assigned above, so this is the value a new record starts with.
        Assert.Equal(NpcStatusData.PlayerTypeE.Policeman, s.PlayerType);
    }

    [Fact]
    public void Predicates_follow_the_record() => Isolated.Run(typeof(NpcStatusTests), nameof(PredicatesBody));

    private static void PredicatesBody()
    {
        var world = new NpcWorld();
        // A missing character answers false instead of throwing, so callers may pass a lookup's
        // result unchecked.
        Assert.False(CompareToStatus(null, StatusE.CanBecomeInvisible));
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        // Numbers with no predicate behind them also answer false.
        foreach (var outside in new[] { 0, 1, 49 })
            Assert.False(CompareToStatus(guest, (StatusE)outside));
        Assert.True(CompareToStatus(guest, StatusE.CanBecomeInvisible));

        // No player: nobody shows or gains suspicion.
        Assert.False(CompareToStatus(guest, StatusE.CanShowSuspicion));
        var player = world.Spawn("Player", 200, 0, player: true);
        Assert.True(CompareToStatus(guest, StatusE.CanAddSuspicion));

        var body = world.Spawn("Guests/ChikGuest01", 10, 0);
        var s = body.StatusData!;
        s.IsDead = true;
        s.IsCovered = true;
        // Expected values pair with the list by position. Covering takes a body out of finding,
        // investigating and reporting, but it is still dead and can still be hidden.
        Assert.Equal(
            [false, false, false, true, true],
            new[]
            {
                StatusE.CanBeFoundAsBody,
                StatusE.CanBeInvetigated,
                StatusE.ReportedButNotCovered,
                StatusE.IsDead,
                StatusE.CanBeHidden,
            }.Select(p => CompareToStatus(body, p))
        );

        // A stunned guest can be picked up only while free, visible and unreported, and the player is free to carry.
        var stunned = world.Spawn("Guests/GuestMan02", 20, 0);
        stunned.StatusData!.IsStuned = true;
        Assert.True(CompareToStatus(stunned, StatusE.CanBePickedByPlayer));
        // Visibility is judged by the face object being active, not by a flag in the record.
        stunned.Face!.GameObject.SetActive(false);
        Assert.False(CompareToStatus(stunned, StatusE.CanBePickedByPlayer));
        stunned.Face.GameObject.SetActive(true);
        stunned.StatusData.IsReportedToCops = true;
        Assert.False(CompareToStatus(stunned, StatusE.CanBePickedByPlayer));
        stunned.StatusData.IsReportedToCops = false;
        // The obstacle is now on the player's side: his hands are full, though nothing about the
        // stunned guest has changed.
        player.StatusData!.CarriedBody = body;
        Assert.False(CompareToStatus(stunned, StatusE.CanBePickedByPlayer));
        player.StatusData.CarriedBody = null;

        // Only the carried one's end of the link is set, which is enough for the predicates. Being
        // carried swaps CanBeKilled for CanBeKilledWhileCarried.
        stunned.StatusData.CarryingNpc = player;
        Assert.True(CompareToStatus(stunned, StatusE.IsCarriedByPlayer));
        Assert.False(CompareToStatus(stunned, StatusE.CanBeKilled));
        Assert.True(CompareToStatus(stunned, StatusE.CanBeKilledWhileCarried));

        // The predicate runs opposite to its name: it holds while the game is not yet won and
        // fails once IsWinGame is set.
        Assert.True(CompareToStatus(guest, StatusE.IsWinGame));
        GameController.Instance.IsWinGame = true;
        Assert.False(CompareToStatus(guest, StatusE.IsWinGame));

        GameController.Instance.SetPoliceArrestNpc(guest);
        Assert.True(CompareToStatus(guest, StatusE.IsArrestTarget));
        Assert.False(CompareToStatus(body, StatusE.IsArrestTarget));
        // A null list gives an empty result, so callers can loop over it directly.
        Assert.Empty(GetAllWithStatus(null, StatusE.IsDead));
        Assert.Same(body, GetFirstWithStatus(NpcController.GetNpcList(), StatusE.IsDead));
    }

    [Fact]
    public void Starting_a_named_tree_marks_the_record_and_a_call_points_the_phone_arrow() =>
        Isolated.Run(typeof(NpcStatusTests), nameof(TreeStatusBody));

    private static void TreeStatusBody()
    {
        var world = new NpcWorld();
        var caller = world.Spawn("Guests/GuestMan03", 0, 0);
        var s = caller.StatusData!;
        // Set beforehand so that finding it false shows the witness tree taking it away.
        s.CanSearchBodies = true;
        // Only the record is updated here; no tree is started, so the flags come from the tree's
        // identifier alone.
        UpdateStatusToBehaviour(s, BehaviourController.TreeBehE.AggressiveWitness);
        Assert.Equal((false, true), (s.CanSearchBodies, s.IsAlerted));
        UpdateStatusToBehaviour(s, BehaviourController.TreeBehE.CallCopsBeh);
        Assert.True(s.IsCallingCops);
        Assert.Same(caller, BorderSignController.Instance.PhoneTarget);
        // Clearing the flag does not take the arrow away: the phone target stays on the caller
        // until something else changes it.
        s.IsCallingCops = false;
        Assert.Same(caller, BorderSignController.Instance.PhoneTarget);
    }
}
