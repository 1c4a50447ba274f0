using System.Buffers;
using System.Buffers.Binary;

namespace Nightfray.Engine.Audio;

/// <summary>
/// What an Ogg Vorbis file's first and last pages say about its sound, read without setting up a decoder: the
/// channels and rate from the identification header, the length in sample frames from the last page's granule
/// position. A file whose first page is not a Vorbis identification header is refused.
/// </summary>
internal readonly record struct OggLayout(int Channels, int SampleRate, long Frames)
{
    private const int PageHeader = 27;

    /// <summary>The largest page there can be: its header, 255 lacing values and 255 segments of 255 bytes.</summary>
    private const int LargestPage = PageHeader + 255 + 255 * 255;

    public static OggLayout Read(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> head = stackalloc byte[PageHeader + 255 + 30];
        var got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        head = head[..got];
        if (got < PageHeader || !IsCapture(head))
            throw new InvalidDataException("not an Ogg file");
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(head[14..]);
        var packet = head[(PageHeader + head[26])..];
        // Packet type 1, "vorbis", a version of 0, then the channels and the rate.
        if (packet.Length < 16 || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
            throw new InvalidDataException("no Vorbis identification header");
        var channels = packet[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(packet[12..]);
        return new OggLayout(channels, rate, LastGranule(stream, serial));
    }

    /// <summary>The granule position of the stream's last page that states one; 0 when none does.</summary>
    private static long LastGranule(FileStream stream, uint serial)
    {
        var length = stream.Length;
        var size = (int)Math.Min(length, LargestPage);
        var rented = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            var tail = rented.AsSpan(0, size);
            stream.Position = length - size;
            stream.ReadExactly(tail);
            // Pages are walked back from the end; the last whole page of the stream with a granule is the one.
            for (var end = tail.Length; end > 0; )
            {
                var at = tail[..end].LastIndexOf("OggS"u8);
                if (at < 0)
                    break;
                end = at;
                var page = tail[at..];
                if (!IsCapture(page) || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial)
                    continue;
                var segments = page[26];
                if (page.Length < PageHeader + segments)
                    continue;
                var body = 0;
                foreach (var lace in page.Slice(PageHeader, segments))
                    body += lace;
                if (page.Length < PageHeader + segments + body)
                    continue;
                var granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
                if (granule >= 0)
                    return granule;
            }
            return 0;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static bool IsCapture(ReadOnlySpan<byte> page) =>
        page.Length >= PageHeader && page[..4].SequenceEqual("OggS"u8) && page[4] == 0;
}
