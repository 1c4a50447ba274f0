using Nightfray.Tools;
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

public class FontTests
{
    private const string Alphabets =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789"
        + "ÄÖÜäöüß" // German
        + "ÁÉÍÑÓÚÜáéíñóúü¡¿" // Spanish
        + "ÀÂÆÇÉÈÊËÎÏÔŒÙÛÜŸàâæçéèêëîïôœùûüÿ«»" // French
        + "ÁÂÃÀÇÉÊÍÓÔÕÚáâãàçéêíóôõú" // Portuguese
        + "ĂÂÎȘȚŞŢăâîșțşţ" // Romanian
        + "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя" // Russian
        + "ҐЄІЇґєіїʼ" // Ukrainian
        + ".,:;!?'\"()-–—…/%+=*#&@";

    [Theory]
    [InlineData("Small")]
    [InlineData("Large")]
    public void Every_letter_of_our_eight_languages_has_a_glyph(string name)
    {
        var folder = Path.Combine(Repository.Root, "art", "Fonts");
        var errors = new SourceErrors();
        var font = FontSource.Load(Path.Combine(folder, name + ".font"), folder, errors);
        Assert.False(errors.Any, string.Join("\n", errors.Lines));
        var missing = Alphabets
            .EnumerateRunes()
            .Where(r => !font!.Glyphs.ContainsKey(r.Value))
            .Select(r => r.ToString());
        Assert.Empty(string.Concat(missing));
    }

    [Fact]
    public void Accented_capitals_stay_inside_the_line()
    {
        var folder = Path.Combine(Repository.Root, "art", "Fonts");
        foreach (var name in new[] { "Small", "Large" })
        {
            var font = FontSource.Load(Path.Combine(folder, name + ".font"), folder, new SourceErrors())!;
            Assert.All(font.Glyphs.Values, g => Assert.InRange(g.OffsetY, 0, font.LineHeight - g.Height));
        }
    }

    [Fact]
    public void A_glyph_row_with_a_stray_character_names_its_line()
    {
        var folder = Directory.CreateTempSubdirectory("nightfray-font-").FullName;
        try
        {
            File.WriteAllText(
                Path.Combine(folder, "Bad.font"),
                "font lineHeight 9 baseline 7 space 3\nglyph A\n  .#.\n  #x#\n"
            );
            var errors = new SourceErrors();
            Assert.Null(FontSource.Load(Path.Combine(folder, "Bad.font"), folder, errors));
            Assert.Equal(["art/Fonts/Bad.font:4: a glyph row holds '#' and '.', not 'x'"], errors.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
