using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>Finds things in screenshots by their colour.</summary>
internal static class Pixels
{
    /// <summary>The centre of the pixels of exactly this colour, or null when there are none.</summary>
    public static (float X, float Y)? Find(Image image, byte r, byte g, byte b)
    {
        long sx = 0,
            sy = 0,
            n = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
        {
            var i = (y * image.Width + x) * 4;
            if (image.Pixels[i] == r && image.Pixels[i + 1] == g && image.Pixels[i + 2] == b)
            {
                sx += x;
                sy += y;
                n++;
            }
        }
        return n == 0 ? null : (sx / (float)n, sy / (float)n);
    }
}
