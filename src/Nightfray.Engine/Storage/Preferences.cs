using System.Globalization;
using System.Text.Json;
using Nightfray.Engine.Hosting;

namespace Nightfray.Engine.Storage;

/// <summary>
/// Small typed settings by case-sensitive key, kept in the data folder. A value is read as the type it was written
/// with; asking for another type fails and gives the default. Changes reach the disk at the end of the frame that
/// made them, or at once through <see cref="Save"/>, always by an atomic replace. A damaged file is moved aside and
/// its settings start again from their defaults; a folder that cannot be written is logged once and play goes on. A
/// file that exists but cannot be read is played with defaults and left as it is.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    private const int MaxFileBytes = 4 << 20;

    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    private static string? _loadedFrom;
    private static bool _dirty;
    private static bool _writeFailureLogged;

    // The file is there but could not be read: it still holds the player's settings, so it is never written over.
    private static bool _unreadable;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) =>
        Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public static void SetBool(string key, bool value) => Set(key, value);

    public static int GetInt(string key, int defaultValue = 0) => TryGet(key, out int v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => TryGet(key, out float v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, out string? v) ? v! : defaultValue;

    public static bool GetBool(string key, bool defaultValue = false) => TryGet(key, out bool v) ? v : defaultValue;

    /// <summary>False when the key is missing or holds another type.</summary>
    public static bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public static bool TryGetString(
        string key,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value
    ) => TryGet(key, out value);

    public static bool TryGetBool(string key, out bool value) => TryGet(key, out value);

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Values.ContainsKey(key ?? throw new ArgumentNullException(nameof(key)));
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (Values.Remove(key ?? throw new ArgumentNullException(nameof(key))))
            MarkDirty();
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        Values.Clear();
        MarkDirty();
    }

    /// <summary>Writes every setting to disk now; false when the data folder cannot be written.</summary>
    public static bool Save()
    {
        EnsureLoaded();
        _dirty = false;
        // What the player chose before is still in the file; it is kept rather than replaced by this run's defaults.
        if (_unreadable)
            return false;
        if (AtomicFile.TryWrite(DataFolder.File(FileName), Serialise(), out var error))
        {
            _writeFailureLogged = false;
            return true;
        }
        if (!_writeFailureLogged)
            Log.Warning($"Preferences cannot be saved in {DataFolder.Path}; they last until the game ends: {error}");
        _writeFailureLogged = true;
        return false;
    }

    /// <summary>Forgets what is in memory, so that the next use reads the file again.</summary>
    public static void Reload()
    {
        Values.Clear();
        _loadedFrom = null;
        _dirty = false;
        _unreadable = false;
    }

    private static void Set(string key, object value)
    {
        EnsureLoaded();
        Values[key ?? throw new ArgumentNullException(nameof(key))] = value;
        MarkDirty();
    }

    private static bool TryGet<T>(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T value)
    {
        EnsureLoaded();
        if (
            Values.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var stored) && stored is T typed
        )
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    private static void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        GameLoop.AddSystem(FrameEndFlush.Instance);
    }

    private static void EnsureLoaded()
    {
        var file = DataFolder.File(FileName);
        if (_loadedFrom == file)
            return;
        if (_dirty && _loadedFrom is not null)
            Save();
        Values.Clear();
        _dirty = false;
        _unreadable = false;
        _loadedFrom = file;
        if (!File.Exists(file))
            return;
        try
        {
            var info = new FileInfo(file);
            if (info.Length > MaxFileBytes)
                throw new InvalidDataException($"{info.Length} bytes is too large for preferences");
            Parse(File.ReadAllBytes(file));
        }
        catch (Exception e)
            when (e is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            Values.Clear();
            MoveAside(file, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Values.Clear();
            _unreadable = true;
            Log.Error($"Preferences cannot be read; playing with defaults and leaving the file as it is: {e.Message}");
        }
    }

    // Each entry names its type, so that an int stays an int: { "musicVolume": { "int": 100 } }.
    private static void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("preferences are not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            var props = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToArray() : [];
            if (props.Length != 1)
                throw new InvalidDataException($"'{entry.Name}' does not hold one typed value");
            var v = props[0].Value;
            Values[entry.Name] = props[0].Name switch
            {
                "int" => v.GetInt32(),
                "float" => v.ValueKind == JsonValueKind.String
                    ? float.Parse(v.GetString()!, CultureInfo.InvariantCulture)
                    : v.GetSingle(),
                "string" => v.GetString() ?? throw new InvalidDataException($"'{entry.Name}' is null"),
                "bool" => v.GetBoolean(),
                var t => throw new InvalidDataException($"'{entry.Name}' has unknown type '{t}'"),
            };
        }
    }

    private static byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        w.WriteNumber("int", i);
                        break;
                    case float f when float.IsFinite(f):
                        w.WriteNumber("float", f);
                        break;
                    case float f:
                        w.WriteString("float", f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        w.WriteString("string", s);
                        break;
                    case bool b:
                        w.WriteBoolean("bool", b);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void MoveAside(string file, string reason)
    {
        var aside = file + ".damaged";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{file}.damaged-{n}";
        try
        {
            File.Move(file, aside);
            Log.Warning($"Preferences were damaged ({reason}); kept as {Path.GetFileName(aside)}, defaults are used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences were damaged ({reason}) and could not be moved aside: {e.Message}");
        }
    }

    /// <summary>Saves what a frame changed once the frame is over, so many changes in a row cost one write.</summary>
    private sealed class FrameEndFlush : IEngineSystem
    {
        public static readonly FrameEndFlush Instance = new();

        public int Order => 2000;

        public void LateUpdate()
        {
            if (_dirty)
                Save();
        }
    }
}
