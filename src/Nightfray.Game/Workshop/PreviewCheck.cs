using Nightfray.Game.Interface.Images;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Whether a preview picture from an item's folder may be shown: a PNG of at most 2 MB and 2048 pixels a side,
/// the size read from its header before anything is decoded, and then decoded whole once to find damage.
/// </summary>
public static class PreviewCheck
{
    public const long MaxBytes = 2L << 20;
    public const int MaxSide = 2048;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Empty when the file is a good preview, else the reason it is not.</summary>
    public static string Check(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return "missing";
            if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                return "a link";
            if (info.Length > MaxBytes)
                return $"larger than {MaxBytes} bytes";
            return CheckBytes(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>As <see cref="Check"/>, for bytes already read.</summary>
    public static string CheckBytes(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            return $"larger than {MaxBytes} bytes";
        // Signature, then the first chunk, which must be the header with the size.
        if (bytes.Length < 33 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
            return "not a PNG";
        if (bytes[12] != 'I' || bytes[13] != 'H' || bytes[14] != 'D' || bytes[15] != 'R')
            return "not a PNG";
        var width = BigEndian(bytes, 16);
        var height = BigEndian(bytes, 20);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            return $"{width}x{height} is outside 1 to {MaxSide} pixels a side";
        var (image, error) = PictureLimits.Decode(bytes);
        return image is null ? error : "";
    }

    private static long BigEndian(byte[] b, int at) =>
        ((long)b[at] << 24) | ((long)b[at + 1] << 16) | ((long)b[at + 2] << 8) | b[at + 3];
}
