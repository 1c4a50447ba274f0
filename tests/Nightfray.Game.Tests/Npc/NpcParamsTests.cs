/*
 * Checks how NpcParamsData clamps charges, works out speeds and radii, and decides when a chase is
 * over. The first fact needs only a bare record, while the others run through Isolated.Run because
 * they read or change GameController or spawn characters. In the chase, timer and distance are set
 * first and ProcessChase then refreshes what ChaseFinished and the distance property report.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Speed = Nightfray.Game.Npc.NpcParamsData.SpeedE;

namespace Nightfray.Game.Tests.Npc;

public sealed class NpcParamsTests
{
    [Fact]
    public void Charges_clamp_and_speeds_follow_their_type_and_modifier()
    {
        var p = new NpcParamsData();
        Assert.Equal(0, p.ChangeSprintCharge(-150));
        p.ChangeSprintCharge(90);
        // The charge stood at 0 after the first clamp, so 0 + 90 + 30 = 120 is cut to 100.
        Assert.Equal(100, p.ChangeSprintCharge(30));
        Assert.Equal(0, p.GetSpeedByTid(Speed.No));
        p.SetSpeedTid(2, Speed.Slow);
        Assert.Equal(0.4f, p.GetSlowSpeed());
        p.AddSpeedModifierVal(-0.5f);
        // The modifier is a share of the speed: 0.6 less a half of it gives 0.3, where plain
        // subtraction would give 0.1.
        Assert.Equal(0.3f, p.GetNormalSpeed(), 5);
        p.AddBodyKillerRadiusVal(-1);
        Assert.Equal(0, p.GetSpotBodiesRadius());
        p.ResetEffects();
        Assert.Equal(75, p.GetSpotKillerRadius());
    }

    [Fact]
    public void The_player_speed_carries_the_controller_factor_only_under_control_but_a_path_never_does() =>
        Isolated.Run(typeof(NpcParamsTests), nameof(ControllerBody));

    private static void ControllerBody()
    {
        var p = new NpcParamsData { IsCharController = true };
        var game = GameController.Instance;
        game.PlayerCanControll = true;
        // The controller factor works out at 65, since 0.6 * 65 = 39. The path speed below stays
        // at the bare 0.6.
        Assert.Equal(39, p.GetNormalSpeed(), 4);
        Assert.Equal(0.6f, p.GetPathSpeedByTid(Speed.Walk), 5);
        // PlayerCanControll is still true here, so the win alone is enough to drop the factor.
        game.IsWinGame = true;
        Assert.Equal(0.6f, p.GetNormalSpeed(), 5);
    }

    [Fact]
    public void Chases_end_by_time_distance_or_a_lost_target() =>
        Isolated.Run(typeof(NpcParamsTests), nameof(ChaseBody));

    private static void ChaseBody()
    {
        var world = new NpcWorld();
        var chaser = world.Spawn("Guests/GuestMan01", 0, 0);
        var p = chaser.ParamsData;

        // A timer of zero ends the chase at the first processing.
        p.SetChaseTimer(0);
        NpcParamsData.ProcessChase(chaser);
        Assert.True(p.ChaseFinished());

        // Lost target: finished, and within any stop distance.
        p.SetChaseTimer(10);
        p.SetChaseDistance(20);
        NpcParamsData.ProcessChase(chaser);
        Assert.Equal((true, true, 0f), (p.ChaseFinished(), p.ChaseCussessfull(), p.DistanceToChaseTarget));

        var prey = world.Spawn("Guests/GuestMan02", 100, 0);
        chaser.SetDynamicTarget(prey.GetNpcCompsData().Clip);
        p.SetChaseTimer(2);
        p.SetChaseDistance(20);
        NpcParamsData.ProcessChase(chaser);
        // The prey is 100 units away with a stop distance of 20 and time left, so the chase goes
        // on. Moved to X 10 it is within 20, and the chase is both finished and successful.
        Assert.Equal((false, 100f), (p.ChaseFinished(), p.DistanceToChaseTarget));
        prey.SetPostion(10, 0, 90);
        NpcParamsData.ProcessChase(chaser);
        Assert.Equal((true, true), (p.ChaseFinished(), p.ChaseCussessfull()));

        for (var i = 0; i < 2; i++)
            NpcParamsData.IncreaseDanceWatchCnt(chaser);
        // Cleared after two counts, so the flag found below must have been raised by the third
        // call.
        chaser.StatusData!.AggressiveToDance = false;
        NpcParamsData.IncreaseDanceWatchCnt(chaser);
        Assert.True(chaser.StatusData.AggressiveToDance);
    }
}
