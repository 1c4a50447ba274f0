using Nightfray.Game.Tests.Walks;
using static Nightfray.Game.Tests.Walks.WalkScript;

namespace Nightfray.Game.Tests.Menus;

/// <summary>The cutscene gallery walked by keys in the real game, in a child process with a save of its own.</summary>
[Collection("Save")]
public sealed class GalleryWalkthroughTests : SaveWalk
{
    [Fact]
    public void A_cutscene_skipped_in_the_gallery_returns_to_it_and_the_keys_play_the_entry_again()
    {
        // Progress past the tutorial, so that the title is one Escape away.
        _save.WritePastTutorial();

        var scenes = _game.Play(
            TitleOptions
                + """
                press Down
                wait 3
                press Down
                wait 3
                press Down
                wait 3
                press Down
                wait 3
                press Return
                wait 60
                press Return
                wait 200
                state
                press Escape
                wait 150
                state
                press Return
                wait 30
                state
                """
        );

        // Skipped, the cutscene hands back to the gallery, which still has the keys: Return plays its entry.
        Assert.Equal(["cutscene", "MainMenu", "cutscene"], scenes.Select(s => s.GetProperty("scene").GetString()));
    }
}
