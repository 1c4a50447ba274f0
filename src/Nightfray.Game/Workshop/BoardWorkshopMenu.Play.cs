using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using ButtonItem = Nightfray.Game.Workshop.WorkshopMainScreen.ButtonItem;

namespace Nightfray.Game.Workshop;

public partial class BoardWorkshopMenu
{
    private const int LoadingSteps = 15;

    private void PlaySelected() => Gui.BoardScrn?.boardItemsMenu.PlayButtonAction();

    /// <summary>
    /// Plays the chosen level with the character chosen on the board, once it is installed: a level not yet
    /// subscribed is subscribed first, and one not yet downloaded is fetched. A failed or silent request gives up.
    /// </summary>
    public void PlayCurrentItem(ButtonItem row)
    {
        var item = row.workshopItem;
        var board = Gui.BoardScrn;
        board?.boardItemsMenu.CheckPlayer();
        if (!WorkshopContentController.GetIfSubscribedItem(item))
        {
            row.subscribeToggleOn = true;
            row.SubscribeItem(false, false);
        }
        else if (!item.IsReadyToUse())
            WorkshopContentController.DownloadItem(item.publishedFileId);
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                SetActive(false);
                Gui.ConsoleScreen?.ShowConsole("LOADING");
                Gui.Shadow?.ShowServerShadow();
            })
        );
        taskManager.Pause(LoadingSteps);
        WorkshopWait.Add(
            taskManager,
            () => item.IsReadyToUse() && item.itemPath.Length > 0,
            () => !item.IsValid() || WorkshopContentController.HasFailed(item.publishedFileId),
            () => SetActive(true),
            "the level's download"
        );
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                Gui.ConsoleScreen?.HideAndReturn();
                Gui.WorkshopMainScrn?.StartWorkshopLevel(item);
                Hide();
            })
        );
    }
}
