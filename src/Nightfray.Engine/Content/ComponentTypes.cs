using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Content;

/// <summary>Component classes by the name that content uses for them: the class name.</summary>
public static class ComponentTypes
{
    private static Dictionary<string, Type>? _byName;
    private static readonly HashSet<string> Ambiguous = [];

    public static Type? Find(string name)
    {
        _byName ??= Scan();
        return _byName.GetValueOrDefault(name);
    }

    public static bool IsAmbiguous(string name)
    {
        _byName ??= Scan();
        return Ambiguous.Contains(name);
    }

    /// <summary>Forgets the scan, for when another assembly has been loaded.</summary>
    public static void Rescan() => _byName = null;

    private static Dictionary<string, Type> Scan()
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        Ambiguous.Clear();
        foreach (var t in LoadedTypes.Deriving(typeof(Component)))
            if (!map.TryAdd(t.Name, t) && map[t.Name] != t)
                Ambiguous.Add(t.Name);
        return map;
    }
}
