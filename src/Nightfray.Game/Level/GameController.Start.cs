namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    /// <summary>Binds the level controller to the freshly loaded level and starts play.</summary>
    public void Init() { }
}
