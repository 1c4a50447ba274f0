namespace Nightfray.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load takes effect at the end of the frame: the old scene's objects are destroyed, the
/// new scene is built from "Scenes/" + name, and <see cref="SceneLoaded"/> is raised. Objects kept across loads
/// live in a scene of their own.
/// </summary>
public static class SceneManager
{
    private static Scene _active = new("Untitled");
    private static readonly Scene Persistent = new("DontDestroyOnLoad");
    private static string? _pending;

    /// <summary>Builds a scene's objects; the content layer installs the one that reads scene files.</summary>
    public static Action<string, Scene>? SceneBuilder { get; set; }

    public static Scene ActiveScene => _active;

    /// <summary>The scene name waiting to load at the end of this frame, if any.</summary>
    public static string? PendingLoad => _pending;

    /// <summary>Raised after the old scene's objects are gone and before the new one is built.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised after a new scene has been built and its objects have awoken.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static void LoadScene(string name) => _pending = name;

    /// <summary>Every loaded scene, the kept objects' scene last.</summary>
    public static IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return _active;
            yield return Persistent;
        }
    }

    internal static void KeepAcrossLoads(GameObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scene loads: {obj.Name}");
            return;
        }
        obj.SetSceneRoot(Persistent);
    }

    /// <summary>
    /// Finds an active object by name, or by a path of names. A path is tried from the roots first; when no root
    /// leads along it, it may start at any depth ("Container/Inner/Thing"), searched depth-first in scene order.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        var path = nameOrPath.TrimStart('/');
        var slash = path.IndexOf('/');
        foreach (var scene in LoadedScenes)
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            if (slash >= 0)
            {
                if (root.Name != path[..slash])
                    continue;
                var t = FindActivePath(root.Transform, path[(slash + 1)..]);
                if (t is not null)
                    return t;
            }
            else
            {
                var found = FindActiveByName(root, path);
                if (found is not null)
                    return found;
            }
        }
        if (slash < 0)
            return null;
        foreach (var scene in LoadedScenes)
        foreach (var root in scene.Roots)
        {
            var found = FindPathBelow(root, path[..slash], path[(slash + 1)..]);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindPathBelow(GameObject obj, string first, string rest)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        foreach (var c in obj.Transform.Children)
        {
            if (c.GameObject.Name == first && c.GameObject.ActiveSelf && FindActivePath(c, rest) is { } hit)
                return hit;
            if (FindPathBelow(c.GameObject, first, rest) is { } deeper)
                return deeper;
        }
        return null;
    }

    private static GameObject? FindActivePath(Transform from, string rest)
    {
        var t = from;
        foreach (var part in rest.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.Children)
                if (c.GameObject.Name == part && c.GameObject.ActiveSelf)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            t = next;
        }
        return t.GameObject;
    }

    private static GameObject? FindActiveByName(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var c in obj.Transform.Children)
        {
            var f = FindActiveByName(c.GameObject, name);
            if (f is not null)
                return f;
        }
        return null;
    }

    /// <summary>Every active component of the type in the loaded scenes.</summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
        foreach (var root in scene.Roots)
            list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    public static T? FindFirst<T>()
        where T : class
    {
        foreach (var scene in LoadedScenes)
        foreach (var root in scene.Roots)
        {
            var c = root.GetComponentInChildren<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Runs a pending load; the loop calls this at the end of a frame.</summary>
    internal static void ProcessPendingLoad(Action? afterUnload = null)
    {
        if (_pending is null)
            return;
        var name = _pending;
        _pending = null;
        var old = _active;
        foreach (var root in old.Roots.ToArray())
            Lifecycle.DestroyNow(root);
        old.IsLoaded = false;
        afterUnload?.Invoke();
        SceneUnloaded?.Invoke(old);
        _active = new Scene(name);
        try
        {
            SceneBuilder?.Invoke(name, _active);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Scene '{name}' could not be built: {e.Message}");
        }
        SceneLoaded?.Invoke(_active);
    }

    /// <summary>Starts a fresh, empty world: every scene and every kept object is gone.</summary>
    internal static void ResetWorld(string firstSceneName)
    {
        foreach (var root in _active.Roots.ToArray())
            Lifecycle.DestroyNow(root);
        foreach (var root in Persistent.Roots.ToArray())
            Lifecycle.DestroyNow(root);
        _pending = null;
        _active = new Scene(firstSceneName);
    }
}
