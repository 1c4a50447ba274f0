using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using ButtonItem = Nightfray.Game.Workshop.WorkshopMainScreen.ButtonItem;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The row-list chores the browser and the board's panel share: both keep the same three lists of rows beside one
/// list of every row, and refresh, prune and label them alike.
/// </summary>
internal static class WorkshopRows
{
    /// <summary>Queues a fresh copy of the store's lists, the given wait's way out, then <paramref name="then"/>.</summary>
    public static void QueueRefresh(TaskExecutor queue, Action? release, Action then)
    {
        queue.AddInstantTask(new TaskAction(WorkshopContentController.LoadWorkshopUGC));
        WorkshopWait.Add(
            queue,
            WorkshopContentController.CheckLoadWorkshopUGC,
            () => WorkshopContentController.LoadFailed,
            release,
            "the list refresh"
        );
        queue.AddInstantTask(new TaskAction(then));
    }

    /// <summary>
    /// Removes from <paramref name="rows"/> and <paramref name="all"/> every row whose level fails
    /// <paramref name="keep"/>, destroying its object; <paramref name="leaving"/> runs for each before it goes.
    /// </summary>
    public static void Prune(
        List<ButtonItem> rows,
        List<ButtonItem> all,
        Func<WorkshopItem, bool> keep,
        Action<ButtonItem> leaving
    )
    {
        foreach (var row in rows.Where(r => !keep(r.workshopItem)).ToList())
        {
            leaving(row);
            GOManager.Destroy(row.myGameObject);
            rows.Remove(row);
            all.Remove(row);
        }
    }

    /// <summary>Every row whose level the store now keeps in another folder takes that folder.</summary>
    public static void TakeFolders(List<ButtonItem> all)
    {
        foreach (var item in WorkshopContentController.GetWorkshopUGCList())
        foreach (var row in all)
            if (row.publishedFileId == item.publishedFileId && row.workshopItem.itemPath != item.itemPath)
                row.workshopItem.itemPath = item.itemPath;
    }

    /// <summary>Every row takes the store's fresh copy of its level; says whether <paramref name="button"/>'s is ready.</summary>
    public static bool TakeItems(List<ButtonItem> all, ButtonItem button)
    {
        foreach (var item in WorkshopContentController.GetWorkshopUGCList())
        foreach (var row in all)
            if (row.publishedFileId == item.publishedFileId)
                row.workshopItem = item;
        return button.workshopItem.IsReadyToUse();
    }

    /// <summary>Every other row of the same level shows <paramref name="item"/>'s vote.</summary>
    public static void CopyVote(List<ButtonItem> all, ButtonItem item)
    {
        foreach (var row in all)
            if (row.publishedFileId == item.publishedFileId && !ReferenceEquals(row, item))
                row.CopyVote(item);
    }

    /// <summary>Destroys the objects of every row in the four lists and empties them.</summary>
    public static void DestroyAll(
        List<ButtonItem> all,
        List<ButtonItem> top,
        List<ButtonItem> subscribed,
        List<ButtonItem> suggested
    )
    {
        DestroyObjects(all, top, subscribed, suggested);
        all.Clear();
        top.Clear();
        subscribed.Clear();
        suggested.Clear();
    }

    /// <summary>Destroys the objects of every row in the four lists, leaving the lists as they are.</summary>
    public static void DestroyObjects(
        List<ButtonItem> all,
        List<ButtonItem> top,
        List<ButtonItem> subscribed,
        List<ButtonItem> suggested
    )
    {
        foreach (var row in all.Concat(top).Concat(subscribed).Concat(suggested))
            GOManager.Destroy(row.myGameObject);
    }

    /// <summary>The grid's list header <paramref name="name"/>, its label set and the header hidden.</summary>
    public static GameObject? Header(GameObject? grid, string name, string key)
    {
        var header = Child(grid, name);
        new WidgetTextLabel(Child(header, "Label")).SetText(Upper(key));
        GOManager.SetActive(header, false);
        return header;
    }

    public static GameObject? Child(GameObject? parent, string name) => GOManager.GetChildByName(parent, name);

    public static string Upper(string key) => Lang.Transl(key).ToUpperInvariant();
}
