/*
 * Turns the player-made level chosen in the save into live objects. ReadPlayed resolves the save's
 * level number to an installed folder and reads the level file there, giving back either a level
 * or a reason that Refuse can show. Place then takes that level and the base instance, which has
 * to be loaded first because spawners and target points are hung under the instance's own nodes.
 * No state is kept here between calls; what Place builds belongs to the instance's object tree.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Builds a player-made level: the base it names is loaded like any level, the killer's spawner is moved to its
/// start, and its points and character spawners are added where the level's registries find them.
/// </summary>
public static class CustomLevelLoader
{
    /// <summary>The level file of the player-made level the save is playing, read and checked; none with the reason.</summary>
    public static (CustomLevel? Level, string Error) ReadPlayed()
    {
        var number = SaveGameController.Instance.GetSaveGameData().PlayedLevelNum;
        // Player-made levels have numbers above this constant; for a number equal to it or below,
        // the store is not asked.
        if (number <= WinScreen.WORKSHOP_LEVEL_COMMON_ID)
            return (null, "no player-made level is chosen");
        // The folder comes from the store, by the numeric id alone.
        var folder = WorkshopContentController.Store.GetItemInstallFolder((ulong)number);
        if (folder is null)
            return (null, "the level is not installed");
        try
        {
            return (CustomLevelFile.Read(Path.Combine(folder, WorkshopItem.LevelFileName)), "");
        }
        catch (CustomLevelException e)
        {
            Log.Warning($"Player-made level {number} cannot be played: {e.Message}");
            return (null, e.Message);
        }
    }

    /// <summary>Shows why the level cannot be played; OK leaves it for the title.</summary>
    public static void Refuse(string error) =>
        FrameCreator.AddDelayedTask(1, "", () => Gui.ErrorWindow?.ShowError(error.ToUpperInvariant(), goToMain: true));

    /// <summary>Places the records of <paramref name="level"/> on the base instance just loaded.</summary>
    public static void Place(GameObject instance, CustomLevel level)
    {
        var spawners = GOManager.GetChildByName(instance, "Spawners");
        if (spawners is null)
        {
            spawners = new GameObject("Spawners");
            GOManager.SetParent(instance, spawners, changePosition: true);
        }
        // Only X and Y come from the level; the spawner keeps its own Z. A base without a Player
        // child keeps its start as it is.
        if (GOManager.GetChildByName(spawners, "Player") is { } player)
            GOManager.SetPosition(player, level.Player.X, level.Player.Y, player.Transform.Position.Z, isLocal: false);
        var roomNodes = GOManager.GetChildByName(GOManager.GetChildByName(instance, "Astar"), "RoomNodesParent");
        foreach (var record in level.Targets)
        {
            var point = GOManager.LoadFromResources("Targets/" + record.Path, roomNodes);
            if (point is null)
                continue;
            // A template may already carry the component; it is then reused, so that the point
            // does not end up with two.
            var target = point.GetComponent<TargetMono>() ?? point.AddComponent<TargetMono>();
            SpawnerConverterController.ApplyTargetSpawnerData(record, target);
        }
        // Counts named records too, so the number in a made-up name is the record's place among
        // those kept: the names "", "Lamp", "" give WorkshopObject0, Lamp, WorkshopObject2.
        var o = 0;
        // A record without a template has nothing to make.
        foreach (var record in level.Objects.Where(r => r.Pathes.Any(path => path.Length > 0)))
        {
            var spawnerObject = new GameObject(record.Name.Length > 0 ? record.Name : "WorkshopObject" + o);
            o++;
            GOManager.SetParent(spawners, spawnerObject, changePosition: true);
            spawnerObject.Transform.Position = record.Position;
            var spawner = spawnerObject.AddComponent<SpawnerObject>();
            spawner.SpawnCycles = record.SpawnCycles;
            // Empty entries are dropped; the loop's filter guarantees that at least one path is
            // left.
            spawner.Pathes = [.. record.Pathes.Where(path => path.Length > 0)];
            spawner.SpawnArea = record.SpawnArea;
            spawner.ObjAngle = record.ObjAngle;
            spawner.StaticZCoord = record.StaticZCoord;
            spawner.SpawnLimit = record.SpawnLimit;
            spawner.DynamicZ = record.DynamicZ;
            spawner.RespawnOnAwake = record.RespawnOnAwake;
            spawner.IsFlipped = record.IsFlipped;
            ConstructorController.CopyData(record.ConstuctData, spawner.ConstructorData);
            spawner.Depth = record.Depth;
            spawner.AiType = record.ObjectAiType;
            // Enum.Parse is case-sensitive and throws on an unknown name, and this method does not
            // catch it, so the names have to be valid before a record gets here.
            spawner.RequiredItem = Enum.Parse<Player.ItemTemplate.ItemTidE>(record.RequiredItem);
            spawner.SpawnedItem = Enum.Parse<Player.ItemTemplate.ItemTidE>(record.SpawnedItem);
        }
        // This counter moves only when the label is null, since the right side of ?? is not
        // evaluated otherwise: null, "Bob", null give WorkshopSpawner0, Bob, WorkshopSpawner1. An
        // empty label is kept as the name.
        var n = 0;
        foreach (var record in level.Npcs)
        {
            var spawnerObject = new GameObject(record.Label ?? "WorkshopSpawner" + n++);
            GOManager.SetParent(spawners, spawnerObject, changePosition: true);
            spawnerObject.Transform.Position = record.Position;
            var spawner = spawnerObject.AddComponent<SpawnerNpc>();
            spawner.SpawnCycles = record.SpawnCycles;
            spawner.SpawnArea = record.SpawnArea;
            spawner.Pathes = [.. record.Pathes.Where(path => path.Length > 0)];
            spawner.ObjFixedAngleVal = record.ObjFixedAngleVal;
            spawner.ObjFixedAngle = record.ObjFixedAngle;
            spawner.NpcAiType = Enum.Parse<NpcAiController.NpcAiTypeE>(record.NpcAiType);
            spawner.MaxNpcCount = record.MaxNpcCount;
            spawner.TrackIdList = [.. record.TrackIdList];
            spawner.OnCompleteTracks = Enum.Parse<WorkshopEditItemData.OnCompleteTracksE>(record.OnCompleteTracks);
            // An empty name means no tree and leaves the behaviour null, so TreeAsset is asked
            // only for non-empty names.
            spawner.StartBehaviour =
                record.StartBehaviour.Length > 0 ? TreeAsset.LoadByName(record.StartBehaviour) : null;
            spawner.DefaultBehaviour =
                record.DefaultBehaviour.Length > 0 ? TreeAsset.LoadByName(record.DefaultBehaviour) : null;
            spawner.RespawnOnAwake = record.RespawnOnAwake;
        }
    }
}
