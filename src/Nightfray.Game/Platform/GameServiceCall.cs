namespace Nightfray.Game.Platform;

/// <summary>The requests of a game service, for making one of them fail.</summary>
public enum GameServiceCall
{
    SignIn,
    Report,
    Increment,
    Load,
}
