using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>The window's icon, drawn here so that it needs no file: a pale crescent moon on the night's purple.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 32;

    public static void Apply(SDL_Window* window)
    {
        var surface = SDL3.SDL_CreateSurface(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (surface is null)
            return;
        var pixels = (byte*)surface->pixels;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var (r, g, b, a) = Pixel(x + 0.5f, y + 0.5f);
            var p = pixels + y * surface->pitch + x * 4;
            p[0] = r;
            p[1] = g;
            p[2] = b;
            p[3] = a;
        }
        SDL3.SDL_SetWindowIcon(window, surface);
        SDL3.SDL_DestroySurface(surface);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(float x, float y)
    {
        var c = Size / 2f;
        var disc = Distance(x, y, c, c);
        if (disc > c - 1)
            return (0, 0, 0, 0);
        // The moon is a full disc with a second disc cut from its upper right.
        var moon = Distance(x, y, c - 2, c + 1) < 10 && Distance(x, y, c + 3, c - 3) > 8.5f;
        if (moon)
            return (236, 226, 196, 255);
        var blade = MathF.Abs(x - y) < 1.1f && x > 19 && x < 28;
        return blade
            ? ((byte)204, (byte)52, (byte)64, (byte)255)
            : ((byte)(36 + disc / 2), (byte)24, (byte)58, (byte)255);
    }

    private static float Distance(float x, float y, float cx, float cy) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
}
