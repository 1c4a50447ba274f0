using Nightfray.Engine.Content;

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
        foreach (var t in LoadedTypes.Deriving(baseType))
            map.TryAdd(t.Name, t);
        return map;
    }
}
