using Nightfray.Game.Level;

namespace Nightfray.Game.Core;

/// <summary>The entry object of the menu scene.</summary>
public partial class EnterPointMainMenu : Component
{
    /// <summary>The level the next start plays; 0 takes the save's current slot.</summary>
    public LevelManager.Levels Level;
}
