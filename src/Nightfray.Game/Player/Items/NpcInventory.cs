using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The one item a character carries: taking an item drops the one held before.</summary>
public sealed class NpcInventory(NpcBase owner)
{
    private readonly List<ItemTemplate> inventory = [];

    public NpcBase Owner => owner;

    public void AddItem(ItemTemplate.ItemTidE tid)
    {
        Clear();
        var item = new ItemTemplate(owner);
        item.Create(tid);
        inventory.Add(item);
        var screen = GameController.Instance.GetScreenInventory();
        screen.RemoveAllItems();
        screen.AddItemToScreenInventory(tid);
    }

    public void AddItemAndShow(ItemTemplate.ItemTidE tid)
    {
        AddItem(tid);
        GameController.Instance.GetScreenInventory().ShowItem(tid);
    }

    public void Clear()
    {
        foreach (var item in inventory)
            item.Destruct();
        inventory.Clear();
    }

    public bool AvailableItem(ItemTemplate.ItemTidE tid) => inventory.Exists(i => i.GetItemTid() == tid && Ready(i));

    public bool ItemExists(ItemTemplate.ItemTidE tid) => inventory.Exists(i => i.GetItemTid() == tid);

    public bool HaveAnyAvaibleItem() => inventory.Exists(Ready);

    /// <summary>Uses every ready item of that kind. Callers do not rely on the result, which is always false.</summary>
    public bool UseItem(ItemTemplate.ItemTidE tid)
    {
        foreach (var item in inventory.ToArray())
            if (item.GetItemTid() == tid && !item.IsUsed() && !item.IsLocked())
                item.Use();
        return false;
    }

    public void UseWeaponItem()
    {
        foreach (var item in inventory.ToArray())
            if (item.IsWeapon() && Ready(item))
                item.Use();
    }

    public void UseUserItem()
    {
        foreach (var item in inventory.ToArray())
            if (item.IsNpcEffect() && Ready(item))
                item.Use();
    }

    /// <summary>Destructs the items of that kind but keeps them listed.</summary>
    public void DestroyItem(ItemTemplate.ItemTidE tid)
    {
        foreach (var item in inventory)
            if (item.GetItemTid() == tid)
                item.Destruct();
    }

    public List<ItemTemplate> GetInventoryList() => inventory;

    /// <summary>The standing effects of the held items; no item of the catalogue keeps one.</summary>
    public IReadOnlyList<StatusEffectData> GetEffectRecords()
    {
        // Asked on every fixed step for every character: build nothing when there is nothing to keep.
        List<StatusEffectData>? records = null;
        foreach (var item in inventory)
            if (item.GetEffectData() is { } effect)
                (records ??= []).Add(effect);
        return records ?? (IReadOnlyList<StatusEffectData>)[];
    }

    private static bool Ready(ItemTemplate item) => !item.IsUsed() && !item.IsLocked() && item.CheckUseCount();
}
