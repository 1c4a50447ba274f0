/*
 * Takes the item calls made to the HUD column, keyed by item kind; the bodies are empty, so a call
 * changes no state here.
 */
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

// What the items tell the HUD's item column.
public partial class ScreenInventory
{
    public void RemoveAllItems() { }

    public void AddItemToScreenInventory(ItemTemplate.ItemTidE tid) { }

    public void ShowItem(ItemTemplate.ItemTidE tid) { }

    /// <summary>
    /// Returns without invoking onComplete, so no caller may wait on it.
    /// </summary>
    public void AnimateUseItem(ItemTemplate.ItemTidE tid, Action onComplete) { }

    public void AnimateAndRemoveUseItem(ItemTemplate.ItemTidE tid) { }

    public void UpdateReloadBar(ItemTemplate.ItemTidE tid, string clip) { }

    public void UnlockItem(ItemTemplate.ItemTidE tid) { }

    public void LockItem(ItemTemplate.ItemTidE tid) { }

    public void RemoveItem(ItemTemplate.ItemTidE tid) { }
}
