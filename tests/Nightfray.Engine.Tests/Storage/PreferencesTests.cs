/*
 * Checks the stored settings: typed values, their trip to disk and back, and what happens when the
 * file is damaged, unreadable or cannot be written. Preferences is static and keeps its values in
 * memory; a frame's end or Save writes them, and Reload makes it read the file again. The tests
 * therefore save or run a frame before Reload, and use the file in the fixture's data folder to
 * prepare or inspect the state on disk. Whatever goes wrong with the file, values set in memory
 * stay readable.
 */
using Nightfray.Engine.Storage;

namespace Nightfray.Engine.Tests.Storage;

[Collection("Engine")]
public sealed class PreferencesTests
{
    private static string PrefsFile(EngineFixture world) => Path.Combine(world.DataDir, Preferences.FileName);

    [Fact]
    public void Typed_values_survive_a_restart_and_a_read_of_another_type_gives_the_default()
    {
        using var world = new EngineFixture();
        Preferences.SetInt("musicVolume", 70);
        Preferences.SetFloat("gamma", 0.35f);
        // JSON has no number for NaN, so this value checks that it still survives being stored.
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetString("language", "jp \"quoted\"\n");
        Preferences.SetBool("seenIntro", true);
        Preferences.SetInt("Case", 1);
        Preferences.SetInt("case", 2);
        Assert.True(Preferences.Save());

        Preferences.Reload();

        Assert.Equal(70, Preferences.GetInt("musicVolume"));
        Assert.Equal(0.35f, Preferences.GetFloat("gamma"));
        Assert.True(float.IsNaN(Preferences.GetFloat("odd")));
        Assert.Equal("jp \"quoted\"\n", Preferences.GetString("language"));
        Assert.True(Preferences.GetBool("seenIntro"));
        // Keys differing only in case are separate entries.
        Assert.Equal((1, 2), (Preferences.GetInt("Case"), Preferences.GetInt("case")));
        Assert.Equal(5, Preferences.GetInt("language", 5));
        Assert.Equal("x", Preferences.GetString("musicVolume", "x"));
        // No conversion between types, not even from int to float: the stored 70 is not read as
        // 70.0.
        Assert.Equal(-1f, Preferences.GetFloat("musicVolume", -1f));
        Assert.False(Preferences.TryGetBool("musicVolume", out _));
        Assert.False(Preferences.TryGetInt("absent", out _));
    }

    [Fact]
    public void Keys_can_be_deleted_one_by_one_or_all_and_changes_reach_the_disk_when_the_frame_ends()
    {
        using var world = new EngineFixture();
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        // Setting a value changes memory only; the file appears once a frame has run.
        Assert.False(File.Exists(PrefsFile(world)));
        world.RunFrames(1);
        Assert.True(File.Exists(PrefsFile(world)));

        Preferences.DeleteKey("a");
        // Deleting an absent key is allowed and does nothing.
        Preferences.DeleteKey("never there");
        world.RunFrames(1);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("a"));
        Assert.True(Preferences.HasKey("b"));

        Preferences.DeleteAll();
        world.RunFrames(1);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("b"));
        Assert.Empty(Directory.GetFiles(world.DataDir, "*.tmp"));
    }

    /// <summary>
    /// In turn: cut-off JSON, a root that is not an object, an entry without a type, a fraction
    /// stored as int, an unknown type and a null string. Valid JSON of the wrong shape thus counts
    /// as damage too.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\": { \"int\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"a\": 5 }")]
    [InlineData("{ \"a\": { \"int\": 1.5 } }")]
    [InlineData("{ \"a\": { \"colour\": \"red\" } }")]
    [InlineData("{ \"a\": { \"string\": null } }")]
    public void A_damaged_file_is_moved_aside_under_an_unused_name_and_defaults_are_used(string damaged)
    {
        using var world = new EngineFixture();
        // Takes the first name for a damaged file, so the next one must go to .damaged-2 without
        // overwriting this.
        File.WriteAllText(PrefsFile(world) + ".damaged", "an earlier one");
        File.WriteAllText(PrefsFile(world), damaged);

        Assert.Equal(9, Preferences.GetInt("a", 9));

        Assert.Equal(damaged, File.ReadAllText(PrefsFile(world) + ".damaged-2"));
        Assert.Equal("an earlier one", File.ReadAllText(PrefsFile(world) + ".damaged"));
        Preferences.SetInt("a", 3);
        // With the damaged file out of the way, saving works again.
        Assert.True(Preferences.Save());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_once_and_play_goes_on()
    {
        using var world = new EngineFixture();
        using var warnings = new LoggedWarnings();
        // A file where the folder should be stops even a privileged user.
        var blocked = Path.Combine(world.DataDir, "blocked");
        File.WriteAllText(blocked, "");
        // The folder would lie beneath a regular file, so it cannot be created.
        DataFolder.Set(Path.Combine(blocked, "Nightfray"));

        Preferences.SetInt("unlocked", 4);
        world.RunFrames(3);
        Preferences.SetInt("unlocked", 5);
        var saved = Preferences.Save();

        Assert.False(saved);
        Assert.Equal(5, Preferences.GetInt("unlocked"));
        // The three frames and the explicit Save share one warning, even though the value changed
        // in between.
        Assert.Contains("cannot be saved", Assert.Single(warnings.Lines));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_played_with_defaults_and_never_written_over()
    {
        using var world = new EngineFixture();
        using var warnings = new LoggedWarnings();
        // Reading the process's own memory from its start fails with an I/O error, even for a privileged user.
        var file = Path.Combine(world.DataDir, Preferences.FileName);
        File.CreateSymbolicLink(file, "/proc/self/mem");
        // Makes Preferences read through the link. Unlike a damaged file, one that cannot be read
        // may still hold good settings, so it is neither moved aside nor replaced.
        Preferences.Reload();

        Assert.Equal(7, Preferences.GetInt("unlocked", 7));
        Preferences.SetInt("unlocked", 5);
        world.RunFrames(3);

        Assert.False(Preferences.Save());
        Assert.Equal(5, Preferences.GetInt("unlocked"));
        // Replacing the file by a rename would have put a regular file where the link was.
        Assert.Equal("/proc/self/mem", new FileInfo(file).LinkTarget);
        Assert.Empty(warnings.Lines);
        Assert.Contains("leaving the file as it is", Assert.Single(Log.Errors).Message);
        Log.ClearErrors();
    }
}
