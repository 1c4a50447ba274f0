namespace Nightfray.Desktop;

/// <summary>Starts the game once the engine is up and content is mounted: its first scene and its services.</summary>
public interface IGameStartup
{
    void Start(GameOptions options);
}
