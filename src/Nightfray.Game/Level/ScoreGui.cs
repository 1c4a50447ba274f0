namespace Nightfray.Game.Level;

/// <summary>A score display of the HUD.</summary>
public sealed class ScoreGui
{
    public static int TotalNpcCount { get; private set; }

    public static void IncreaseTotalNpcCountAndUpdateGui(int amount) => TotalNpcCount += amount;

    public void UpdateScore() { }
}
