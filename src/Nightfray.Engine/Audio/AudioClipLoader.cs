/*
 * Turns a content path into an `AudioClip` for the content store, which calls `Load` once
 * `Install` has registered it. `Load` finds the file and picks one of three forms: samples decoded
 * here, samples filled in by a `SampleFill` worker, or a file that is streamed as it plays. The
 * last two do no resampling, so an Ogg at another rate, or with no stated length, is decoded whole
 * and brought to the mix rate. The loop sidecar is read last, because its default end and its
 * range check need the clip's length.
 */
using Nightfray.Engine.Content;
using NVorbis;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Audio;

/// <summary>
/// Makes clips from content: effects under "Audio/Sound/" and every WAV are decoded whole; other Ogg files (music,
/// ambiences, voice-over) are read as they play. A sidecar "NAME.loop.yaml" with <c>loopStart</c> and <c>loopEnd</c>
/// in sample frames sets a loop other than the whole clip.
/// </summary>
internal static class AudioClipLoader
{
    private const string EffectsFolder = "Audio/Sound/";
    private static bool _installed;

    /// <summary>
    /// `AudioClip.Load` calls this before each lookup; the flag keeps the loader from being
    /// registered again.
    /// </summary>
    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        ContentStore.RegisterLoader(Load);
    }

    /// <summary>
    /// A missing file gives a warning and null, while one that cannot be decoded, or decodes to
    /// nothing, throws a `ContentException` naming it.
    /// </summary>
    private static AudioClip? Load(string path)
    {
        var file = ContentStore.Resolve(path, ".ogg", ".wav");
        if (file is null)
        {
            Log.Warning($"Sound not found: {path}");
            return null;
        }
        var display = ContentStore.Describe(file);
        var name = Path.GetFileNameWithoutExtension(file);
        AudioClip clip;
        try
        {
            // The requested path, not the resolved file, decides on streaming: "Audio/Sound/click"
            // is decoded, an Ogg under any other folder is streamed if it can be.
            clip = file.EndsWith(".wav", StringComparison.Ordinal)
                ? FromWav(name, File.ReadAllBytes(file), display)
                : FromOgg(name, file, stream: !path.StartsWith(EffectsFolder, StringComparison.Ordinal), display);
        }
        // The decoders meet outside files, and a damaged one may fail in any way.
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException(display, 1, $"sound cannot be read: {e.Message}");
        }
        if (clip.Frames == 0)
            throw new ContentException(display, 1, "sound holds no samples");
        ReadLoop(clip, path);
        return clip;
    }

    private static AudioClip FromWav(string name, byte[] bytes, string display)
    {
        var wav = WavFile.Decode(bytes);
        return AudioClip.FromSamples(name, wav.Channels, Resampled(wav.Samples, wav.Channels, wav.SampleRate, display));
    }

    private static AudioClip FromOgg(string name, string file, bool stream, string display)
    {
        if (!stream)
        {
            var layout = OggLayout.Read(file);
            if (layout.Channels is < 1 or > 2)
                throw new InvalidDataException($"{layout.Channels} channels; only mono and stereo are played");
            // The worker writes samples as they come, so the rate must already match. The length
            // sizes its array, and counting two channels even for mono keeps that within the
            // largest array. A file that fails any of these falls through to the decoder below.
            if (layout.SampleRate == AudioClip.SampleRate && layout.Frames > 0 && layout.Frames * 2 <= Array.MaxLength)
                return AudioClip.Filling(
                    name,
                    layout.Channels,
                    layout.Frames,
                    SampleFill.Start(name, file, layout.Channels, layout.Frames)
                );
        }
        using var reader = new VorbisReader(file);
        var channels = reader.Channels;
        if (channels is < 1 or > 2)
            throw new InvalidDataException($"{channels} channels; only mono and stereo are played");
        // The reader is closed on return; the clip keeps only the file path, and each `Voice`
        // opens a decoder of its own.
        if (stream && reader.SampleRate == AudioClip.SampleRate && reader.TotalSamples > 0)
            return AudioClip.Streamed(name, channels, reader.TotalSamples, file);
        return FromOggWhole(name, reader, display);
    }

    private static AudioClip FromOggWhole(string name, VorbisReader reader, string display)
    {
        var channels = reader.Channels;
        // The decoder hands out the last page's padding too; the stream's own length ends the sound, so a loop
        // wraps where the sound does and not after a few milliseconds of silence.
        var samples = new List<float>(checked((int)Math.Max(0, reader.TotalSamples * channels)));
        // `TotalSamples` counts frames, hence the factor of channels. A length too large for an
        // int throws here, and `Load` reports it as an unreadable sound.
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            samples.AddRange(buffer.AsSpan(0, read));
        if (reader.TotalSamples > 0 && samples.Count > reader.TotalSamples * channels)
            samples.RemoveRange(
                (int)(reader.TotalSamples * channels),
                samples.Count - (int)(reader.TotalSamples * channels)
            );
        return AudioClip.FromSamples(name, channels, Resampled([.. samples], channels, reader.SampleRate, display));
    }

    /// <summary>Every clip should be at the mix rate; one that is not is reported and brought to it.</summary>
    private static float[] Resampled(float[] samples, int channels, int rate, string display)
    {
        if (rate == AudioClip.SampleRate)
            return samples;
        if (rate <= 0)
            throw new InvalidDataException($"sample rate {rate}");
        ContentErrors.Report(display, 1, $"recorded at {rate} Hz; sounds are made at {AudioClip.SampleRate} Hz");
        var inFrames = samples.Length / channels;
        // One second at 44100 Hz gives 44100 * 48000 / 44100 = 48000 frames. The product is taken
        // as a long because it would overflow an int from 44740 input frames on.
        var outFrames = (int)((long)inFrames * AudioClip.SampleRate / rate);
        var result = new float[outFrames * channels];
        var step = (double)rate / AudioClip.SampleRate;
        for (var f = 0; f < outFrames; f++)
        {
            var at = f * step;
            var i = (int)at;
            var t = (float)(at - i);
            // At 44100 Hz the step is 0.91875, so output frame 2 lies at 1.8375 and blends frames
            // 1 and 2 with t = 0.8375. The last input frame has no successor and is blended with
            // itself.
            var next = Math.Min(i + 1, inFrames - 1);
            for (var c = 0; c < channels; c++)
                result[f * channels + c] = Mathf.Lerp(samples[i * channels + c], samples[next * channels + c], t);
        }
        return result;
    }

    /// <summary>
    /// Problems here are reported rather than thrown, and the clip then keeps its whole length as
    /// the loop.
    /// </summary>
    private static void ReadLoop(AudioClip clip, string path)
    {
        var file = ContentStore.Resolve(path + ".loop", ".yaml");
        if (file is null)
            return;
        var display = ContentStore.Describe(file);
        YamlNode? doc;
        try
        {
            doc = YamlFile.Parse(file);
        }
        catch (ContentException e)
        {
            // A broken loop file costs the loop, not the sound.
            e.Report();
            return;
        }
        if (doc is not YamlMappingNode map)
        {
            ContentErrors.Report(display, 1, "a loop file maps loopStart and loopEnd to sample frames");
            return;
        }
        // A key left out keeps its default: `loopStart: 48000` alone loops from one second in to
        // the clip's end.
        long start = 0,
            end = clip.Frames;
        foreach (var (k, v) in map.Children)
        {
            var key = YamlBinder.Text(k);
            if (key is not ("loopStart" or "loopEnd"))
            {
                ContentErrors.Report(display, YamlFile.LineOf(k), $"unknown key '{key}' in a loop file");
                continue;
            }
            if (!long.TryParse(YamlBinder.Text(v), System.Globalization.CultureInfo.InvariantCulture, out var frame))
            {
                // Unlike an unknown key, which is skipped, a bad number drops the whole loop, even
                // if the other key was good.
                ContentErrors.Report(display, YamlFile.LineOf(v), $"{key} must be a whole number of sample frames");
                return;
            }
            if (key == "loopStart")
                start = frame;
            else
                end = frame;
        }
        if (!clip.SetLoop(start, end))
            ContentErrors.Report(
                display,
                YamlFile.LineOf(map),
                $"loop {start}..{end} does not lie inside the clip's {clip.Frames} frames"
            );
    }
}
