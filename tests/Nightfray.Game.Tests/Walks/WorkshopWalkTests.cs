using System.Text.Json;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// A guest level from the workshop, played by touch in the real game: from the board through the options to the
/// title and the browser, the shortest sample played unsubscribed and won, rated, and the next one started.
/// </summary>
[Collection("Save")]
public sealed class WorkshopWalkTests : SaveWalk
{
    public WorkshopWalkTests() => _save.WritePastTutorial();

    [Fact]
    public void A_won_guest_level_is_rated_and_the_next_plays_and_a_relaunch_keeps_subscriptions_votes_and_score()
    {
        // Taps: the board's Back opens the options over it, whose Back leads to the title; "additional levels",
        // the last sample, Play; in the level a tap walks the killer to the sleeper and a swipe stabs; then the
        // results, the rating window's like and the next level's Play.
        var run = _game.Play(
            """
            wait 90
            finger 1 down 70 24
            finger 1 up 70 24
            wait 60
            finger 1 down 456 249
            finger 1 up 456 249
            wait 20
            finger 1 down 320 78
            finger 1 up 320 78
            wait 80
            finger 1 down 320 87
            finger 1 up 320 87
            wait 120
            finger 1 down 117 186
            finger 1 up 117 186
            wait 90
            finger 1 down 469 44
            finger 1 up 469 44
            wait 400
            state
            finger 1 down 345 297
            finger 1 up 345 297
            wait 200
            state
            wait 200
            state
            finger 1 down 200 150
            wait 2
            finger 1 move 230 150
            wait 2
            finger 1 move 260 150
            wait 2
            finger 1 up 260 150
            wait 100
            state
            wait 600
            state
            finger 1 down 97 41
            finger 1 up 97 41
            wait 60
            state
            finger 1 down 391 101
            finger 1 up 391 101
            wait 60
            state
            finger 1 down 391 101
            finger 1 up 391 101
            wait 400
            state
            """,
            "--touch"
        );
        Assert.Equal(1005, run[0].GetProperty("slot").GetInt32());
        Assert.Equal("won", run[3].GetProperty("outcome").GetString());
        Assert.Equal("WinScreen", run[4].GetProperty("screen_shown").GetString());
        var next = run[^1];
        Assert.Equal(1001, next.GetProperty("slot").GetInt32());
        Assert.Equal("playing", next.GetProperty("outcome").GetString());
        var user = User();
        var campaign = OpenSlots(run[0]).Where(s => s < 600).ToArray();

        var again = _game.Play(
            """
            wait 90
            finger 1 down 70 24
            finger 1 up 70 24
            wait 60
            finger 1 down 320 78
            finger 1 up 320 78
            wait 80
            finger 1 down 320 87
            finger 1 up 320 87
            wait 120
            state
            """,
            "--touch"
        );
        var browser = again[^1];
        Assert.Equal("WorkshopMainScreen", browser.GetProperty("screen_shown").GetString());
        // The won level's record stays in the save beside the campaign, which it left as it was.
        Assert.Contains(1005, OpenSlots(browser));
        Assert.Equal(campaign, OpenSlots(browser).Where(s => s < 600));
        Assert.Equal([1005, 1001], user.Subscribed);
        Assert.Equal(1, user.Votes["1005"]);
        Assert.Equal(user.Subscribed, User().Subscribed);
        Assert.Equal(user.Votes, User().Votes);
        Assert.Empty(browser.GetProperty("errors").EnumerateArray());
    }

    private static int[] OpenSlots(JsonElement state) =>
        state.GetProperty("open_slots").EnumerateArray().Select(e => e.GetInt32()).ToArray();

    private UserFile User() =>
        JsonSerializer.Deserialize<UserFile>(File.ReadAllText(Path.Combine(_game.DataDir, "workshop", "user.json")))!;

    private sealed record UserFile(int[] Subscribed, Dictionary<string, int> Votes);
}
