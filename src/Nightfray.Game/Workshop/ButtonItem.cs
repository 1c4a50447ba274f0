/*
 * Shows one level as a row and carries its votes and subscription to the store. The constructor
 * loads the row's object; InitChild must follow, as it finds the toggles, creates the title label
 * and queues the binding of clicks on the row's own queue. Votes change the toggles first and then
 * go out at once. Subscribing is a chain of steps on the browser's queue, with the row's button
 * locked while it waits. The mainWorkshop flag decides whether the browser or the board's panel is
 * told of changes.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

public partial class WorkshopMainScreen
{
    /// <summary>
    /// One listed player-made level, in the browser and in the board's panel: its numbered title, like, dislike and
    /// subscribe toggles, and the row itself a toggle that selects it.
    /// </summary>
    public partial class ButtonItem
    {
        private const string TemplatePath = "Gui/Screen/ButtonItem";
        private const int LoadingSteps = 15;

        /// <summary>
        /// The id sent with votes and subscriptions; Destruct sets it to 0.
        /// </summary>
        public ulong publishedFileId;
        public GameObject? myGameObject;
        public Toggle? mainToggle;
        public Button? mainButton;
        public Toggle? likeToggle;
        public Button? likeButton;
        public Toggle? dislikeToggle;
        public Button? dislikeButton;
        public Toggle? subscribeToggle;
        public Button? subscribeButton;
        public WidgetTextLabel? titleLabel;
        public WorkshopItem workshopItem;
        /// <summary>
        /// Carries just the binding of the click handlers; subscriptions run on the browser's
        /// queue.
        /// </summary>
        public readonly TaskExecutor taskManager = new();
        private bool _isInit;
        /// <summary>
        /// Set while the subscribe icon turns, and null otherwise, which is how StartSpin knows
        /// that a turn is running.
        /// </summary>
        private Tween? _spin;

        /// <summary>Creates the row in <paramref name="parent"/>, named by its list position.</summary>
        public ButtonItem(WorkshopItem item, GameObject? parent, int index, int firstIndex)
        {
            workshopItem = item;
            publishedFileId = item.publishedFileId;
            myGameObject = GOManager.LoadFromResources(TemplatePath, parent);
            // Without the template the row still knows its level, but has no toggles; InitChild
            // then returns at once and the title label stays null.
            if (myGameObject is null)
                return;
            var grid = parent?.GetComponent<Grid>();
            // Places the row by the parent's child count: with 5 children and a cell height of 18
            // it lands at -54, and with two or fewer at 0. Without a grid the height is taken as
            // 18.
            var c = parent?.Transform.Children.Count ?? 1;
            myGameObject.Transform.LocalPosition = new Vector3(
                0,
                -(c - 2 > 0 ? c - 2 : 0) * (grid?.CellHeight ?? 18),
                0
            );
            myGameObject.Transform.LocalScale = Vector3.One;
            myGameObject.Name = RowName(index, firstIndex);
            mainToggle = myGameObject.GetComponent<Toggle>();
            mainButton = mainToggle?.Button;
        }

        /// <summary>The row's object name, which tells rows of one list apart.</summary>
        public static string RowName(int index, int firstIndex)
        {
            // Index 1 with firstIndex 0 gives "0_Top10HeaderItem0"; with firstIndex 1, index 2
            // gives "1_SubscribeItem2" and index 12 gives "2_SubscribeItem12". A firstIndex other
            // than 0 or 1 gives an empty name.
            var name = "";
            if (firstIndex == 0)
            {
                var p = index >= 10 ? index / 10 : 0;
                name = p + "_Top10HeaderItem" + (index - 1);
                firstIndex = p;
            }
            if (firstIndex == 1)
            {
                var p = index >= 10 ? index / 10 + 1 : 1;
                name = p + "_SubscribeItem" + index;
            }
            return name;
        }

        /// <summary>The level the row shows.</summary>
        public WorkshopItem item => workshopItem;

        /// <summary>Whether the row's subscribe toggle is on.</summary>
        public bool subscribeToggleOn
        {
            // A missing toggle reads as off, and setting it does nothing.
            get => subscribeToggle?.Value ?? false;
            set => subscribeToggle?.Set(value, notify: false);
        }

        /// <summary>Finds the toggles and the label and binds the handlers on a later step.</summary>
        public void InitChild(bool mainWorkShop)
        {
            if (mainToggle is null || myGameObject is null)
                return;
            likeToggle = GOManager.GetChildByName(myGameObject, "LikeToggle")?.GetComponent<Toggle>();
            dislikeToggle = GOManager.GetChildByName(myGameObject, "DislikeToggle")?.GetComponent<Toggle>();
            subscribeToggle = GOManager.GetChildByName(myGameObject, "SubscribeToggle")?.GetComponent<Toggle>();
            likeButton = likeToggle?.Button;
            dislikeButton = dislikeToggle?.Button;
            subscribeButton = subscribeToggle?.Button;
            likeToggle?.Set(workshopItem.IsUpVote(), notify: false);
            dislikeToggle?.Set(workshopItem.IsDownVote(), notify: false);
            // A vote already cast takes no more clicks, so it cannot be clicked off; the opposite
            // vote stays open. For an upvoted level, like is on and locked, and dislike is off and
            // clickable.
            SetClicks(likeButton, !workshopItem.IsUpVote());
            SetClicks(dislikeButton, !workshopItem.IsDownVote());
            subscribeToggle?.Set(GetSubscribeStatus(), notify: false);
            // A local level shows none of the three buttons.
            if (workshopItem.isLocal)
                foreach (var button in new[] { likeButton, dislikeButton, subscribeButton })
                    GOManager.SetActive(button?.GameObject, false);
            titleLabel = new WidgetTextLabel(GOManager.GetChildByName(myGameObject, "Label"));
            // The toggles' change handlers are the marks' own; the clicks are bound once they exist.
            foreach (var toggle in new[] { likeToggle, dislikeToggle, subscribeToggle })
                if (toggle is not null && toggle.OnChange.IsEmpty)
                    toggle.OnChange.Add(_ => { });
            // Three steps in order: bind the clicks, wait until IsInited holds, then mark the row
            // as bound.
            taskManager.AddInstantTask(new TaskAction(() => Bind(mainWorkShop)));
            taskManager.AddTask(new TaskFunction(IsInited));
            taskManager.AddInstantTask(new TaskAction(SetInited));
        }

        private void Bind(bool mainWorkshop)
        {
            likeButton?.OnClick.Add(() =>
            {
                // The value is read after the click has changed it, so a vote goes out just when
                // the toggle ends up on. The subscribe button below acts both ways, and
                // SubscribeItem reads the direction.
                if (likeToggle?.Value ?? false)
                    LikeItem(mainWorkshop);
            });
            dislikeButton?.OnClick.Add(() =>
            {
                if (dislikeToggle?.Value ?? false)
                    DislikeItem(mainWorkshop);
            });
            subscribeButton?.OnClick.Add(() => SubscribeItem(mainWorkshop, false));
        }

        /// <summary>
        /// False as long as any of the three toggles is missing or has no change handler, so a row
        /// that lacks one does not count as bound.
        /// </summary>
        public bool IsInited() =>
            likeToggle is { OnChange.IsEmpty: false }
            && dislikeToggle is { OnChange.IsEmpty: false }
            && subscribeToggle is { OnChange.IsEmpty: false };

        public void SetInited() => _isInit = true;

        /// <summary>Whether the row's click handlers are bound.</summary>
        public bool IsBound => _isInit;

        public bool GetSubscribeStatus() => WorkshopContentController.GetIfSubscribedItem(workshopItem);

        public void LikeItem(bool mainWorkshop) => Vote(mainWorkshop, up: true);

        public void DislikeItem(bool mainWorkshop) => Vote(mainWorkshop, up: false);

        /// <summary>
        /// Both votes share this path: the cast toggle gets locked and the other is switched off
        /// and freed. The cast toggle must already be on, otherwise nothing happens.
        /// </summary>
        private void Vote(bool mainWorkshop, bool up)
        {
            var (cast, other) = up ? (likeToggle, dislikeToggle) : (dislikeToggle, likeToggle);
            if (!(cast?.Value ?? false))
                return;
            SetClicks(cast.Button, false);
            other?.Set(false, notify: false);
            if (other is not null)
                SetClicks(other.Button, true);
            // Voting also makes this level the chosen one, and then passes the row on so that its
            // vote state can be copied.
            if (mainWorkshop)
            {
                Gui.WorkshopMainScrn?.SetCurrentItem(this);
                Gui.WorkshopMainScrn?.RefreshVoteState(this);
            }
            else
            {
                Gui.BoardScrn?.boardWorkshopMenu.SetCurrentItem(this);
                Gui.BoardScrn?.boardWorkshopMenu.RefreshVoteState(this);
            }
            // The request goes out last, so the row shows the vote without waiting for the store.
            if (up)
                WorkshopContentController.UpVoteItem(publishedFileId, false, true);
            else
                WorkshopContentController.DownVoteItem(publishedFileId, false, true);
        }

        /// <summary>Takes another row's vote toggles, and whether they take clicks.</summary>
        public void CopyVote(ButtonItem from)
        {
            // A toggle missing in the source row counts as off and clickable.
            likeToggle?.Set(from.likeToggle?.Value ?? false, notify: false);
            dislikeToggle?.Set(from.dislikeToggle?.Value ?? false, notify: false);
            SetClicks(likeButton, from.likeButton?.TakesClicks ?? true);
            SetClicks(dislikeButton, from.dislikeButton?.TakesClicks ?? true);
        }

        /// <summary>
        /// Subscribes or unsubscribes as the toggle now says, on the browser's queue, and waits for the store's
        /// answer; a failed or silent request gives up and frees the tabs.
        /// </summary>
        public void SubscribeItem(bool mainWorkshop, bool tryEdit)
        {
            // The steps run on the browser's queue, so without a browser the call does nothing.
            var browser = Gui.WorkshopMainScrn;
            if (browser is null)
                return;
            var queue = browser.taskManager;
            // Read once, so that all the queued steps agree on the direction even if the toggle
            // changes meanwhile. Without a toggle the call subscribes.
            var subscribe = subscribeToggle?.Value ?? true;
            // Locked at once and not in a queued step, so that a second click cannot queue the
            // request again.
            SetClicks(subscribeButton, false);
            StartSpin();
            void Tabs(bool state)
            {
                if (mainWorkshop)
                    browser.ChangeHeaderCollidersState(state);
                else
                    Gui.BoardScrn?.boardWorkshopMenu.ChangeHeaderCollidersState(state);
            }
            // The way out when the wait gives up: it undoes the locks set above and stops the
            // turning icon.
            void Release()
            {
                Tabs(true);
                StopSpin();
                SetClicks(subscribeButton, true);
                browser.completeLoad = true;
            }
            // Copied because Destruct may set the field to 0 before the queued steps run.
            var id = publishedFileId;
            queue.AddInstantTask(new TaskAction(() => Tabs(false)));
            queue.AddInstantTask(
                new TaskAction(() => Gui.ConsoleScreen?.ShowConsole(subscribe ? "SUBSCRIBING" : "UNSUBSCRIBING"))
            );
            if (subscribe && tryEdit && mainWorkshop)
            {
                queue.AddInstantTask(new TaskAction(() => Gui.Shadow?.ShowServerShadow()));
                queue.Pause(LoadingSteps);
            }
            // Queued behind the locking of the tabs, so that they take no clicks by the time the
            // store is asked.
            queue.AddInstantTask(
                new TaskAction(() =>
                {
                    if (subscribe)
                        WorkshopContentController.SubscribeItem(id);
                    else
                        WorkshopContentController.UnsubscribeItem(id);
                })
            );
            // Subscribing is done when the level is both subscribed and ready to use, so the wait
            // covers the download too; unsubscribing is done once the level is no longer
            // subscribed. A level that turns invalid counts as a failure only when subscribing.
            WorkshopWait.Add(
                queue,
                () =>
                    subscribe
                        ? WorkshopContentController.GetIfSubscribedItem(workshopItem) && workshopItem.IsReadyToUse()
                        : !WorkshopContentController.GetIfSubscribedItem(workshopItem),
                () => WorkshopContentController.HasFailed(id) || (subscribe && !workshopItem.IsValid()),
                Release,
                subscribe ? "the subscription" : "the unsubscription"
            );
            // Runs after the wait, when the controller's answer has changed, so that the refreshed
            // lists can gain or drop the level.
            queue.AddInstantTask(
                new TaskAction(() =>
                {
                    if (mainWorkshop)
                        browser.RefreshMainWorkshop(this);
                    else
                        Gui.BoardScrn?.boardWorkshopMenu.RefreshBoardWorkshop(this);
                })
            );
            queue.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.HideAndReturn()));
            queue.AddInstantTask(new TaskAction(() => Tabs(true)));
            if (tryEdit && mainWorkshop)
                queue.AddInstantTask(new TaskAction(ShowShadowAndLoad));
            queue.AddInstantTask(
                new TaskAction(() =>
                {
                    if (subscribeToggle?.Value ?? false)
                        SetClicks(subscribeButton, true);
                    StopSpin();
                })
            );
        }

        /// <summary>Hands the level to the page on writing levels.</summary>
        public void ShowShadowAndLoad()
        {
            // Adds its steps to the browser's queue and returns, so PrintOut runs after the pause
            // and not within this call.
            var browser = Gui.WorkshopMainScrn;
            if (browser is null)
                return;
            var queue = browser.taskManager;
            queue.AddInstantTask(new TaskAction(() => Gui.Shadow?.ShowServerShadow()));
            queue.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.ShowConsole("LOADING")));
            queue.Pause(LoadingSteps);
            queue.AddInstantTask(new TaskAction(PrintOut));
            queue.AddInstantTask(new TaskAction(() => Gui.ConsoleScreen?.HideAndReturn()));
        }

        public void PrintOut()
        {
            // Checked when the queued step runs, as the level may have become invalid since; in
            // that case nothing opens.
            if (workshopItem.IsValid())
                Gui.WorkshopMainScrn?.StartEditWorkshopLevel(workshopItem);
        }

        /// <summary>
        /// This and the three calls below go straight to the controller and leave the row's
        /// toggles, locks and queue alone.
        /// </summary>
        public void CallSubscribe() => WorkshopContentController.SubscribeItem(publishedFileId);

        public void CallUnsubscribe() => WorkshopContentController.UnsubscribeItem(publishedFileId);

        public void CallVote() => WorkshopContentController.UpVoteItem(publishedFileId, false, true);

        public void CallDownVote() => WorkshopContentController.DownVoteItem(publishedFileId, false, true);

        public void RefreshMainWorkshop() => Gui.WorkshopMainScrn?.RefreshMainWorkshop(this);

        public void RefreshBoardWorkshop() => Gui.BoardScrn?.boardWorkshopMenu.RefreshBoardWorkshop(this);

        public void Destruct() => publishedFileId = 0;

        private void StartSpin()
        {
            var icon = subscribeToggle?.GameObject;
            // A second call while the icon turns is ignored; otherwise the first tween would be
            // lost and StopSpin could not end it.
            if (icon is null || _spin is not null)
                return;
            var angle = 0f;
            // A turn every two seconds until the store answers.
            _spin = Tweens
                .To(
                    () => angle,
                    a =>
                    {
                        angle = a;
                        // The tween runs from 0 to 1, a full turn: 0.25 gives a quarter turn,
                        // negative about Z.
                        icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a * MathF.Tau);
                    },
                    1f,
                    2f,
                    icon
                )
                .SetLoops(-1);
        }

        /// <summary>
        /// Clears the field so that a later request can start a new turn, and sets the icon
        /// upright, since it may stop at any angle. May be called with no turn running.
        /// </summary>
        private void StopSpin()
        {
            _spin?.Kill();
            _spin = null;
            if (subscribeToggle?.GameObject is { } icon)
                icon.Transform.LocalRotation = Quaternion.Identity;
        }

        private static void SetClicks(Button? button, bool on)
        {
            if (button is null)
                return;
            button.TakesClicks = on;
        }
    }
}
