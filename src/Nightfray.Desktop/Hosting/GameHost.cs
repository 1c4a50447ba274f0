using Nightfray.Desktop.Logging;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using SDL;

namespace Nightfray.Desktop.Hosting;

/// <summary>
/// The game in a process: SDL, the window and its renderer, the sound device, the log and the content, around one
/// engine loop. The window host paces it by real time; the headless host steps it as fast as it can on SDL's
/// display-less driver, through the same drawing code.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly InputSnapshot _snapshot = new();
    private readonly List<ILogSink> _sinks = [];
    private bool _disposed;

    private GameHost(GameOptions options, bool headless)
    {
        Options = options;
        Headless = headless;
        Engine.Storage.DataFolder.Set(options.DataDir);
        Engine.Storage.Preferences.Reload();
        DataFolder = Engine.Storage.DataFolder.Path;
        OpenLog();
        try
        {
            StartSdl(headless);
            Window = new SdlWindow(accelerated: !headless);
            Audio = SdlAudioDevice.Open();
            Engine.Audio.AudioMixer.Instance.Device = Audio;
            Engine.Sprites.Textures.Install(Window.Renderer);
            Platform = headless ? new HeadlessPlatform() : new SdlPlatform(Window);
            Engine.Hosting.Platform.Current = Platform;
            var seed = options.Seed ?? (headless ? 1 : Random.Shared.Next(1, int.MaxValue));
            // A headless run's date moves with its frames from a start that its seed picks, so that what the
            // game seeds from the date (a level's crowd) differs from seed to seed and repeats for the same one.
            Clock.Use(headless ? new FixedDateSource(HeadlessDateStart.AddMinutes(seed)) : new SystemDateSource());
            Rng.InitState(seed);
            Log.Info($"Nightfray {Program.Version}: {Window.Renderer.DeviceDescription}, seed {Rng.Seed}");
            MountContent(options.ContentDir);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private static readonly DateTime HeadlessDateStart = new(2026, 1, 1, 21, 0, 0, DateTimeKind.Utc);

    public GameOptions Options { get; }
    public bool Headless { get; }
    public string DataFolder { get; }

    /// <summary>The log file of this run, or null when the data folder could not take one.</summary>
    public string? LogFile { get; private set; }

    public GameLoop Loop { get; } = new();
    public InputAccumulator Input { get; } = new();
    public SdlPads Pads { get; } = new();
    public SdlWindow Window { get; } = null!;
    public SdlAudioDevice Audio { get; } = null!;
    public IPlatform Platform { get; } = null!;

    /// <summary>True once the window was closed or the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Brings up SDL and the engine and hands over to the game's start-up.</summary>
    public static GameHost Start(GameOptions options, bool headless, IGameStartup? startup = null)
    {
        var host = new GameHost(options, headless);
        try
        {
            (startup ?? Startup.Create()).Start(options);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    /// <summary>Takes the devices' events; once per batch of frames is enough.</summary>
    public void Poll() => Window.Poll(Input, Pads, Screen.Size);

    /// <summary>Runs one logic frame on what the devices said since the last.</summary>
    public void RunFrame()
    {
        Pads.Fill(_snapshot);
        Input.Fill(_snapshot);
        Loop.RunFrame(_snapshot);
        var platformQuit = Platform switch
        {
            SdlPlatform p => p.QuitWasRequested,
            HeadlessPlatform p => p.QuitWasRequested,
            _ => false,
        };
        QuitRequested |= _snapshot.QuitRequested || platformQuit;
    }

    /// <summary>Draws the world as it is now and shows it.</summary>
    public void Draw() => Window.Renderer.Present(Loop.BuildDrawList());

    /// <summary>Draws the world as it is now and reads the picture back.</summary>
    public Image Capture()
    {
        Window.Renderer.Draw(Loop.BuildDrawList());
        return Window.Renderer.Capture();
    }

    private void OpenLog()
    {
        var console = new ConsoleLogSink();
        _sinks.Add(console);
        Log.AddSink(console);
        var file = FileLogSink.TryOpen(DataFolder, out var problem);
        if (file is null)
        {
            Log.Warning(problem!);
            return;
        }
        LogFile = file.FilePath;
        _sinks.Add(file);
        Log.AddSink(file);
    }

    private static void StartSdl(bool headless)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_NAME, "Nightfray");
        // Real fingers arrive as fingers; the engine makes the mouse touch 0 itself.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (headless)
        {
            SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "dummy");
            SDL3.SDL_SetHint(SDL3.SDL_HINT_RENDER_DRIVER, "software");
            SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        }
        else if (
            OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER"))
        )
        {
            // Without a Wayland session its client library would only print its own complaints before X11 is
            // tried, so go to X11 at once; a missing display then fails with our one line alone. A driver that
            // the user names still wins.
            SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }
        if (!SDL3.SDL_InitSubSystem(SdlSubsystems))
            throw new NoDisplayException(SDL3.SDL_GetError() ?? "no video driver");
    }

    private static void MountContent(string? overlay)
    {
        ContentStore.UnmountAll();
        if (ContentRoot.Find() is { } root)
            ContentStore.Mount(root);
        else
            Log.Warning("The game's content folder was not found");
        if (overlay is not null)
        {
            if (!Directory.Exists(overlay))
                throw new DirectoryNotFoundException($"Content folder not found: {Path.GetFullPath(overlay)}");
            ContentStore.Mount(overlay);
        }
        SceneFiles.Install();
    }

    private const SDL_InitFlags SdlSubsystems =
        SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_EVENTS;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        GameLoop.Quit();
        Engine.Audio.AudioMixer.Instance.Device = null;
        // The content's textures go with the renderer that holds them; the next game in this process loads its own.
        ContentStore.UnmountAll();
        Engine.Sprites.Textures.Install(null);
        Pads.Dispose();
        Audio?.Dispose();
        Window?.Dispose();
        // Hand back only what this host took: another game in the same process (a tool, a test run) may still
        // be using the library, and a full shut-down would free its windows and renderers under it.
        SDL3.SDL_QuitSubSystem(SdlSubsystems);
        foreach (var sink in _sinks)
        {
            Log.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }
    }
}
