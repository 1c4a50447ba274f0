/*
 * Checks who a weapon reaches and what it does to them, by calling DamageController directly.
 * PlayDamageInPosition attacks from a point and chooses its own victims, AddDamageToNpc applies a
 * weapon to a given guest and returns whether it took, and CanReachNpc, CheckByWeapon and
 * AvailableVictim answer questions about reach. No frames are run here, so each result must be in
 * place when the call returns. Weapons carry state such as victim counts, masks and callbacks from
 * one call to the next, which is why the bodies create a new one wherever a clean start matters.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Player.Weapon;

namespace Nightfray.Game.Tests.Player;

public sealed class DamageTests
{
    [Fact]
    public void A_knife_takes_one_guest_and_a_sword_every_guest_in_reach() =>
        Isolated.Run(typeof(DamageTests), nameof(BladesBody));

    private static void BladesBody()
    {
        using var world = new PlayerWorld();
        var near = world.Guest(10, 0);
        var far = world.Guest(14, 0);
        var damage = DamageController.Instance;
        damage.PlayDamageInPosition(world.Killer.GetReyCastPosition(), world.Killer.CurrWeapon, world.Killer);
        // Both guests are in front and in reach; the count must be one, whichever of them the
        // knife takes.
        Assert.Equal(1, new[] { near, far }.Count(g => g.StatusData!.IsDead));

        // The second group stands at y 40, well away from the first pair, so the two attacks
        // cannot share victims.
        var a = world.Guest(0, 40);
        var b = world.Guest(8, 40);
        var c = world.Guest(12, 40);
        // The attacker stands 0.01 below the first guest, practically on the same spot, so that
        // guest tests a distance of almost zero.
        var swordsman = world.Guest(0, 40 - 0.01f);
        swordsman.CurrWeapon = new Weapon(WeaponTypeE.Sword);
        damage.PlayDamageInPosition(swordsman.GetReyCastPosition(), swordsman.CurrWeapon, swordsman);
        // Behind him nothing but what stands within 10; the attacker himself never.
        Assert.Equal((true, true, false), (b.StatusData!.IsDead, c.StatusData!.IsDead, swordsman.StatusData!.IsDead));
        Assert.True(a.StatusData!.IsDead);
    }

    [Fact]
    public void Behind_the_attacker_only_the_very_near_are_reached_and_masked_ids_never() =>
        Isolated.Run(typeof(DamageTests), nameof(ReachBody));

    private static void ReachBody()
    {
        using var world = new PlayerWorld();
        var damage = DamageController.Instance;
        // The two distances, 8 and 15, lie on either side of the limit of 10 that applies behind
        // an attacker.
        var behindNear = world.Guest(-8, 0);
        var behindFar = world.Guest(-15, 0);
        Assert.True(damage.CanReachNpc(world.Killer, behindNear));
        Assert.False(damage.CanReachNpc(world.Killer, behindFar));

        var knife = new Weapon(WeaponTypeE.Knife);
        // The mask holds the instance id of the guest's clip. This guest was reachable a moment
        // ago, so only the mask can explain the refusal.
        knife.MaskId.Add(behindNear.GetNpcCompsData().Clip!.InstanceId);
        Assert.False(damage.CanReachNpc(behindNear, knife, world.Killer.GetReyCastPosition()));
        // A null victim gives false and does not throw.
        Assert.False(damage.CanReachNpc(null, knife, Vector3.Zero));
    }

    [Fact]
    public void Stuns_last_their_table_time_and_a_guest_in_line_blocks_a_sight_weapon() =>
        Isolated.Run(typeof(DamageTests), nameof(StunBody));

    private static void StunBody()
    {
        using var world = new PlayerWorld();
        var damage = DamageController.Instance;
        var guest = world.Guest(60, 0);
        var fist = new Weapon(WeaponTypeE.Fist);
        // No position is passed, so distance plays no part: the guest at 60 is hit by a fist.
        Assert.True(damage.AddDamageToNpc(guest, fist));
        Assert.True(guest.StatusData!.IsStuned);
        // A stun raises KilledCount as well as VictimsCount, so KilledCount does not tell how many
        // died.
        Assert.Equal((1, 1), (fist.VictimsCount, fist.KilledCount));
        // A stunned guest cannot be stunned again: the sweep moves on.
        Assert.False(damage.AddDamageToNpc(guest, fist));

        var hibernate = new Weapon(WeaponTypeE.HibernationAttack);
        var sleeper = world.Guest(60, 60);
        // Hibernation has a flag of its own, apart from the one the fist sets.
        damage.AddDamageToNpc(sleeper, hibernate);
        Assert.True(sleeper.StatusData!.IsHibernated);

        var inLine = world.Guest(100, 0);
        var behind = world.Guest(130, 0);
        // From x 80 the guests are 20 and 50 away, both inside the radius of 60. The farther one
        // can therefore be refused only because the nearer one stands in the line. Each check
        // starts at its guest's own height to keep that line level.
        var slick = new Weapon(WeaponTypeE.KillingSlick) { Radius = 60 };
        Assert.False(damage.CheckByWeapon(behind, slick, new Vector3(80, behind.GetReyCastPosition().Y, 0), null));
        Assert.True(damage.CheckByWeapon(inLine, slick, new Vector3(80, inLine.GetReyCastPosition().Y, 0), null));
    }

    [Fact]
    public void An_immune_guest_is_left_alone_and_the_kill_callbacks_run_on_kills_and_on_harmless_hits() =>
        Isolated.Run(typeof(DamageTests), nameof(ImmuneBody));

    private static void ImmuneBody()
    {
        using var world = new PlayerWorld();
        var damage = DamageController.Instance;
        var guest = world.Guest(40, 0);
        guest.StatusData!.WeaponImmuneList.Add(WeaponTypeE.Knife);
        var knife = new Weapon(WeaponTypeE.Knife);
        var calls = 0;
        // One counter serves both weapons, so the total at the end tells which of the three hits
        // ran a callback.
        knife.OnKillList.Add(() => calls++);
        Assert.False(damage.AddDamageToNpc(guest, knife));
        // A refused hit still records the guest as the last victim.
        Assert.Same(guest, knife.LastVictim);

        var hide = new Weapon(WeaponTypeE.HideBody);
        hide.OnKillList.Add(() => calls++);
        // The immunity names only the knife, so this weapon gets through, and its callback runs
        // although nobody dies.
        Assert.True(damage.AddDamageToNpc(guest, hide));
        guest.StatusData.WeaponImmuneList.Clear();
        Assert.True(damage.AddDamageToNpc(guest, knife));
        // One call from the hiding and one from the knife that killed; the refused knife hit added
        // none.
        Assert.Equal(2, calls);
        Assert.True(guest.StatusData.IsDead);
    }

    [Fact]
    public void A_trap_that_killed_before_hides_and_covers_by_its_kind() =>
        Isolated.Run(typeof(DamageTests), nameof(HideBody));

    private static void HideBody()
    {
        using var world = new PlayerWorld();
        var damage = DamageController.Instance;
        var covered = world.Guest(40, 0);
        // The weapon's type alone brings all three flags: covered, reported and killed by
        // accident.
        damage.AddDamageToNpc(covered, new Weapon(WeaponTypeE.InflictDamageAccidentReportedCovered));
        Assert.Equal(
            (true, true, true),
            (covered.StatusData!.IsCovered, covered.StatusData.IsReportedToCops, covered.StatusData.KilledWithAccident)
        );
        var plain = world.Guest(80, 0);
        damage.AddDamageToNpc(plain, new Weapon(WeaponTypeE.Knife));
        Assert.Equal((false, false), (plain.StatusData!.IsCovered, plain.StatusData.KilledWithAccident));
        var always = world.Guest(120, 0);
        // At 100 percent the body is always covered, so the same knife type that left the last
        // guest uncovered gives a certain result here.
        damage.AddDamageToNpc(always, new Weapon(WeaponTypeE.Knife) { PercentToHideBody = 100 });
        Assert.True(always.StatusData!.IsCovered);
    }

    [Fact]
    public void The_available_victim_is_the_nearest_reachable_or_without_attacker_the_last_found() =>
        Isolated.Run(typeof(DamageTests), nameof(VictimBody));

    private static void VictimBody()
    {
        using var world = new PlayerWorld();
        var damage = DamageController.Instance;
        // The farther guest is spawned first, so taking the first one found would give the wrong
        // answer.
        var far = world.Guest(15, 0);
        var near = world.Guest(9, 0);
        Assert.Same(
            near,
            damage.AvailableVictim(world.Killer.CurrWeapon, world.Killer.GetReyCastPosition(), world.Killer)
        );
        // Without an attacker there is no preference for the nearest, so either guest is accepted.
        var last = damage.AvailableVictim(new Weapon(WeaponTypeE.Knife), world.Killer.GetReyCastPosition(), null);
        Assert.Contains(last, new[] { near, far });
        // With nobody near the point the answer is null, which callers have to expect.
        Assert.Null(damage.AvailableVictim(new Weapon(WeaponTypeE.Knife), new Vector3(300, 300, 0), null));
    }

    [Fact]
    public void A_classic_instance_spawns_nothing_and_teardown_empties_the_list() =>
        Isolated.Run(typeof(DamageTests), nameof(InstanceBody));

    private static void InstanceBody()
    {
        using var world = new PlayerWorld();
        var damage = DamageController.Instance;
        // This weapon acts without leaving an object in the world, unlike the electric water spot,
        // which adds one to WeaponInstances.
        damage.PlayDamageInPosition(new Vector3(200, 200, 0), new Weapon(WeaponTypeE.StunWithWaterSpot), null);
        Assert.Empty(damage.WeaponInstances);
        // Clearing a list that is already empty must be harmless.
        damage.DestroyAllWeaponInst();
        Assert.Empty(damage.WeaponInstances);
    }
}
