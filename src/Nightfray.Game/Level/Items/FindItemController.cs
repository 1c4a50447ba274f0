/*
 * Runs the found-item popup as a chain in which each stage starts the next. Init loads the panel
 * once and keeps it hidden; Show then loads the icon and queues the drop, whose tween ends in the
 * shake, which queues the typing, which queues the hiding fade. Timing is split between the task
 * queue, two alpha fades and one tween, so stopping the popup means stopping all of them. The
 * panel is reused between finds, while the icon is loaded anew and destroyed with each one.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// The found-item popup: the item's icon drops into the panel, shakes, and its name types out letter by letter
/// before the panel fades away. A second find while it shows starts the popup over with the new item.
/// </summary>
public partial class FindItemController
{
    private const float DropSeconds = 0.5f;
    private const float DropBy = 40;
    private const int FadeInSteps = 15;
    private const float ShakeBy = 2;
    private const int ShakePause = 5;
    private const int LetterPause = 5;
    private const int HoldSteps = 10;
    private const int FadeOutSteps = 20;
    private const int FadeOutDelay = 150;
    private static readonly Vector3 ContainerHome = new(-112, 65, 0);
    private static readonly Vector3 IconDepth = new(0, 0, -0.0001f);

    private GameObject? clip;
    private SheetText? itemTitle;
    private GameObject? itemContainer;
    private string text = "";
    private readonly TaskExecutor taskExecutor = new();
    private Alpha? _containerFade;
    private Alpha? _popupFade;
    private GameObject? _icon;

    public GameObject? Popup => clip;

    public string Title => itemTitle?.GetText() ?? "";

    public GameObject? Icon => _icon.Exists() ? _icon : null;

    public void Init()
    {
        taskExecutor.Destruct();
        clip = GOManager.LoadFromResources("Gui/FoundItem");
        if (clip is null)
            return;
        clip.SetActive(false);
        itemTitle = new SheetText(GOManager.GetChildByName(clip, "ItemTitle"));
        itemContainer = GOManager.GetChildByName(clip, "ItemContainer");
        GOManager.SetActive(itemContainer, false);
        itemTitle.SetText("");
        if (GameController.Instance.GuiContainer is { } gui && gui.Exists())
            clip.Transform.SetParent(gui.Transform, worldPositionStays: true);
        // Depth and scale are relative to the parent, so they are set once the popup hangs under
        // the interface container.
        GOManager.SetZ(clip, 0, isLocal: true);
        clip.Transform.LocalScale = Vector3.One;
    }

    public void Show(ItemTemplate.ItemTidE tid)
    {
        if (!clip.Exists())
            return;
        // Start over: an earlier find's fade or drop would hide this one or push its icon off the panel.
        StopShowing();
        clip.SetActive(true);
        _icon = GOManager.LoadFromResources("Items/" + tid);
        if (_icon is not null && itemContainer.Exists())
        {
            // On the popup's layer, or the interface camera would not draw it.
            GOManager.SetParent(itemContainer, _icon, changePosition: true);
            // Measured from the container, so it has to follow the parenting above.
            _icon.Transform.LocalPosition = IconDepth;
            if (GOManager.GetChildByName(_icon, "Normal")?.GetComponent<SpriteRenderer>() is { } normal)
                normal.Scale = Vector3.One;
        }
        if (ItemTemplateList.Instance.GetItemByTid(tid) is not { } item)
            return;
        // Kept in a field because PrintText reads it only after the drop and the shake.
        text = item.GetItemTitle().ToUpperInvariant();
        taskExecutor.Clean();
        taskExecutor.AddInstantTask(new TaskAction(ShowItemIcon));
    }

    public void SetItemTitle(string title) => itemTitle?.SetText(title.ToUpperInvariant());

    public void ShowItemIcon()
    {
        if (!itemContainer.Exists())
            return;
        itemContainer.SetActive(true);
        // The callback captures this fade in a local and clears the field only if it still holds
        // the same one, so a late callback cannot drop the fade of a newer find.
        var fade = _containerFade = new Alpha(itemContainer);
        fade.SetAlpha(0);
        fade.OnFadeOut = () =>
        {
            fade.Destruct();
            if (_containerFade == fade)
                _containerFade = null;
        };
        // FadeOut moves towards the alpha it is given, so with a target of 1 it makes the
        // container appear.
        fade.FadeOut(1, FadeInSteps, 0);
        // The move is relative, so it relies on ResetContainer having put the container home
        // first: from y 65 it lands at 25.
        itemContainer
            .Transform.TweenLocalPosition(new Vector3(0, -DropBy, 0), DropSeconds)
            .SetRelative()
            .SetEase(Ease.InCubic)
            .OnComplete(ShakeItemContainer);
    }

    /// <summary>
    /// Moves the container up by 2 and, after a pause, down by 2, so it ends where the drop left it
    /// (25, 27, 25). The typing is queued behind the second pause.
    /// </summary>
    public void ShakeItemContainer()
    {
        taskExecutor.AddInstantTask(new TaskAction(() => MoveContainer(ShakeBy)));
        taskExecutor.Pause(ShakePause);
        taskExecutor.AddInstantTask(new TaskAction(() => MoveContainer(-ShakeBy)));
        taskExecutor.Pause(ShakePause);
        taskExecutor.AddInstantTask(new TaskAction(PrintText));
    }

    /// <summary>
    /// Queues one task per prefix of the title, so "KEY" shows as "K", "KE", "KEY", then once more
    /// in full before the hold and the hiding. An empty title skips the loop and goes straight to
    /// that last part.
    /// </summary>
    public void PrintText()
    {
        itemTitle?.SetText("");
        if (itemTitle?.GetTextMesh() is { } mesh)
            mesh.MaxChars = text.Length + 1;
        var whole = text;
        for (var length = 1; length <= whole.Length; length++)
        {
            // A fresh local for each pass, so every queued task keeps its own prefix.
            var shown = whole[..length];
            taskExecutor.AddInstantTask(new TaskAction(() => ShowTyped(shown)));
            taskExecutor.Pause(LetterPause);
        }
        taskExecutor.AddInstantTask(new TaskAction(() => ShowTyped(whole)));
        taskExecutor.Pause(HoldSteps);
        taskExecutor.AddInstantTask(new TaskAction(Hide));
    }

    /// <summary>
    /// Fades the whole popup from opaque to nothing after a delay. The panel is deactivated and the
    /// container reset only when the fade ends, so the icon and title stay visible throughout.
    /// </summary>
    public void Hide()
    {
        if (!clip.Exists())
            return;
        var fade = _popupFade = new Alpha(clip);
        fade.SetAlpha(1);
        fade.OnFadeOut = () =>
        {
            fade.Destruct();
            _popupFade = null;
            clip.SetActive(false);
            ResetContainer();
        };
        fade.FadeOut(0, FadeOutSteps, FadeOutDelay);
    }

    public void Destruct()
    {
        // Comes before the destruction, so that no task, fade or tween is left working on the
        // destroyed objects.
        StopShowing();
        itemTitle = null;
        GOManager.Destroy(itemContainer);
        GOManager.Destroy(clip);
    }

    /// <summary>
    /// Ends each of the mechanisms that can still change the popup, then resets it. The tween is
    /// killed before the reset, or it would go on moving the container away from its home position.
    /// </summary>
    private void StopShowing()
    {
        taskExecutor.Clean();
        _containerFade?.Destruct();
        _containerFade = null;
        _popupFade?.Destruct();
        _popupFade = null;
        if (itemContainer.Exists())
            Tweens.Kill(itemContainer);
        ResetContainer();
    }

    /// <summary>
    /// Returns the container to its starting state: home position, no icon, inactive, empty title.
    /// The icon is a child of the container and goes with the other children, so its reference is
    /// dropped too.
    /// </summary>
    private void ResetContainer()
    {
        if (itemContainer.Exists())
        {
            itemContainer.Transform.LocalPosition = ContainerHome;
            GOManager.DestroyAllChilds(itemContainer);
            itemContainer.SetActive(false);
        }
        _icon = null;
        itemTitle?.SetText("");
    }

    private void ShowTyped(string shown)
    {
        if (itemTitle?.GetTextMesh() is { } mesh)
        {
            mesh.Text = shown;
            mesh.MaxChars = text.Length + 1;
        }
    }

    private void MoveContainer(float dy)
    {
        if (!itemContainer.Exists())
            return;
        var p = itemContainer.Transform.LocalPosition;
        itemContainer.Transform.LocalPosition = p with { Y = p.Y + dy };
    }
}
