using Nightfray.Game.Npc;

namespace Nightfray.Game.Workshop;

/// <summary>Turns placement records into scene objects' settings, and spawner components back into records.</summary>
public static class SpawnerConverterController
{
    /// <summary>
    /// Places and names a target point from its record and gives the point a copy of it. The record's visibility,
    /// busy-ability, start flag and tree are not applied here.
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

    /// <summary>A record describing an object spawner as it stands, kinds kept by the names of their values.</summary>
    public static UObjectSpawnerData ConvertSpawnerObject(SpawnerObject src)
    {
        var data = new UObjectSpawnerData
        {
            SpawnCycles = src.SpawnCycles,
            Pathes = [.. src.Pathes],
            SpawnArea = src.SpawnArea,
            ObjAngle = src.ObjAngle,
            StaticZCoord = src.StaticZCoord,
            Name = src.Name,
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
