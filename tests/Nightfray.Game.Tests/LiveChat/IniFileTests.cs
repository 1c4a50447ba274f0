/*
 * Writes settings through IniFile into a temporary data folder, then checks both the raw lines of
 * the file and the values read back. DataFolder.Set has to come first, since it decides where
 * IniFile.path points.
 */
using Nightfray.Engine.Storage;
using Nightfray.Game.LiveChat;

namespace Nightfray.Game.Tests.LiveChat;

public sealed class IniFileTests
{
    [Fact]
    public void Settings_are_written_in_their_sections_read_back_cut_to_length_and_kept_on_rewrite() =>
        Isolated.Run(typeof(IniFileTests), nameof(RoundTripBody));

    private static void RoundTripBody()
    {
        var folder = Directory.CreateTempSubdirectory("ini").FullName;
        DataFolder.Set(folder);
        try
        {
            Assert.Equal(Path.Combine(folder, "twitch.ini"), Path.GetFullPath(IniFile.path));
            // With no file yet, a read gives an empty string and does not throw.
            Assert.Equal("", IniFile.IniReadValue("Chat", "Name"));

            IniFile.IniWriteValue("Chat", "Name", "nightowl");
            IniFile.IniWriteValue("Vote", "Seconds", "30");
            IniFile.IniWriteValue("Chat", "Channel", "den");
            // Section and key match in any case, so this replaces "nightowl" in place and the file
            // keeps the first spelling, "Name=moth".
            IniFile.IniWriteValue("chat", "NAME", "moth");
            IniFile.IniWriteValue("Vote", "Long", new string('x', 300));

            Assert.Equal(
                ["[Chat]", "Name=moth", "Channel=den", "", "[Vote]", "Seconds=30", "Long=" + new string('x', 300)],
                File.ReadAllLines(IniFile.path)
            );
            Assert.Equal("moth", IniFile.IniReadValue("CHAT", "name"));
            Assert.Equal("30", IniFile.IniReadValue("Vote", "Seconds"));
            // The file holds all 300 characters; only the read cuts the value, to 254.
            Assert.Equal(254, IniFile.IniReadValue("Vote", "Long").Length);
            Assert.Equal("", IniFile.IniReadValue("Vote", "Name"));
            Assert.Equal("", IniFile.IniReadValue("Missing", "Name"));

            // A line break would smuggle a setting of its own into the file.
            Assert.Throws<ArgumentException>(() => IniFile.IniWriteValue("Chat", "Name", "a\nPass=b"));
            Assert.Throws<ArgumentException>(() => IniFile.IniWriteValue("Chat]\n[X", "Name", "a"));
            // The refused writes must have left nothing behind.
            Assert.Equal("", IniFile.IniReadValue("Chat", "Pass"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
