/*
 * Answers the engine's questions about the machine by calling SDL or by asking the SdlWindow it is
 * given, so that window must stay undisposed while this object is in use. The cursor and
 * screen-sleep settings live in fields, which the getters return without asking SDL. Failures to
 * set the clipboard, open a web page or raise the keyboard are logged as warnings, not thrown. The
 * language comes from SDL's ordered locale list, which PreferredLocales copies into managed
 * strings and LanguageOf narrows to one code.
 */
using System.Runtime.InteropServices;
using Nightfray.Engine;
using Nightfray.Engine.Hosting;
using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>The machine's services as SDL offers them, for a run in a window.</summary>
public sealed unsafe class SdlPlatform(SdlWindow window) : IPlatform
{
    private bool _cursorVisible = true;
    private bool _screenSleepAllowed = true;

    public bool QuitWasRequested { get; private set; }

    public string SystemLanguage => LanguageOf(PreferredLocales());

    public string GraphicsDeviceDescription => window.Renderer.DeviceDescription;

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            _cursorVisible = value;
            if (value)
                SDL3.SDL_ShowCursor();
            else
                SDL3.SDL_HideCursor();
        }
    }

    public bool ScreenSleepAllowed
    {
        get => _screenSleepAllowed;
        set
        {
            _screenSleepAllowed = value;
            if (value)
                SDL3.SDL_EnableScreenSaver();
            else
                SDL3.SDL_DisableScreenSaver();
        }
    }

    public ScreenMode ScreenMode => window.Mode;

    public (int Width, int Height) WindowSize => window.WindowedSize;

    public (int Width, int Height) DesktopSize
    {
        get
        {
            // SDL owns the mode it returns, so nothing is freed here. When the display can't be
            // read the pointer is null, and the window's own size stands in.
            var mode = SDL3.SDL_GetDesktopDisplayMode(SDL3.SDL_GetDisplayForWindow(window.Handle));
            return mode is null ? window.Size : (mode->w, mode->h);
        }
    }

    public void SetScreenMode(int width, int height, ScreenMode mode) => window.SetMode(width, height, mode);

    public string ClipboardText
    {
        // Both an empty clipboard and a failed read come back as an empty string, so callers never
        // see null.
        get => SDL3.SDL_HasClipboardText() ? SDL3.SDL_GetClipboardText() ?? "" : "";
        set
        {
            if (!SDL3.SDL_SetClipboardText(value))
                Log.Warning($"The clipboard could not be set: {SDL3.SDL_GetError()}");
        }
    }

    public void OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return;
        // The check comes before SDL_OpenURL because that call hands the address to whatever
        // program the system has registered for its scheme.
        if (!Platform.IsWebAddress(url))
        {
            Log.Warning("Only web addresses are opened");
            return;
        }
        if (!SDL3.SDL_OpenURL(url))
            Log.Warning($"The web page could not be opened: {SDL3.SDL_GetError()}");
    }

    public void ShowScreenKeyboard(Engine.Input.ScreenKeyboardRequest request)
    {
        // This property group belongs to the method: it is destroyed at the end whether or not the
        // keyboard opened.
        var props = SDL3.SDL_CreateProperties();
        SDL3.SDL_SetNumberProperty(
            props,
            SDL3.SDL_PROP_TEXTINPUT_TYPE_NUMBER,
            (long)(
                request.Secure
                    ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
                    : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT
            )
        );
        SDL3.SDL_SetBooleanProperty(props, SDL3.SDL_PROP_TEXTINPUT_AUTOCORRECT_BOOLEAN, request.AutoCorrect);
        SDL3.SDL_SetBooleanProperty(props, SDL3.SDL_PROP_TEXTINPUT_MULTILINE_BOOLEAN, request.MultiLine);
        SDL3.SDL_SetStringProperty(props, SDL3.SDL_PROP_TEXTINPUT_DEFAULT_TEXT_STRING, request.Text);
        SDL3.SDL_SetStringProperty(props, SDL3.SDL_PROP_TEXTINPUT_PLACEHOLDER_STRING, request.Placeholder);
        if (!SDL3.SDL_StartTextInputWithProperties(window.Handle, props))
            Log.Warning($"The on-screen keyboard could not be opened: {SDL3.SDL_GetError()}");
        SDL3.SDL_DestroyProperties(props);
    }

    /// <summary>Puts the keyboard away and goes back to the plain text input that the window always keeps on.</summary>
    public void HideScreenKeyboard()
    {
        // Stopping ends the session with the request's properties; text events arrive only while
        // text input is on, so it must be started again.
        SDL3.SDL_StopTextInput(window.Handle);
        SDL3.SDL_StartTextInput(window.Handle);
    }

    /// <summary>
    /// Only raises the flag, which nothing in this class lowers again; the run ends when its reader
    /// acts on it.
    /// </summary>
    public void Quit() => QuitWasRequested = true;

    public long ResidentBytes => Environment.WorkingSet;

    /// <summary>The first preferred language as two lower-case letters; English when none is usable.</summary>
    public static string LanguageOf(IEnumerable<string> languages)
    {
        foreach (var language in languages)
        {
            // The list "fil-PH", "de_DE" gives "de": "fil" has three letters and is passed over.
            // An empty entry is passed over too.
            var code = language.Split('-', '_')[0].ToLowerInvariant();
            if (code.Length == 2 && code.All(char.IsAsciiLetterLower))
                return code;
        }
        return "en";
    }

    private static List<string> PreferredLocales()
    {
        var result = new List<string>();
        int count;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        if (locales is null)
            return result;
        for (var i = 0; i < count; i++)
            if (locales[i] is not null && Marshal.PtrToStringUTF8((nint)locales[i]->language) is { } language)
                result.Add(language);
        // SDL returns the whole list as one block for the caller to free, which must wait until
        // the strings are copied.
        SDL3.SDL_free(locales);
        return result;
    }
}
