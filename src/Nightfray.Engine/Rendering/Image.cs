/*
 * Wraps a byte array, shared with the caller rather than copied, and finds a pixel's four bytes
 * from its row and column.
 */
namespace Nightfray.Engine.Rendering;

/// <summary>Pixels in memory, four bytes each (R, G, B, A), rows from the top.</summary>
public sealed class Image(int width, int height, byte[] rgba)
{
    public Image(int width, int height)
        : this(width, height, new byte[width * height * 4]) { }

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = rgba;

    /// <summary>
    /// Packs R into the top byte: bytes 1, 2, 3, 4 give 0x01020304, whereas Vertex.Colour has R in
    /// the low byte.
    /// </summary>
    public uint GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (uint)(Pixels[i] << 24 | Pixels[i + 1] << 16 | Pixels[i + 2] << 8 | Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }
}
