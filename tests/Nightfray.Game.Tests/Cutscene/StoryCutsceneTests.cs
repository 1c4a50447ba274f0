using Nightfray.Engine.Content;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Game.Cutscene;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Cutscene;

/// <summary>The written cutscenes, played from the real content as the launch switch plays them.</summary>
public sealed class StoryCutsceneTests
{
    [Theory]
    [InlineData("Intro", 66)]
    [InlineData("FirstMurder", 28)]
    [InlineData("BikersRide", 60.75)]
    [InlineData("BusToVegas", 61)]
    [InlineData("PavementWalk", 61.5)]
    [InlineData("RoadAccident", 76)]
    [InlineData("SinkingYacht", 75)]
    [InlineData("PartyBus", 54)]
    public void A_written_cutscene_plays_through_to_the_menu_in_its_time(string name, double seconds) =>
        Isolated.Run(typeof(StoryCutsceneTests), nameof(PlayBody), name, seconds);

    private static void PlayBody(string name, double seconds)
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        SceneFiles.Install();
        Log.ClearErrors();
        Assert.True(CutsceneLaunch.Play(name));
        var loop = new GameLoop();
        var input = new InputSnapshot();
        var frames = 0;
        var fullBar = -1;
        do
        {
            loop.RunFrame(input);
            frames++;
            if (
                fullBar < 0
                && GameObject
                    .Find("CameraCinematic/Cinematic/Progress")
                    ?.GetComponent<Nightfray.Engine.Sprites.ClippedSprite>()
                    is { ClipRect.Width: >= 1 }
            )
                fullBar = frames;
        } while (SceneManager.ActiveScene.Name == "cutscene" && frames < 60 * 200);
        var ended = frames / 60.0;
        // The bar starts 30 steps in and runs the cutscene's length; the screenplay ends within a second of it.
        var barFull = 0.6 + seconds;
        Assert.True(
            ended >= barFull - 0.1 && ended <= barFull + 1,
            $"{name} ended at {ended:0.00} s, the bar filled at {barFull:0.00} s"
        );
        Assert.True(fullBar > 0);
        Assert.Equal(Time.FrameLength, Time.FixedDeltaTime);
        Assert.DoesNotContain(
            Log.Errors,
            e =>
                e.Message.Contains("not found", StringComparison.OrdinalIgnoreCase)
                && !e.Message.Contains("Scene not found: MainMenu")
        );
        Assert.Empty(Log.Errors.Where(e => !e.Message.Contains("Scene not found: MainMenu")).Select(e => e.Message));
    }
}
