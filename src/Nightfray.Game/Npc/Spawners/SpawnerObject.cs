using Nightfray.Game.Core;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Npc;

/// <summary>
/// Creates usable objects from templates under "Objects/" at random spots around itself. Unlike the character
/// spawner it leaves the shared generator as it finds it.
/// </summary>
public sealed class SpawnerObject : Component
{
    public int SpawnCycles = 1;
    public List<string> Pathes = [""];
    public Vector2 SpawnArea = new(10, 10);
    public Vector2 TileDimensions;
    public int ObjAngle;
    public float StaticZCoord;
    public int SpawnLimit;
    public bool DynamicZ;
    public bool RespawnOnAwake = true;
    public bool IsFlipped;
    public int Depth;
    public Vector2 DepthLimits = new(-50, 50);
    public UObjectBase.ObjectAiTypeE AiType;
    public ItemTemplate.ItemTidE RequiredItem;
    public ItemTemplate.ItemTidE SpawnedItem;

    /// <summary>How the sprite of each floor or wall this spawner builds is shaped.</summary>
    public UObjectContructorData ConstructorData = new();

    private int _spawnTypeCount;
    private int curSpawnCount;

    /// <summary>Creations attempted over the spawner's life, counted against <see cref="SpawnLimit"/>.</summary>
    public int SpawnedCount => curSpawnCount;

    /// <summary>Runs the spawner; the list holds a none entry for each object the factory could not make.</summary>
    public List<UObjectBase?> ActivateSpawnCycle(string tag)
    {
        var created = new List<UObjectBase?>();
        if (Pathes.Count == 0)
            return created;
        for (var cycle = 0; cycle < SpawnCycles; cycle++)
        {
            _spawnTypeCount = 0;
            foreach (var _ in Pathes)
            {
                if (SpawnLimit > 0 && curSpawnCount >= SpawnLimit)
                    break;
                created.Add(CreateGameObject(tag));
                _spawnTypeCount++;
                curSpawnCount++;
            }
        }
        return created;
    }

    /// <summary>Creates the object of the current path through the object factory.</summary>
    public UObjectBase? CreateGameObject(string tag)
    {
        var path = Pathes[_spawnTypeCount];
        var layout = GetComponent<ObjectLayout>();
        var x = Rng.Range(-SpawnArea.X, SpawnArea.X);
        var y = Rng.Range(-SpawnArea.Y, SpawnArea.Y);
        var at = Transform.Position;
        var obj = UObjectsController.Instance.CreateUObj(
            at.X + x,
            at.Y + y,
            path,
            AiType,
            RequiredItem,
            SpawnedItem,
            DynamicZ,
            StaticZCoord,
            layout,
            tag
        );
        if (obj is null)
            return null;
        if (UObjectsController.IsTypeStatic(AiType))
            CreateConstruction(obj);
        else if (IsFlipped)
            obj.FlipX();
        // Movers read the flip from this record to choose their direction.
        obj._uObjSpawnerData = SpawnerConverterController.ConvertSpawnerObject(this);
        if (layout is null && Depth != 0)
            obj.SetZDepthMod(Depth, StaticZCoord);
        return obj;
    }

    /// <summary>Shapes a built floor or wall from the spawner's construction record.</summary>
    public void CreateConstruction(UObjectBase uobj) =>
        ConstructorController.ApplyData(uobj.Clip ?? uobj.GameObject, ConstructorData);

    /// <summary>Takes the spawner out of the level.</summary>
    public void Destruct() => GOManager.Destroy(GameObject);
}
