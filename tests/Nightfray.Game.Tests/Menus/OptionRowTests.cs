/*
 * Drives single option rows on hand-built button objects and checks stepping, stopping, wrapping,
 * off-list values, screen settings and arrow lookup. Each fact passes the name of a private body
 * to Isolated.Run. The body opens an OptionsStage, creates a GameWorld and loads the options
 * before it builds a row, so the row's label starts from the loaded value. Assertions then compare
 * that label with the options controller, the preferences and the headless platform, because one
 * step has to reach more than the text.
 */
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Storage;
using Nightfray.Engine.Text;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.Menus;

public sealed class OptionRowTests
{
    /// <summary>A row's button object: "Submenu" with two arrows (at the given names and x) and both labels.</summary>
    private static GameObject RowObject(
        string firstArrow = "Button0",
        string secondArrow = "Button1",
        float secondX = 60
    )
    {
        var row = new GameObject("Button0");
        // The names "Submenu", "Buttons", "Label" and "LabelShadow" are the hierarchy the tests
        // give a row to work on; a renamed child would leave the row without that part.
        var submenu = Child(row, "Submenu");
        var buttons = Child(submenu, "Buttons");
        Arrow(buttons, firstArrow, 10);
        Arrow(buttons, secondArrow, secondX);
        Child(submenu, "Label").AddComponent<TextMesh>();
        Child(submenu, "LabelShadow").AddComponent<TextMesh>();
        return row;
    }

    private static void Arrow(GameObject parent, string name, float x)
    {
        var arrow = Child(parent, name);
        // The x offset is local to "Buttons", and the row's ArrowSpacing is measured from the two
        // offsets, so it matters even though nothing is drawn here.
        arrow.Transform.LocalPosition = new Vector3(x, 0, 0);
        var bg = Child(arrow, "Bg");
        foreach (var face in (string[])["Normal", "Over", "Disable"])
            Child(bg, face);
        Child(arrow, "Pict");
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // Keeping local values puts the child at its parent's origin, so an offset set afterwards
        // is relative to the parent.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    private static string Label(SubmenuContext row) => row.GetLabel();

    [Fact]
    public void Stopping_rows_ignore_a_step_past_the_end_and_the_music_row_wraps_and_applies() =>
        Isolated.Run(typeof(OptionRowTests), nameof(EndsBody));

    private static void EndsBody()
    {
        using var stage = new OptionsStage();
        _ = new GameWorld();
        var options = stage.Options();
        options.LoadGameOptions();

        var sound = new SoundSubmenu(RowObject());
        Assert.Equal("100", Label(sound));
        // 100 is the default and the last value, so the stopping step leaves both label and volume
        // unchanged.
        sound.NextValue();
        Assert.Equal(("100", 100f), (Label(sound), options.GetSoundVolume()));
        sound.PreviousValue();
        // One step back is 10, from 100 to 90, and it is in the preferences without a separate
        // save call.
        Assert.Equal(("90", 90f, 90), (Label(sound), options.GetSoundVolume(), Preferences.GetInt("soundVolume")));

        var music = new MusicSubmenu(RowObject());
        // The wrapping step leaves the end of the list for its start, 100 to 0, and the step back
        // returns from 0 to 100.
        music.NextValueControll();
        Assert.Equal(("0", 0f), (Label(music), options.GetMusicVolume()));
        music.PreviousValueControll();
        Assert.Equal(("100", 100f), (Label(music), options.GetMusicVolume()));
        // The arrows of the music row are the wrapping pair, those of the sound row the stopping pair.
        music.Arrows[1].OnClick();
        Assert.Equal("0", Label(music));
        // The sound row stands at 90 after the earlier step back. This brings it to 100 first, so
        // the arrow click below is tried at the end of the list, where a wrapping arrow would give
        // 0.
        sound.NextValue();
        sound.Arrows[1].OnClick();
        Assert.Equal("100", Label(sound));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stored_value_off_the_list_shows_as_stored_and_either_step_goes_to_the_first_value(bool next) =>
        Isolated.Run(typeof(OptionRowTests), nameof(OffListBody), next);

    private static void OffListBody(bool next)
    {
        using var stage = new OptionsStage();
        _ = new GameWorld();
        // Both values must be stored before the load. 35 falls between the volume steps of 10, and
        // 1366 by 768 is not an offered size.
        Preferences.SetInt("voiceoverVolume", 35);
        Preferences.SetInt("screen_width", 1366);
        Preferences.SetInt("screen_height", 768);
        var options = stage.Options();
        options.LoadGameOptions();

        var voice = new VoiceoverSubmenu(RowObject());
        var size = new VideoResolutionSubmenu(RowObject());
        Assert.Equal(("35", "1366X768"), (Label(voice), Label(size)));
        foreach (var row in (SubmenuContext[])[voice, size])
            if (next)
                row.NextValue();
            else
                row.PreviousValue();
        // An off-list value has no neighbours to step to, so 35 goes to 0 in both directions, not
        // to 30 or 40, and the size goes to 1280X720. The volume and the window follow at once.
        Assert.Equal(("0", 0f), (Label(voice), options.GetVoiceoverVolume()));
        Assert.Equal(("1280X720", (1280, 720)), (Label(size), stage.Platform.WindowSize));
    }

    [Fact]
    public void The_screen_rows_apply_at_once_and_keep_what_they_applied() =>
        Isolated.Run(typeof(OptionRowTests), nameof(ScreenBody));

    private static void ScreenBody()
    {
        using var stage = new OptionsStage();
        _ = new GameWorld();
        var options = stage.Options();
        options.LoadGameOptions();

        var size = new VideoResolutionSubmenu(RowObject());
        var full = new VideoFullscreenSubmenu(RowObject());
        // Three steps from the default 1280X720 reach 1920X1080. The single step of the other row
        // turns full screen from off to on.
        size.NextValue();
        size.NextValue();
        size.NextValue();
        full.NextValue();
        Assert.Equal("1920X1080", Label(size));
        Assert.Equal(((1920, 1080), ScreenMode.FullScreen), (stage.Platform.WindowSize, stage.Platform.ScreenMode));
        // No save is called in this body, so these values show that the steps themselves stored
        // the size and the mode.
        Assert.Equal(
            (1920, 1080, "on"),
            (
                Preferences.GetInt("screen_width"),
                Preferences.GetInt("screen_height"),
                Preferences.GetString("fullscreen")
            )
        );
    }

    [Fact]
    public void Arrows_are_found_across_a_gap_and_selecting_brings_the_row_forward() =>
        Isolated.Run(typeof(OptionRowTests), nameof(ArrowsBody));

    private static void ArrowsBody()
    {
        using var stage = new OptionsStage();
        _ = new GameWorld();
        stage.Options().LoadGameOptions();

        // There is no "Button1" here, so a search that stopped at the first missing number would
        // find one arrow. The distance is 50.2 - 10 = 40.2 and the expected spacing 41, which
        // means rounding up; rounding to nearest would give 40.
        var row = new SoundSubmenu(RowObject("Button0", "Button2", 50.2f));
        Assert.Equal((2, 41), (row.Arrows.Count, row.ArrowSpacing));
        Assert.Equal(0.5f, row.subMenu!.Transform.LocalPosition.Z);
        row.SelectButtons();
        // Selection moves the row from depth 0.5 to 0 and deselection must restore 0.5, or the row
        // would stay in front of the others.
        Assert.Equal(0f, row.subMenu.Transform.LocalPosition.Z);
        Assert.All(row.Arrows, a => Assert.True(a.Selected));
        row.DeselectButtons();
        Assert.Equal(0.5f, row.subMenu.Transform.LocalPosition.Z);
        Assert.All(row.Arrows, a => Assert.False(a.Selected));
    }
}
