using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>
/// The files that the game loads, by resource path ("Levels/Level1" is "Levels/Level1.yaml"). Folders laid over the
/// base folder replace its files one by one. Paths are compared case-sensitively on every system, and an alias
/// list ("aliases.yaml") lets two paths name one file.
/// </summary>
public static class ContentStore
{
    private static readonly List<string> Roots = [];
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal);
    private static readonly Dictionary<(Type, string), object?> Cache = [];
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = [];
    private static readonly Dictionary<Type, Action<object>> Releasers = [];
    private static readonly Dictionary<string, string?> ResolveCache = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> MountedRoots => Roots;

    /// <summary>Lays a folder over the ones mounted before it.</summary>
    public static void Mount(string directory)
    {
        var full = Path.GetFullPath(directory);
        if (!Directory.Exists(full))
        {
            Log.Warning($"Content folder not found: {full}");
            return;
        }
        Roots.Add(full);
        ResolveCache.Clear();
        DropCache();
        LoadAliases(full);
    }

    public static void UnmountAll()
    {
        Roots.Clear();
        Aliases.Clear();
        ResolveCache.Clear();
        DropCache();
    }

    /// <summary>Forgets loaded assets, so that the next load reads the files again.</summary>
    public static void ClearCache()
    {
        DropCache();
        ResolveCache.Clear();
    }

    /// <summary>
    /// Registers how assets of a type are made from a resource path; the result is cached. An asset that holds
    /// something outside the heap (a texture) names its <paramref name="release"/>, which runs when the cache lets
    /// go of it: nothing else would, and each new load of the file makes another.
    /// </summary>
    public static void RegisterLoader<T>(Func<string, T?> loader, Action<T>? release = null)
        where T : class
    {
        Loaders[typeof(T)] = loader;
        if (release is null)
            Releasers.Remove(typeof(T));
        else
            Releasers[typeof(T)] = asset => release((T)asset);
    }

    /// <summary>How many loaded assets of the type the cache holds now, for leak checks.</summary>
    public static int CachedCount<T>()
        where T : class => Cache.Count(e => e.Key.Item1 == typeof(T) && e.Value is not null);

    private static void DropCache()
    {
        foreach (var ((type, _), asset) in Cache)
            if (asset is not null && Releasers.TryGetValue(type, out var release))
                release(asset);
        Cache.Clear();
    }

    /// <summary>Whether the asset of the type at the path has been loaded (or found missing) already.</summary>
    public static bool IsCached<T>(string path)
        where T : class => Cache.ContainsKey((typeof(T), Normalise(path)));

    /// <summary>The asset of the type at the path, loaded once; null when it is missing or broken.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        path = Normalise(path);
        if (Cache.TryGetValue((typeof(T), path), out var cached))
            return cached as T;
        if (!Loaders.TryGetValue(typeof(T), out var loader))
            throw new InvalidOperationException($"No loader for {typeof(T).Name}.");
        object? asset;
        try
        {
            asset = loader(path);
        }
        catch (ContentException e)
        {
            e.Report();
            asset = null;
        }
        Cache[(typeof(T), path)] = asset;
        return asset as T;
    }

    /// <summary>The file on disk for a resource path with one of the given extensions, or null.</summary>
    public static string? Resolve(string path, params string[] extensions)
    {
        path = Normalise(path);
        if (Aliases.TryGetValue(path, out var alias))
            path = alias;
        var key = path + "|" + string.Join(',', extensions);
        if (ResolveCache.TryGetValue(key, out var hit))
            return hit;
        string? found = null;
        for (var r = Roots.Count - 1; r >= 0 && found is null; r--)
        {
            if (extensions.Length == 0)
                found = ExactFile(Roots[r], path);
            foreach (var ext in extensions)
            {
                found ??= ExactFile(Roots[r], path + ext);
                if (found is not null)
                    break;
            }
        }
        ResolveCache[key] = found;
        return found;
    }

    public static bool Exists(string path, params string[] extensions) => Resolve(path, extensions) is not null;

    /// <summary>The path of a file relative to the content root that holds it, for messages.</summary>
    public static string Describe(string fullPath)
    {
        foreach (var root in Roots)
            if (fullPath.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return Path.GetRelativePath(Path.GetDirectoryName(root) ?? root, fullPath).Replace('\\', '/');
        return fullPath;
    }

    /// <summary>Every resource path below a folder with one of the extensions, without the extension.</summary>
    public static SortedSet<string> List(string folder, params string[] extensions)
    {
        var result = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in Roots)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var ext = Path.GetExtension(file);
                if (extensions.Length > 0 && !extensions.Contains(ext))
                    continue;
                var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                result.Add(extensions.Length > 0 ? rel[..^ext.Length] : rel);
            }
        }
        return result;
    }

    public static string? ReadText(string path, params string[] extensions)
    {
        var file = Resolve(path, extensions);
        return file is null ? null : File.ReadAllText(file);
    }

    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');

    /// <summary>The file only if every part of its path matches in case, also on systems that ignore case.</summary>
    private static string? ExactFile(string root, string relative)
    {
        var full = Path.Combine(root, relative);
        if (!File.Exists(full))
            return null;
        var dir = root;
        foreach (var part in relative.Split('/'))
        {
            var next = Path.Combine(dir, part);
            var name = Path.GetFileName(Directory.EnumerateFileSystemEntries(dir, part).FirstOrDefault() ?? "");
            if (name != part)
                return null;
            dir = next;
        }
        return full;
    }

    private static void LoadAliases(string root)
    {
        var file = Path.Combine(root, "aliases.yaml");
        if (!File.Exists(file))
            return;
        try
        {
            var doc = YamlFile.Parse(file);
            if (doc is YamlMappingNode map)
                foreach (var (k, v) in map.Children)
                    Aliases[((YamlScalarNode)k).Value ?? ""] = ((YamlScalarNode)v).Value ?? "";
        }
        catch (ContentException e)
        {
            e.Report();
        }
        catch (InvalidCastException)
        {
            ContentErrors.Report(Describe(file), 1, "aliases must map one path to another");
        }
    }
}
