/*
 * Checks timed status effects: how long they last, what they change and what is undone when they
 * end. AddUnique puts an effect on a character and each ProcessNpcEffect call is one pass over its
 * effects. Most bodies call it directly, so durations can be checked to the exact pass; the stun
 * case runs world frames instead. The second class covers endings outside the normal countdown,
 * and delayed calls after a character is destroyed.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Effect = Nightfray.Game.Npc.StatusEffectData.EffectTidE;

namespace Nightfray.Game.Tests.Npc;

public sealed class StatusEffectTests
{
    [Fact]
    public void Effects_run_their_steps_and_are_undone_when_they_end() =>
        Isolated.Run(typeof(StatusEffectTests), nameof(StepsBody));

    private static void StepsBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        // Counts passes, not frames: the world is not run in this body, so nothing else shortens
        // an effect.
        void Steps(int n)
        {
            for (var i = 0; i < n; i++)
                StatusEffectController.ProcessNpcEffect(guest);
        }

        // Sneakers last exactly 900 steps.
        StatusEffectController.AddUnique(guest, Effect.SneakersSpeed);
        Steps(899);
        Assert.NotNull(StatusEffectController.GetInList(guest, Effect.SneakersSpeed));
        Steps(1);
        Assert.Null(StatusEffectController.GetInList(guest, Effect.SneakersSpeed));

        // A second add of a present id changes nothing; removal takes out one of each blade.
        StatusEffectController.AddUnique(guest, Effect.MeleeWeaponsImmune);
        StatusEffectController.AddUnique(guest, Effect.MeleeWeaponsImmune);
        // A Knife of the guest's own, next to the one the effect brings, to show that removal does
        // not clear them all.
        guest.StatusData!.WeaponImmuneList.Add(Weapon.WeaponTypeE.Knife);
        Steps(3);
        // Three entries from the effect and the one added by hand. Neither the second add nor the
        // three passes may add more.
        Assert.Equal(4, guest.StatusData.WeaponImmuneList.Count);
        StatusEffectController.RemoveByTid(guest, Effect.MeleeWeaponsImmune);
        Assert.Equal([Weapon.WeaponTypeE.Knife], guest.StatusData.WeaponImmuneList);

        // An ending continuous effect acts once more, then goes.
        StatusEffectController.AddUnique(guest, Effect.Overweighten);
        // Only marks the effect to end; it stays in the list until the next pass, unlike
        // RemoveByTid above, which acts at once.
        StatusEffectController.RemoveInTurn(guest, Effect.Overweighten);
        Steps(1);
        Assert.Null(StatusEffectController.GetInList(guest, Effect.Overweighten));

        // Ids without an action are gone after one pass.
        StatusEffectController.AddUnique(guest, Effect.NinjaDecreaseSpotKillerBodyRadius);
        StatusEffectController.AddUnique(guest, Effect.WallInvisibilityDELETEME);
        Steps(1);
        Assert.Empty(guest.StatusEffectsList);

        // Blindness is undone at its end.
        StatusEffectController.AddUnique(guest, Effect.Blind);
        Steps(1);
        Assert.True(guest.StatusData.IsBlinded);
        // With the pass above this makes 90, the full length of the blindness.
        Steps(89);
        Assert.False(guest.StatusData.IsBlinded);
    }

    [Fact]
    public void An_items_record_starts_over_at_each_use() =>
        Isolated.Run(typeof(StatusEffectTests), nameof(ItemRecordBody));

    private static void ItemRecordBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        // One record is kept and used twice, as an item does with its own effect.
        var sneakers = new StatusEffectData(player, Effect.SneakersSpeed);
        StatusEffectController.AddUnique(player, sneakers);
        for (var i = 0; i < 900; i++)
            StatusEffectController.ProcessNpcEffect(player);
        Assert.Empty(player.StatusEffectsList);
        // If the record kept its used-up count of 900 passes, the single pass below would end it
        // and the lookup would find nothing.
        StatusEffectController.AddUnique(player, sneakers);
        StatusEffectController.ProcessNpcEffect(player);
        Assert.Same(sneakers, StatusEffectController.GetInList(player, Effect.SneakersSpeed));
    }

    [Fact]
    public void Sprint_steps_act_each_time_the_controls_add_them_and_allocate_nothing_once_made() =>
        Isolated.Run(typeof(StatusEffectTests), nameof(SprintStepsBody));

    private static void SprintStepsBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var charge = player.ParamsData;
        // Each record lasts a single pass, so it has to be added again before every step.
        void Step(Effect tid)
        {
            StatusEffectController.AddUnique(player, tid);
            StatusEffectController.ProcessNpcEffect(player);
        }
        // Empties the charge, so the three steps below take it from 0 to 1, back to 0 and then to
        // 0.1.
        charge.ChangeSprintCharge(-100);
        // This first round must stay ahead of the measurement, because records may be created on
        // first use; later rounds have to reuse them.
        Step(Effect.SprintRecover);
        Step(Effect.SprintRun);
        Step(Effect.SprintSlowRecover);
        Assert.Equal(0.1f, charge.GetSprintCharge(), 4);

        // The counter covers this thread only, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Step(Effect.SprintRecover);
            Step(Effect.SprintRun);
            Step(Effect.SprintSlowRecover);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each pass: one up, one down, a tenth up; a record added again acts again.
        Assert.Equal(1.1f, charge.GetSprintCharge(), 4);
        Assert.Empty(player.StatusEffectsList);
    }

    [Fact]
    public void Massacre_mode_ends_in_exhaustion_which_ends_when_the_charge_is_full() =>
        Isolated.Run(typeof(StatusEffectTests), nameof(MassacreBody));

    private static void MassacreBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var s = player.StatusData!;
        StatusEffectController.AddUnique(player, Effect.MassacreMode);
        // Added next to the mode to check that it is taken away when the mode ends.
        StatusEffectController.AddUnique(player, Effect.SawTouch);
        StatusEffectController.ProcessNpcEffect(player);
        Assert.True(s.IsMassacreMode);
        // Starts at 1 for the pass already made. The loop adds one before each further pass, so it
        // ends as the total number; the limit of 1000 stops a mode that never ends.
        var steps = 1;
        while (s.IsMassacreMode && steps++ < 1000)
            StatusEffectController.ProcessNpcEffect(player);
        Assert.Equal(143, steps);
        Assert.Null(StatusEffectController.GetInList(player, Effect.SawTouch));
        // The mode's end only brings on exhaustion; it takes one more pass to act on the player
        // and drain the charge.
        StatusEffectController.ProcessNpcEffect(player);
        Assert.True(s.IsExhausted);
        Assert.True(player.ParamsData.GetSprintCharge() < 1);
        steps = 0;
        while (StatusEffectController.GetInList(player, Effect.Exhausted) is not null && steps++ < 1000)
            StatusEffectController.ProcessNpcEffect(player);
        // Filling up from below 1 to 100 in that many passes is about 0.45 a pass. The pass that
        // began the exhaustion is not counted.
        Assert.InRange(steps, 220, 224);
        Assert.Equal(100, player.ParamsData.GetSprintCharge());
    }

    [Fact]
    public void A_stun_counts_down_and_wakes_the_character() =>
        Isolated.Run(typeof(StatusEffectTests), nameof(StunBody));

    private static void StunBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        guest.BaseAiComp!.StoonNpc(50);
        Assert.True(guest.StatusData!.IsStuned);
        // A second stun while down changes nothing.
        guest.StatusData.SuspVal = 40;
        guest.BaseAiComp.StoonNpc(500);
        Assert.Equal((50, 40), (guest.StatusData.StunTimer, guest.StatusData.SuspVal));
        // World frames are run here, so the countdown and the waking are done by the game's own
        // loop.
        world.World.RunFrames(120);
        Assert.False(guest.StatusData.IsStuned);
        Assert.Null(StatusEffectController.GetInList(guest, Effect.Stun));
    }
}

/// <summary>
/// Covers endings that do not come from a countdown: removal by id, an effect played directly, and
/// the destruction of its character.
/// </summary>
public sealed class StatusEffectEndingTests
{
    [Fact]
    public void Exhaustion_ending_while_getting_up_clears_at_once_and_undead_wake_only_the_living() =>
        Isolated.Run(typeof(StatusEffectEndingTests), nameof(EndingBody));

    private static void EndingBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var s = player.StatusData!;
        // Set by hand, with no Exhausted effect added here, so what follows depends on the removal
        // alone.
        s.IsExhausted = true;
        player.LaunchAnimation(NpcBase.AnimationTypeE.GetUp);
        Assert.True(player.GetNpcCompsData().AnimatorComp!.IsPlayingClip("GetUp"));
        StatusEffectController.RemoveByTid(player, Effect.Exhausted);
        Assert.False(s.IsExhausted);
        // The clearing must not interrupt the animation of getting up.
        Assert.True(player.GetNpcCompsData().AnimatorComp!.IsPlayingClip("GetUp"));

        var sleeper = world.Spawn("Guests/GuestMan01", 10, 0, st => st.IsHibernated = true);
        var dead = world.Spawn("Guests/GuestMan02", -10, 0, st => st.IsHibernated = true);
        world.Spawn("Guests/GuestMan03", 300, 0);
        // Both are hibernated, but one is killed and the other only stunned, so being dead is what
        // must keep the effect away.
        dead.Kill();
        sleeper.StunNpc();
        // Played directly without entering any list, so it acts at once and needs no pass.
        new StatusEffectData(player, Effect.WakeUpUndead).PlayEffect();
        Assert.True(sleeper.StatusData!.IsUndead);
        Assert.False(dead.StatusData!.IsUndead);
        Assert.True(dead.StatusData.IsDead);
    }

    [Fact]
    public void A_destroyed_character_leaves_no_delayed_call_behind() =>
        Isolated.Run(typeof(StatusEffectEndingTests), nameof(DestroyedBody));

    private static void DestroyedBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        // Taken after the spawn, so calls that were already waiting are part of the baseline and
        // not blamed on the guest.
        var delayed = Nightfray.Game.Core.FrameCreator.Counts.Delayed;
        guest.BaseAiComp!.RunAwayWithScream();
        guest.BaseAiComp.StartPointingTask(guest);
        // Proves that something was really waiting; without it the comparison after the
        // destruction could pass for nothing.
        Assert.True(Nightfray.Game.Core.FrameCreator.Counts.Delayed > delayed);
        NpcController.DestructNpc(guest);
        Assert.Equal(delayed, Nightfray.Game.Core.FrameCreator.Counts.Delayed);
        // Runs on past the destruction, so that anything still acting on the guest would have the
        // chance to fail here.
        world.World.RunFrames(120);
    }
}
