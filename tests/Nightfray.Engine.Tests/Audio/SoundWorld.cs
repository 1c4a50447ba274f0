/*
 * Lets a sound test run against a reset engine, with audio files and clips made in code. The
 * constructor builds an EngineFixture, which clears the engine's shared state, so AddFile can only
 * mount its folder afterwards. Sine and Wav produce sound data from numbers, as a clip or as the
 * bytes of a file for AddFile. Dispose must run at the end of the test, since it resets the engine
 * and removes the folder.
 */
using Nightfray.Engine.Audio;
using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Audio;

/// <summary>A fresh engine world with sound files of the test's own laid over its content.</summary>
internal sealed class SoundWorld : IDisposable
{
    private readonly string _contentDir = Directory.CreateTempSubdirectory("nightfray-sound-").FullName;

    public SoundWorld(Dictionary<string, string>? textFiles = null) => Engine = new EngineFixture(textFiles);

    public EngineFixture Engine { get; }

    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name);

    /// <summary>Puts a file into content at a resource path with its extension ("Audio/Sound/x.wav").</summary>
    public void AddFile(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(_contentDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        // Mounted after the fixture's own content, because the fixture's constructor unmounts
        // everything first.
        ContentStore.Mount(_contentDir);
    }

    public AudioSource Source(AudioClip? clip, float volume = 1f, bool loop = false)
    {
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    public void Dispose()
    {
        // The engine goes first, so the content is unmounted before its folder is deleted.
        Engine.Dispose();
        Directory.Delete(_contentDir, recursive: true);
    }

    /// <summary>A stereo sine of whole periods, so that looping it is seamless.</summary>
    public static AudioClip Sine(string name, float amplitude, int periodFrames, int periods)
    {
        // With periodFrames 4 and periods 2 this gives 8 frames, or 16 interleaved samples,
        // running 0, a, 0, -a twice; the next value would be 0 again.
        var frames = periodFrames * periods;
        var samples = new float[frames * 2];
        for (var f = 0; f < frames; f++)
            samples[2 * f] = samples[2 * f + 1] = amplitude * MathF.Sin(2 * MathF.PI * f / periodFrames);
        return AudioClip.FromSamples(name, 2, samples);
    }

    /// <summary>A PCM or float WAV file of the given samples.</summary>
    public static byte[] Wav(short format, int bits, int channels, float[] samples, int rate = AudioClip.SampleRate)
    {
        // The format code is written as given and not checked against bits, so the caller must
        // pass a matching pair.
        var width = bits / 8;
        var data = new byte[samples.Length * width];
        for (var i = 0; i < samples.Length; i++)
        {
            var span = data.AsSpan(i * width, width);
            switch (bits)
            {
                case 16:
                    // Samples must lie in -1 to 1; scaling by 32767 keeps both ends inside a
                    // short.
                    BitConverter.TryWriteBytes(span, (short)Math.Round(samples[i] * 32767));
                    break;
                case 24:
                    var v = (int)Math.Round(samples[i] * 8388607);
                    // Low byte first, as WAV requires: 0.5 rounds to 4194304, hex 400000, stored
                    // as 00 00 40.
                    span[0] = (byte)v;
                    span[1] = (byte)(v >> 8);
                    span[2] = (byte)(v >> 16);
                    break;
                default:
                    BitConverter.TryWriteBytes(span, samples[i]);
                    break;
            }
        }
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own 8 bytes: 44 header bytes less 8 is 36, so 8 bytes of
        // data give 44.
        w.Write(36 + data.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * width);
        w.Write((short)(channels * width));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }
}
