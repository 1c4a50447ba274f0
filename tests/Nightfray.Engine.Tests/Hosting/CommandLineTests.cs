/*
 * Covers the game's command line and its ways of ending early: usage errors, help, no display, a
 * crash and an unwritable data folder. Most tests start the program as a child process through
 * Repo.Run and judge it by exit code and output. The crash and language tests call the code
 * directly in the test process.
 */
using Nightfray.Desktop;
using Nightfray.Desktop.Logging;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The executable's switches and how it ends when it cannot run. A crash writes to the engine log.</summary>
[Collection("Engine")]
public sealed class CommandLineTests
{
    /// <summary>
    /// Blanked for the child process, so that a test gives the same result on a desktop as on a
    /// machine without a screen.
    /// </summary>
    private static readonly Dictionary<string, string> NoDisplay = new()
    {
        ["DISPLAY"] = "",
        ["WAYLAND_DISPLAY"] = "",
        ["SDL_VIDEO_DRIVER"] = "",
    };

    /// <summary>
    /// In turn: an unknown switch, a missing value, a value that is not a number, and a folder that
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--level")]
    [InlineData("--level", "seven")]
    [InlineData("--content", "no/such/folder")]
    public void A_bad_switch_prints_the_usage_and_exits_2(params string[] args)
    {
        var (exit, stdout, stderr) = Repo.Run("Nightfray", args, NoDisplay);
        Assert.Equal(Program.ExitUsage, exit);
        // The complaint goes to stderr, while the usage text goes to stdout.
        Assert.NotEqual("", stderr.Trim());
        Assert.Contains("--data-dir", stdout);
        Assert.Contains("--cutscene", stdout);
    }

    [Fact]
    public void Help_and_version_answer_without_opening_a_window()
    {
        var help = Repo.Run("Nightfray", ["--help"], NoDisplay);
        // With no display to be had, exit code 0 shows that the answer came before any window was
        // needed.
        Assert.Equal(0, help.Exit);
        Assert.Contains("--touch", help.Out);
        var version = Repo.Run("Nightfray", ["--version"], NoDisplay);
        Assert.Equal(0, version.Exit);
        Assert.StartsWith(Program.Version, version.Out.Trim());
    }

    [Fact]
    public void With_no_display_the_game_says_so_in_one_line_and_fails()
    {
        var data = Directory.CreateTempSubdirectory("nightfray-data-").FullName;
        try
        {
            var (exit, _, stderr) = Repo.Run("Nightfray", ["--data-dir", data], NoDisplay);
            Assert.Equal(Program.ExitNoDisplay, exit);
            // Empty entries are removed because the closing newline would otherwise count as a
            // second line.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Nightfray needs a display", line);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_crash_leaves_a_log_file_in_the_data_folder_and_says_where_it_is()
    {
        var data = Directory.CreateTempSubdirectory("nightfray-data-").FullName;
        var stderr = new StringWriter();
        // Console.Error belongs to the whole process, so it is kept here and put back in the
        // finally block.
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            var exit = Program.Crashed(new InvalidOperationException("the cake fell"), null, new() { DataDir = data });
            Assert.Equal(Program.ExitCrash, exit);
            var log = Path.Combine(data, FileLogSink.FileName);
            Assert.Contains("the cake fell", File.ReadAllText(log));
            // The full path must be printed, so that a player can find the log.
            Assert.Contains(log, stderr.ToString());
        }
        finally
        {
            Console.SetError(before);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_and_the_game_plays_on()
    {
        var folder = Directory.CreateTempSubdirectory("nightfray-data-").FullName;
        try
        {
            // A plain file sits where the folder should be, so creating the folder fails whatever
            // rights the user running the test has.
            var notAFolder = Path.Combine(folder, "taken");
            File.WriteAllText(notAFolder, "");
            var script = Path.Combine(folder, "script.txt");
            // The script runs a few frames and prints the state; a scene name in that output
            // proves the game got past the log failure.
            File.WriteAllText(script, "wait 3\nstate\n");
            var (exit, stdout, stderr) = Repo.Run(
                "Nightfray.Tools",
                ["play", script, "--content", Repo.TestContent("EngineDemo"), "--data-dir", notAFolder]
            );
            Assert.Equal(0, exit);
            Assert.Contains("The log cannot be written", stderr);
            Assert.Contains("\"scene\":\"MainMenu\"", stdout);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Case and separator do not matter: PT_br gives pt. An empty entry is passed over, so
    /// zh-Hans-CN is used next. The three-letter fil is not cut to two letters, and with nothing
    /// usable left the answer is en.
    /// </summary>
    [Theory]
    [InlineData(new[] { "uk-UA", "en" }, "uk")]
    [InlineData(new[] { "PT_br" }, "pt")]
    [InlineData(new[] { "", "zh-Hans-CN" }, "zh")]
    [InlineData(new[] { "fil" }, "en")]
    [InlineData(new string[0], "en")]
    public void The_system_language_is_the_first_preferred_two_letter_code(string[] preferred, string expected) =>
        Assert.Equal(expected, Nightfray.Desktop.Sdl.SdlPlatform.LanguageOf(preferred));
}
