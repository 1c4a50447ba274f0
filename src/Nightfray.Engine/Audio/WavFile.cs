/*
 * Turns the bytes of a WAV file into interleaved floats, and floats back into a file. Decode walks
 * the chunks in order, keeps what the format chunk says, and at the first data chunk hands the
 * bytes to Samples and returns, so the format has to come before the data. Chunks of other kinds
 * are stepped over. Both ways of writing share one header routine: WriteFloat knows the length
 * beforehand, while WavFileAudioDevice writes the header with zero length first and again on
 * closing. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Nightfray.Engine.Audio;

/// <summary>Reads PCM (16 and 24 bit) and 32-bit float WAV files, and writes float ones.</summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>What a WAV file holds, as interleaved floats.</summary>
    public sealed record Contents(int Channels, int SampleRate, float[] Samples)
    {
        /// <summary>
        /// Decode yields one or two channels and whole frames only, so this divides evenly: 96000
        /// stereo samples are 48000 frames.
        /// </summary>
        public long Frames => Samples.Length / Channels;
    }

    /// <summary>Decodes a whole file; a damaged or unsupported one throws <see cref="InvalidDataException"/>.</summary>
    public static Contents Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new InvalidDataException("not a WAV file");
        int channels = 0,
            rate = 0,
            bits = 0;
        ushort format = 0;
        var pos = 12;
        // Each turn needs a full 8-byte chunk header and moves on by at least that much, so chunks
        // of size zero still let the loop end.
        while (pos + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(pos + 4)..]);
            var body = pos + 8;
            // A writer that stopped early leaves a data size past the end; take what is there.
            var available = (int)Math.Min(size, (uint)(file.Length - body));
            if (Tag(file, pos, "fmt "))
            {
                if (available < 16)
                    throw new InvalidDataException("format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 14)..]);
                // The extensible form keeps the real format code in the first two bytes of its
                // sub-format field, 24 bytes in, which is why 26 bytes must be present.
                if (format == FormatExtensible)
                {
                    if (available < 26)
                        throw new InvalidDataException("extensible format chunk too short");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 24)..]);
                }
            }
            else if (Tag(file, pos, "data"))
            {
                if (channels == 0)
                    throw new InvalidDataException("data before format");
                return new Contents(channels, rate, Samples(file.Slice(body, available), format, bits, channels));
            }
            // Chunks start on even offsets, so an odd body is followed by a pad byte: a 5-byte
            // body at 20 puts the next chunk at 26.
            pos = body + available + (available & 1);
        }
        throw new InvalidDataException("no sound data");
    }

    private static float[] Samples(ReadOnlySpan<byte> data, ushort format, int bits, int channels)
    {
        if (channels is < 1 or > 2)
            throw new InvalidDataException($"{channels} channels; only mono and stereo are played");
        var width = (format, bits) switch
        {
            (FormatPcm, 16) => 2,
            (FormatPcm, 24) => 3,
            (FormatFloat, 32) => 4,
            _ => throw new InvalidDataException($"format {format} with {bits} bits is not supported"),
        };
        // Rounds down to whole frames: 11 bytes of 16-bit stereo hold 5 samples, which make 2
        // frames, so count is 4 and the tail is dropped.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Integers are scaled so that the lowest value becomes -1. The three bytes of a 24-bit
            // sample go to the top of an int, which puts their sign in the int's sign bit: 00 00
            // 40 becomes 0x40000000, or 0.5.
            samples[i] = width switch
            {
                2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                3 => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                _ => Finite(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        return samples;
    }

    /// <summary>
    /// Replaces NaN and the infinities with silence; finite values beyond -1 to 1 pass unclamped.
    /// </summary>
    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        at + 4 <= file.Length && file.Slice(at, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag));

    /// <summary>The 44-byte header of a 32-bit float file; sizes are patched once the length is known.</summary>
    internal static void WriteFloatHeader(Span<byte> header, int channels, int rate, long dataBytes)
    {
        // The RIFF size counts the 36 header bytes after it plus the data, so the cap keeps that
        // sum from wrapping past 32 bits.
        var data = (uint)Math.Min(dataBytes, uint.MaxValue - 36);
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], 36 + data);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(header[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], FormatFloat);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], rate * channels * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)(channels * 4));
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], 32);
        Encoding.ASCII.GetBytes("data").CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], data);
    }

    /// <summary>Writes interleaved floats as a 32-bit float WAV file.</summary>
    public static void WriteFloat(Stream stream, int channels, int rate, ReadOnlySpan<float> samples)
    {
        Span<byte> header = stackalloc byte[44];
        WriteFloatHeader(header, channels, rate, samples.Length * 4L);
        stream.Write(header);
        stream.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples));
    }
}
