/*
 * Plays the game from a key script and checks the sounds listed in the states it reports, first on
 * the board and then twice in the level. The save is written before the run, so that the board
 * leads to the wanted level after three presses of Return. Sounds turns the JSON of a state into
 * records that the assertions can filter by channel.
 */
using System.Text.Json;
using Nightfray.Game.Tests.Progress;
using static Nightfray.Game.Tests.Walks.SlotSave;

namespace Nightfray.Game.Tests.Walks;

/// <summary>The menu's music giving way to a level's music and, in a level that has one, its ambience.</summary>
[Collection("Save")]
public sealed class AmbienceWalkTests : IDisposable
{
    private readonly SaveFixture _save = new();
    private readonly GameRun _game;

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture's folder already exists
    /// here.
    /// </summary>
    public AmbienceWalkTests() => _game = new GameRun(_save.Root);

    public void Dispose() => _save.Dispose();

    [Fact]
    public void The_ranch_plays_its_ambience_on_the_ambient_channel_beside_the_level_music_and_the_menu_music_stops()
    {
        _save.WriteSlot(2);
        var s = _game.Play(
            """
            wait 90
            state
            press Return
            wait 30
            press Return
            wait 30
            press Return
            wait 300
            state
            wait 600
            state
            """
        );
        var (board, level, later) = (s[0], s[1], s[2]);
        Assert.Contains(Sounds(board), p => p.Channel == "Menu");
        Assert.Equal("Lvl03Rancho", level.GetProperty("level").GetString());
        // The later state is taken after a further wait of 600, so the same checks show that the
        // sounds keep playing and do not just start.
        foreach (var state in new[] { level, later })
        {
            var playing = Sounds(state);
            Assert.DoesNotContain(playing, p => p.Channel == "Menu");
            Assert.Contains(playing, p => p.Channel == "Music" && p.Loop && p.Volume > 0);
            // Its own voice on its own channel, looping at the channel's volume while the music goes on.
            var ambience = Assert.Single(playing, p => p.Channel == "Ambients");
            Assert.Equal(("amb_rancho", true), (ambience.Name, ambience.Loop));
            Assert.True(ambience.Volume > 0, "the ambience is silent");
        }
        Assert.Empty(later.GetProperty("errors").EnumerateArray());
    }

    private sealed record Playing(string Name, string Channel, float Volume, bool Loop);

    /// <summary>
    /// GetProperty throws when a name is missing, so a state without a sound list fails the test
    /// instead of passing as silence.
    /// </summary>
    private static Playing[] Sounds(JsonElement state) =>
        state
            .GetProperty("sounds")
            .EnumerateArray()
            .Select(p => new Playing(
                p.GetProperty("name").GetString()!,
                p.GetProperty("channel").GetString()!,
                p.GetProperty("volume").GetSingle(),
                p.GetProperty("loop").GetBoolean()
            ))
            .ToArray();
}
