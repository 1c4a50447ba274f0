using Nightfray.Game.Core;
using Nightfray.Game.Interface.Images;

namespace Nightfray.Game.Workshop;

/// <summary>
/// Where a screen shows one level's preview: it starts the load, waits on its own queue for the picture, and
/// places it at half scale in the parent's layer, just in front of it. A missing location, a failed load or a silent one ends the wait,
/// so nothing queued behind a picture is ever held up by it.
/// </summary>
public sealed class PreviewSlot(Func<GameObject?> parent)
{
    public readonly TaskExecutor tasks = new();

    public GameObject? Holder { get; private set; }
    public GameObject? Picture { get; private set; }
    public bool Loading { get; private set; }

    /// <summary>
    /// Loads an item's preview; one that the store is still checking is waited for on this queue, so the loader
    /// only ever sees a checked picture.
    /// </summary>
    public void Load(WorkshopItem item)
    {
        if (!item.previewPending)
        {
            Load(item.itemPrewiewPath);
            return;
        }
        if (Loading)
            tasks.Clean();
        Remove();
        Loading = true;
        var steps = 0;
        tasks.AddTask(
            new TaskFunction(() =>
            {
                if (item.previewPending && ++steps <= StepLimit)
                    return false;
                Loading = false;
                if (!item.previewPending)
                    Load(item.itemPrewiewPath);
                return true;
            })
        );
    }

    private static float StepLimit => WorkshopWait.LimitSeconds / MathF.Max(Time.FixedDeltaTime, 1e-4f);

    /// <summary>Drops a picture still on its way and the one shown, then loads <paramref name="path"/>.</summary>
    public void Load(string path)
    {
        if (Loading)
            tasks.Clean();
        Remove();
        if (path.Length == 0)
            return;
        Loading = true;
        tasks.AddInstantTask(new TaskAction(() => WebImageLoader.Load(parent(), path)));
        var steps = 0;
        var limit = StepLimit;
        tasks.AddTask(
            new TaskFunction(() =>
            {
                var holder = GOManager.GetChildByName(parent(), "ImageLoader");
                var picture = GOManager.GetChildByName(holder, "WebImage");
                if (picture is not null)
                {
                    Place(holder!, picture);
                    return true;
                }
                // A failed load removes its holder; that ends the wait as well.
                if (holder is null || ++steps > limit)
                    Loading = false;
                return !Loading;
            })
        );
    }

    /// <summary>Whether the picture has been placed.</summary>
    public bool IsLoaded() => Picture.Exists();

    private void Place(GameObject holder, GameObject picture)
    {
        var layer = parent()?.Layer ?? holder.Layer;
        Holder = holder;
        Picture = picture;
        holder.Layer = layer;
        picture.Layer = layer;
        // Previews are all one size, so half scale fits every frame.
        picture.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        GOManager.SetZ(picture, -2, isLocal: true);
        Loading = false;
    }

    /// <summary>Destroys whatever the parent holds of previews.</summary>
    public void Remove()
    {
        foreach (var child in GOManager.GetAllChilds(parent()))
            GOManager.Destroy(child);
        Holder = null;
        Picture = null;
    }

    /// <summary>Stops and empties the queue and removes the picture.</summary>
    public void Clear()
    {
        tasks.Destruct();
        Loading = false;
        Remove();
    }
}
