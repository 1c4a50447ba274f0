using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;

namespace Nightfray.Desktop;

/// <summary>
/// The one place where the executable learns how the game starts: the switches go to the game's launch state, and
/// the scene it names opens. A level number opens the level-test scene; otherwise the menu scene.
/// </summary>
public static class Startup
{
    public const string FirstScene = GameLaunch.MenuScene;

    public static IGameStartup Create() => new GameStartup();

    private sealed class GameStartup : IGameStartup
    {
        public void Start(GameOptions options)
        {
            var first = GameLaunch.Begin(options.Touch, options.Level, options.Dev);
            Nightfray.Game.DevTools.GameRunReport.Install();
            if (options.Cutscene is { } cutscene && Nightfray.Game.Cutscene.CutsceneLaunch.Play(cutscene))
                return;
            SceneManager.LoadScene(first);
        }
    }
}
