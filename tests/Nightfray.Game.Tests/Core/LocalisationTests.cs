/*
 * Checks the translation lookup against small language files written for the test, and the short
 * form of durations. The bodies put a file in place through TempContent, choose a language on the
 * static Localisator, and then look keys up through Lang or by element path. A lookup that fails
 * gives back the key or the cached value.
 */
using Nightfray.Engine.Content;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class LocalisationTests
{
    /// <summary>
    /// In a raw string the \n in "lines" stays a backslash and a letter, so turning it into a line
    /// break is left to the lookup. The two "twice" keys differ only in case, and the nested one
    /// comes first in the document.
    /// </summary>
    private const string English = """
        <Root>
          <Menu>
            <Item value="Select Skin">Choose a look</Item>
            <Deep><Twice value="twice">first</Twice></Deep>
          </Menu>
          <Twice value="TWICE">second</Twice>
          <Lines value="lines">one\ntwo</Lines>
          <Cut><Line>Hello there</Line><Empty /></Cut>
        </Root>
        """;

    [Fact]
    public void Keys_ignore_case_the_first_definition_wins_and_missing_keys_show_as_written() =>
        Isolated.Run(typeof(LocalisationTests), nameof(KeysBody));

    private static void KeysBody()
    {
        using var content = TempContent.With(("Lang/lang_eng.xml", English));
        Localisator.Localisation = Localisator.LocalisationE.English;
        foreach (var key in new[] { "select skin", "SELECT SKIN", "Select Skin" })
            Assert.Equal("Choose a look", Lang.Transl(key));
        Assert.Equal("first", Lang.Transl("twice"));
        Assert.Equal("one\ntwo", Lang.Transl("lines"));
        // A key that is not in the table comes back as its own text, with the escaped line break
        // converted as well.
        Assert.Equal("Hello\n", Lang.Transl("Hello\\n"));
        Assert.Equal(
            "Hello there",
            Localisator.TranslateWithUrl(new() { CachedPath = "/Root/Cut/Line", CachedValue = "x" })
        );
        // An element without text and a path that is not valid XPath both fall back to the cached
        // value.
        Assert.Equal("x", Localisator.TranslateWithUrl(new() { CachedPath = "/Root/Cut/Empty", CachedValue = "x" }));
        Assert.Equal("x", Localisator.TranslateWithUrl(new() { CachedPath = "][", CachedValue = "x" }));
    }

    [Fact]
    public void A_missing_or_broken_file_gives_an_empty_table() =>
        Isolated.Run(typeof(LocalisationTests), nameof(BrokenBody));

    private static void BrokenBody()
    {
        // The A element is left unclosed, so the file cannot be parsed. Deuche, chosen further
        // down, has no file here.
        using var content = TempContent.With(("Lang/lang_ru.xml", "<Root><A value='a'>x</Root>"));
        Localisator.Localisation = Localisator.LocalisationE.Russian;
        Assert.Empty(Localisator.GetLocalizationText());
        Assert.Equal("a", Lang.Transl("a"));
        Localisator.Localisation = Localisator.LocalisationE.Deuche;
        Assert.Empty(Localisator.GetLocalizationText());
    }

    /// <summary>
    /// Two units are shown at most and smaller ones are dropped: 1 h 30 min 20 s reads "1h 30m".
    /// Whole days without hours are written out as a word.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, "3 days")]
    [InlineData(2, 5, 0, 0, "2d 5h")]
    [InlineData(0, 1, 30, 20, "1h 30m")]
    [InlineData(0, 0, 4, 2, "4m 2s")]
    [InlineData(0, 0, 0, 0, "0 sec")]
    public void Durations_read_short(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, Lang.TimeFormat(d, h, m, s));
}
