/*
 * Pins the values that the Weapon constructor picks for a WeaponTypeE: damage kind, radius, stun
 * time, target and ray flags, layer mask, instance descriptors and sounds. Most tests build a
 * weapon and compare several fields as one tuple, so a failure shows the values side by side.
 * Kinds without a row must fall back to one set of defaults, and Destruct must clear the lists a
 * weapon holds. Each test builds its own weapons, so their order does not matter.
 */
using Nightfray.Game.Player;
using static Nightfray.Game.Player.Weapon;

namespace Nightfray.Game.Tests.Player;

public sealed class WeaponTableTests
{
    [Theory]
    [InlineData(WeaponTypeE.Knife, DamageTypeE.Damage, 20, 400, true, false, SightOrChars.Chars)]
    [InlineData(WeaponTypeE.Fist, DamageTypeE.Stun, 15, 350, true, false, SightOrChars.Chars)]
    [InlineData(WeaponTypeE.GroupStunning, DamageTypeE.Stun, 100, 1400, false, true, SightOrChars.Sight)]
    [InlineData(WeaponTypeE.Sword, DamageTypeE.Damage, 20, 0, false, false, SightOrChars.Chars)]
    [InlineData(WeaponTypeE.BlindingSmoke, DamageTypeE.Smoke, 60, 0, false, true, SightOrChars.Sight)]
    [InlineData(WeaponTypeE.HideBody, DamageTypeE.No, 10, 0, true, true, SightOrChars.Sight)]
    [InlineData(WeaponTypeE.HibernationAttack, DamageTypeE.Stun, 25, 36000, true, false, SightOrChars.Sight)]
    public void Rows_of_the_table(
        WeaponTypeE type,
        DamageTypeE damage,
        int radius,
        int stun,
        bool single,
        bool ray,
        SightOrChars mask
    )
    {
        var w = new Weapon(type);
        Assert.Equal(
            (damage, radius, stun, single, ray, mask == SightOrChars.Sight ? SightMask : CharactersMask),
            (w.DamageType, w.Radius, w.StunTime, w.SingleTarget, w.CheckRaytrace, w.LayerMaskParams)
        );
    }

    /// <summary>
    /// Names the two layer masks inside the attribute rows; Rows_of_the_table turns Sight into
    /// SightMask and the other value into CharactersMask. It has to be public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum SightOrChars
    {
        Chars,
        Sight,
    }

    /// <summary>
    /// C# does not check a cast to an enum, so 32 and -1 reach the constructor just as a named kind
    /// does, and must not make it throw.
    /// </summary>
    [Theory]
    [InlineData(WeaponTypeE.HeckFallIn)]
    [InlineData((WeaponTypeE)32)]
    [InlineData((WeaponTypeE)(-1))]
    public void An_unlisted_kind_keeps_the_defaults(WeaponTypeE type)
    {
        var w = new Weapon(type);
        Assert.Equal(
            (DamageTypeE.Stun, 0, CharactersMask, true, 0),
            (w.DamageType, w.Radius, w.LayerMaskParams, w.SingleTarget, w.InstList.Count)
        );
        // The default sounds are those of Fist. The two collections are compared item by item, so
        // they need not be the same object.
        Assert.Equal(new Weapon(WeaponTypeE.Fist).SoundString, w.SoundString);
    }

    [Fact]
    public void Only_four_kinds_leave_instances_and_their_descriptors_follow_the_path()
    {
        // GetValues walks the kinds in numeric order, so the expected list must keep that order. A
        // new kind that leaves instances fails here until it is added.
        var withInstances = Enum.GetValues<WeaponTypeE>().Where(t => new Weapon(t).InstList.Count > 0).ToArray();
        Assert.Equal(
            [
                WeaponTypeE.StunWithWaterSpot,
                WeaponTypeE.KillElectricWithWaterSpot,
                WeaponTypeE.ThrowGrenade,
                WeaponTypeE.ThrowGrenadeSmokeNinja,
            ],
            withInstances
        );
        // The descriptor carries its own damage kind, KillingSlick, which differs from the kind of
        // the weapon that left it.
        var electric = new Weapon(WeaponTypeE.KillElectricWithWaterSpot).InstList.Single();
        Assert.Equal(
            (WeaponTypeE.KillingSlick, WeaponInstBehaviourE.WaterSlickWithElectricity, new Vector2(-20, -15)),
            (electric.DamageType, electric.InstBehaviour, electric.InstPostitionOffset)
        );
        var unknown = WeaponInstDescriptior.ConstructInst((WeaponInstPathE)9);
        Assert.Equal(
            (WeaponTypeE.Knife, WeaponInstPathE.OilSlickInst, WeaponInstBehaviourE.Classic),
            (unknown.DamageType, unknown.Path, unknown.InstBehaviour)
        );
    }

    [Fact]
    public void Silent_rows_have_the_empty_key_and_the_saw_hides_bodies()
    {
        Assert.Equal(["", ""], new Weapon(WeaponTypeE.KillingSlick).SoundString);
        var saw = new Weapon(WeaponTypeE.Saw);
        Assert.Equal((30, true), (saw.PercentToHideBody, saw.BloodSplash));
    }

    [Fact]
    public void Destruct_empties_the_lists_and_keeps_the_rest()
    {
        // ThrowGrenade is one of the four kinds with instances, so the empty InstList below proves
        // a real clearing. The other two lists are filled by hand for the same reason.
        var w = new Weapon(WeaponTypeE.ThrowGrenade);
        w.MaskId.Add(7);
        w.OnKillList.Add(() => { });
        w.Destruct();
        Assert.Empty(w.MaskId);
        Assert.Empty(w.OnKillList);
        Assert.Empty(w.InstList);
        Assert.Equal(DamageTypeE.No, w.DamageType);
    }
}
