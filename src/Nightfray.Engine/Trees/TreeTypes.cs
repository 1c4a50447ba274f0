using System.Reflection;

namespace Nightfray.Engine.Trees;

/// <summary>
/// Task and variable classes by the names that tree content uses for them: the class name, looked up among the
/// loaded assemblies that build on the engine. Variables also have short names for the engine's own kinds.
/// </summary>
public static class TreeTypes
{
    private static readonly Dictionary<string, Type> ShortVariableNames = new(StringComparer.Ordinal)
    {
        ["int"] = typeof(IntVariable),
        ["text"] = typeof(TextVariable),
        ["vector3"] = typeof(Vector3Variable),
        ["objects"] = typeof(ObjectListVariable),
        ["actions"] = typeof(ActionListVariable),
    };

    private static Dictionary<string, Type>? _tasks;
    private static Dictionary<string, Type>? _variables;

    public static Type? FindTask(string name) => (_tasks ??= Scan(typeof(TreeTask))).GetValueOrDefault(name);

    public static Type? FindVariable(string name) =>
        ShortVariableNames.GetValueOrDefault(name)
        ?? (_variables ??= Scan(typeof(TreeVariable))).GetValueOrDefault(name);

    /// <summary>Forgets the scan, for when another assembly has been loaded.</summary>
    public static void Rescan()
    {
        _tasks = null;
        _variables = null;
    }

    private static Dictionary<string, Type> Scan(Type baseType)
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        var engine = typeof(TreeTask).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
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
                    map.TryAdd(t.Name, t);
        }
        return map;
    }
}
