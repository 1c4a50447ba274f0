using System.Text;
using System.Text.Json;
using Nightfray.Game.Level;
using static Nightfray.Game.Tests.Walks.SlotSave;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// Campaign slots played in the real game from the board, with the save put at the slot: the two timed nights, a
/// fast series of stabs, a telephone call, the last night into the credits, and the death title's restart.
/// </summary>
[Collection("Save")]
public sealed class SlotWalkTests : SaveWalk
{
    [Fact]
    public void Slot_19_is_won_once_when_its_five_minutes_run_out()
    {
        _save.WriteSlot(19);
        // 4:50 after Play the night goes on; by 5:10 it is won; later the results still stand alone.
        var states = _game.Play(
            EnterLevel + Wait(290 * 60 - 300) + "state\n" + Wait(20 * 60) + "state\n" + Wait(600) + "state\n"
        );

        Assert.Equal("playing", states[0].GetProperty("outcome").GetString());
        Assert.Equal(19, states[0].GetProperty("slot").GetInt32());
        Assert.Equal("won", states[1].GetProperty("outcome").GetString());
        Assert.Equal("WinScreen", states[2].GetProperty("screen_shown").GetString());
        Assert.Equal("", states[2].GetProperty("title").GetString());
        // One win: slot 20 opened and made current, nothing past it.
        var record = _save.ReadBack();
        Assert.Equal(20, record.CurrentLevelNum);
        Assert.True(record.IsLevelOpen(20));
        Assert.InRange(record.FindLevelData(19).Time, 295, 300);
    }

    [Fact]
    public void Slot_18_is_lost_once_at_three_minutes_and_a_key_only_after_the_letters_restarts_it_with_new_positions()
    {
        _save.WriteSlot(18);
        // At 2:55 the night goes on. Then a key every tenth of a second for twenty seconds, through the loss, the
        // letters and the prompt, until the restarted night stands.
        var script = new StringBuilder(EnterLevel + Wait(175 * 60 - 300) + "state\n");
        for (var i = 0; i < 200; i++)
            script.Append("press Space\nwait 5\nstate\n");
        var states = _game.Play(script.ToString());
        var playing = states[0];
        var run = states.Skip(1).ToList();

        Assert.Equal("playing", playing.GetProperty("outcome").GetString());
        var lost = run.FindIndex(s => Outcome(s) == "dead");
        var prompted = run.FindIndex(s => Texts(s).Contains("PRESS ANY KEY OR BUTTON TO RESTART"));
        var restarted = run.FindIndex(lost + 1, s => Outcome(s) == "playing");
        Assert.True(lost >= 0, "slot 18 was not lost");
        Assert.True(prompted > lost, "no restart prompt after the loss");
        Assert.True(restarted > prompted, "the night restarted before the letters had dropped");
        // The letters drop one by one, all of them before the prompt; every key until then goes unheard.
        Assert.True(run[lost].GetProperty("title").GetString()!.Length < 4);
        Assert.Equal("DEAD", run[prompted].GetProperty("title").GetString());
        Assert.All(run[lost..prompted], s => Assert.Equal("dead", Outcome(s)));

        var again = run[restarted];
        Assert.Equal(18, again.GetProperty("slot").GetInt32());
        Assert.Equal("", again.GetProperty("title").GetString());
        Assert.NotEqual(Victims(playing), Victims(again));
        // Lost, the slot stays current and the next stays shut.
        var record = _save.ReadBack();
        Assert.Equal(18, record.CurrentLevelNum);
        Assert.False(record.IsLevelOpen(19));
    }

    [Fact]
    public void Five_quick_stabs_show_5X_and_the_plate_and_pay_60_combo_points_when_the_window_closes()
    {
        _save.WriteSlot(1);
        // Five guests stand at the killer's elbow on the front walk; the sleeper far off keeps the night from
        // ending with the fifth.
        var overlay = _save.LevelWithGuests(
            "Level1",
            StandingGuests(
                "Crowd",
                262,
                62,
                10,
                4,
                "GuestMan01",
                "ChikGuest01",
                "GuestMan02",
                "ChikGuest02",
                "GuestMan03"
            ),
            StandingGuests("Sleeper", 346, 282, 0, 0, "ChikGuest20")
        );
        var script = new StringBuilder(EnterLevel + "hold Right 8\n");
        for (var i = 0; i < 5; i++)
            script.Append("press E\nwait 20\n");
        script.Append("state\nwait 150\nstate\n");
        var states = _game.Play(script.ToString(), "--content", overlay);

        var fifth = states[0];
        Assert.Equal(5, fifth.GetProperty("kills").GetInt32());
        Assert.Equal(5 * 40, fifth.GetProperty("score").GetInt32());
        Assert.Contains("5X", Texts(fifth));
        Assert.Contains("Combo", fifth.GetProperty("plates").EnumerateArray().Select(p => p.GetString()));
        // A hundred steps after the last stab the streak pays its 5 x 12 points.
        var paid = states[1];
        Assert.Equal(5 * 40 + 60, paid.GetProperty("score").GetInt32());
    }

    [Fact]
    public void In_slot_1_the_telephone_brings_its_event_and_the_crew_goes_to_work()
    {
        _save.WriteSlot(1);
        // From the front walk up into the hall and across to the telephone; then use it.
        var states = _game.Play(
            EnterLevel
                + "hold Up 100\nhold Right 88\nstate\npress Space\nwait 60\nstate\nwait 200\nstate\nwait 1000\nstate\n"
        );
        var (before, called, came, after) = (states[0], states[1], states[2], states[3]);

        Assert.Empty(Events(before));
        Assert.Empty(Events(called));
        // The call's event runs 150 steps after the call, and it is one of the slot's telephone events.
        var ran = Assert.Single(Events(came));
        Assert.Contains(Enum.Parse<TriggerActions.TrigerActionType>(ran), TriggerController.SlotEvents(1));
        // With this seed the telephone calls pest control, whose gas takes guests that the killer never touched.
        Assert.Equal("RunPestControl", ran);
        Assert.True(after.GetProperty("kills").GetInt32() > 0, "pest control's van came and went without a victim");
        Assert.Equal(0, after.GetProperty("score").GetInt32());
        Assert.Equal("playing", after.GetProperty("outcome").GetString());
    }

    [Fact]
    public void Slot_12_won_leads_through_its_cutscene_into_the_55_second_credits_and_then_the_board()
    {
        _save.WriteSlot(12);
        var overlay = _save.LevelWithGuests("LevelMetro", StandingGuests("Lone", 530, 240, 0, 0, "GuestMan01"));
        // Pin 12 is one left of the highlighted 14; one stab wins the night. Then a state every second.
        var script = new StringBuilder("wait 90\npress Left\nwait 5\n" + PlayHighlighted);
        script.Append("hold Right 8\npress E\nwait 30\nstate\n");
        for (var second = 0; second < 240; second++)
            script.Append("wait 60\nstate\n");
        var states = _game.Play(script.ToString(), "--content", overlay);

        Assert.Equal("won", states[0].GetProperty("outcome").GetString());
        Assert.Equal(12, states[0].GetProperty("slot").GetInt32());
        var rest = states.Skip(1).ToList();
        var cutscene = rest.FindIndex(s => s.GetProperty("scene").GetString() == "cutscene");
        var credits = rest.FindIndex(s => s.TryGetProperty("slot", out var slot) && slot.GetInt32() == 13);
        var board = rest.FindIndex(s => s.GetProperty("screen_shown").GetString() == "BoardSceeen");
        Assert.True(cutscene >= 0, "no cutscene after the win");
        Assert.True(credits > cutscene, "the credits did not follow the cutscene");
        Assert.True(board > credits, "the board did not follow the credits");
        Assert.Contains(Texts(rest[credits + 2]), t => t.Contains("DESIGN AND DIRECTION", StringComparison.Ordinal));
        // The roll lasts its 55 seconds, give or take the curtain either side.
        Assert.InRange(board - credits, 55, 60);
        var record = _save.ReadBack();
        Assert.True(record.FindLevelData(12).Score > 0);
    }

    // The level's outcome, or nothing while no level stands.
    private static string Outcome(JsonElement state) =>
        state.TryGetProperty("outcome", out var outcome) ? outcome.GetString()! : "";

    private static string Wait(int frames) => $"wait {frames}\n";

    private static string[] Texts(JsonElement state) =>
        state.GetProperty("hud").EnumerateArray().Select(t => t.GetString()!).ToArray();

    private static string[] Events(JsonElement state) =>
        state.GetProperty("events").EnumerateArray().Select(t => t.GetString()!).ToArray();

    private static string Victims(JsonElement state) => state.GetProperty("victims").GetRawText();
}
