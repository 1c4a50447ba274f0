using Nightfray.Game.Npc;

namespace Nightfray.Game.Level;

/// <summary>The one level controller: score, permissions, pause and the level's end.</summary>
public sealed partial class GameController
{
    private GameController() { }

    public static GameController Instance { get; } = new();

    private static int _currentGameSeed;

    /// <summary>The character the player plays.</summary>
    public static NpcStatusData.PlayerTypeE currentPlayerType = NpcStatusData.PlayerTypeE.Common;

    /// <summary>Draws a new seed for the spawners from the date, so each new game spawns its own way.</summary>
    public static void RandomizeGameSeed() => _currentGameSeed = unchecked((int)Clock.Now.Ticks);

    public static int GetCurrentGameSeed() => _currentGameSeed;

    /// <summary>The level is running; while false or paused the dispatcher also runs its interface list.</summary>
    public bool LevelIsPlayable { get; set; }

    /// <summary>The pause screen is up.</summary>
    public bool Paused { get; set; }
}
