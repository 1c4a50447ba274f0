using NVorbis;

namespace Nightfray.Tools.Bake.Audio;

/// <summary>What a clip measures: its level, how much of it is silent, and how far its loop seam jumps.</summary>
public sealed record ClipReport(
    int Rate,
    int Channels,
    int Frames,
    double PeakDb,
    double RmsDb,
    double SilentFraction,
    double SeamJump,
    double TypicalStep
)
{
    public double Seconds => Frames / (double)Rate;

    /// <summary>Nothing in it rises above -60 dBFS.</summary>
    public bool IsSilent => PeakDb < -60;

    /// <summary>A sample at or above full scale: the clip was clipped when it was made.</summary>
    public bool Clips => PeakDb >= -0.01;

    /// <summary>The step from the last frame back to the first is no larger than the clip's own busiest steps.</summary>
    public bool SeamIsClean => SeamJump <= Math.Max(TypicalStep, 0.01);
}

/// <summary>Decodes a clip (Ogg Vorbis or WAV) and measures it.</summary>
public static class ClipMeter
{
    public static ClipReport Measure(string path)
    {
        var (samples, channels, rate) = Decode(path);
        return Measure(samples, channels, rate);
    }

    public static (float[] Samples, int Channels, int Rate) Decode(string path)
    {
        if (path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            return DecodeWav(File.ReadAllBytes(path));
        using var reader = new VorbisReader(path);
        var all = new List<float>();
        var buffer = new float[reader.Channels * 4096];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            all.AddRange(buffer.AsSpan(0, read));
        // Measure what the game plays: the stream's own length, without the last page's padding.
        var length = reader.TotalSamples * reader.Channels;
        if (reader.TotalSamples > 0 && all.Count > length)
            all.RemoveRange((int)length, all.Count - (int)length);
        return ([.. all], reader.Channels, reader.SampleRate);
    }

    public static ClipReport Measure(float[] samples, int channels, int rate)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
            return new ClipReport(rate, channels, 0, -120, -120, 1, 0, 0);
        var peak = Buffers.Peak(samples);
        var rms = Buffers.Rms(samples);
        // Silence: the share of 10 ms windows that stay under -60 dBFS.
        var window = Math.Max(1, rate / 100);
        int windows = 0,
            quiet = 0;
        for (var start = 0; start < frames; start += window, windows++)
        {
            var p = 0.0;
            for (var i = start * channels; i < Math.Min(frames, start + window) * channels; i++)
                p = Math.Max(p, Math.Abs(samples[i]));
            if (p < 0.001)
                quiet++;
        }
        // The seam: how far each channel jumps from the last frame to the first, against the clip's own steps
        // (the 99.9th percentile of the frame-to-frame change).
        var jump = 0.0;
        for (var c = 0; c < channels; c++)
            jump = Math.Max(jump, Math.Abs(samples[(frames - 1) * channels + c] - samples[c]));
        var steps = new float[(frames - 1) * channels];
        for (var i = channels; i < samples.Length; i++)
            steps[i - channels] = Math.Abs(samples[i] - samples[i - channels]);
        Array.Sort(steps);
        var typical = steps.Length == 0 ? 0 : steps[Math.Min(steps.Length - 1, (int)(steps.Length * 0.999))];
        return new ClipReport(
            rate,
            channels,
            frames,
            Pitch.Db(peak),
            Pitch.Db(rms),
            quiet / (double)windows,
            jump,
            typical
        );
    }

    private static (float[], int, int) DecodeWav(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (bytes.Length < 12)
            throw new InvalidDataException("not a WAV file");
        var riff = r.ReadUInt32();
        r.ReadUInt32();
        if (riff != 0x46464952 || r.ReadUInt32() != 0x45564157)
            throw new InvalidDataException("not a WAV file");
        int channels = 0,
            rate = 0,
            bits = 0,
            format = 0;
        while (r.BaseStream.Position + 8 <= bytes.Length)
        {
            var id = r.ReadUInt32();
            var size = r.ReadInt32();
            var next = r.BaseStream.Position + size + (size & 1);
            if (size < 0 || next > bytes.Length + 1)
                throw new InvalidDataException("broken WAV chunk");
            if (id == 0x20746d66) // "fmt "
            {
                format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
            }
            else if (id == 0x61746164) // "data"
            {
                if (channels <= 0 || !((format == 1 && bits == 16) || (format == 3 && bits == 32)))
                    throw new InvalidDataException("only 16-bit PCM and 32-bit float WAV files are read");
                size = (int)Math.Min(size, bytes.Length - r.BaseStream.Position);
                var count = size / (bits / 8);
                var samples = new float[count - count % channels];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = format == 3 ? r.ReadSingle() : r.ReadInt16() / 32768f;
                return (samples, channels, rate);
            }
            r.BaseStream.Position = Math.Min(next, bytes.Length);
        }
        throw new InvalidDataException("WAV file without data");
    }
}
