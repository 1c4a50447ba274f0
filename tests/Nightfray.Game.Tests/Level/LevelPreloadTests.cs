using Nightfray.Engine.Audio;
using Nightfray.Engine.Content;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Tests.Core;

namespace Nightfray.Game.Tests.Level;

public sealed class LevelPreloadTests
{
    [Fact]
    public void A_level_reads_the_sounds_of_its_events_and_of_its_traps_while_it_loads_and_none_it_cannot_play() =>
        Isolated.Run(typeof(LevelPreloadTests), nameof(SoundsBody));

    private static void SoundsBody()
    {
        using var game = new StartupTests.RealScenes();
        game.Open(GameLaunch.Begin(touch: false, level: 10));
        var audio = AudioController.Instance;
        // The police siren and a death scream come with events; the first level's gas trap names its hiss.
        foreach (var key in new[] { audio.S_SIREN, audio.S_WOMAN_SCREAM_3, audio.S_GAS })
            Assert.True(ContentStore.IsCached<AudioClip>(key[0]), key[0]);
        // The first level has no sea, so nothing there can play the shark.
        Assert.False(ContentStore.IsCached<AudioClip>(audio.S_SHARK_ATTACK[0]));
        Assert.Empty(Log.Errors);
    }
}
