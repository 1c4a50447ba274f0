namespace Nightfray.Game.Player;

public static partial class ItemTemplateList
{
    private static readonly List<ItemTemplate> _items = [];

    internal static List<ItemTemplate> Items => _items;

    /// <summary>The first prototype with the id, or none.</summary>
    public static ItemTemplate? GetItemByTid(ItemTemplate.ItemTidE tid) => _items.Find(i => i.Tid == tid);
}
