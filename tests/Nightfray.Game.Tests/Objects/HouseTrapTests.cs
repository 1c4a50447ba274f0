using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class HouseTrapTests
{
    public static TheoryData<string, Kind, string> Templates =>
        new()
        {
            { "GasTrap", Kind.GasTrap, nameof(UObjGasAi) },
            { "GasActive", Kind.GasActive, nameof(UObjGasActiveAi) },
            { "FireBarrelTrap", Kind.FireBarrelTrap, nameof(UObjFireBarrelAi) },
            { "FireBBQ", Kind.FireBBQ, nameof(UObjFireBBQAi) },
            { "DoorsNormal", Kind.DoorsNormal, nameof(UObjDoorsAi) },
            { "BookshelfTrap", Kind.BookshelfTrap, nameof(UObjBookshelfAi) },
            { "FireExTrap", Kind.FireExTrap, nameof(UObjFireExAi) },
            { "ElectricBoxTrap", Kind.ElectricBoxTrap, nameof(UObjElectricBoxAi) },
            { "Refrigerator", Kind.Refrigerator, nameof(UObjKillAndHideBodyAi) },
            { "RoomFire", Kind.RoomFire, nameof(UObjRoomFireAi) },
            { "AcidSmokeTrap", Kind.AcidSmokeTrap, nameof(UObjAcidSmokeTrapAi) },
            { "HideBody", Kind.HideBody, nameof(UObjHideBodyAi) },
            { "Window", Kind.Window, nameof(UObjActiveWindowAi) },
            { "PoisonedFood", Kind.PoisonedFood, nameof(UObjPoisonedFoodAi) },
            { "ItemSpawner", Kind.ItemSpawner, nameof(UObjItemSpawnerAi) },
            { "ItemSpawnerPizza", Kind.ItemSpawner, nameof(UObjItemSpawnerAi) },
            { "ItemRandomSpawner", Kind.ItemRandomSpawner, nameof(UObjItemRandomSpawnerAi) },
            { "BombWithRemoteControllTrap", Kind.BombWithRemoteControll, nameof(UObjBombWithRemoteControlAi) },
            { "SmokeTrap", Kind.SmokeGranade, nameof(UObjSmokeTrapAi) },
            { "InvisibleItemSpawner", Kind.PoisonInjection, nameof(UObjPoisonInjectionAi) },
        };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_house_template_becomes_its_kind_and_runs_a_while(string path, Kind kind, string type) =>
        Isolated.Run(typeof(HouseTrapTests), nameof(TemplateBody), path, kind, type);

    private static void TemplateBody(string path, Kind kind, string type)
    {
        var world = new TrapWorld();
        world.Killer(0, 0);
        var obj = TrapWorld.Create(path, kind);
        // Names, not types: the body runs in a load context of its own.
        Assert.Equal(type, obj.GetType().Name);
        Assert.True(obj.Normal.Exists() || path is "SmokeTrap");
        world.Steps(600);
        UObjectsController.Instance.DestroyAllUObject();
        world.Steps(2);
    }

    [Fact]
    public void A_lit_gas_cylinder_spares_the_killer_and_blows_up_the_first_guest_to_pass() =>
        Isolated.Run(typeof(HouseTrapTests), nameof(GasBody));

    private static void GasBody()
    {
        var world = new TrapWorld();
        var killer = world.Killer(100, 100);
        var gas = TrapWorld.Create("GasTrap", Kind.GasTrap);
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
        var doctor = world.Guest(102, 100, s => s.IsKillable = false);
        var barrel = TrapWorld.Create("FireBarrelTrap", Kind.FireBarrelTrap);
        killer.BaseAiComp!.PickBodyActByPlayer(doctor);
        world.Steps(60);

        // Put down first, he is still no victim: the barrel stays lit and usable, and he stays in sight.
        barrel.Use();
        world.Steps(40);
        Assert.False(doctor.StatusData!.IsDead);
        Assert.False(TrapWorld.Hidden(doctor));
        Assert.True(barrel.CanBeUsed());
        Assert.Equal(0, TrapWorld.TrapScore);

        var sleeper = world.Guest(101, 100, s => s.IsStuned = true);
        killer.BaseAiComp.PickBodyActByPlayer(sleeper);
        world.Steps(60);
        Assert.Same(sleeper, killer.StatusData!.CarriedBody);
        barrel.Use();
        world.Steps(40);
        Assert.True(sleeper.StatusData!.IsDead);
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

        closet.Use();
        Assert.True(closet.CanBeUsed());

        var body = world.Guest(103, 100);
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

        world.Steps(200);
        Assert.True(closet.CanBeUsed());
        killer.BaseAiComp.PickBodyActByPlayer(body);
        world.Steps(60);
        closet.Use();
        world.Steps(120);
        Assert.Equal(30, TrapWorld.TrapScore);
    }
}
