/*
 * Pairs an item identifier with an open flag, closed in a new entry and restored from a save
 * through the internal constructor.
 */
using Nightfray.Game.Player;

namespace Nightfray.Game.Progress;

/// <summary>One unlockable item of the progress record.</summary>
public sealed class SaveGameItemData
{
    internal ItemTemplate.ItemTidE item_tid;
    internal bool open;

    public SaveGameItemData(ItemTemplate.ItemTidE tid)
        : this(tid, false) { }

    internal SaveGameItemData(ItemTemplate.ItemTidE tid, bool open)
    {
        item_tid = tid;
        this.open = open;
    }

    public ItemTemplate.ItemTidE ItemTid => item_tid;

    public bool IsOpen => open;

    /// <summary>
    /// Changes memory only; saving is left to the caller.
    /// </summary>
    public void OpenItem() => open = true;
}
