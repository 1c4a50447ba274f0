/*
 * Runs the house traps against a killer and guests, and checks who dies, what is scored and
 * whether the trap can be used again. One test goes through the shipped templates, and the others
 * follow the gas cylinder, the fire barrel and the wardrobe. Each body makes a TrapWorld, places
 * the killer, creates the trap and then alternates actions with Steps, because picking up, fuses
 * and strikes take time. Checks on state made too early would see the action half done.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class HouseTrapTests
{
    [Theory]
    [MemberData(nameof(ShippedTemplates.Rows), MemberType = typeof(ShippedTemplates))]
    public void Every_shipped_template_becomes_its_kind_and_runs_used_twice_with_a_guest_at_hand(
        string path,
        Kind kind,
        string type
    ) => Isolated.Run(typeof(HouseTrapTests), nameof(TemplateBody), path, kind, type);

    private static void TemplateBody(string path, Kind kind, string type)
    {
        var world = new TrapWorld();
        world.Killer(100, 100);
        var obj = TrapWorld.Create(path, kind);
        // Names, not types: the body runs in a load context of its own.
        Assert.Equal(type, obj.GetType().Name);
        // Only errors logged from here on count, so the check covers use and not creation.
        Log.ClearErrors();
        // A guest stands where the strike lands, so the kill paths and the clips' events run too.
        var anchor = GOManager.GetChildByName(obj.Clip, "InstAnchor")?.Transform.Position ?? new Vector3(100, 100, 90);
        world.Guest(anchor.X + 4, anchor.Y);
        world.Steps(30);
        obj.Use();
        world.Steps(120);
        // The second use comes after 120 steps, whether or not the trap is ready again, and must
        // not log an error either way.
        obj.Use();
        world.Steps(600);
        Assert.Empty(Log.Errors);
        UObjectsController.Instance.DestroyAllUObject();
        world.Steps(2);
        Assert.False(obj.Clip.Exists());
    }

    [Fact]
    public void A_lit_gas_cylinder_spares_the_killer_and_blows_up_the_first_guest_to_pass() =>
        Isolated.Run(typeof(HouseTrapTests), nameof(GasBody));

    private static void GasBody()
    {
        var world = new TrapWorld();
        var killer = world.Killer(100, 100);
        var gas = TrapWorld.Create("GasTrap", Kind.GasTrap);
        // Set by hand, since UseAllInRange only uses objects that have the player in range.
        gas.IsPlayerInRange = true;
        Assert.True(UObjectsController.Instance.UseAllInRange());

        // The fuse runs out with the killer beside it: nothing happens.
        world.Steps(UObjectBase.STANDART_DELAY + 40);
        Assert.False(gas.Used!.ActiveSelf);

        // He walks off; the blast would take him too.
        killer.GetNpcCompsData().Clip!.Transform.Position = new Vector3(300, 100, 90);
        var guest = world.Guest(110, 100);
        world.Steps(12);
        Assert.False(killer.StatusData!.IsDead);
        Assert.True(guest.StatusData!.IsDead);
        // The killer was moved 200 away, so the score comes from the guest alone.
        Assert.Equal(23, TrapWorld.TrapScore);
        Assert.True(gas.Used.ActiveSelf);
        Assert.False(gas.Normal!.ActiveSelf);
    }

    [Fact]
    public void A_fire_barrel_burns_a_carried_sleeper_but_not_one_who_cannot_be_killed() =>
        Isolated.Run(typeof(HouseTrapTests), nameof(BarrelBody));

    private static void BarrelBody()
    {
        var world = new TrapWorld();
        var killer = world.Killer(100, 100);
        // The set-up callback marks him as not killable, which is the case the barrel has to turn
        // down.
        var doctor = world.Guest(102, 100, s => s.IsKillable = false);
        var barrel = TrapWorld.Create("FireBarrelTrap", Kind.FireBarrelTrap);
        killer.BaseAiComp!.PickBodyActByPlayer(doctor);
        world.Steps(60);

        // Put down first, he is still no victim: the barrel stays lit and usable, and he stays in sight.
        barrel.Use();
        world.Steps(40);
        Assert.False(doctor.StatusData!.IsDead);
        Assert.False(TrapWorld.Hidden(doctor));
        // A refused victim must not use the barrel up, as the sleeper below needs it.
        Assert.True(barrel.CanBeUsed());
        Assert.Equal(0, TrapWorld.TrapScore);

        var sleeper = world.Guest(101, 100, s => s.IsStuned = true);
        killer.BaseAiComp.PickBodyActByPlayer(sleeper);
        world.Steps(60);
        // Makes sure the second use really has a carried victim; the killer's hands were free
        // because the doctor had been put down.
        Assert.Same(sleeper, killer.StatusData!.CarriedBody);
        barrel.Use();
        world.Steps(40);
        Assert.True(sleeper.StatusData!.IsDead);
        // The score was 0 after the doctor, so all 23 points belong to the sleeper.
        Assert.Equal(23, TrapWorld.TrapScore);
        Assert.False(barrel.CanBeUsed());
    }

    [Fact]
    public void A_body_hidden_in_the_wardrobe_scores_thirty_once_and_a_refusal_resets_it() =>
        Isolated.Run(typeof(HouseTrapTests), nameof(HideBody));

    private static void HideBody()
    {
        var world = new TrapWorld();
        var killer = world.Killer(100, 100);
        var closet = TrapWorld.Create("HideBody", Kind.HideBody);

        // Nothing is carried yet, so this use is refused and the wardrobe has to stay usable.
        closet.Use();
        Assert.True(closet.CanBeUsed());

        var body = world.Guest(103, 100);
        // Killed directly and not by a trap, so the 30 points below are for the hiding alone.
        NpcController.KillNpc(body);
        world.Steps(60);
        killer.BaseAiComp!.PickBodyActByPlayer(body);
        world.Steps(60);
        Assert.Same(body, killer.StatusData!.CarriedBody);
        closet.Use();
        world.Steps(120);
        Assert.True(closet.Used!.ActiveSelf);
        Assert.Equal(30, TrapWorld.TrapScore);
        Assert.True(TrapWorld.Hidden(body));

        // Gives the wardrobe time to become usable again before the same body is taken up for a
        // second try.
        world.Steps(200);
        Assert.True(closet.CanBeUsed());
        killer.BaseAiComp.PickBodyActByPlayer(body);
        world.Steps(60);
        closet.Use();
        world.Steps(120);
        // Still 30: bringing the same body back earns nothing more.
        Assert.Equal(30, TrapWorld.TrapScore);
    }
}
