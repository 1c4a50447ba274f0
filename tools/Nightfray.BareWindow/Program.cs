using System.Globalization;
using SDL;

// The least a program can do to show a picture: open an SDL window the size of the game's, clear it and present
// it once. It prints the wall-clock time of that first picture, the yardstick the game's start is measured against.
unsafe
{
    if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        return 1;
    var window = SDL3.SDL_CreateWindow("Nightfray", 1280, 720, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    var renderer = window is null ? null : SDL3.SDL_CreateRenderer(window, (string?)null);
    if (renderer is null)
        return 1;
    SDL3.SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
    SDL3.SDL_RenderClear(renderer);
    SDL3.SDL_RenderPresent(renderer);
    Console.WriteLine("drawn " + DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture));
    SDL3.SDL_DestroyRenderer(renderer);
    SDL3.SDL_DestroyWindow(window);
    SDL3.SDL_Quit();
    return 0;
}
