/*
 * Checks how reported events complete trigger listeners and how the actions behind them run after
 * a delay. The bodies reach the shared TriggerController through one property, report events with
 * ProcessTriggerListener and let time pass with Steps. Which listeners exist depends on the level
 * slot, so a body that needs a certain slot sets it before Start. The controller also remembers
 * which kinds of action have run, and Clear leaves that memory alone.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using static Nightfray.Game.Level.TriggerActions.TrigerActionType;

namespace Nightfray.Game.Tests.Level.Hud;

public sealed class TriggerListenerTests
{
    /// <summary>
    /// Read anew at each use, so that a body does not hold on to an instance from before its Start.
    /// </summary>
    private static TriggerController Triggers => TriggerController.Instance;

    [Fact]
    public void Two_killed_policemen_bring_the_agents_150_steps_later_and_a_clear_cancels_what_waits() =>
        Isolated.Run(typeof(TriggerListenerTests), nameof(CopsBody));

    private static void CopsBody()
    {
        using var hud = new HudStage();
        hud.Start();
        // The result tells whether this very call completed a listener: two policemen are needed,
        // so the first report gives false and the second true.
        Assert.False(Triggers.ProcessTriggerListener("kill_cop", "", 1));
        Assert.True(Triggers.ProcessTriggerListener("kill_cop", "", 1));
        // A complete listener takes no more counts until it is reset.
        Assert.False(Triggers.ProcessTriggerListener("kill_cop", "", 1));
        // Stops two steps short of the 150-step wait, and the next six go past it.
        hud.Steps(148);
        Assert.False(Triggers.IsCompletedActionType(RunSpecialAgent));
        hud.Steps(6);
        Assert.True(Triggers.IsCompletedActionType(RunSpecialAgent));

        Assert.True(Triggers.ProcessTriggerListener("bomb", "", 1));
        hud.Steps(100);
        Triggers.Clear();
        // Gives a cancelled action time to show itself if Clear had left it waiting.
        hud.Steps(100);
        Assert.False(Triggers.IsCompletedActionType(RunSWAT));
        Assert.Empty(Triggers.GetTriggerListenerList());
        // The kinds that have run outlive the clear.
        Assert.True(Triggers.IsCompletedActionType(RunSpecialAgent));
    }

    [Fact]
    public void The_first_kill_moves_the_tutorial_from_its_first_arrow_to_the_trap() =>
        Isolated.Run(typeof(TriggerListenerTests), nameof(TutorialBody));

    private static void TutorialBody()
    {
        using var hud = new HudStage();
        hud.Start();
        // These plain objects bear the names of the tutorial's arrows, and the action gets no
        // reference to them, so the names have to stay as they are.
        var first = new GameObject("TutorialArrow1");
        var trap = new GameObject("TutorialArrow3");
        var active = new GameObject("Active");
        active.Transform.SetParent(trap.Transform, false);
        active.SetActive(false);
        Assert.True(Triggers.ProcessTriggerListener("kill", "", 1));
        hud.Steps(4);
        Assert.False(first.ActiveSelf);
        Assert.True(active.ActiveSelf);
        // The arrow itself stays on; what the action switches is its "Active" child.
        Assert.True(trap.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "", "")]
    [InlineData(7, "", "")]
    [InlineData(13, "", "")]
    [InlineData(1, "#FIRE #PESTCONTROL", "#BOUNCER")]
    [InlineData(10, "#BUTCHER #PESTCONTROL #SWAT", "#CARNIVAL")]
    public void Each_slot_has_its_own_vote_listeners_and_the_chat_votes_skip_the_tutorial_and_the_epilogue(
        int slot,
        string ownVotes,
        string chatVote
    ) => Isolated.Run(typeof(TriggerListenerTests), nameof(SlotBody), slot, ownVotes, chatVote);

    private static void SlotBody(int slot, string ownVotes, string chatVote)
    {
        using var hud = new HudStage();
        LevelStage.Record.CurrentLevelNum = slot;
        hud.Start();
        var votes = Triggers
            .GetTriggerListenerList()
            .Where(l => l.triggerType == "twitch")
            .Select(l => l.name)
            .ToList();
        // Without the option an empty string would split into one empty name, and the slots with
        // no votes of their own would fail the comparison.
        var own = ownVotes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The slot's own votes must lead the list in this order. Whatever follows them, such as
        // the chat vote, is not compared here.
        Assert.Equal(own, votes.Take(own.Length));
        Assert.Equal(chatVote.Length > 0, votes.Contains(chatVote));
        if (slot == 10)
            Assert.Equal(RunAliens, Triggers.GetTriggerListenerList().Single(l => l.name == "#BUTCHER").actionType);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(18)]
    public void Every_telephone_draw_of_the_bonus_slots_listens_for_what_a_telephone_reports(int slot) =>
        Isolated.Run(typeof(TriggerListenerTests), nameof(PhoneBody), slot);

    private static void PhoneBody(int slot)
    {
        // The telephone's event is drawn at random, so twelve fixed seeds try several draws in a
        // repeatable way. The seed is set before Start because the listeners are made there.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var hud = new HudStage();
            Rng.InitState(seed);
            LevelStage.Record.CurrentLevelNum = slot;
            hud.Start();
            Assert.True(Triggers.ProcessTriggerListener("use_phone", "", 1));
            // Drops the action that the report has just set waiting before the next round builds
            // its stage.
            Triggers.Clear();
        }
    }

    [Fact]
    public void An_event_that_ran_through_the_telephone_leaves_the_vote_until_the_kinds_are_cleared() =>
        Isolated.Run(typeof(TriggerListenerTests), nameof(VoteBody));

    private static void VoteBody()
    {
        using var hud = new HudStage();
        LevelStage.Record.CurrentLevelNum = 5;
        hud.Start();
        // A vote for the same kind of action that this slot's telephone sets off.
        Triggers.CreateTriggerListener("#PESTCONTROL", "twitch", "run_pest_control", 1, RunPestControl, 150);
        // Asks the controller again on each call, so the same question can be put before and after
        // the event.
        bool Offered() => Triggers.GetTriggerListenerListAvailableForTwitch().Exists(l => l.name == "#PESTCONTROL");
        Assert.True(Offered());
        Assert.True(Triggers.ProcessTriggerListener("use_phone", "", 1));
        hud.Steps(155);
        // The vote itself was not used: it is withdrawn because its kind of action has already
        // run, and clearing the kinds offers it again.
        Assert.False(Offered());
        Triggers.ClearCompletedActionType();
        Assert.True(Offered());
    }

    [Fact]
    public void Values_outside_the_table_share_one_event_that_does_nothing_and_values_inside_get_their_own()
    {
        // Values below and above the table must give the very same delegate, while a value inside
        // it gives a new one on each request.
        Assert.Same(TriggerActions.GetActionByType(31), TriggerActions.GetActionByType(-1));
        Assert.NotSame(TriggerActions.GetActionByType(0), TriggerActions.GetActionByType(0));
        // Invokes the shared event; the test passes if it returns without throwing.
        TriggerActions.GetActionByType(99)();
    }
}
