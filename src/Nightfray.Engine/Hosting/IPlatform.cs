namespace Nightfray.Engine.Hosting;

/// <summary>Screen modes that the window can take.</summary>
public enum ScreenMode
{
    Windowed,
    FullScreen,
}

/// <summary>The services of the machine that game code may ask for; a headless run answers them itself.</summary>
public interface IPlatform
{
    /// <summary>The user's language as a two-letter code, lower case ("en", "uk", "ja").</summary>
    string SystemLanguage { get; }

    string GraphicsDeviceDescription { get; }

    bool CursorVisible { get; set; }

    /// <summary>Whether the screen may dim and sleep while the game runs.</summary>
    bool ScreenSleepAllowed { get; set; }

    ScreenMode ScreenMode { get; }

    /// <summary>The window's size in pixels when windowed.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>The desktop's size in pixels.</summary>
    (int Width, int Height) DesktopSize { get; }

    void SetScreenMode(int width, int height, ScreenMode mode);

    /// <summary>Opens a web page in the user's browser; only http and https addresses are opened.</summary>
    void OpenUrl(string url);

    /// <summary>The text on the system clipboard; empty when it holds none.</summary>
    string ClipboardText { get; set; }

    /// <summary>Shows the machine's on-screen keyboard, where it has one, laid out as asked.</summary>
    void ShowScreenKeyboard(Input.ScreenKeyboardRequest request);

    void HideScreenKeyboard();

    /// <summary>Asks the program to end after the current frame.</summary>
    void Quit();

    /// <summary>Resident memory of the process, in bytes.</summary>
    long ResidentBytes { get; }
}
