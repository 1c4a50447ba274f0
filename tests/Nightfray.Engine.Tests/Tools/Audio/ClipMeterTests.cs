/*
 * Checks ClipMeter on generated mono sine waves whose level, length and seam follow from
 * arithmetic, and on WAV files written to the temp folder. Measure takes either samples with their
 * channel count and rate, or a path. The limiter test changes its buffer in place and then lets
 * the meter judge the loop.
 */
using Nightfray.Tools.Bake.Audio;

namespace Nightfray.Engine.Tests.Tools.Audio;

public sealed class ClipMeterTests
{
    private static float[] Sine(double hz, double seconds, double amplitude, int rate = 48000)
    {
        var s = new float[(int)(seconds * rate)];
        for (var i = 0; i < s.Length; i++)
            s[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate));
        return s;
    }

    [Fact]
    public void It_reports_level_silence_and_seam()
    {
        // 100 Hz for exactly one second: whole cycles, so the end meets the start.
        var whole = ClipMeter.Measure(Sine(100, 1, 0.5), 1, 48000);
        // A sine's RMS is its amplitude over the square root of 2, so 0.5 gives about -6.02 dB
        // peak and -9.03 dB RMS.
        Assert.Equal(Pitch.Db(0.5), whole.PeakDb, 2);
        Assert.Equal(Pitch.Db(0.5 / Math.Sqrt(2)), whole.RmsDb, 2);
        Assert.True(whole.SeamIsClean);
        Assert.False(whole.IsSilent);

        // Cut mid-cycle, the loop jumps from a crest back to zero.
        var cut = ClipMeter.Measure(Sine(100, 1.0025, 0.5), 1, 48000);
        Assert.False(cut.SeamIsClean);

        var padded = Sine(100, 1, 0.5).Concat(new float[48000]).ToArray();
        Assert.Equal(0.5, ClipMeter.Measure(padded, 1, 48000).SilentFraction, 2);
        Assert.True(ClipMeter.Measure(new float[4800], 1, 48000).IsSilent);
    }

    [Fact]
    public void It_decodes_what_the_baker_writes()
    {
        var path = Path.Combine(Path.GetTempPath(), $"clipmeter-{Environment.ProcessId}.wav");
        try
        {
            File.WriteAllBytes(path, AudioFiles.Wav(Sine(440, 0.5, 1.0), 1, 48000));
            var report = ClipMeter.Measure(path);
            Assert.Equal(24000, report.Frames);
            Assert.True(report.Clips);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_broken_file_is_refused_not_misread()
    {
        var path = Path.Combine(Path.GetTempPath(), $"clipmeter-bad-{Environment.ProcessId}.wav");
        try
        {
            // The RIFF and WAVE tags are right, but no complete chunk follows them.
            File.WriteAllBytes(path, "RIFF\0\0\0\0WAVEjunk"u8.ToArray());
            Assert.Throws<InvalidDataException>(() => ClipMeter.Measure(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_limiter_holds_the_ceiling_and_a_loop_keeps_its_gain_across_the_seam()
    {
        // 200 whole cycles meet cleanly by themselves, so a jump at the seam could only come from
        // the limiter's gain.
        var loud = Sine(200, 1, 2.0);
        Buffers.Limit(loud, 1, 48000, 0.8, circular: true);
        Assert.True(Buffers.Peak(loud) <= 0.8f + 1e-6);
        Assert.True(ClipMeter.Measure(loud, 1, 48000).SeamIsClean);
    }
}
