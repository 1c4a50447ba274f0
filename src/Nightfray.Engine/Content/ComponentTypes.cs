using System.Reflection;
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
        var engine = typeof(Component).Assembly;
        LoadReferences(engine.GetName().Name!);
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm != engine && !asm.GetReferencedAssemblies().Any(a => a.Name == engine.GetName().Name))
                continue;
            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var t in types)
            {
                if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                if (!map.TryAdd(t.Name, t) && map[t.Name] != t)
                    Ambiguous.Add(t.Name);
            }
        }
        return map;
    }

    /// <summary>Loads every referenced assembly that builds on the engine, so that its components can be found by name.</summary>
    private static void LoadReferences(string engineName)
    {
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        while (pending.Count > 0)
        {
            var asm = pending.Pop();
            if (!seen.Add(asm.FullName ?? ""))
                continue;
            foreach (var reference in asm.GetReferencedAssemblies())
            {
                if (
                    reference.Name is null
                    || reference.Name.StartsWith("System", StringComparison.Ordinal)
                    || reference.Name.StartsWith("Microsoft", StringComparison.Ordinal)
                )
                    continue;
                try
                {
                    var loaded = Assembly.Load(reference);
                    if (
                        loaded.GetName().Name == engineName
                        || loaded.GetReferencedAssemblies().Any(a => a.Name == engineName)
                    )
                        pending.Push(loaded);
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // An optional reference that is not deployed has no components to offer.
                }
            }
        }
    }
}
