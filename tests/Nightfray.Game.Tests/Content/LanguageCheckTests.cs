/*
 * Builds small content folders and checks what LanguageCheck reports about translations in them.
 * One body rewrites the list of complete languages between runs and watches gaps turn from a note
 * into errors; the other adds a C# source file whose strings are used as translation keys. Both go
 * through the Run helper, which resets the shared content store and error list first, so the lists
 * it returns can be compared run by run.
 */
using Nightfray.Engine.Content;
using Nightfray.Tools;
using Nightfray.Tools.Check;

namespace Nightfray.Game.Tests.Content;

public sealed class LanguageCheckTests
{
    /// <summary>
    /// The hint holds three spaces in a row, the run that a translation has to keep. It has no
    /// 'quit game', 'time bonus' or 'saving now', which the bodies rely on to provoke errors.
    /// </summary>
    private const string English = """
        <Root>
          <Menus>
            <Line value="Play">Play</Line>
            <Line value="hint">Use   to jump</Line>
          </Menus>
          <Cut><Line value="cs1">Hello</Line></Cut>
        </Root>
        """;

    [Fact]
    public void Only_complete_languages_fail_on_gaps_but_every_language_fails_on_glyphs_and_glyph_gaps() =>
        Isolated.Run(typeof(LanguageCheckTests), nameof(GapsBody));

    private static void GapsBody()
    {
        var dir = Directory.CreateTempSubdirectory("nightfray-lang-").FullName;
        try
        {
            void Write(string path, string text)
            {
                // The folder must exist before the write. Writing the same path again replaces the
                // text, which is how languages.yaml changes between runs.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, path))!);
                File.WriteAllText(Path.Combine(dir, path), text);
            }
            // The glyph check needs real faces, so the description and image of both are copied
            // from the repository, four files in total.
            foreach (var face in new[] { "Small", "Large" })
            foreach (var ext in new[] { ".yaml", ".png" })
                File.Copy(
                    Path.Combine(Repository.Root, "content", "Fonts", face + ext),
                    Path.Combine(Directory.CreateDirectory(Path.Combine(dir, "Fonts")).FullName, face + ext)
                );
            Write("Lang/lang_eng.xml", English);
            // Russian lacks the hint and the cutscene line, and uses a character no face has.
            Write("Lang/lang_ru.xml", "<Root><Menus><Line value=\"play\">Играть ☃</Line></Menus></Root>");
            // German closes the gap left for the button glyph.
            Write(
                "Lang/lang_de.xml",
                "<Root><Menus><Line value=\"Play\">Spielen</Line><Line value=\"hint\">Mit springen</Line></Menus>"
                    + "<Cut><Line value=\"cs1\">Hallo</Line></Cut></Root>"
            );
            // Asks for a key that the English file lacks; the error names the line of the Key
            // entry, 2, in this template.
            Write("Gui/Quit.yaml", "components:\n  TranslatedText: { Key: quit game }\n");
            // Points at a line by its path instead of by key. English has it and Russian does not,
            // so the second run reports the path.
            Write("Trees/Talk.yaml", "nodes: [{CachedPath: '/Root/Cut/Line[@value=\"cs1\"]', CachedValue: 'x'}]\n");

            // No languages.yaml exists yet, so the gaps in Russian end up in a note, while the
            // glyph and spacing faults are already errors.
            var first = Run(dir);
            Assert.Contains(first, e => e.EndsWith("Gui/Quit.yaml:2: lang_eng.xml lacks the key 'quit game'"));
            Assert.Contains(first, e => e.Contains("lang_ru.xml:1: 'play': Fonts/Small has no glyph for '☃'"));
            Assert.Contains(first, e => e.Contains("lang_de.xml:1: 'hint' must keep its runs of 3 spaces"));
            Assert.DoesNotContain(first, e => e.Contains("lang_ru.xml lacks"));
            var note = Assert.Single(LanguageCheck.Notes, n => n.Contains("lang_ru.xml"));
            Assert.Contains("4 gap(s)", note);

            Write("Lang/languages.yaml", "complete: [en, ru]\n");
            var second = Run(dir);
            Assert.Contains(second, e => e.EndsWith("lang_ru.xml lacks the key 'hint'"));
            Assert.Contains(second, e => e.EndsWith("lang_ru.xml has no text at /Root/Cut/Line[@value=\"cs1\"]"));
            // German has no 'quit game' either, so silence here shows that an unlisted language is
            // still not held to completeness.
            Assert.DoesNotContain(second, e => e.Contains("lang_de.xml lacks"));

            Write("Lang/languages.yaml", "complete: [en, klingon]\n");
            Assert.Contains(Run(dir), e => e.EndsWith("languages.yaml:1: 'klingon' is not a language code"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Keys_the_code_hands_over_by_name_are_held_to_the_languages_too() =>
        Isolated.Run(typeof(LanguageCheckTests), nameof(NamedKeysBody));

    private static void NamedKeysBody()
    {
        var dir = Directory.CreateTempSubdirectory("nightfray-lang-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "content", "Lang"));
            File.WriteAllText(Path.Combine(dir, "content", "Lang", "lang_eng.xml"), English);
            var src = Directory.CreateDirectory(Path.Combine(dir, "src")).FullName;
            File.WriteAllText(
                Path.Combine(src, "Results.cs"),
                """
                class Results
                {
                    private static readonly string[] Titles =
                    [
                        "Play", "time bonus",
                    ];
                    public const string SavingKey = "saving now";
                    private const string Unused = "not a key";
                    void Show(int i) => Lang.Transl(Titles[i]) + Lang.Transl(SavingKey) + Lang.Transl("hint");
                }
                """
            );
            var errors = Run(Path.Combine(dir, "content"), src);
            Assert.Contains(errors, e => e.EndsWith("src/Results.cs:5: lang_eng.xml lacks the key 'time bonus'"));
            Assert.Contains(errors, e => e.EndsWith("src/Results.cs:7: lang_eng.xml lacks the key 'saving now'"));
            // 'Play' and 'hint' exist in English, and Unused is never passed to Transl, so none of
            // the three may be reported.
            Assert.DoesNotContain(errors, e => e.Contains("'play'") || e.Contains("'hint'") || e.Contains("not a key"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static List<string> Run(string dir, string? source = null)
    {
        ContentStore.UnmountAll();
        ContentStore.Mount(dir);
        // Cleared after the mount and before the check, so that the result holds what this run of
        // the check recorded and nothing from an earlier one.
        ContentErrors.Clear();
        new LanguageCheck(sourceFolder: source).Run();
        return [.. ContentErrors.All.Select(e => e.ToString())];
    }
}
