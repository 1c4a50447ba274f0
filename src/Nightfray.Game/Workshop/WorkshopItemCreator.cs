/*
 * Queues the steps that put a level folder into the store and lets the store's answers move them
 * along. CreateAndUpdateItem asks for an id, waits for isCreated, submits the content, waits for
 * isUpdated, then subscribes the player and reports; UpdateExistedItem starts at the submit and
 * does not subscribe. The answer handlers set the flags those waits poll. The id, flags and
 * callbacks hold one publishing, so start the next one after Finished.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Publishes a level folder as a new item or as an update of one. Its steps run on its own queue, one a fixed step;
/// a failed create or update stops the publishing and resets the creator.
/// </summary>
public sealed class WorkshopItemCreator
{
    public const string KeyValueTagKey = "Level";
    public const string KeyValueTagValue = "Miamy";
    public const string Language = "english";

    private ulong m_PublishedFileId;
    private bool isCreated;
    private bool isUpdated;
    private bool _failed;
    public string localPath = "template0";
    public readonly TaskExecutor taskManager = new();
    private Action? onCreateItemAction;
    private Action? onUpdateItemAction;

    /// <summary>Runs once with the outcome of the whole publishing: the item's id, or 0 when it failed.</summary>
    public event Action<ulong>? Finished;

    private static IWorkshopStore Store => WorkshopContentController.Store;

    public bool IsCreated() => isCreated;

    public bool IsUpdated() => isUpdated;

    public bool IsFailed() => _failed;

    public ulong GetPublishedFileId() => m_PublishedFileId;

    /// <summary>
    /// Callbacks add up until Reset drops them, so register them again for each publishing. They
    /// run inside the store's answer, ahead of the queue's next step.
    /// </summary>
    public void OnCreateItemAction(Action act) => onCreateItemAction += act;

    public void OnUpdateItemAction(Action act) => onUpdateItemAction += act;

    public void CreateAndUpdateItem(string path, string[] tags, string title, string description)
    {
        // Reset leaves this flag alone, so a failure stays readable until the next publishing
        // starts.
        _failed = false;
        taskManager.AddInstantTask(new TaskAction(CreateItem));
        taskManager.AddTask(new TaskFunction(() => isCreated));
        // The id is read when this step runs, not when it is queued: at queueing time the store
        // has not given one yet.
        taskManager.AddInstantTask(new TaskAction(() => UpdateItem(m_PublishedFileId, path, tags, title, description)));
        taskManager.AddTask(new TaskFunction(() => isUpdated));
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                // Copied first because Reset sets the field to 0 and Finished must still report
                // the real id.
                var id = m_PublishedFileId;
                // The author plays what they published.
                WorkshopContentController.SubscribeItem(id);
                Reset();
                Finished?.Invoke(id);
            })
        );
    }

    public void UpdateExistedItem(ulong publishedFileId, string path, string[] tags, string title, string description)
    {
        _failed = false;
        taskManager.AddInstantTask(new TaskAction(() => UpdateItem(publishedFileId, path, tags, title, description)));
        taskManager.AddTask(new TaskFunction(() => isUpdated));
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                var id = m_PublishedFileId;
                Reset();
                Finished?.Invoke(id);
            })
        );
    }

    public void CreateItem() => Store.CreateItem(OnCreateItemResult);

    public void UpdateItem(ulong publishedFileId, string path, string[] tags, string title, string description)
    {
        m_PublishedFileId = publishedFileId;
        // Cleared before the request, so the wait queued behind it cannot pass on the flag of an
        // earlier update.
        isUpdated = false;
        Log.Info($"WorkshopCreateItem::UpdateItem publishedFileId={publishedFileId} path={path}");
        Log.Info("isKeyValueTag=True");
        Store.SubmitItemUpdate(
            new WorkshopUpdate(
                publishedFileId,
                title,
                description,
                Language,
                tags,
                (KeyValueTagKey, KeyValueTagValue),
                path,
                Path.Combine(path, WorkshopItem.PreviewFileName)
            ),
            OnSubmitItemUpdateResult
        );
    }

    public void OnCreateItemResult(WorkshopResult result, ulong id, bool needsLegalAgreement)
    {
        Log.Info($"[3403 - CreateItemResult_t] - {result} -- {id} -- {(needsLegalAgreement ? "True" : "False")}");
        // Checked before the result, so the agreement is shown even with a failed answer, as long
        // as that answer names an item.
        if (needsLegalAgreement && id != 0)
            WorkshopContentController.ShowLegalAgreement(id);
        if (result != WorkshopResult.OK)
        {
            Fail(result);
            return;
        }
        // The id goes in before the flag, since isCreated lets the queue go on to the submit that
        // reads it.
        m_PublishedFileId = id;
        isCreated = true;
        onCreateItemAction?.Invoke();
    }

    public void OnSubmitItemUpdateResult(WorkshopResult result, bool needsLegalAgreement)
    {
        Log.Info($"[3404 - SubmitItemUpdateResult_t] - {result} -- {(needsLegalAgreement ? "True" : "False")}");
        if (result != WorkshopResult.OK)
        {
            Fail(result);
            return;
        }
        isUpdated = true;
        onUpdateItemAction?.Invoke();
    }

    public void Reset()
    {
        m_PublishedFileId = 0;
        isCreated = false;
        isUpdated = false;
        onCreateItemAction = null;
        onUpdateItemAction = null;
    }

    private void Fail(WorkshopResult result)
    {
        // The queue goes first: its wait polls a flag that a failed answer does not set. _failed
        // is set after Reset and before Finished, so a handler that gets 0 already sees IsFailed
        // return true.
        taskManager.Destruct();
        Reset();
        _failed = true;
        WorkshopContentController.ShowError(result, goToMain: false);
        Finished?.Invoke(0);
    }
}
