using Nightfray.Game.Npc;

namespace Nightfray.Game.Workshop;

/// <summary>Turns placement records into the settings of scene objects, and object spawners into records.</summary>
public static class SpawnerConverterController
{
    /// <summary>
    /// Puts a target point where its record says, with the record's name and its locked, busy and occupied flags,
    /// and gives the point its own copy of the record.
    /// </summary>
    public static void ApplyTargetSpawnerData(TargetSpawnerData srcData, TargetMono target)
    {
        target.Transform.Position = srcData.Position;
        target.GameObject.Name = srcData.Name;
        target.Locked = srcData.Locked;
        target.IsBusy = srcData.IsBusy;
        target.Occupied = srcData.Occupied;
        target.SetLabel(srcData.Name);
        target.SetTargetSpawnerData(srcData);
    }

    /// <summary>A record of the object spawner's settings, its kinds by their names, as kept by each object it makes.</summary>
    public static UObjectSpawnerData ConvertSpawnerObject(SpawnerObject src)
    {
        var data = new UObjectSpawnerData
        {
            SpawnCycles = src.SpawnCycles,
            Pathes = [.. src.Pathes],
            SpawnArea = src.SpawnArea,
            ObjAngle = src.ObjAngle,
            StaticZCoord = src.StaticZCoord,
            Name = src.GameObject.Name,
            SpawnLimit = src.SpawnLimit,
            Depth = src.Depth,
            DepthLimits = src.DepthLimits,
            DynamicZ = src.DynamicZ,
            RespawnOnAwake = src.RespawnOnAwake,
            IsFlipped = src.IsFlipped,
            Position = src.Transform.Position,
            ObjectAiType = src.AiType,
            AiType = src.AiType.ToString(),
            RequiredItem = src.RequiredItem.ToString(),
            SpawnedItem = src.SpawnedItem.ToString(),
        };
        ConstructorController.CopyData(src.ConstructorData, data.ConstuctData);
        return data;
    }
}
