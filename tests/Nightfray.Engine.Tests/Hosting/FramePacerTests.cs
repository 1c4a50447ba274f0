using Nightfray.Desktop.Hosting;

namespace Nightfray.Engine.Tests.Hosting;

public sealed class FramePacerTests
{
    private sealed class FakeClock : IRealClock
    {
        public double Seconds { get; set; }
    }

    /// <summary>Asks the pacer once per screen refresh for the given span; returns frames run and draws made.</summary>
    private static (long Frames, int Draws) Refresh(FramePacer pacer, FakeClock clock, double hz, double seconds)
    {
        var draws = 0;
        var ticks = (int)Math.Round(seconds * hz);
        var start = clock.Seconds;
        for (var i = 1; i <= ticks; i++)
        {
            clock.Seconds = start + i / hz;
            if (pacer.TakeDueFrames() > 0)
                draws++;
        }
        return (pacer.FramesRun, draws);
    }

    [Theory]
    [InlineData(60.0)]
    [InlineData(144.0)]
    [InlineData(75.0)]
    [InlineData(30.0)]
    public void Logic_runs_sixty_frames_a_second_whatever_the_refresh_rate(double hz)
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(clock);
        pacer.TakeDueFrames();
        var (frames, draws) = Refresh(pacer, clock, hz, seconds: 10);
        Assert.Equal(601, frames);
        // A faster screen never draws more often than logic runs; a slower one draws every refresh.
        Assert.Equal((int)Math.Min(600, hz * 10), draws);
    }

    [Fact]
    public void A_machine_that_falls_behind_skips_drawing_not_logic_up_to_the_bound()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(clock, maxFramesPerDraw: 4);
        pacer.TakeDueFrames();

        clock.Seconds = 3.5 / 60;
        Assert.Equal(3, pacer.TakeDueFrames());

        // A stall of a whole second runs only the bound; the rest of the backlog is let go.
        clock.Seconds += 1;
        Assert.Equal(4, pacer.TakeDueFrames());
        Assert.Equal(0, pacer.TakeDueFrames());
        Assert.True(pacer.SecondsUntilNextFrame is > 0 and <= 1 / 60.0);

        clock.Seconds += 1 / 60.0;
        Assert.Equal(1, pacer.TakeDueFrames());
    }
}
