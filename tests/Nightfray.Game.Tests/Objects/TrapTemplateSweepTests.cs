using Nightfray.Game.Objects;
using Nightfray.Game.Tests.Player;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class TrapTemplateSweepTests
{
    private static readonly (string Path, Kind Kind, Type Class)[] Shipped =
    [
        ("ToiletTrap", Kind.ToiletTrap, typeof(UObjToiletAi)),
        ("Wire", Kind.Wire, typeof(UObjWireAi)),
        ("TowerTrap", Kind.TowerTrap, typeof(UObjTowerAi)),
        ("HalloweenTorture", Kind.HalloweenTorture, typeof(UObjTorture)),
        ("TV", Kind.TV, typeof(UObjTVAi)),
        ("SwampMan", Kind.SwampMan, typeof(UObjSwampManAi)),
        ("ToxicBarrel", Kind.ToxicBarrel, typeof(UObjToxicBarrelAi)),
        ("TreeTrap", Kind.TreeTrap, typeof(UObjTreeAi)),
        ("Tentacle", Kind.Tentacle, typeof(UObjTentacleAi)),
        ("Eye", Kind.Eye, typeof(UObjEyeAi)),
        ("Trap", Kind.Trap, typeof(UObjTrapAi)),
        ("ZombieTrap", Kind.ZombieTrap, typeof(UObjTrapZombieAi)),
        ("TrapActive", Kind.TrapActive, typeof(UObjTrapActiveAi)),
        ("StunningBomb", Kind.StrunningBomb, typeof(UObjStunningBombTimerAi)),
        ("SwimmingPoolEnter", Kind.SwimmingPoolEnter, typeof(UObjSwimmingPoolEnterAi)),
        ("SwimmingPoolPipeEnter", Kind.SwimmingPoolPipeEnter, typeof(UObjSwimmingPoolPipeEnterAi)),
        ("Telephone", Kind.Telephone, typeof(UObjTelephoneAi)),
        ("PizzaTrap", Kind.Summoner, typeof(UObjSummonerAi)),
        ("TutorialArrow2", Kind.TutorialArrow, typeof(UObjTutorialArrowAi)),
        ("EmptyTrap", Kind.WoodmanSaw, typeof(UObjWoodmanSawAi)),
        ("SpotLightLeft", Kind.SpotLightLeft, typeof(SpotLightLeftAi)),
        ("SpotLightRight", Kind.SpotLightRight, typeof(SpotLightRightAi)),
        ("AnimatedObject", Kind.AnimatedObject, typeof(UObjAnimatedObject)),
        ("AnimatedObjectRandomTime", Kind.AnimatedObjectRandomTime, typeof(UObjAnimatedObjectRandomTime)),
        ("Blood", Kind.Blood, typeof(UObjBloodAi)),
        ("Hologram", Kind.Hologram, typeof(UObjHologramAi)),
        ("Escalator", Kind.Escalator, typeof(UObjEscalatorAi)),
        ("GreenLight", Kind.GreenLight, typeof(UObjGreenLight)),
        ("PartyBusEnvironment", Kind.PartyBusEnvironment, typeof(UObjPartyBusEnvironment)),
        ("Newspaper", Kind.Newspaper, typeof(UObjNewsPaperAi)),
        ("Motorcycle", Kind.Motorcycle, typeof(UObjMotorcycleAi)),
        ("RunRoofKonga", Kind.RunRoofKonga, typeof(UObjRunRoofKongaAi)),
        ("BarrelBear", Kind.BarrelBear, typeof(UObjBarrelBearAi)),
        ("BedCover", Kind.BedCover, typeof(UObjBedCoverAi)),
        ("PsychoTrigger", Kind.PsychoTrigger, typeof(UObjPsychoAi)),
    ];

    [Fact]
    public void Every_shipped_template_is_created_as_its_kind_runs_used_twice_and_is_torn_down() =>
        Isolated.Run(typeof(TrapTemplateSweepTests), nameof(SweepBody));

    private static void SweepBody()
    {
        using var world = new PlayerWorld();
        var placed = Shipped
            .Select((s, i) => (s, Obj: VictimTrapTests.Place(s.Path, s.Kind, 200 + 90 * (i % 6), 60 * (i / 6))))
            .ToList();
        foreach (var (s, obj) in placed)
            Assert.True(s.Class == obj.GetType(), s.Path);
        world.Frames(30);
        foreach (var (_, obj) in placed)
        {
            obj.Use();
            world.Frames(5);
            obj.Use();
        }
        world.Frames(400);
        var clips = placed.Select(p => p.Obj.Clip).ToList();
        UObjectsController.Instance.DestroyAllUObject();
        world.Frames(2);
        Assert.All(clips, c => Assert.False(c.Exists()));
    }
}
