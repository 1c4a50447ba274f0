using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

public sealed partial class UObjectsController
{
    /// <summary>Creates a usable object from its "Objects/" template at a place; none when the template is missing.</summary>
    public UObjectBase? CreateUObj(
        float x,
        float y,
        string path,
        UObjectBase.ObjectAiTypeE kind,
        ItemTemplate.ItemTidE requiredItem,
        ItemTemplate.ItemTidE spawnedItem,
        bool dynamicZ,
        float z,
        object? layout,
        string tag
    )
    {
        var obj = GOManager.LoadFromResources("Objects/" + path);
        if (obj is null)
        {
            Log.Error("Clip is null: Objects/" + path);
            return null;
        }
        var uobj = obj.GetComponent<UObjectBase>() ?? obj.AddComponent<UObjectBase>();
        obj.Name = path;
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(x, y, 90);
        obj.Transform.LocalScale = Vector3.One;
        return uobj;
    }
}
