/*
 * Finds by reflection which hooks a component type overrides and caches the answer by type, so
 * that enabling more components of that type skips the search. Lifecycle.Enable reads the flags to
 * choose the hook lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Nightfray.Engine.Scenes;

/// <summary>Which per-frame hooks a component type really overrides, so that empty ones are never called.</summary>
internal sealed record ComponentHooks(bool FixedUpdate, bool Update, bool LateUpdate, bool Focus, bool Quit)
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Any => FixedUpdate || Update || LateUpdate || Focus || Quit;

    public static ComponentHooks For(Type type) =>
        Cache.GetOrAdd(
            type,
            t => new ComponentHooks(
                Overrides(t, nameof(Component.FixedUpdate)),
                Overrides(t, nameof(Component.Update)),
                Overrides(t, nameof(Component.LateUpdate)),
                Overrides(t, nameof(Component.OnApplicationFocus)),
                Overrides(t, nameof(Component.OnApplicationQuit))
            )
        );

    private static bool Overrides(Type t, string name)
    {
        // The lookup yields the most derived version, so an override in an intermediate base class
        // counts too, while an untouched hook reports Component as its declaring type.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
