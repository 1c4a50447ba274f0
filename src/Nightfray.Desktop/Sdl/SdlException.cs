using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>Raised when SDL refuses something that the program cannot do without.</summary>
public sealed class SdlException(string what) : Exception($"{what}: {SDL3.SDL_GetError()}");
