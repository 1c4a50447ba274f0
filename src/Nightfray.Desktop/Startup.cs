using Nightfray.Engine.Scenes;

namespace Nightfray.Desktop;

/// <summary>
/// The one place where the executable learns how the game starts. Until the game brings a start-up of its own,
/// the host opens the first scene and nothing more, which is all that the engine's demonstration scene needs.
/// </summary>
public static class Startup
{
    public const string FirstScene = "MainMenu";

    public static IGameStartup Create() => new FirstSceneStartup();

    private sealed class FirstSceneStartup : IGameStartup
    {
        public void Start(GameOptions options)
        {
            if (options.Cutscene is { } cutscene && Nightfray.Game.Cutscene.CutsceneLaunch.Play(cutscene))
                return;
            SceneManager.LoadScene(FirstScene);
        }
    }
}
