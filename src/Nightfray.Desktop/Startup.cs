using Nightfray.Engine.Scenes;
using Nightfray.Game.Core;
using Nightfray.Game.Workshop;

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
            if (options.PublishDir is { } folder)
                Publish(folder, options);
            if (options.Cutscene is { } cutscene && Nightfray.Game.Cutscene.CutsceneLaunch.Play(cutscene))
                return;
            SceneManager.LoadScene(first);
        }

        /// <summary>The game plays on whether or not the folder could be published; a refusal is said on the console.</summary>
        private static void Publish(string folder, GameOptions options)
        {
            var error = WorkshopPublisher.Publish(
                folder,
                options.PublishTitle,
                options.PublishDescription,
                options.PublishUpdate
            );
            if (error.Length > 0)
                Console.Error.WriteLine($"The level in {folder} is not published: {error}");
        }
    }
}
