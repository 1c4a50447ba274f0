using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

// The factory: a placement becomes a live, registered object.
public sealed partial class UObjectsController
{
    // The class of each kind. A kind without a row creates no object.
    private static readonly Dictionary<UObjectBase.ObjectAiTypeE, Func<GameObject, UObjectBase>> Classes = new()
    {
        [UObjectBase.ObjectAiTypeE.GasTrap] = clip => clip.AddComponent<UObjGasAi>(),
        [UObjectBase.ObjectAiTypeE.CarHorisontal] = clip => clip.AddComponent<CarHorisontalAi>(),
        [UObjectBase.ObjectAiTypeE.CarVertical] = clip => clip.AddComponent<CarVerticalAi>(),
        [UObjectBase.ObjectAiTypeE.Bull] = clip => clip.AddComponent<UObjBullAi>(),
        [UObjectBase.ObjectAiTypeE.HippyBus] = clip => clip.AddComponent<UObjHippyBusAi>(),
        [UObjectBase.ObjectAiTypeE.LawnMower] = clip => clip.AddComponent<UObjLawnMowerAi>(),
        [UObjectBase.ObjectAiTypeE.LampOil] = clip => clip.AddComponent<UObjLampOilAi>(),
        [UObjectBase.ObjectAiTypeE.SawTrap2] = clip => clip.AddComponent<UObjSaw2Ai>(),
        [UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRight] = clip =>
            clip.AddComponent<UObjOutsideVehicleLeftToRight>(),
        [UObjectBase.ObjectAiTypeE.OutsideVehicleRightToLeft] = clip =>
            clip.AddComponent<UObjOutsideVehicleRightToLeft>(),
        [UObjectBase.ObjectAiTypeE.OutsideVehicleLeftToRightFast] = clip =>
            clip.AddComponent<UObjOutsideVehicleLeftToRightFast>(),
        [UObjectBase.ObjectAiTypeE.UObjOutsideFlyRightToLeft] = clip => clip.AddComponent<UObjOutsideFlyRightToLeft>(),
        [UObjectBase.ObjectAiTypeE.Knight] = clip => clip.AddComponent<UObjKnightAi>(),
    };

    /// <summary>Creates a usable object from its "Objects/" template at a place; none when the template or the kind's class is missing.</summary>
    public UObjectBase? CreateUObj(
        float x,
        float y,
        string path,
        UObjectBase.ObjectAiTypeE kind,
        ItemTemplate.ItemTidE requiredItem,
        ItemTemplate.ItemTidE spawnedItem,
        bool dynamicContainer,
        float z,
        ObjectLayout? layout,
        string tag
    )
    {
        if (!_isInited)
            Init();
        var clip = GOManager.LoadFromResources("Objects/" + path);
        if (clip is null)
        {
            Log.Error("Clip is null: Objects/" + path);
            return null;
        }
        var obj = GetUObjByType(clip, kind);
        if (obj is null)
        {
            // Nothing may use an instance that no class drives.
            GOManager.Destroy(clip);
            return null;
        }
        obj.ObjectAiType = kind;
        obj.Init(clip);
        clip.Name = path;
        obj.AddTag(tag);
        obj.SetRequiredItem(requiredItem);
        obj.SetSpawnedItem(spawnedItem);
        obj.GetUObjAdditionalParams();
        AddObjectToSearching(obj);
        clip.Transform.Position = new Vector3(x, y, 90);
        clip.Transform.LocalScale = Vector3.One;
        if (UObjectBase.IsFurniture(kind))
            _furnitureList.Add(obj);
        else
            UObjectsList.Add(obj);
        obj.UpdateZCoord(dynamicContainer, z, layout);
        return obj;
    }

    /// <summary>Adds the class of the kind to the scene object; none for a kind without a class.</summary>
    public UObjectBase? GetUObjByType(GameObject clip, UObjectBase.ObjectAiTypeE kind)
    {
        if (!Classes.TryGetValue(kind, out var make))
            return null;
        var obj = make(clip);
        if (kind == UObjectBase.ObjectAiTypeE.HideBody)
            HideBodyList.Add(obj);
        return obj;
    }
}
