namespace Nightfray.Game.Workshop;

/// <summary>The scene that tells a player how to write and publish a level folder.</summary>
public static class WorkshopHelp
{
    public const string SceneName = "Workshop";
}
