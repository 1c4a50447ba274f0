/*
 * Follows weapons that leave an object in the world, from the call that creates it to its removal.
 * DamageController creates the instances and keeps them in WeaponInstances, world.Frames moves
 * them along, and DestroyAllWeaponInst marks them destructed and empties the list. Frame counts
 * matter: a puddle or a grenade acts on a certain frame, so the tests look just before and just
 * after it.
 */
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Player.Weapon;

namespace Nightfray.Game.Tests.Player;

public sealed class InstanceTests
{
    [Fact]
    public void An_electric_puddle_kills_at_its_first_pulse_spares_the_masked_killer_and_drains_after_three() =>
        Isolated.Run(typeof(InstanceTests), nameof(PuddleBody));

    private static void PuddleBody()
    {
        using var world = new PlayerWorld();
        var box = new Weapon(WeaponTypeE.KillElectricWithWaterSpot);
        box.MaskId.Add(world.Killer.GetNpcCompsData().Clip!.InstanceId);
        // The puddle lies 20 left and 15 below where the box fires.
        var guest = world.Guest(100, 60);
        // With the offset this puddle lies at (0, 0), under the killer, and the next one at (100,
        // 60), under the guest. Both use the same box and so the same mask.
        DamageController.Instance.PlayDamageInPosition(new Vector3(20, 15, 0), box, null);
        DamageController.Instance.PlayDamageInPosition(new Vector3(120, 75, 0), box, null);
        Assert.Equal(2, DamageController.Instance.WeaponInstances.Count);
        // The first pulse comes on frame 15: the guest is alive after 14 and dead one frame later.
        world.Frames(14);
        Assert.False(guest.StatusData!.IsDead);
        world.Frames(1);
        Assert.True(guest.StatusData.IsDead);
        Assert.False(world.Killer.StatusData!.IsDead);

        // Index 1 is the second puddle, as instances are listed in the order they were made. The
        // reference is kept so that it can still be asked after the list is emptied.
        var puddle = DamageController.Instance.WeaponInstances[1];
        var anim = puddle.Clip!.GetComponent<Nightfray.Engine.Sprites.SpriteAnimator>()!;
        world.Frames(400);
        Assert.Equal("Hide", anim.CurrentClip?.Name);
        DamageController.Instance.DestroyAllWeaponInst();
        Assert.True(puddle.IsDestructed);
        Assert.Empty(DamageController.Instance.WeaponInstances);
    }

    [Fact]
    public void A_thrown_smoke_grenade_lands_about_forty_ahead_and_blinds_who_stands_in_its_cloud() =>
        Isolated.Run(typeof(InstanceTests), nameof(GrenadeBody));

    private static void GrenadeBody()
    {
        using var world = new PlayerWorld();
        // The throw follows the last direction of movement, so it is set to the right, where the
        // guest stands.
        world.Killer.ParamsData.SetLastForce(1, 0);
        var guest = world.Guest(60, 0);
        var throwItem = new Weapon(WeaponTypeE.ThrowGrenadeSmokeNinja);
        DamageController.Instance.PlayDamageInPosition(world.Killer.GetReyCastPosition(), throwItem, world.Killer);
        var grenade = Assert.Single(DamageController.Instance.WeaponInstances);
        // Read before any frame runs, so that the distance is measured from the point of release.
        var start = grenade.Clip!.Transform.Position.X;
        // After 99 frames the grenade has finished its way but the guest can still see; two frames
        // later the cloud has blinded him.
        world.Frames(99);
        var flown = grenade.Clip.Transform.Position.X - start;
        Assert.InRange(flown, 30, 50);
        Assert.Null(StatusEffectController.GetInList(guest, StatusEffectData.EffectTidE.Blind));
        world.Frames(2);
        Assert.NotNull(StatusEffectController.GetInList(guest, StatusEffectData.EffectTidE.Blind));
    }

    [Fact]
    public void An_instance_without_its_template_reports_it_and_stays_inert() =>
        Isolated.Run(typeof(InstanceTests), nameof(MissingTemplateBody));

    private static void MissingTemplateBody()
    {
        using var world = new PlayerWorld();
        var guest = world.Guest(20, 15);
        // Cleared first, so that the single error expected below can only come from creating this
        // instance.
        Log.ClearErrors();
        // The plain water slick has no template of its own; give it the electric puddle's behaviour.
        var descriptor = WeaponInstDescriptior.ConstructInst(WeaponInstPathE.ElectricitySlickInst);
        descriptor.Path = WeaponInstPathE.WaterSlickInst;
        DamageController.Instance.CreatePrefabInstance(descriptor, Vector2.Zero, []);

        var puddle = Assert.Single(DamageController.Instance.WeaponInstances);
        // The instance is listed even though it has no clip, so code that walks the list must
        // allow for a null Clip.
        Assert.Null(puddle.Clip);
        Assert.Equal("Clip is null: Weapons/WaterSlickInst", Assert.Single(Log.Errors).Message);
        // Twice the 15 frames a working electric puddle needs for its first pulse.
        world.Frames(30);
        Assert.False(guest.StatusData!.IsDead);
        // Removal has to cope with the missing clip and still mark the instance as destructed.
        DamageController.Instance.DestroyAllWeaponInst();
        Assert.True(puddle.IsDestructed);
    }
}
