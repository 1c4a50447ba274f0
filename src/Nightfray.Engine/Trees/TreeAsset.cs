using System.Collections.Concurrent;
using Nightfray.Engine.Content;

namespace Nightfray.Engine.Trees;

/// <summary>
/// A behaviour tree as content: its variables and nodes, read once from "BehaviorScripts/NAME.yaml". A copy shares
/// the parsed content and has a name of its own; loading any of them on a host builds that host's own task objects
/// and variables, so one asset serves many hosts.
/// </summary>
public sealed class TreeAsset
{
    /// <summary>The content folder of trees.</summary>
    public const string Folder = "BehaviorScripts/";

    // The trees being read, each with the thread that reads it: a tree that names itself, directly or through
    // others, is seen as still loading on that thread. Deliberately not a thread-static field: the engine may be
    // loaded several times into one process, into load contexts that are unloaded again, and the runtime keeps a
    // thread-static field of such a copy in storage of each thread that touched it, released only as that thread
    // ends rather than with the copy. A plain static lives and goes with the copy.
    private static readonly ConcurrentDictionary<(int Thread, string Path), byte> Loading = new();

    static TreeAsset() => ContentStore.RegisterLoader(Read);

    private TreeDefinition? _definition;

    internal TreeAsset(string path, TreeDefinition? definition)
    {
        Path = path;
        _definition = definition;
        Name = path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The name by which callers know this copy; the file's name at first.</summary>
    public string Name { get; set; }

    /// <summary>The resource path the tree was read from.</summary>
    public string Path { get; }

    /// <summary>
    /// The parsed content. A tree named by another tree that is still being read (trees that hand over to each
    /// other) starts without it and takes it from the finished load when first used.
    /// </summary>
    internal TreeDefinition Definition =>
        _definition ??=
            ContentStore.Load<TreeAsset>(Path)?._definition
            ?? throw new InvalidOperationException($"The tree {Path} did not load.");

    /// <summary>False for a tree whose file turned out to be broken.</summary>
    public bool IsUsable => _definition is not null || ContentStore.Load<TreeAsset>(Path)?._definition is not null;

    /// <summary>The declared variables, by name and kind.</summary>
    public IEnumerable<(string Name, Type Type)> DeclaredVariables =>
        Definition.Variables.Select(v => (v.Name, v.Type));

    /// <summary>The tree at a resource path ("BehaviorScripts/Name"), or null when it is missing or broken.</summary>
    public static TreeAsset? Load(string path) => ContentStore.Load<TreeAsset>(path);

    /// <summary>The tree of a name in the tree folder.</summary>
    public static TreeAsset? LoadByName(string name) => Load(Folder + name);

    /// <summary>Reads a tree named in content: a name in the tree folder or a full resource path.</summary>
    public static TreeAsset Parse(string text)
    {
        var path = PathOf(text);
        if (IsLoading(path))
            return new TreeAsset(path, null);
        return Load(path) ?? throw new ArgumentException($"no tree '{text}' could be loaded");
    }

    /// <summary>Reads every tree in the tree folder, so that the content check reports each fault; returns the good ones.</summary>
    public static List<TreeAsset> LoadAll()
    {
        var trees = new List<TreeAsset>();
        foreach (var path in ContentStore.List(Folder.TrimEnd('/'), ".yaml"))
            if (Load(path) is { } tree)
                trees.Add(tree);
        return trees;
    }

    public TreeAsset Copy() => new(Path, _definition) { Name = Name };

    public override string ToString() => Name;

    internal static string PathOf(string nameOrPath) => nameOrPath.Contains('/') ? nameOrPath : Folder + nameOrPath;

    internal static bool IsLoading(string path) => Loading.ContainsKey((Environment.CurrentManagedThreadId, path));

    private static TreeAsset? Read(string path)
    {
        var file = ContentStore.Resolve(path, ".yaml");
        if (file is null)
            return null;
        var key = (Environment.CurrentManagedThreadId, path);
        if (!Loading.TryAdd(key, 0))
            return null;
        try
        {
            var display = ContentStore.Describe(file);
            var definition = TreeReader.Read(YamlFile.Parse(file), display);
            return definition is null ? null : new TreeAsset(path, definition);
        }
        finally
        {
            Loading.TryRemove(key, out _);
        }
    }
}
