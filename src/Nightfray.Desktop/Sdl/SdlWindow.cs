/*
 * Opens the native window, makes the renderer that draws into it, and turns SDL's event queue into
 * calls on an InputAccumulator and SdlPads. The constructor goes window, renderer, text input, and
 * Dispose takes the renderer down before the window. Three units meet here: SDL's window points,
 * real pixels and the game's logical screen, and Poll converts pointer and finger positions from
 * the first two to the last through a Letterbox. Window mode and size are read from SDL on demand;
 * only the windowed size is remembered, for use during full screen.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine.Hosting;
using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>
/// The game's native window and its event queue. Events become device input in logical units; the window's
/// own size, focus and close button become the snapshot's window fields.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Nightfray";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;

    private readonly SDL_Window* _window;
    /// <summary>
    /// The size last seen or asked for in windowed mode, reported while the window is full screen.
    /// </summary>
    private (int Width, int Height) _windowedSize = (StartWidth, StartHeight);

    public SdlWindow(bool accelerated)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // A window made for OpenGL from the start keeps its identity: otherwise the renderer replaces it with a new
        // one, and whoever found the first (a window manager, a test's keyboard) holds a window that is gone.
        if (accelerated)
            _window = SDL3.SDL_CreateWindow(Title, StartWidth, StartHeight, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Reached in two cases: OpenGL was not wanted, or the window made for it failed. Either
        // way a plain window is tried before giving up.
        if (_window is null)
            _window = SDL3.SDL_CreateWindow(Title, StartWidth, StartHeight, flags);
        if (_window is null)
            throw new SdlException("The window could not be opened");
        SDL3.SDL_SetWindowMinimumSize(_window, 320, 180);
        WindowIcon.Apply(_window);
        Renderer = new SdlRenderer(_window, accelerated);
        // SDL sends typed characters as text events only after this call; key events come without
        // it.
        SDL3.SDL_StartTextInput(_window);
    }

    public SdlRenderer Renderer { get; }

    internal SDL_Window* Handle => _window;

    /// <summary>The drawable area in real pixels, which on a high-density screen is more than the window's points.</summary>
    public Vector2 PixelSize
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetWindowSizeInPixels(_window, &w, &h);
            return new Vector2(w, h);
        }
    }

    public (int Width, int Height) Size
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetWindowSize(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>
    /// Reads SDL's live flags instead of a stored mode. Some systems treat a full-screen change as
    /// a request, so this can lag behind SetMode.
    /// </summary>
    public ScreenMode Mode =>
        (SDL3.SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0
            ? ScreenMode.FullScreen
            : ScreenMode.Windowed;

    public (int Width, int Height) WindowedSize => Mode == ScreenMode.Windowed ? Size : _windowedSize;

    /// <summary>Full screen takes the desktop's own mode; windowed takes the given size.</summary>
    public void SetMode(int width, int height, ScreenMode mode)
    {
        if (mode == ScreenMode.FullScreen)
        {
            // Saved only when leaving windowed mode; a second full-screen call would otherwise
            // store the full-screen size over, say, 1280x720.
            if (Mode == ScreenMode.Windowed)
                _windowedSize = Size;
            // Null selects borderless full screen at the desktop's mode, so the given width and
            // height go unused on this path.
            SDL3.SDL_SetWindowFullscreenMode(_window, null);
            SDL3.SDL_SetWindowFullscreen(_window, true);
            return;
        }
        SDL3.SDL_SetWindowFullscreen(_window, false);
        // A zero or negative size means leave full screen without asking for a new size.
        if (width > 0 && height > 0)
        {
            _windowedSize = (width, height);
            SDL3.SDL_SetWindowSize(_window, width, height);
        }
    }

    /// <summary>Takes every waiting event into the input.</summary>
    public void Poll(InputAccumulator input, SdlPads pads, Vector2 logicalScreen)
    {
        // Measured once before the loop, so each event in this call is converted with the same
        // sizes; a resize among them counts from the next call.
        var pixels = PixelSize;
        var (pointsW, _) = Size;
        // Pixels per window point: 2560 pixels over 1280 points gives 2. A zero width falls back
        // to 1 to avoid dividing by zero.
        var density = pointsW > 0 ? pixels.X / pointsW : 1f;
        var box = new Letterbox(logicalScreen, pixels);
        input.WindowPixels = pixels;

        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    input.QuitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    input.Focused = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    input.Focused = false;
                    // Releases that happen while another window has the focus may not arrive here,
                    // so held input is let go now instead of sticking.
                    input.ReleaseAll();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                    // The last position is kept and only the inside mark changes, as this event
                    // brings no position.
                    input.MouseMove(input.MousePosition, inside: false);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                    // The system's key repeats are dropped, so holding a key reports one press.
                    if (!e.key.repeat)
                        input.KeyDown(SdlKeys.ToKey(e.key.scancode));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    input.KeyUp(SdlKeys.ToKey(e.key.scancode));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    // The event's text is UTF-8 in SDL's memory, so it is copied into a string
                    // here; a null pointer is skipped.
                    if (Marshal.PtrToStringUTF8((nint)e.text.text) is { } typed)
                        input.Type(typed);
                    break;
                case SDL_EventType.SDL_EVENT_SCREEN_KEYBOARD_HIDDEN:
                    Engine.Input.ScreenKeyboard.Dismissed();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    Pointer(input, box, density, e.motion.x, e.motion.y);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    // The position is updated before the button, so a click lands where it
                    // happened even with no motion event ahead of it.
                    Pointer(input, box, density, e.button.x, e.button.y);
                    input.MouseButton(MouseIndex(e.button.button), e.button.down);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    // A flipped wheel reports its amounts negated, so the sign is turned back: 1
                    // becomes -1.
                    input.Wheel(
                        e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y
                    );
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                case SDL_EventType.SDL_EVENT_FINGER_UP:
                    // Fingers come in 0 to 1 of the window; the mouse already stands in as touch 0.
                    var (at, _) = box.ToLogical(new Vector2(e.tfinger.x * pixels.X, e.tfinger.y * pixels.Y));
                    // Down and motion both count as touching; only the up event passes false. The
                    // finger's id links its events together.
                    input.Finger(
                        (long)(ulong)e.tfinger.fingerID,
                        at,
                        (SDL_EventType)e.type != SDL_EventType.SDL_EVENT_FINGER_UP
                    );
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                    // SDL also sends this event for pads already plugged in at the start, so they
                    // need no separate search.
                    pads.Added(e.gdevice.which);
                    break;
                case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                    pads.Removed(e.gdevice.which);
                    break;
            }
        }
    }

    private static void Pointer(InputAccumulator input, Letterbox box, float density, float x, float y)
    {
        // Mouse events come in window points, but the box was built from pixels: at density 2,
        // point (100, 50) becomes pixel (200, 100) first.
        var (at, inside) = box.ToLogical(new Vector2(x, y) * density);
        input.MouseMove(at, inside);
    }

    /// <summary>
    /// SDL counts left 1, middle 2, right 3, while the input wants left 0, right 1, middle 2. Other
    /// buttons become -1.
    /// </summary>
    private static int MouseIndex(byte sdlButton) =>
        sdlButton switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };

    public void Dispose()
    {
        // The renderer goes first because destroying an SDL window also destroys its renderer,
        // which would leave this one holding dead pointers.
        Renderer.Dispose();
        SDL3.SDL_DestroyWindow(_window);
    }
}
