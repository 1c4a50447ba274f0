using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

// What the killer's controller and the items ask of the object registry.
public sealed partial class UObjectsController
{
    public UObjectBase? CreateUObj(
        float x,
        float y,
        string path,
        UObjectBase.ObjectAiTypeE kind,
        ItemTemplate.ItemTidE requiredItem,
        ItemTemplate.ItemTidE spawnedItem,
        bool dynamicContainer,
        float z,
        GameObject? layout,
        string tag
    ) => null;
}
