/*
 * Checks the timing of a shot: the shake of the gun object, the hit callback and the splash
 * colours sent to listeners. Play starts all of it, and the frames run afterwards move it on, one
 * step each.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Tests.Effects;

public sealed class ShotGunTests
{
    [Fact]
    public void The_gun_shakes_after_its_delay_and_is_put_back_at_the_hit() =>
        Isolated.Run(typeof(ShotGunTests), nameof(ShakeBody));

    private static void ShakeBody()
    {
        var world = new GameWorld();
        var gun = new GameObject("Gun");
        gun.Transform.Position = new Vector3(100, 50, 90);
        var shot = new GameObject("Shot").AddComponent<ShotGun>();
        (shot.HitTimer, shot.VibroDelay, shot.VibroPower) = (10, 3, 5);
        shot.SetGunObject(gun);
        world.RunFrames(1);
        var hits = new List<long>();
        var moved = new List<long>();
        var step = 0;
        // The callback captures the variable step itself, so it logs the value at the moment of
        // the hit; a hit inside Play would log 0.
        shot.Play(() => hits.Add(step));
        for (step = 1; step <= 12; step++)
        {
            world.RunFrames(1);
            // A shake offset of zero on X goes unseen, so the test bounds the moving steps to 4
            // through 9 and does not list them.
            if (gun.Transform.Position.X != 100)
                moved.Add(step);
            Assert.InRange(gun.Transform.Position.X, 95, 104);
        }
        Assert.Equal([10], hits);
        Assert.DoesNotContain(moved, s => s < 4 || s > 9);
        Assert.NotEmpty(moved);
        Assert.Equal(new Vector3(100, 50, 90), gun.Transform.Position);
    }

    [Fact]
    public void A_zero_hit_timer_hits_on_the_first_step_and_a_flat_splash_stays_white() =>
        Isolated.Run(typeof(ShotGunTests), nameof(SplashBody));

    private static void SplashBody()
    {
        var world = new GameWorld();
        var shot = new GameObject("Shot").AddComponent<ShotGun>();
        var colours = new List<Colour>();
        shot.AddListeners(colours.Add);
        world.RunFrames(1);
        var hits = 0;
        // HitTimer is left unset here, which is the zero case.
        shot.Play(() => hits++);
        world.RunFrames(1);
        Assert.Equal(1, hits);
        world.RunFrames(60);
        Assert.Equal(1, hits);
        Assert.Equal(50, colours.Count);
        Assert.All(colours, c => Assert.Equal(Colour.White, c));

        // Clearing the list makes the next count cover the second shot alone.
        colours.Clear();
        // The curve stays at 1 up to 4, so listeners get four colours, each the full SplashColor.
        shot.SplashEffect = Curve.Linear((0, 1), (4, 1));
        shot.Play(null);
        world.RunFrames(6);
        Assert.Equal(4, colours.Count);
        Assert.All(colours, c => Assert.Equal(shot.SplashColor, c));
    }
}
