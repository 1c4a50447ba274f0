/*
 * Sets up a temporary sound environment on disk and in the engine's static state, and takes it
 * down again. The constructor writes the clips and optional aliases first, then points the data
 * folder, preferences and content store at them, and builds the world last. LogRecorder gathers
 * the log lines so that tests can count messages.
 */
using Nightfray.Engine.Audio;
using Nightfray.Engine.Content;
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Tests.Effects;

/// <summary>
/// A game world with a data folder of its own and a content folder holding short clips at the given resource
/// paths ("Audio/Sound/click"). Run inside <see cref="Isolated"/>.
/// </summary>
public sealed class SoundStage : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("nightfray-sound-").FullName;

    public SoundStage(float seconds, IEnumerable<string> clips, string aliases = "")
    {
        var content = Path.Combine(_root, "content");
        // The cast drops any part of a sample, so half a second gives half of SampleRate.
        var frames = (int)(seconds * AudioClip.SampleRate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = 0.5f * MathF.Sin(i * 0.05f);
        foreach (var clip in clips)
        {
            var file = Path.Combine(content, clip + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var stream = File.Create(file);
            WavFile.WriteFloat(stream, 1, AudioClip.SampleRate, samples);
        }
        // With no clips the loop creates nothing, yet the folder must exist for the aliases file
        // and the mount.
        Directory.CreateDirectory(content);
        if (aliases.Length > 0)
            File.WriteAllText(Path.Combine(content, "aliases.yaml"), aliases);
        DataFolder.Set(Path.Combine(_root, "data"));
        // Preferences are reloaded after the folder changes, so that they come from the new one.
        Preferences.Reload();
        ContentStore.Mount(content);
        World = new GameWorld();
        // The sink is added last, so lines logged during the set-up are not recorded.
        Log.AddSink(Lines);
    }

    /// <summary>Every line logged while the stage stands.</summary>
    public LogRecorder Lines { get; } = new();

    public GameWorld World { get; }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        ContentStore.UnmountAll();
        DataFolder.Set(null);
        // The folder is deleted only after the content store and data folder have let go of it.
        Directory.Delete(_root, recursive: true);
    }
}

public sealed class LogRecorder : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    /// <summary>
    /// A live view: entries logged later show up in a list fetched earlier.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public int Count(string message) => _entries.Count(e => e.Message == message);

    public void Write(LogEntry entry) => _entries.Add(entry);
}
