using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;
using Nightfray.Game.Interface;
using Nightfray.Game.Progress;
using Nightfray.Game.Tests.Menus;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Tests.Workshop;

/// <summary>
/// The menu scene's interface with a store of its own in a fresh folder, seeded with the shipped samples, none
/// subscribed. Run inside <see cref="Isolated"/>.
/// </summary>
public sealed class WorkshopStage : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("nightfray-workshop-").FullName;

    public WorkshopStage(int open = 3)
    {
        DataFolder.Set(_root);
        Preferences.Reload();
        Menus = new MenuStage(open);
        Store = new LocalWorkshopStore(Path.Combine(_root, LocalWorkshopStore.FolderName));
        WorkshopContentController.Store = Store;
    }

    public MenuStage Menus { get; }

    public LocalWorkshopStore Store { get; }

    public static SaveGameData Save => SaveGameController.Instance.GetSaveGameData();

    public void Frames(int count) => Menus.Stage.Frames(count);

    public void Press(Key key) => Menus.Press(key);

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds. The store checks pictures on a worker, which a busy machine
    /// slows, so each frame also gives it a little real time; the frames stay under the flows' 30 s limit.
    /// </summary>
    public void Until(Func<bool> done, string what, int frames = 1500)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done())
                return;
            Frames(1);
            Thread.Sleep(3);
        }
        Assert.Fail("Never happened: " + what);
    }

    public void Refresh()
    {
        WorkshopContentController.LoadWorkshopUGC();
        Until(WorkshopContentController.CheckLoadWorkshopUGC, "the lists arrive");
    }

    /// <summary>Subscribes to an item and waits until its copy is installed.</summary>
    public WorkshopItem Install(ulong id)
    {
        WorkshopContentController.SubscribeItem(id);
        var item = WorkshopContentController.Find(id)!;
        Until(item.IsReadyToUse, $"item {id} is installed");
        return item;
    }

    /// <summary>The save as a won player-made level leaves it.</summary>
    public static void HaveWon(ulong id)
    {
        Save.AddWorkshopLevel((int)id);
        Save.CurrentLevelNum = (int)id;
        Save.PlayedLevelNum = (int)id;
    }

    public static bool ErrorShown => Gui.ErrorWindow?.IsShow() ?? false;

    public void Dispose()
    {
        Menus.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException) { }
    }
}
