/*
 * Opens the workshop help scene in a real game loop and leaves it by the Escape key or by its back
 * button. Either way the menu scene must be requested with the board as the screen to open. The
 * body sets up the data folder, preferences, content, scene files and texts before it loads the
 * scene, and takes the mounts and the folder down again afterwards.
 */
using Nightfray.Desktop.Hosting;
using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Storage;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Workshop;

public sealed class WorkshopHelpTests
{
    [Theory]
    [InlineData("escape")]
    [InlineData("click")]
    public void The_help_page_tells_how_to_publish_and_its_back_opens_the_board(string how) =>
        Isolated.Run(typeof(WorkshopHelpTests), nameof(HelpBody), how);

    private static void HelpBody(string how)
    {
        var data = Directory.CreateTempSubdirectory("nightfray-help-").FullName;
        try
        {
            // The folder is set before the preferences are reloaded, so that they are read from
            // the fresh folder.
            DataFolder.Set(data);
            Preferences.Reload();
            ContentStore.Mount(Path.Combine(Repository.Root, "content"));
            SceneFiles.Install();
            // The menu scene reads the texts at start-up; this page is opened from it.
            Localisator.Init();
            var loop = new GameLoop();
            var input = new InputSnapshot();
            SceneManager.LoadScene("Workshop");
            // Frames are run before any lookup, because a requested scene can still be pending
            // when LoadScene returns.
            loop.RunFrame(input);
            loop.RunFrame(input);
            var body = GameObject.Find("Body")!.GetComponent<Label>()!.Text;
            Assert.Contains("--publish", body);
            Assert.Contains("preview.png", body);
            var back = GameObject.Find("BackButton")!;
            Assert.Equal(
                "BACK",
                GOManager.GetChildByName(back, "Label")!.GetComponent<Nightfray.Engine.Text.TextMesh>()!.Text
            );

            if (how == "escape")
                input.KeysHeld.Add(Key.Escape);
            else
                back.GetComponent<Button>()!.OnClick.Invoke();
            loop.RunFrame(input);
            Assert.Equal(AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen, AppLoaderMainMenu.appLoaderAction);
            // After one frame the menu scene may be waiting to load or already active, and either
            // counts.
            Assert.Equal(GameLaunch.MenuScene, SceneManager.PendingLoad ?? SceneManager.ActiveScene.Name);
        }
        finally
        {
            // Content mounts and the data folder are static state, so they are released even when
            // an assertion fails.
            ContentStore.UnmountAll();
            DataFolder.Set(null);
            Directory.Delete(data, recursive: true);
        }
    }
}
