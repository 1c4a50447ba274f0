using System.Reflection;

namespace Nightfray.Engine.Content;

/// <summary>The classes that content may name: concrete, with a parameterless constructor, in the engine or in a loaded assembly built on it.</summary>
public static class LoadedTypes
{
    public static IEnumerable<Type> Deriving(Type baseType)
    {
        var engine = typeof(LoadedTypes).Assembly;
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
                    yield return t;
        }
    }
}
