using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The one item a character carries.</summary>
public sealed class NpcInventory(NpcBase owner)
{
    public NpcBase Owner { get; } = owner;

    public void Clear() { }

    /// <summary>Gives the character an item and shows it.</summary>
    public void AddItemAndShow(ItemTemplate.ItemTidE tid) { }

    /// <summary>Holds a ready item of the kind.</summary>
    public bool AvailableItem(ItemTemplate.ItemTidE tid) => false;

    /// <summary>Holds a ready item of any kind.</summary>
    public bool HaveAnyAvaibleItem() => Enum.GetValues<ItemTemplate.ItemTidE>().Any(AvailableItem);

    /// <summary>Spends one item of the kind; false when there is none.</summary>
    public bool UseItem(ItemTemplate.ItemTidE tid) => false;

    /// <summary>The standing effects of the held item; none of the catalogue has one.</summary>
    public IReadOnlyList<StatusEffectData> GetEffectRecords() => [];
}
