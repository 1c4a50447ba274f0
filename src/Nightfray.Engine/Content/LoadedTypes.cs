using System.Reflection;
using System.Runtime.Loader;

namespace Nightfray.Engine.Content;

/// <summary>The classes that content may name: concrete, with a parameterless constructor, in the engine or in a loaded assembly built on it.</summary>
public static class LoadedTypes
{
    private static bool _referencesLoaded;

    public static IEnumerable<Type> Deriving(Type baseType)
    {
        var engine = typeof(LoadedTypes).Assembly;
        var engineName = engine.GetName().Name!;
        if (!_referencesLoaded)
        {
            _referencesLoaded = true;
            LoadReferences(engineName);
        }
        // Only the engine's own load context: a process may hold other copies of the game in contexts of their
        // own, and one that has been unloaded must never be touched.
        foreach (var asm in EngineContextAssemblies())
        {
            if (asm != engine && !asm.GetReferencedAssemblies().Any(a => a.Name == engineName))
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
                if (!t.IsAbstract && baseType.IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                    yield return t;
        }
    }

    private static Assembly[] EngineContextAssemblies() =>
        (
            AssemblyLoadContext.GetLoadContext(typeof(LoadedTypes).Assembly) ?? AssemblyLoadContext.Default
        ).Assemblies.ToArray();

    /// <summary>Loads every referenced assembly that builds on the engine, so that its components can be found by name.</summary>
    private static void LoadReferences(string engineName)
    {
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>(EngineContextAssemblies());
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
