/*
 * Routes object creation and destruction through a script component on a host object, and falls
 * back to the engine's static calls when that component is gone. Init builds the host and sets the
 * flag that Instantiate and Destroy check first, so both do nothing before it; LoadFromResources
 * runs Init itself when needed. The remaining helpers hold no state and work straight on the
 * objects passed in, covering parenting, child lookup, activation, position, scale, opacity and
 * rotation.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;

namespace Nightfray.Game.Core;

/// <summary>
/// The one place through which the game loads templates, instantiates and destroys objects, finds children and
/// places things. Every operation ignores a missing object. Children are only ever looked up among direct children.
/// </summary>
public sealed class GOManager
{
    public enum FacingDirection
    {
        RIGHT = 0,
        DOWN = 90,
        LEFT = 180,
        UP = 270,
    }

    private readonly string _parentName = "EnterPoint";
    private readonly string _objectName = "GOManager";
    private GOScript? _prefabScript;
    /// <summary>
    /// Init sets this and nothing clears it, so it says that a host was once made, not that the
    /// host still exists; callers test _prefabScript separately.
    /// </summary>
    private bool _isInit;
    private GameObject? _object;
    private GameObject? _parent;

    private GOManager() { }

    public static GOManager Instance { get; } = new();

    /// <summary>
    /// Makes a new host on every call and points the shared fields at it. Without an "EnterPoint"
    /// object the host stays unparented, which is no error.
    /// </summary>
    public static void Init()
    {
        var self = Instance;
        self._parent = GameObject.Find(self._parentName);
        self._object = new GameObject(self._objectName);
        if (self._parent.Exists())
            self._object.Transform.SetParent(self._parent.Transform, worldPositionStays: false);
        self._prefabScript = self._object.AddComponent<GOScript>();
        self._isInit = true;
    }

    public static Template? Load(string path) => Templates.Load(path);

    /// <summary>
    /// Gives null before Init has run, as well as for a null template, so a caller must handle null
    /// even when its template loaded.
    /// </summary>
    public static GameObject? Instantiate(Template? template)
    {
        if (!Instance._isInit || template is null)
            return null;
        return Instance._prefabScript.Exists()
            ? Instance._prefabScript.InstantiateObject(template)
            : Instantiator.Instantiate(template);
    }

    /// <summary>
    /// Loads, instantiates and optionally parents in one call. With a parent the new object ends at
    /// the parent's origin; without one it stays where the instantiation put it. A path that gives
    /// no template returns null.
    /// </summary>
    public static GameObject? LoadFromResources(string path, GameObject? parent = null)
    {
        if (!Instance._isInit)
            Init();
        var instance = Instantiate(Load(path));
        if (instance is not null && parent.Exists())
            SetParent(parent, instance, changePosition: true);
        return instance;
    }

    public static void Destroy(GameObject? obj)
    {
        if (!Instance._isInit || obj is null)
            return;
        if (Instance._prefabScript.Exists())
            Instance._prefabScript.DestroyObject(obj);
        else
            GameObject.Destroy(obj);
    }

    public static string GetPrefabPath() => "";

    /// <summary>
    /// With changePosition true the child lands on the parent's origin; with false it keeps its
    /// world position and its local one is recomputed. The flag is therefore passed on inverted.
    /// </summary>
    public static void SetParent(GameObject? parent, GameObject? child, bool changePosition)
    {
        if (!parent.Exists() || !child.Exists())
            return;
        child.Transform.SetParent(parent.Transform, worldPositionStays: !changePosition);
        // What is built under the interface at run time is drawn by the same camera as the rest of it.
        if (GuiLayers.IsInterface(parent.Layer))
            GuiLayers.Adopt(child, parent.Layer);
        if (changePosition)
            child.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Matches the exact, case-sensitive name and returns the first match in child order when
    /// several children share it.
    /// </summary>
    public static GameObject? GetChildByName(GameObject? parent, string name)
    {
        if (!parent.Exists())
            return null;
        foreach (var child in parent.Transform.Children)
            if (child.GameObject.Name == name)
                return child.GameObject;
        return null;
    }

    /// <summary>
    /// Returns a fresh list, empty for a missing parent, so callers may destroy or reparent the
    /// children while looping over it.
    /// </summary>
    public static List<GameObject> GetAllChilds(GameObject? parent) =>
        parent.Exists() ? parent.Transform.Children.Select(c => c.GameObject).ToList() : [];

    public static void DestroyAllChilds(GameObject? obj)
    {
        foreach (var child in GetAllChilds(obj))
            Destroy(child);
    }

    public static void DeactivateAllChilds(GameObject? obj)
    {
        // Asked every frame of children that are mostly off already: then there is nothing to copy or switch.
        if (!obj.Exists() || !AnyChildActive(obj))
            return;
        foreach (var child in GetAllChilds(obj))
            child.SetActive(false);
    }

    /// <summary>
    /// Scans by index and stops at the first active child, looking at the child's own switch and
    /// not at its parents'.
    /// </summary>
    private static bool AnyChildActive(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf)
                return true;
        return false;
    }

    public static void SetActive(GameObject? obj, bool value)
    {
        if (obj.Exists())
            obj.SetActive(value);
    }

    /// <summary>
    /// Compares instance ids. Two missing objects are not equal, so this can't be used to test for
    /// null.
    /// </summary>
    public static bool Equals(GameObject? a, GameObject? b) => a.Exists() && b.Exists() && a.InstanceId == b.InstanceId;

    public static void SetPosition(GameObject? obj, float x, float y, float z, bool isLocal)
    {
        if (!obj.Exists())
            return;
        if (isLocal)
            obj.Transform.LocalPosition = new Vector3(x, y, z);
        else
            obj.Transform.Position = new Vector3(x, y, z);
    }

    public static void SetPosition(GameObject? obj, Vector3 position, bool isLocal) =>
        SetPosition(obj, position.X, position.Y, position.Z, isLocal);

    public static void SetX(GameObject? obj, float value, bool isLocal) => SetAxis(obj, isLocal, 0, value);

    public static void SetY(GameObject? obj, float value, bool isLocal) => SetAxis(obj, isLocal, 1, value);

    /// <summary>
    /// Positive infinity and NaN become 0 here, unlike in SetX and SetY, which pass their value on
    /// unchanged.
    /// </summary>
    public static void SetZ(GameObject? obj, float value, bool isLocal)
    {
        if (float.IsPositiveInfinity(value) || float.IsNaN(value))
            value = 0;
        SetAxis(obj, isLocal, 2, value);
    }

    public static void SetScale(GameObject? obj, float x, float y, float z)
    {
        if (obj.Exists())
            obj.Transform.LocalScale = new Vector3(x, y, z);
    }

    /// <summary>
    /// Sets the opacity, clamped to 0..1, of the sprite on the object and on every descendant, shown or not,
    /// keeping their colours.
    /// </summary>
    public static void SetAlpha(GameObject? obj, double alpha)
    {
        if (obj.Exists())
            SetSpriteAlpha(obj, (float)Math.Clamp(alpha, 0, 1));
    }

    /// <summary>
    /// Expects an alpha already clamped by SetAlpha. Objects without a sprite are passed over, but
    /// their children are still visited.
    /// </summary>
    private static void SetSpriteAlpha(GameObject obj, float alpha)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Colour = sprite.Colour with { A = alpha };
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            SetSpriteAlpha(children[i].GameObject, alpha);
    }

    /// <summary>
    /// Gives the absolute difference on each axis, not a length: (1, 5, 0) and (4, 1, 0) give (3,
    /// 4, 0), not 5. A missing object gives zero, the same result as two objects in one place.
    /// </summary>
    public static Vector3 Distance(GameObject? a, GameObject? b) =>
        a.Exists() && b.Exists() ? Vector3.Abs(a.Transform.Position - b.Transform.Position) : Vector3.Zero;

    public static float FixZIndex(GameObject? obj) => obj.Exists() ? FixZIndex(obj.Transform.Position.Y) : 0;

    /// <summary>
    /// Derives a depth from the height in the level, so that objects sort by y: y = 0 gives 90,
    /// half the level height gives 90.5 and the full height 91.
    /// </summary>
    public static float FixZIndex(float y) => y / LevelManager.LevelHeigh + 90;

    /// <summary>The rotation about z that points an object's x axis from one point at another, less a facing.</summary>
    public static Quaternion FaceObject(Vector2 start, Vector2 target, int facing)
    {
        // Atan2 gives radians, and 57.29578 turns them into degrees. A target straight along +y
        // gives 90; with a facing of 90 the result is 0, so the object is not turned.
        var angle = MathF.Atan2(target.Y - start.Y, target.X - start.X) * 57.29578f - facing;
        return Transform.EulerToQuaternion(new Vector3(0, 0, angle));
    }

    // Runs every frame for many objects, so it takes the axis by number rather than through a closure.
    private static void SetAxis(GameObject? obj, bool isLocal, int axis, float value)
    {
        if (!obj.Exists())
            return;
        var transform = obj.Transform;
        var p = isLocal ? transform.LocalPosition : transform.Position;
        // Changes one component of the vector just read (0 is x, 1 is y, 2 is z) and keeps the
        // other two, then writes the whole vector back in the same space it was read from.
        p[axis] = value;
        if (isLocal)
            transform.LocalPosition = p;
        else
            transform.Position = p;
    }
}
