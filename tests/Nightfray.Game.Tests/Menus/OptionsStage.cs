using Nightfray.Engine.Hosting;
using Nightfray.Engine.Storage;
using Nightfray.Game.Menus;
using Nightfray.Game.Tests.Effects;

namespace Nightfray.Game.Tests.Menus;

/// <summary>An empty data folder, a headless platform, a log recorder and a credential store in memory.</summary>
public sealed class OptionsStage : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("nightfray-options-").FullName;

    public OptionsStage(string systemLanguage = "en")
    {
        DataFolder.Set(_dir);
        Preferences.Reload();
        Platform = new HeadlessPlatform { SystemLanguage = systemLanguage };
        Nightfray.Engine.Hosting.Platform.Current = Platform;
        Log.AddSink(Logged);
    }

    public HeadlessPlatform Platform { get; }

    public LogRecorder Logged { get; } = new();

    public MemoryTokenStore Tokens { get; } = new();

    /// <summary>The store as a fresh start finds it, with <see cref="Tokens"/> as its credential store.</summary>
    public GameOptionsController Options(bool withCredentialStore = true)
    {
        var options = GameOptionsController.Instance;
        options.TokenStore = withCredentialStore ? Tokens : null;
        return options;
    }

    /// <summary>The preference file as it is on disk.</summary>
    public string FileText() => File.ReadAllText(Path.Combine(_dir, Preferences.FileName));

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        DataFolder.Set(null);
        Directory.Delete(_dir, recursive: true);
    }
}

public sealed class MemoryTokenStore : IProtectedTokenStore
{
    public string Stored = "";
    public bool Refuse;

    /// <summary>A locked keychain: reading fails, which the store reports as no token.</summary>
    public bool Locked;
    public int Writes;

    public string Read() => Locked ? "" : Stored;

    public bool Write(string token)
    {
        Writes++;
        if (Refuse)
            return false;
        Stored = token;
        return true;
    }
}
