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
    [InlineData("ForestCrash", 95)]
    [InlineData("AmbulanceTrip", 87)]
    [InlineData("Halloween", 52)]
    [InlineData("Drugged", 20.5)]
    [InlineData("Campus", 40)]
    [InlineData("Underground", 105.5)]
    [InlineData("NewsMessage", 25)]
    [InlineData("MaskPickUp", 25)]
    [InlineData("VanKiller", 105.5)]
    public void A_written_cutscene_plays_through_to_the_menu_in_its_time(string name, double seconds) =>
        Isolated.Run(typeof(StoryCutsceneTests), nameof(PlayBody), name, seconds);

    [Fact]
    public void A_cutscene_started_from_the_command_line_speaks_the_chosen_language() =>
        Isolated.Run(typeof(StoryCutsceneTests), nameof(LanguageBody));

    private static void LanguageBody()
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        SceneFiles.Install();
        Nightfray.Engine.Storage.Preferences.SetString(Nightfray.Game.Menus.GameOptionsController.LANGUAGE_KEY, "de");
        Assert.True(CutsceneLaunch.Play("Intro"));
        var loop = new GameLoop();
        for (var i = 0; i < 30; i++)
            loop.RunFrame(new InputSnapshot());
        Assert.Equal(
            Nightfray.Game.Core.Localisator.LocalisationE.Deuche,
            Nightfray.Game.Core.Localisator.Localisation
        );
        Assert.Equal("Überspringen", Nightfray.Game.Core.Lang.Transl("skip"));
    }

    private static void PlayBody(string name, double seconds)
    {
        ContentStore.Mount(Path.Combine(Repository.Root, "content"));
        SceneFiles.Install();
        Log.ClearErrors();
        Assert.True(CutsceneLaunch.Play(name));
        var loop = new GameLoop();
        var input = new InputSnapshot();
        var frames = 0;
        var barStarted = false;
        var barFull = -1.0;
        do
        {
            loop.RunFrame(input);
            frames++;
            var width = GameObject
                .Find("CameraCinematic/Cinematic/Progress")
                ?.GetComponent<Nightfray.Engine.Sprites.ClippedSprite>()
                ?.ClipRect.Width;
            // The bar is emptied when it starts, so it counts as full only after it has been seen short of full.
            barStarted |= width < 0.5f;
            if (barStarted && barFull < 0 && width >= 0.999f)
                barFull = frames / 60.0;
        } while (SceneManager.ActiveScene.Name == "cutscene" && frames < 60 * 200);
        var ended = frames / 60.0;
        // The hand-over comes after the bar has filled and within a second of the cutscene's length.
        Assert.True(barFull > 0, $"{name}'s bar never filled before it ended at {ended:0.00} s");
        Assert.True(
            ended >= barFull && ended <= seconds + 1,
            $"{name} ended at {ended:0.00} s, its length is {seconds:0.00} s and the bar filled at {barFull:0.00} s"
        );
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
