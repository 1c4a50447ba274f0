/*
 * Runs the vote rounds as a small state machine driven by periodic checks registered with
 * FrameCreator. Init resets the state and calls StartNewRound, which draws three candidates and
 * registers CheckRoundController; when the voting time is up, CheckResults fires the winner and
 * registers NewRoundController, which leads back to StartNewRound after the pause. Votes arrive
 * through AddCommand and count only while the state is newRound. With a real chat, two more checks
 * watch the connection and restart it. The single instance outlives a level, so Init must run at
 * each level start and Destruct at its end.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// Vote rounds of a level: three named trigger listeners are put to the chat as "#1", "#2" and "#3", the chat
/// votes for a while, the winner's event fires, and after a pause the next round begins. Offline mode runs the
/// same rounds without a chat and casts one random vote a round. Time is counted in rendered frames.
/// </summary>
public sealed class TwitchInteractionController
{
    /// <summary>
    /// StartNewRound refuses to run in newRound and playResults, and goes ahead in the other two.
    /// checkResults lasts only while CheckResults works, or until a round can start after a vote
    /// without a winner.
    /// </summary>
    public enum TwitchInteractionStateE
    {
        no = 0,
        newRound = 1,
        checkResults = 2,
        playResults = 3,
    }

    /// <summary>
    /// Durations in seconds become frame counts at this fixed rate: 180 seconds give 10800 frames,
    /// which last three minutes at 60 frames a second but six at 30.
    /// </summary>
    private const int FramesPerSecond = 60;
    private const int ReconnectEveryFrames = 300;
    private const float ConnectionCheckPeriod = 0.5f;
    private const float RoundCheckPeriod = 0.2f;
    /// <summary>
    /// The text must match the trimmed, lower-cased chat message exactly. The array's length sets
    /// the number of slots, but the random offline vote and the how-to-vote text have three written
    /// in separately, so change them together.
    /// </summary>
    private static readonly string[] SlotLabels = ["#1", "#2", "#3"];

    public const string AnnounceNewEvent = "NEW EVENT, VOTE NOW!";
    public const string AnnounceHowToVote = "Place your votes in the chat! Use #1, #2, or #3 to vote";
    public const string AnnounceWinner = "EVENT ACTIVATED! ";

    public int ROUND_TIME = 10800;
    public int PAUSE_TIME = 10800;
    public TwitchInteractionPanel? twitchInteractionPanel;
    /// <summary>
    /// The list index is the slot index on the panel, so the order must stay as drawn for the whole
    /// round.
    /// </summary>
    public readonly List<TwitchAction> activeList = [];
    public readonly List<TwitchAction> templateList = [];
    /// <summary>
    /// Past winners, kept from round to round and from level to level until InitTwitchActions runs
    /// short of candidates.
    /// </summary>
    public readonly List<TwitchAction> usedList = [];
    public readonly List<TimerCustom> timerList = [];
    public int totalVotes;
    public bool IsInit;
    public TaskExecutor taskManager = new();
    public TwitchInteractionStateE currentState;
    public int newRoundTime;
    public int newActionTime;
    public int lastConnectionCheck;
    /// <summary>
    /// True once CheckReconection has dealt with a working connection; CheckConnection clears it on
    /// failure, so the next return is handled again.
    /// </summary>
    public bool connected;
    public bool offlineMode;

    /// <summary>The last text queued for the channel, for the developer's view of the run.</summary>
    public string? lastAnnouncement;

    private TwitchInteractionController() { }

    public static TwitchInteractionController Instance { get; } = new();

    private static int Frame => (int)Time.FrameCount;

    private static GameOptionsController Options => GameOptionsController.Instance;

    /// <summary>Level start: binds the panel, reads the durations and starts the first round.</summary>
    public void Init()
    {
        Log.Info("TwitchInteractionPanel Init" + IsInit);
        twitchInteractionPanel = GOManager
            .GetChildByName(GameController.Instance.GuiContainer, "TwitchInteractionPanel")
            ?.GetComponent<TwitchInteractionPanel>();
        if (twitchInteractionPanel?.GetComponent<Aligner>() is { } aligner)
        {
            var top = Options.IsTwitchPositionTopEnable();
            aligner.Vertical = top ? Aligner.VerticalPosition.Top : Aligner.VerticalPosition.Bottom;
            aligner.OffsetY = top ? -30 : -10;
        }
        offlineMode = Options.IsTwitchOfflineEnable();
        Log.Info("offlineMode=" + offlineMode);
        if (!Options.IsTwitchEnable() && !offlineMode)
        {
            GOManager.SetActive(twitchInteractionPanel?.GameObject, false);
            return;
        }
        twitchInteractionPanel?.Init();
        GOManager.SetActive(twitchInteractionPanel?.Clip, true);
        IsInit = true;
        // A state left from an earlier level, such as newRound, would make StartNewRound return at
        // once.
        currentState = TwitchInteractionStateE.no;
        // Both durations must be set before StartNewRound, which hands ROUND_TIME to the progress
        // bar.
        ROUND_TIME = Options.GetTwitchVoteDurationInt() * FramesPerSecond;
        PAUSE_TIME = Options.GetTwitchPauseDurationInt() * FramesPerSecond;
        StartNewRound();
        // A level without votes disables the rounds right after this; inviting votes there would mislead.
        var votesHere = LevelManager.CompareToStatus(
            GameController.Instance.currentLevelNum,
            LevelManager.LevelStatusE.TwitchIntegration
        );
        if (votesHere && Options.IsTwitchChatEnable())
        {
            Announce(AnnounceNewEvent);
            Announce(AnnounceHowToVote);
        }
        // Offline mode counts as connected in CheckTwitchConnect, so it has nothing to watch or
        // reconnect.
        if (!offlineMode)
        {
            FrameCreator.AddNormal(CheckReconection, ConnectionCheckPeriod);
            FrameCreator.AddNormal(CheckConnectionFrame, ConnectionCheckPeriod);
        }
    }

    public void StartNewRound()
    {
        Log.Info("StartNewRound " + IsInit);
        // Without a connection no round begins and the state stays no or checkResults, so
        // CheckReconection can start one later. A dropout during a round doesn't come through
        // here: its timer keeps running.
        if (!CheckConnection())
        {
            FrameCreator.RemoveNormal(NewRoundController);
            FrameCreator.RemoveNormal(CheckRoundController);
            return;
        }
        if (currentState is TwitchInteractionStateE.newRound or TwitchInteractionStateE.playResults)
            return;
        activeList.Clear();
        taskManager.Clean();
        taskManager = new TaskExecutor();
        InitTwitchActions();
        currentState = TwitchInteractionStateE.newRound;
        twitchInteractionPanel?.ShowVoteActionLogo();
        twitchInteractionPanel?.UpdateTwitchInfo(TwitchInteractionPanel.TWITCH_INFO_VOTE);
        totalVotes = 0;
        // Even the refill in InitTwitchActions gave fewer than three candidates, so the draw below
        // would run out; voting ends instead.
        if (templateList.Count < SlotLabels.Length)
        {
            Destruct();
            return;
        }
        newRoundTime = Frame;
        FrameCreator.RemoveNormal(NewRoundController);
        FrameCreator.AddNormal(CheckRoundController, RoundCheckPeriod);
        twitchInteractionPanel?.DisableActiveBg();
        twitchInteractionPanel?.RestoreProgressBar();
        twitchInteractionPanel?.AnimateProgressBar(ROUND_TIME);
        for (var i = 0; i < SlotLabels.Length; i++)
        {
            // Drawing removes the candidate from templateList, so no entry fills two slots: from
            // five candidates the draws choose among 5, then 4, then 3.
            var candidate = templateList[Rng.Range(0, templateList.Count)];
            candidate.altCommand = SlotLabels[i];
            activeList.Add(candidate);
            templateList.Remove(candidate);
            twitchInteractionPanel?.SetActionTitle(i, candidate.name, SlotLabels[i]);
            twitchInteractionPanel?.UpdateProgress(i, 0, 0);
        }
        if (offlineMode)
        {
            // The upper bound is exclusive, giving 1, 2 or 3. AddCommand accepts the vote only
            // because the state is already newRound and the slots are filled.
            var n = Rng.Range(1, 4);
            Log.Info("offlineMode add random vote i=" + n);
            AddCommand("#" + n);
        }
        Log.Info("activeList=" + activeList.Count + string.Concat(activeList.Select(a => " " + a.name)));
    }

    /// <summary>Counts one chat message as a vote for the slot whose label it is.</summary>
    public void AddCommand(string command)
    {
        if (currentState != TwitchInteractionStateE.newRound)
            return;
        foreach (var action in activeList)
            if (action.altCommand == command)
            {
                action.voteCount++;
                totalVotes++;
            }
        if (twitchInteractionPanel is null)
            return;
        // Each vote changes the total and so every slot's share: after one vote each for #1 and
        // #2, the slots get 1 of 2, 1 of 2 and 0 of 2.
        for (var i = 0; i < activeList.Count; i++)
            twitchInteractionPanel.UpdateProgress(i, activeList[i].voteCount, totalVotes);
    }

    public void CheckRoundController()
    {
        // A round begun at frame 1000 with ROUND_TIME 10800 closes at the first check from frame
        // 11800 on.
        if (Frame - newRoundTime < ROUND_TIME)
            return;
        newRoundTime = newActionTime = Frame;
        CheckResults();
    }

    /// <summary>Closes the round: the first slot with the most votes wins; a round without votes has no winner.</summary>
    public void CheckResults()
    {
        Log.Info("CheckResults");
        FrameCreator.RemoveNormal(CheckRoundController);
        currentState = TwitchInteractionStateE.checkResults;
        var best = 0;
        TwitchAction? winner = null;
        var winnerIndex = 0;
        for (var i = 0; i < activeList.Count; i++)
        {
            Log.Info("CheckResults=" + i + " " + activeList[i].voteCount);
            // Starting from 0 and asking for strictly more rules out slots without votes and gives
            // a tie to the earlier slot: counts 2, 5, 5 make #2 the winner.
            if (activeList[i].voteCount <= best)
                continue;
            best = activeList[i].voteCount;
            winner = activeList[i];
            winnerIndex = i;
            Log.Info("winner index = " + i + " count=" + best);
        }
        // The next round follows without a pause, and the losing candidates aren't marked as used,
        // so they can be drawn again.
        if (winner is null)
        {
            StartNewRound();
            return;
        }
        usedList.Add(winner);
        TriggerController.Instance.ProcessTriggerListener(winner.triggerType, winner.triggerValue, 1);
        currentState = TwitchInteractionStateE.playResults;
        twitchInteractionPanel?.AnimateProgressBar(PAUSE_TIME);
        Log.Info("winner index second check = " + winnerIndex);
        twitchInteractionPanel?.ChangeTwitchActionTo(winnerIndex);
        twitchInteractionPanel?.ShowPlayActionLogo();
        twitchInteractionPanel?.UpdateTwitchInfo(TwitchInteractionPanel.TWITCH_INFO_ACTIVATED);
        if (Options.IsTwitchChatEnable())
            Announce(AnnounceWinner + winner.name);
        newActionTime = Frame;
        FrameCreator.AddNormal(NewRoundController, RoundCheckPeriod);
    }

    public void NewRoundController()
    {
        if (Frame - newActionTime < PAUSE_TIME)
            return;
        newRoundTime = newActionTime = Frame;
        // StartNewRound would return early if the state were still playResults.
        currentState = TwitchInteractionStateE.no;
        StartNewRound();
    }

    /// <summary>When the connection is back, the panel shows the running round or pause again, or a round starts.</summary>
    public void CheckReconection()
    {
        if (!CheckTwitchConnect() || connected)
            return;
        Log.Info("CheckReconection::reconnect");
        connected = true;
        if (currentState == TwitchInteractionStateE.newRound)
        {
            twitchInteractionPanel?.ShowVoteActionLogo();
            twitchInteractionPanel?.UpdateTwitchInfo(TwitchInteractionPanel.TWITCH_INFO_VOTE);
        }
        else if (currentState == TwitchInteractionStateE.playResults)
        {
            twitchInteractionPanel?.ShowPlayActionLogo();
            twitchInteractionPanel?.UpdateTwitchInfo(TwitchInteractionPanel.TWITCH_INFO_ACTIVATED);
        }
        // During a round or pause this returns early, so it starts a round only when none could
        // begin while the chat was away.
        StartNewRound();
    }

    public void CheckConnectionFrame()
    {
        // TwitchIRC.Init drops the current connection, so the 300-frame gap gives a new one time
        // to come up before it is replaced.
        if (Frame - lastConnectionCheck < ReconnectEveryFrames)
            return;
        lastConnectionCheck = Frame;
        if (!CheckConnection())
            GameController.Instance.twitchIRC?.Init();
    }

    public bool CheckTwitchConnect() => offlineMode || TwitchIRC.sock is { Connected: true };

    public bool CheckConnection()
    {
        if (CheckTwitchConnect())
            return true;
        twitchInteractionPanel?.SetDisconectedState();
        connected = false;
        return false;
    }

    public void PickUpSuitableActions()
    {
        templateList.Clear();
        foreach (var listener in TriggerController.Instance.GetTriggerListenerListAvailableForTwitch())
        {
            if (IsUsedAction(listener.name, listener.triggerType, listener.triggerValue))
                continue;
            // Used listeners are skipped before numbering, so ids run from 1 without gaps: if the
            // second of four is used, the others get 1, 2 and 3. The same listener can thus have
            // another id next round.
            templateList.Add(
                new TwitchAction(templateList.Count + 1, listener.name, listener.triggerType, listener.triggerValue)
            );
        }
    }

    public bool IsUsedAction(string name, string triggerType, string triggerValue) =>
        usedList.Any(a => a.name == name && a.triggerType == triggerType && a.triggerValue == triggerValue);

    public void InitTwitchActions()
    {
        Log.Info("InitTwitchActions");
        PickUpSuitableActions();
        // With seven listeners available, four past winners leave three and the draw goes on; a
        // fifth leaves two, so the history is cleared and the pool is filled again.
        if (templateList.Count >= SlotLabels.Length)
            return;
        usedList.Clear();
        TriggerController.Instance.ClearCompletedActionType();
        PickUpSuitableActions();
    }

    /// <summary>Level end: the panel goes and every periodic check stops.</summary>
    public void Destruct()
    {
        taskManager.Clean();
        twitchInteractionPanel?.Destroy();
        // Later panel calls then do nothing, until Init looks the panel up again.
        twitchInteractionPanel = null;
        RemoveChecks();
    }

    /// <summary>A level without votes: the checks stop and the panel says so.</summary>
    public void Disable()
    {
        if (!IsInit)
            return;
        RemoveChecks();
        twitchInteractionPanel?.SetDisabledState();
    }

    public void HidePanel() => GOManager.SetActive(twitchInteractionPanel?.Clip, false);

    public void PickActiveList() { }

    public void FinishRound() { }

    /// <summary>Ticks the controller's own timers; once per rendered frame.</summary>
    public void EnterFrame()
    {
        foreach (var timer in timerList)
            timer.ProcessTimer();
    }

    /// <summary>
    /// Callers needn't know the phase, since both the voting and the pause check are removed.
    /// </summary>
    private void RemoveChecks()
    {
        FrameCreator.RemoveNormal(CheckReconection);
        FrameCreator.RemoveNormal(CheckConnectionFrame);
        FrameCreator.RemoveNormal(NewRoundController);
        FrameCreator.RemoveNormal(CheckRoundController);
    }

    private void Announce(string text)
    {
        // Without a chat component nothing is queued, and lastAnnouncement keeps its earlier text.
        if (GameController.Instance.twitchIRC is not { } chat)
            return;
        chat.SendMessage(text);
        lastAnnouncement = text;
    }
}
