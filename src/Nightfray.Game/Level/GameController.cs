namespace Nightfray.Game.Level;

/// <summary>The one level controller: score, permissions, pause and the level's end.</summary>
public sealed partial class GameController
{
    private GameController() { }

    public static GameController Instance { get; } = new();

    /// <summary>The level is running; while false or paused the dispatcher also runs its interface list.</summary>
    public bool LevelIsPlayable { get; set; }

    /// <summary>The pause screen is up.</summary>
    public bool Paused { get; set; }
}
