namespace Nightfray.Game.Level;

// The level's screen effects and services that the characters' trees call.
public sealed partial class GameController
{
    /// <summary>Shows the rainbow flash over the screen.</summary>
    public void ActivateScreenRainbow() { }

    /// <summary>Drives an ambulance in for the level's bodies.</summary>
    public void CheckAmbulance() { }
}
