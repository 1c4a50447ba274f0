/*
 * Tests how font sources are read, derived and baked. Some tests load the repository's Small and
 * Large faces and look for missing letters, overhanging accents and rounded corners. The others
 * write small sources into a temporary folder, so that the expected error, metrics or pixels can
 * be worked out by hand, and delete the folder in a finally block. FontSource.Load reports faults
 * in the SourceErrors it is given, while an outline font that can't be found comes as an
 * exception.
 */
using Nightfray.Tools;
using Nightfray.Tools.Bake.Art;

namespace Nightfray.Engine.Tests.Art;

public class FontTests
{
    /// <summary>
    /// Letters shared by several languages are repeated, which does no harm, as each is only looked
    /// up.
    /// </summary>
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
        // Glyphs are keyed by code point, so the text is walked by runes and not by chars.
        var missing = Alphabets
            .EnumerateRunes()
            .Where(r => !font!.Glyphs.ContainsKey(r.Value))
            .Select(r => r.ToString());
        // The missing letters are joined into one string so that a failure shows them all at once.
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
    public void The_doubled_face_keeps_square_corners_square_so_D_and_O_differ()
    {
        var folder = Path.Combine(Repository.Root, "art", "Fonts");
        var font = FontSource.Load(Path.Combine(folder, "Large.font"), folder, new SourceErrors())!;
        // Inside the one-pixel rim: D's upper left corner is inked, O's is cut away by its rounded step.
        Assert.Equal(FontSource.Lit, font.Glyphs['D'].Pixels[1, 1]);
        Assert.Equal(FontSource.Rim, font.Glyphs['O'].Pixels[1, 1]);
        Assert.NotEqual(Pixels(font.Glyphs['D']), Pixels(font.Glyphs['O']));
    }

    /// <summary>
    /// Flattens the two-dimensional array row by row. The glyph's width and height are not part of
    /// the string.
    /// </summary>
    private static string Pixels(Glyph g) => string.Concat(g.Pixels.Cast<byte>());

    [Fact]
    public void A_glyph_row_with_a_stray_character_names_its_line()
    {
        var folder = Directory.CreateTempSubdirectory("nightfray-font-").FullName;
        try
        {
            // The stray x stands in the file's fourth line: the font line, the glyph line, one
            // good row, then the bad one.
            File.WriteAllText(
                Path.Combine(folder, "Bad.font"),
                "font lineHeight 9 baseline 7 space 3\nglyph A\n  .#.\n  #x#\n"
            );
            var errors = new SourceErrors();
            Assert.Null(FontSource.Load(Path.Combine(folder, "Bad.font"), folder, errors));
            // The message gives the path under art/Fonts although the file lies in a temporary
            // folder, so only the file name comes from the real path.
            Assert.Equal(["art/Fonts/Bad.font:4: a glyph row holds '#' and '.', not 'x'"], errors.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_text_gives_its_characters_and_their_capitals_but_not_its_keys()
    {
        // The tag names and the attribute value "qz" must not count. From the text, b and ñ bring
        // B and Ñ with them, 日 has no capital, and the space is left out.
        var set = OutlineFont.CharactersOf("<Root><G><L value=\"qz\">ñb 日</L></G></Root>");
        Assert.Equal("BbñÑ日".EnumerateRunes().Select(r => r.Value).Order(), set);
    }

    [Fact]
    public void A_face_whose_outline_font_is_not_installed_is_skipped_and_keeps_its_baked_font()
    {
        var root = Directory.CreateTempSubdirectory("nightfray-outline-").FullName;
        try
        {
            // Lays out a small repository, with art/Fonts, the palette and content/Lang, because
            // FontBaker finds its files from the root alone.
            var fonts = Directory.CreateDirectory(Path.Combine(root, "art", "Fonts")).FullName;
            Directory.CreateDirectory(Path.Combine(root, "content", "Lang"));
            File.Copy(Path.Combine(Repository.Root, "art", "palette.gpl"), Path.Combine(root, "art", "palette.gpl"));
            File.WriteAllText(Path.Combine(root, "content", "Lang", "lang_xx.xml"), "<Root><L value='a'>あ</L></Root>");
            File.WriteAllText(
                Path.Combine(fonts, "Kana.font"),
                "font lineHeight 18 baseline 14 space 4 spacing 0\n"
                    + "outline NoSuchFace-Regular.ttf size 16 package fonts-nosuch\nchars ascii\nchars text Lang/lang_xx.xml\n"
            );
            // Derives from Kana, so it can't be built without the same outline font and must be
            // skipped along with it.
            File.WriteAllText(Path.Combine(fonts, "KanaLarge.font"), "derive Kana scale 1 outline shade\n");
            // The search is confined to the temporary root, so the result does not depend on the
            // fonts installed on the machine. The exception must name the package to install.
            var missing = Assert.Throws<MissingOutlineFont>(() =>
                FontSource.Load(Path.Combine(fonts, "Kana.font"), fonts, new SourceErrors(), fontFolders: [root])
            );
            Assert.Contains("fonts-nosuch", missing.Message);
            // The text whose characters the face holds decides whether it is up to date; the outline font does not.
            Assert.Contains(
                Path.Combine(root, "content", "Lang", "lang_xx.xml"),
                FontSource.Inputs(Path.Combine(fonts, "KanaLarge.font"), fonts, Path.Combine(root, "content"))
            );

            var output = new StringWriter();
            // Bake must still return true: a skipped face is reported in the output but does not
            // fail the run.
            Assert.True(new FontBaker().Bake(new Nightfray.Tools.Bake.BakeContext(root, force: false, output)));
            Assert.Contains("Kana: skipped", output.ToString());
            Assert.Contains("KanaLarge: skipped", output.ToString());
            // Skipping must write nothing, since a half-made file here would replace a font baked
            // earlier.
            Assert.False(File.Exists(Path.Combine(root, "content", "Fonts", "Kana.yaml")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_derivation_at_scale_one_rings_each_glyph_without_doubling_it()
    {
        var folder = Directory.CreateTempSubdirectory("nightfray-font-").FullName;
        try
        {
            // A single stroke, 1 wide and 4 tall, with its middle at row 2.
            File.WriteAllText(
                Path.Combine(folder, "Base.font"),
                "font lineHeight 9 baseline 7 space 3 middle 2\nglyph I\n  #\n  #\n  #\n  #\n"
            );
            File.WriteAllText(Path.Combine(folder, "Ring.font"), "derive Base scale 1 outline shade space 5\n");
            var errors = new SourceErrors();
            var font = FontSource.Load(Path.Combine(folder, "Ring.font"), folder, errors)!;
            Assert.False(errors.Any, string.Join("\n", errors.Lines));
            // The ring adds a pixel on each side, so the line grows from 9 to 11 and the baseline
            // moves from 7 to 8. The space is 5 because the derive line sets it in place of the
            // base's 3.
            Assert.Equal((11, 8, 5), (font.LineHeight, font.Baseline, font.SpaceAdvance));
            var i = font.Glyphs['I'];
            // The stroke of 1 by 4 gains one pixel all round and becomes 3 by 6; doubling would
            // have made it larger.
            Assert.Equal((3, 6), (i.Width, i.Height));
            // Pixels is indexed by row, then column. Row 0 is the ring, so the stroke's rows 0 to
            // 3 lie in rows 1 to 4 of the result.
            Assert.Equal(FontSource.Rim, i.Pixels[0, 1]);
            // Lit above the middle row, ink below it.
            Assert.Equal(FontSource.Lit, i.Pixels[1, 1]);
            Assert.Equal(FontSource.Ink, i.Pixels[4, 1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
