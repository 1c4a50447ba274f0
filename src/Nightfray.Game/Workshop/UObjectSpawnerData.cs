using Nightfray.Game.Objects;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The placement record of a spawner of usable objects, shared by the level's object spawners, the objects they
/// make and the custom level file. Enumerations are kept by the names of their values.
/// </summary>
public sealed class UObjectSpawnerData
{
    public UObjectBase.ObjectAiTypeE ObjectAiType = UObjectBase.ObjectAiTypeE.GasTrap;

    public int SpawnCycles = 1;
    public Vector3 Position;

    /// <summary>Object templates under "Objects/": one object per path and pass.</summary>
    public string[] Pathes = [""];

    /// <summary>Half extents of the random offset around the position.</summary>
    public Vector2 SpawnArea = new(10, 10);
    public int ObjAngle;
    public float StaticZCoord;
    public string Name = "SampleObject";

    /// <summary>Most objects the spawner makes; 0 means no limit.</summary>
    public int SpawnLimit;

    /// <summary>Extra depth in hundredths of a unit; the object writes its current one back here.</summary>
    public int Depth;
    public Vector2 DepthLimits = new(-50, 50);
    public bool DynamicZ;
    public bool RespawnOnAwake = true;
    public bool IsFlipped;
    public bool WallFlipX;
    public bool WallFlipY;
    public UObjectContructorData ConstuctData = new();
    public string AiType = "GasTrap";
    public string RequiredItem = "no";
    public string SpawnedItem = "no";
}

/// <summary>How the sprite of a built object is shaped.</summary>
public sealed class UObjectContructorData
{
    public enum SpriteBaseTypeE
    {
        No = 0,
        Normal = 1,
        Clipped = 2,
        Tiled = 3,
        Sliced = 4,
    }

    public SpriteBaseTypeE BaseType = SpriteBaseTypeE.Normal;
    public Colour ColorBase = Colour.White;
    public string ChangeSpriteName = "";
    public bool FlipX;
    public bool FlipY;

    /// <summary>A one-shot request to move the object to <see cref="Position"/>.</summary>
    public bool ChangePosition;
    public Vector3 Position;
    public Vector2 Dimensions;

    /// <summary>Anchor point, row by row from the lower left: 0 lower left … 4 centre … 8 upper right.</summary>
    public int Anchor = 4;
    public Rect ClipRegion;
    public Rect SlicedBorder;
    public bool DrawBordersOnly;
    public bool IsWall;
}

/// <summary>The placement record of a spawner of characters.</summary>
public sealed class NpcSpawnerData
{
    public string? Label;
    public Vector3 Position;
    public int SpawnCycles = 1;
    public Vector2 SpawnArea = new(10, 10);
    public string[] Pathes = [""];
    public int ObjFixedAngleVal;
    public bool ObjFixedAngle = true;
    public string NpcAiType = "Normal";
    public int MaxNpcCount;
    public List<int> TrackIdList = [];
    public string OnCompleteTracks = "";
    public string StartBehaviour = "";
    public string DefaultBehaviour = "";
    public bool RespawnOnAwake = true;
}
