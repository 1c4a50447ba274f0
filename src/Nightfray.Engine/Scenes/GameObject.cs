using System.Reflection;

namespace Nightfray.Engine.Scenes;

/// <summary>A named node of the scene tree with a transform, a layer, a tag, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Makes an active object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, SceneManager.ActiveScene) { }

    internal GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    /// <summary>The object's own flag; it is active in the scene only when all parents are active too.</summary>
    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy =>
        _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set while a template is being built, so that no hook runs before every field has its value.</summary>
    internal bool UnderConstruction { get; set; }

    /// <summary>The template this object was made from, if any.</summary>
    public string? TemplatePath { get; internal set; }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive || UnderConstruction)
            return;
        if (now)
            Lifecycle.Activate(this);
        else
            Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component c)
    {
        c.GameObject = this;
        _components.Add(c);
        if (!UnderConstruction && ActiveInHierarchy)
            Lifecycle.Awaken(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the named operation on every component of this object that has it, with the argument if the
    /// operation takes one. Returns whether any component had it.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var any = false;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            var m = FindMessageTarget(c.GetType(), method, argument);
            if (m is null)
                continue;
            any = true;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"{Name}.{method}: {(e.InnerException ?? e).Message}");
            }
        }
        return any;
    }

    private static MethodInfo? FindMessageTarget(Type type, string name, object? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name)
                    continue;
                var ps = m.GetParameters();
                if (
                    ps.Length == 0
                    || (ps.Length == 1 && (argument is null || ps[0].ParameterType.IsInstanceOfType(argument)))
                )
                    return m;
            }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.MoveToScene(scene);
    }

    internal void SetSceneRoot(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        MoveToScene(scene);
        scene?.AddRoot(this);
    }

    /// <summary>Finds an active object by name, or by a path of names from a root ("AssetRoot/Gui").</summary>
    public static GameObject? Find(string nameOrPath) => SceneManager.Find(nameOrPath);

    /// <summary>Destroys an object or component at the end of the frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0) => Lifecycle.ScheduleDestroy(target, delay);

    /// <summary>Destroys at once, calling the disable and destroy hooks before returning.</summary>
    public static void DestroyImmediate(EngineObject? target) => Lifecycle.DestroyNow(target);

    /// <summary>Keeps a root object across scene loads; putting it under an ordinary object ends that.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => SceneManager.KeepAcrossLoads(obj);

    public override string ToString() => Name;
}
