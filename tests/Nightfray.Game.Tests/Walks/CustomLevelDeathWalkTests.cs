using System.Text.Json;
using Nightfray.Game.Tests.Progress;

namespace Nightfray.Game.Tests.Walks;

/// <summary>A guest level chosen in the board's panel and lost: the restart plays that same level again.</summary>
[Collection("Save")]
public sealed class CustomLevelDeathWalkTests : IDisposable
{
    private readonly SaveFixture _save = new();
    private readonly GameRun _game;

    public CustomLevelDeathWalkTests()
    {
        _save.WritePastTutorial();
        _game = new GameRun(_save.Root);
    }

    public void Dispose() => _save.Dispose();

    // The second sample of the suggested list, laid over so that it can be lost at once: a gas cylinder at the
    // killer's start, a guest standing within its blast and another far off, so that the blast wins nothing.
    private const string DeadlySample = """
        {
          "version": 1,
          "base": "OpenAirWorkshop",
          "player": [246, 46],
          "objects": [
            { "Name": "Gas", "ObjectAiType": "GasTrap", "AiType": "GasTrap", "Pathes": ["GasTrap"],
              "Position": [252, 56], "SpawnArea": [0, 0], "DynamicZ": true }
          ],
          "npcs": [
            { "Label": "Near", "Position": [262, 50], "Pathes": ["Guests/GuestMan02"], "SpawnArea": [0, 0],
              "StartBehaviour": "StaticIdleBeh", "DefaultBehaviour": "StaticIdleBeh" },
            { "Label": "Far", "Position": [90, 140], "Pathes": ["Guests/ChikGuest03"], "SpawnArea": [0, 0],
              "StartBehaviour": "StaticIdleBeh", "DefaultBehaviour": "StaticIdleBeh" }
          ]
        }
        """;

    [Fact]
    public void Dying_in_a_level_played_from_the_board_panel_restarts_that_level_and_leaves_the_campaign_alone()
    {
        var overlay = Path.Combine(_save.Root, "overlay");
        Directory.CreateDirectory(Path.Combine(overlay, "Workshop", "1002"));
        File.WriteAllText(Path.Combine(overlay, "Workshop", "1002", "level"), DeadlySample);
        var before = _save.ReadBack();
        // By keys: W opens the panel on its suggested list, Down picks the second row, Return chooses it, then the
        // highlighted character and Play. Space opens the valve where he stands; once the fuse has run the guest
        // beside him sets it off. After the title's letters, Return restarts.
        var s = _game.Play(
            """
            wait 90
            press W
            wait 30
            press Down
            wait 5
            press Return
            wait 30
            press Return
            wait 30
            press Return
            wait 400
            state
            press Space
            wait 500
            state
            wait 300
            press Return
            wait 400
            state
            """,
            "--content",
            overlay
        );
        var (level, dead, again) = (s[0], s[1], s[2]);
        Assert.Equal((1002, "CustomLevel"), (Slot(level), level.GetProperty("level").GetString()));
        Assert.Equal((2, "playing"), (level.GetProperty("killable").GetInt32(), Outcome(level)));
        Assert.Equal("dead", Outcome(dead));
        // The same guest level again, from its start: both guests are back and the killer stands at its start.
        Assert.Equal(
            (1002, "CustomLevel", "playing"),
            (Slot(again), again.GetProperty("level").GetString(), Outcome(again))
        );
        Assert.Equal((0, 2), (again.GetProperty("kills").GetInt32(), again.GetProperty("killable").GetInt32()));
        Assert.Equal(level.GetProperty("killer").ToString(), again.GetProperty("killer").ToString());
        Assert.Empty(again.GetProperty("errors").EnumerateArray());
        Assert.Equal(Campaign(before), Campaign(_save.ReadBack()));
    }

    private static int Slot(JsonElement state) => state.GetProperty("slot").GetInt32();

    private static string? Outcome(JsonElement state) => state.GetProperty("outcome").GetString();

    // Every campaign slot with whether it is open and its best score and time.
    private static string Campaign(Nightfray.Game.Progress.SaveGameData record) =>
        string.Join(
            ' ',
            record
                .LevelPool.Where(l => l.LevelNumber < 600)
                .Select(l => $"{l.LevelNumber}:{l.IsCompleted}:{l.Score}:{l.Time}")
        );
}
