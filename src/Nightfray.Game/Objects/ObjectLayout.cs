using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>Ties an object's depth to a wall's, just in front of it, whatever the object's height on screen.</summary>
public sealed class ObjectLayout : Component
{
    public const float WALL_SHIFT = -0.0001f;

    public float ZShift;

    /// <summary>A child of "Level", or a path below it when it holds a "/".</summary>
    public string BaseContainerName = "";

    public string BaseObjName = "";
    public GameObject? OnWall;

    private bool _findBaseComplete;
    private float fixedZIndex;

    /// <summary>The wall's depth plus the shift, or the height depth plus the shift without a wall; kept once found.</summary>
    public float GetZFixed()
    {
        if (MathF.Abs(fixedZIndex) >= 0.001f)
            return fixedZIndex;
        var z = GOManager.FixZIndex(GameObject);
        if (GameObject.GetComponent<ObjectLayout>() is { } layout)
        {
            if (!layout._findBaseComplete || !layout.OnWall.Exists())
                layout.FindWallObj();
            var wall = layout.GetZWall();
            if (wall != 0)
                z = wall;
            z += ZShift + WALL_SHIFT;
        }
        fixedZIndex = z;
        return z;
    }

    public void FixZIndex() => GOManager.SetZ(GameObject, GetZFixed(), isLocal: false);

    /// <summary>Gives another object this layout's depth, such as the object a spawner creates.</summary>
    public void FixZIndex(GameObject? obj) => GOManager.SetZ(obj, GetZFixed(), isLocal: false);

    public float GetZWall()
    {
        if (!OnWall.Exists())
            return 0;
        if (OnWall.GetComponent<SpriteRenderer>() is { } sprite)
            return sprite.Transform.Position.Z;
        Log.Error("Layout Object is null: " + GameObject.Name);
        return 0;
    }

    public void FindWallObj()
    {
        _findBaseComplete = true;
        if (string.IsNullOrEmpty(BaseContainerName) || string.IsNullOrEmpty(BaseObjName))
            return;
        var level = GameObject.Find("Level");
        var container = BaseContainerName.Contains('/')
            ? GameObject.Find("Level/" + BaseContainerName)
            : GOManager.GetChildByName(level, BaseContainerName);
        if (!container.Exists())
        {
            Log.Error("ObjectLayout: Can`t find obj " + BaseContainerName + " in " + GameObject.Name);
            return;
        }
        var wall = GOManager.GetChildByName(container, BaseObjName);
        if (!wall.Exists())
        {
            Log.Error(
                "ObjectLayout: Can`t find obj " + BaseContainerName + "/" + BaseObjName + " in " + GameObject.Name
            );
            return;
        }
        OnWall = wall;
    }

    public void Init(ObjectLayout layout)
    {
        ZShift = layout.ZShift;
        BaseContainerName = layout.BaseContainerName;
        BaseObjName = layout.BaseObjName;
        OnWall = layout.OnWall;
    }

    public override string ToString() => $"Obj {GameObject.Name} z {GetZFixed()} baseZ {GetZWall()}";
}

/// <summary>Orders the sprites under the level's "DynamicZ" by their height once the level starts.</summary>
public sealed class ObjectController : Component
{
    private GameObject? clip;
    private GameObject? dynamicZ;
    private GameObject? staticZ;
    public readonly List<GameObject> DynamicObjs = [];

    protected override void Start()
    {
        clip = GameObject;
        dynamicZ = GOManager.GetChildByName(clip, "DynamicZ");
        staticZ = GOManager.GetChildByName(clip, "StaticZ");
        DynamicObjs.Clear();
        DynamicObjs.AddRange(GetAllObjects(dynamicZ));
        FixZindex(DynamicObjs);
    }

    /// <summary>Each direct child with a sprite, or else its direct children with one; no deeper.</summary>
    public static List<GameObject> GetAllObjects(GameObject? container)
    {
        var found = new List<GameObject>();
        foreach (var child in GOManager.GetAllChilds(container))
        {
            if (child.GetComponent<SpriteRenderer>() is not null)
                found.Add(child);
            else
                found.AddRange(GOManager.GetAllChilds(child).Where(c => c.GetComponent<SpriteRenderer>() is not null));
        }
        return found;
    }

    public static void FixZindex(List<GameObject> objects)
    {
        foreach (var obj in objects)
        {
            var z = obj.GetComponent<ObjectLayout>() is { } layout ? layout.GetZFixed() : GOManager.FixZIndex(obj);
            GOManager.SetZ(obj, z, isLocal: false);
        }
    }
}
