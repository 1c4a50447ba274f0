namespace Nightfray.Engine.Hosting;

/// <summary>The platform of a run without a window: it remembers what it is told and opens nothing.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private (int, int) _window = (1280, 720);

    public string SystemLanguage { get; set; } = "en";

    /// <summary>A run without a window draws through no graphics interface, so by default it names no version.</summary>
    public string GraphicsDeviceDescription { get; set; } = "headless";
    public bool CursorVisible { get; set; } = true;
    public bool ScreenSleepAllowed { get; set; } = true;
    public ScreenMode ScreenMode { get; private set; }
    public (int Width, int Height) WindowSize => _window;
    public (int Width, int Height) DesktopSize => (1920, 1080);
    public bool QuitWasRequested { get; private set; }
    public List<string> OpenedUrls { get; } = [];

    /// <summary>A clipboard of this run's own.</summary>
    public string ClipboardText { get; set; } = "";

    public void SetScreenMode(int width, int height, ScreenMode mode)
    {
        _window = (width, height);
        ScreenMode = mode;
    }

    public void OpenUrl(string url)
    {
        if (Platform.IsWebAddress(url))
            OpenedUrls.Add(url);
    }

    /// <summary>The on-screen keyboard's request while it is shown.</summary>
    public Input.ScreenKeyboardRequest? ScreenKeyboardShown { get; private set; }

    public void ShowScreenKeyboard(Input.ScreenKeyboardRequest request) => ScreenKeyboardShown = request;

    public void HideScreenKeyboard() => ScreenKeyboardShown = null;

    public void Quit() => QuitWasRequested = true;

    public long ResidentBytes => Environment.WorkingSet;
}
