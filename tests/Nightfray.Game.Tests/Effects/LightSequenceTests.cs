/*
 * Checks the light sequences by reading what the device recorded: Shown holds each colour change
 * with its fixed step, and Calls holds the names of the calls made. Each body builds a GameWorld,
 * calls Init, starts a sequence on the shared controller and runs frames to move it on. A null
 * colour marks the lights being handed back, which ends a sequence and lets the next one start.
 */
using Nightfray.Game.Effects;
using Lights = Nightfray.Game.Effects.AlienFXLightsController;

namespace Nightfray.Game.Tests.Effects;

public sealed class LightSequenceTests
{
    /// <summary>
    /// Reads the device from the controller singleton on each use; the cast throws if the
    /// controller holds another kind of device.
    /// </summary>
    private static LocalLightFX Device => (LocalLightFX)Lights.Instance.LightFX;

    [Fact]
    public void The_kill_flash_shows_its_colour_twice_and_hands_the_lights_back() =>
        Isolated.Run(typeof(LightSequenceTests), nameof(KillBody));

    private static void KillBody()
    {
        var world = new GameWorld();
        Lights.Instance.Init();
        Lights.Instance.PlayKillLight();
        world.RunFrames(60);
        var shown = Device.Shown;
        Assert.Equal(new uint?[] { Lights.KILL_COLOR_1, 0, Lights.KILL_COLOR_1, 0, null }, shown.Select(s => s.Colour));
        // Each step takes one fixed step and its hold as many more.
        var gaps = shown.Zip(shown.Skip(1), (a, b) => b.Step - a.Step);
        // Holds of 8 and 4 steps, plus the one step each change takes, give gaps of 9 and 5.
        Assert.Equal(new long[] { 9, 5, 9, 5 }, gaps);
        Assert.Equal(0xFFED1F18u, Lights.KILL_COLOR_1);
        Assert.Equal(Lights.AlienFXLights.No, Lights.Instance.CurrentAnimation);
    }

    /// <summary>
    /// The lengths are written as changes times steps, plus 3 that every sequence shares. The
    /// police row has 32 changes in 16 pairs of 10 steps, so 163 in all.
    /// </summary>
    [Theory]
    [InlineData(nameof(Lights.PlayDanceLight), 12, 3 * 4 * 13 + 3)]
    [InlineData(nameof(Lights.PlayPoliceLight), 32, 16 * 10 + 3)]
    [InlineData(nameof(Lights.PlayWinLight), 2 * 15, 2 * (6 * 9 + 7 + 4 * 10) + 3)]
    [InlineData(nameof(Lights.PlayDeadLight), 8, 4 * 18 + 3)]
    public void Every_sequence_ends_released_and_ready_after_its_length(string play, int steps, int length) =>
        Isolated.Run(typeof(LightSequenceTests), nameof(LengthBody), play, steps, length);

    private static void LengthBody(string play, int steps, int length)
    {
        var world = new GameWorld();
        Lights.Instance.Init();
        // GetMethod finds only public methods here, so the play methods must stay public and
        // without parameters.
        typeof(Lights).GetMethod(play)!.Invoke(Lights.Instance, null);
        // Checking one frame before the end and again at the end pins the length exactly; a
        // sequence one step shorter or longer fails.
        world.RunFrames(length - 1);
        Assert.False(Lights.Instance.CanPlayLight());
        world.RunFrames(1);
        Assert.True(Lights.Instance.CanPlayLight());
        // The extra entry is the closing release, which the steps argument leaves out.
        Assert.Equal(steps + 1, Device.Shown.Count);
        Assert.Null(Device.Shown[^1].Colour);
        Assert.All(Device.Shown.Take(steps).Where(s => s.Colour != 0), s => Assert.Equal(0xFFu, s.Colour!.Value >> 24));
    }

    [Fact]
    public void A_call_during_a_sequence_is_dropped_until_it_ends() =>
        Isolated.Run(typeof(LightSequenceTests), nameof(BusyBody));

    private static void BusyBody()
    {
        var world = new GameWorld();
        Lights.Instance.Init();
        Lights.Instance.PlayKillLight();
        Lights.Instance.PlayPoliceLight();
        // Forty frames outlast the kill sequence, whose release comes 28 steps after its first
        // colour.
        world.RunFrames(40);
        Assert.DoesNotContain(Device.Shown, s => s.Colour == Lights.POLICE_COLOR_1);
        Lights.Instance.PlayPoliceLight();
        world.RunFrames(5);
        Assert.Equal(Lights.POLICE_COLOR_1, Device.Shown[^1].Colour);
    }

    [Fact]
    public void After_a_reset_a_second_sequence_queues_behind_the_running_one() =>
        Isolated.Run(typeof(LightSequenceTests), nameof(QueueBody));

    private static void QueueBody()
    {
        var world = new GameWorld();
        Lights.Instance.Init();
        Lights.Instance.PlayKillLight();
        world.RunFrames(3);
        // The reset lets the next play call be accepted but does not stop the running sequence:
        // all five kill entries still appear before the first dead colour.
        Lights.Instance.ResetCurrentLight();
        Lights.Instance.PlayDeadLight();
        world.RunFrames(140);
        var colours = Device.Shown.Select(s => s.Colour).ToList();
        Assert.Equal(
            new uint?[] { Lights.KILL_COLOR_1, 0, Lights.KILL_COLOR_1, 0, null, Lights.DEAD_COLOR_1 },
            colours.Take(6)
        );
        Assert.Equal(2, colours.Count(c => c is null));
    }

    [Fact]
    public void Without_a_successful_start_only_the_start_is_ever_called() =>
        Isolated.Run(typeof(LightSequenceTests), nameof(FailedBody));

    private static void FailedBody()
    {
        var world = new GameWorld();
        // The result must be set before Init, which reads it when it starts the device.
        Device.InitializeResult = 1;
        Lights.Instance.PlayWinLight();
        Lights.Instance.Init();
        Lights.Instance.PlayKillLight();
        Lights.Instance.PlayDeadLight();
        world.RunFrames(100);
        Assert.Equal(["Initialize"], Device.Calls);
        Assert.False(Lights.Instance.CanPlayLight());
    }
}
