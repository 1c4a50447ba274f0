using static Nightfray.Game.Tests.Walkthroughs.WalkGame;

namespace Nightfray.Game.Tests.Walkthroughs;

/// <summary>
/// The casino's vault corridor opens off the gaming floor and leads past the vault to the pool terrace: nothing
/// standing in the hall may close its mouth.
/// </summary>
[Collection("Save")]
public sealed class CasinoCorridorWalkTests
{
    [Fact]
    public void From_the_gaming_floor_the_killer_walks_along_the_vault_corridor_out_onto_the_pool_terrace()
    {
        using var game = new WalkGame();
        // In through the front doors to the height of the corridor's mouth, then straight along it.
        var s = game.Play(
            """
            wait 200
            hold W 50
            state
            hold D 400
            state
            """,
            "--level",
            "50"
        );
        var (x, y) = Killer(s[0]);
        Assert.True(x < 300 && y is > 85 and < 100, $"he is not on the gaming floor by the corridor but at ({x}, {y})");
        var (outX, _) = Killer(s[1]);
        Assert.True(outX > 445, $"he is held up in the hall or the corridor at x {outX}");
        Assert.Empty(s[^1].GetProperty("errors").EnumerateArray());
    }
}
