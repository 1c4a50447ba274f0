using System.Text.Json;
using Nightfray.Game.Tests.Progress;

namespace Nightfray.Game.Tests.Walks;

/// <summary>The desktop options worked by keys and mouse in the real game, and what a relaunch keeps of them.</summary>
[Collection("Save")]
public sealed class OptionsWalkTests : IDisposable
{
    private readonly SaveFixture _save = new();
    private readonly GameRun _game;

    public OptionsWalkTests()
    {
        // Progress past the tutorial, so that the game opens on the board.
        var record = SaveFixture.Controller.GetSaveGameData();
        record.NextLevel();
        _save.Write(record);
        _game = new GameRun(_save.Root);
    }

    public void Dispose() => _save.Dispose();

    [Fact]
    public void Screen_size_full_screen_and_language_chosen_by_keys_apply_at_once_and_survive_a_relaunch()
    {
        var first = _game.Play(
            """
            wait 90
            press Escape
            wait 60
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 40
            press Return
            wait 40
            press Right
            wait 10
            press Down
            wait 3
            press Right
            wait 20
            state
            click 323 185
            wait 10
            press Escape
            wait 30
            press Down
            wait 3
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 40
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 30
            press Right
            wait 3
            press Return
            wait 200
            state
            """
        );

        // The size and full screen apply at once; the mouse still lands on the music row's arrow afterwards.
        Assert.Equal([1600, 900], Ints(first[0], "window"));
        Assert.True(first[0].GetProperty("full_screen").GetBoolean());
        Assert.Equal("90", _game.Preference("musicVolume"));
        // Confirmed, the language reloads the menus on the board.
        Assert.Equal("de", first[1].GetProperty("language").GetString());
        Assert.Equal("BoardSceeen", first[1].GetProperty("screen_shown").GetString());

        var second = _game.Play(
            """
            wait 90
            state
            """
        );
        Assert.Equal([1600, 900], Ints(second[0], "window"));
        Assert.True(second[0].GetProperty("full_screen").GetBoolean());
        Assert.Equal("de", second[0].GetProperty("language").GetString());
        Assert.Empty(second[0].GetProperty("errors").EnumerateArray());
    }

    private static int[] Ints(JsonElement state, string name) =>
        state.GetProperty(name).EnumerateArray().Select(e => e.GetInt32()).ToArray();
}
