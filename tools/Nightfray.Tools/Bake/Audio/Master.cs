namespace Nightfray.Tools.Bake.Audio;

/// <summary>The master stage: brings a clip to a loudness and keeps every peak under the ceiling.</summary>
public static class Master
{
    public const double CeilingDb = -1.0;

    /// <summary>
    /// Sets the RMS level to <paramref name="loudnessDb"/> dBFS as nearly as the limiter allows, then limits the peaks
    /// to <paramref name="ceilingDb"/>. At most <paramref name="maxReductionDb"/> of limiting is spent; past that the clip
    /// stays quieter rather than being squashed. With <paramref name="active"/> the level is that of the part that
    /// sounds (within 30 dB of its loudest moment), so a short hit is judged by its hit and not by its silence.
    /// </summary>
    public static void Finish(
        float[] samples,
        int channels,
        int rate,
        double loudnessDb,
        bool circular,
        double maxReductionDb = 6,
        bool active = false,
        double ceilingDb = CeilingDb
    )
    {
        var rms = active ? Buffers.ActiveRms(samples, channels, rate) : Buffers.Rms(samples);
        var peak = Buffers.Peak(samples);
        if (rms <= 1e-9)
            return;
        var ceiling = Pitch.Gain(ceilingDb);
        var gain = Pitch.Gain(loudnessDb) / rms;
        gain = Math.Min(gain, ceiling / peak * Pitch.Gain(maxReductionDb));
        var work = new float[samples.Length];
        // Limiting lowers the level a little; one correction brings it back to the target.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
                work[i] = (float)(samples[i] * gain);
            Buffers.Limit(work, channels, rate, ceiling, circular);
            var got = active ? Buffers.ActiveRms(work, channels, rate) : Buffers.Rms(work);
            var error = Pitch.Gain(loudnessDb) / got;
            if (Math.Abs(Pitch.Db(error)) < 0.2)
                break;
            gain = Math.Min(gain * error, ceiling / peak * Pitch.Gain(maxReductionDb));
        }
        Array.Copy(work, samples, samples.Length);
    }
}
