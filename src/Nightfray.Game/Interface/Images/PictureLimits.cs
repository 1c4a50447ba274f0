using Nightfray.Engine.Rendering;
using StbImageSharp;

namespace Nightfray.Game.Interface.Images;

/// <summary>
/// What a picture from outside the game may be: how long fetching it may take, how many bytes it may have and how
/// many pixels a side. Decoding happens off the main thread, after the size in the header has been checked.
/// </summary>
public static class PictureLimits
{
    public const long MaxBytes = 4L << 20;
    public const int MaxSide = 2048;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>The pixels of a PNG or JPEG within the limits, or null with the reason.</summary>
    public static (Image? Image, string Error) Decode(byte[] bytes)
    {
        if (bytes.Length == 0)
            return (null, "empty");
        if (bytes.Length > MaxBytes)
            return (null, $"larger than {MaxBytes} bytes");
        try
        {
            using var header = new MemoryStream(bytes, writable: false);
            if (ImageInfo.FromStream(header) is not { } info)
                return (null, "not a picture");
            if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
                return (null, $"{info.Width}x{info.Height} is outside 1 to {MaxSide} pixels a side");
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return (new Image(result.Width, result.Height, result.Data), "");
        }
        catch (Exception e)
        {
            // The decoder reports a damaged file with plain exceptions of several kinds.
            return (null, $"not a picture that can be read: {e.Message}");
        }
    }
}
