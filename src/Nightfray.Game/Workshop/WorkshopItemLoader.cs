/*
 * Passes player requests to the store and turns the answers into changes of the shared
 * WorkshopState. Subscribe, unsubscribe and download first take the id out of FailedItems, so a
 * retry is not judged by an older failure. Every answer goes through Failed, which records and
 * shows an error; on success, all but the vote then report the change onward.
 */
namespace Nightfray.Game.Workshop;

/// <summary>Sends subscribe, unsubscribe, download and vote requests to the store and handles their answers.</summary>
public sealed class WorkshopItemLoader
{
    private readonly WorkshopState _state;

    public WorkshopItemLoader(WorkshopState state)
    {
        _state = state;
        // Store.Download takes no callback, so its outcome comes through this event. The store
        // must therefore be in place before a loader is constructed.
        WorkshopContentController.Store.DownloadFinished += OnDownloadItemResult;
    }

    private static IWorkshopStore Store => WorkshopContentController.Store;

    public void SubscribeItem(ulong id)
    {
        _state.FailedItems.Remove(id);
        Store.Subscribe(id, OnRemoteStorageSubscribePublishedFileResult);
    }

    public void UnsubscribeItem(ulong id)
    {
        _state.FailedItems.Remove(id);
        Store.Unsubscribe(id, OnRemoteStorageUnsubscribePublishedFileResult);
    }

    public void DownloadItem(ulong id)
    {
        _state.FailedItems.Remove(id);
        Store.Download(id, highPriority: true);
    }

    public void VoteUp(ulong id) => Store.SetUserItemVote(id, true, OnSetUserItemVoteResult);

    public void VoteDown(ulong id) => Store.SetUserItemVote(id, false, OnSetUserItemVoteResult);

    public void OnRemoteStorageSubscribePublishedFileResult(WorkshopResult result, ulong id)
    {
        Log.Info(
            $"OnRemoteStorageSubscribePublishedFileResult [1313 - RemoteStorageSubscribePublishedFileResult] - {result} -- {id}"
        );
        if (!Failed(result, id, goToMain: true))
            _state.OnSubscribed(id);
    }

    public void OnRemoteStorageUnsubscribePublishedFileResult(WorkshopResult result, ulong id)
    {
        Log.Info(
            $"[OnRemoteStorageUnsubscribePublishedFileResult1315 - RemoteStorageUnsubscribePublishedFileResult] - {result} -- {id}"
        );
        if (!Failed(result, id, goToMain: true))
            _state.OnUnsubscribed(id);
    }

    public void OnDownloadItemResult(WorkshopResult result, ulong id)
    {
        Log.Info($"OnDownloadItemResult [3406 - DownloadItemResult_t] - {Store.AppId} -- {id} -- {result}");
        if (!Failed(result, id, goToMain: true))
            WorkshopContentController.OnDownloadItem(id);
    }

    public void OnSetUserItemVoteResult(WorkshopResult result, ulong id, bool up)
    {
        Log.Info($"[3408 - SetUserItemVoteResult] - {id} -- {result} -- {(up ? "True" : "False")}");
        // The returned value is not needed: a successful vote has no further step here, and Failed
        // has already recorded and shown an error.
        Failed(result, id, goToMain: false);
    }

    private bool Failed(WorkshopResult result, ulong id, bool goToMain)
    {
        if (result == WorkshopResult.OK)
            return false;
        _state.FailedItems.Add(id);
        // An item that can already be played keeps its state: a failed vote on a Downloaded level
        // leaves it Downloaded, while a failed download turns a NeedDownload one into Error.
        if (_state.Items.TryGetValue(id, out var item) && !item.IsReadyToUse())
            item.currentState = WorkshopItem.WorkshopItemStateE.Error;
        WorkshopContentController.ShowError(result, goToMain);
        return true;
    }
}
