namespace Nightfray.Game.Player;

/// <summary>The item catalogue: one prototype of every item the killer can carry.</summary>
public sealed partial class ItemTemplateList
{
    private readonly List<ItemTemplate> _items = [];

    private ItemTemplateList() { }

    public static ItemTemplateList Instance { get; } = new();

    internal List<ItemTemplate> Items => _items;

    /// <summary>The first prototype with the id, or none.</summary>
    public ItemTemplate? GetItemByTid(ItemTemplate.ItemTidE tid) => _items.Find(i => i.Tid == tid);
}
