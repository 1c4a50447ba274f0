/*
 * Builds a WAV file in memory, and makes Ogg Vorbis by piping that WAV through an oggenc child
 * process. Ogg calls Wav for its input, so both take the same interleaved samples, and both hand
 * back the finished bytes.
 */
using System.Diagnostics;

namespace Nightfray.Tools.Bake.Audio;

/// <summary>Float WAV bytes, and Ogg Vorbis through the system's encoder.</summary>
public static class AudioFiles
{
    public static byte[] Wav(float[] interleaved, int channels, int rate)
    {
        // Each sample is a four-byte float, counted over all channels: 100 stereo frames are 200
        // floats, so 800 bytes.
        var data = interleaved.Length * 4;
        using var ms = new MemoryStream(44 + data);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // RIFF counts only what follows this field: the 44 header bytes less the first 8, plus the
        // samples, so 836 for 800 bytes of data.
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)3); // IEEE float
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 4);
        w.Write((short)(channels * 4));
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in interleaved)
            w.Write(s);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// Encodes with <c>oggenc</c>, fed through its standard input. The stream serial is fixed by the caller, so the
    /// same samples always give the same file.
    /// </summary>
    public static byte[] Ogg(float[] interleaved, int channels, int rate, double quality, int serial)
    {
        var start = new ProcessStartInfo("oggenc")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var arg in new[]
            {
                "-Q",
                "-q",
                quality.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--serial",
                serial.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "-o",
                "-",
                "-",
            }
        )
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new IOException("oggenc did not start");
        var output = new MemoryStream();
        // Both output pipes are drained while the input is written. Read only afterwards, a full
        // pipe could block the encoder, and the write below would never finish.
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        // Disposing the stream closes the encoder's input, which marks the end of the WAV; the
        // copy awaited next completes only when the encoder closes its output.
        using (var input = process.StandardInput.BaseStream)
            input.Write(Wav(interleaved, channels, rate));
        copy.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"oggenc failed: {errors.Result.Trim()}");
        return output.ToArray();
    }
}
