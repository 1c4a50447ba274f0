using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using Nightfray.Engine.Content;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Tools.Check;

/// <summary>
/// The language files against what the game shows. Every key that the code or content asks for, and every document
/// path that a dialogue or cutscene carries, must be in each complete language (the setting "Lang/languages");
/// the other languages' gaps are only noted until their translations are whole. In every language, each character
/// of a text, upper-cased too, must have a glyph in the faces that language draws with, and a run of spaces kept for
/// a button glyph must stay as long as in English.
/// </summary>
public sealed partial class LanguageCheck(string? sourceFolder) : IContentCheck
{
    public const string SettingPath = "Lang/languages";

    /// <summary>Reads the keys of the game's own code too.</summary>
    public LanguageCheck()
        : this(Path.Combine(Repository.Root, "src")) { }

    /// <summary>The faces the texts of a language are drawn in; the CJK languages draw everything in their own.</summary>
    public static IReadOnlyList<string> FacesOf(string code) =>
        code switch
        {
            "jp" => ["Fonts/Japanese", "Fonts/JapaneseLarge"],
            "smch" => ["Fonts/Chinese", "Fonts/ChineseLarge"],
            _ => ["Fonts/Small", "Fonts/Large"],
        };

    private static readonly List<string> LastNotes = [];

    /// <summary>What the last run found in the languages that need not be complete yet.</summary>
    public static IReadOnlyList<string> Notes => LastNotes;

    public string Name => "languages";

    public void Run()
    {
        LastNotes.Clear();
        var complete = CompleteLanguages();
        var used = UsedKeys();
        var paths = UsedPaths();
        var english = Read("en");
        if (english is null)
            return;
        foreach (var key in english.Keys.Keys)
            used.TryAdd(key, ("Lang/lang_eng.xml", 0));
        for (var i = 0; i < Localisator.Codes.Count; i++)
        {
            var code = Localisator.Codes[i];
            var file = code == "en" ? english : Read(code);
            if (file is null)
                continue;
            var strict = complete.Contains(code);
            var gaps = new List<string>();
            void Gap(string where, int line, string message)
            {
                if (strict)
                    ContentErrors.Report(where, line, message);
                else
                    gaps.Add(message);
            }
            foreach (var (key, (where, line)) in used)
                if (!file.Keys.ContainsKey(key))
                    Gap(
                        code == "en" ? where : file.Display,
                        code == "en" ? line : 0,
                        $"{file.Name} lacks the key '{key}'"
                    );
            foreach (var (path, (where, line)) in paths)
                if (!Selects(file.Document, path))
                    Gap(
                        code == "en" ? where : file.Display,
                        code == "en" ? line : 0,
                        $"{file.Name} has no text at {path}"
                    );
            if (gaps.Count > 0)
                LastNotes.Add(
                    $"{file.Display}: {gaps.Count} gap(s), not yet required; first: {string.Join("; ", gaps.Take(3))}"
                );
            if (code != "en")
                CheckGaps(english, file);
            CheckGlyphs(code, file);
        }
    }

    /// <summary>The codes whose files must be whole; English alone when the setting is missing.</summary>
    public static HashSet<string> CompleteLanguages()
    {
        var set = new HashSet<string>(StringComparer.Ordinal) { "en" };
        var file = ContentStore.Resolve(SettingPath, ".yaml");
        if (file is null)
            return set;
        var display = ContentStore.Describe(file);
        if (
            YamlFile.Parse(file) is not YamlMappingNode root
            || !root.Children.TryGetValue(new YamlScalarNode("complete"), out var node)
        )
        {
            ContentErrors.Report(display, 1, "needs a list 'complete' of language codes");
            return set;
        }
        if (node is not YamlSequenceNode list)
        {
            ContentErrors.Report(display, YamlFile.LineOf(node), "'complete' must be a list of language codes");
            return set;
        }
        foreach (var item in list.Children.OfType<YamlScalarNode>())
        {
            if (Localisator.Codes.Contains(item.Value ?? ""))
                set.Add(item.Value!);
            else
                ContentErrors.Report(display, YamlFile.LineOf(item), $"'{item.Value}' is not a language code");
        }
        return set;
    }

    private sealed record LanguageFile(
        string Code,
        string Name,
        string Display,
        XmlDocument Document,
        Dictionary<string, (string Text, int Line)> Keys
    );

    private static LanguageFile? Read(string code)
    {
        var resource = Localisator.ResourceOf(
            Localisator.LocalisationE.English + Localisator.Codes.ToList().IndexOf(code)
        );
        var file = ContentStore.Resolve(resource, ".xml");
        var name = resource["Lang/".Length..] + ".xml";
        if (file is null)
        {
            if (code == "en")
                ContentErrors.Report(resource + ".xml", 0, "the English texts are missing");
            return null;
        }
        var display = ContentStore.Describe(file);
        var doc = new XmlDocument { PreserveWhitespace = true };
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            ContentErrors.Report(display, e.LineNumber, e.Message);
            return null;
        }
        if (doc.DocumentElement is not { Name: "Root" })
        {
            ContentErrors.Report(display, 1, "the root element must be named Root");
            return null;
        }
        var keys = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        var lines = File.ReadAllLines(file);
        foreach (XmlElement element in doc.SelectNodes("//*[@value]")!)
        {
            var key = element.GetAttribute("value").ToLowerInvariant();
            keys.TryAdd(key, (element.InnerText, LineOf(lines, element.GetAttribute("value"))));
        }
        return new LanguageFile(code, name, display, doc, keys);
    }

    private static int LineOf(string[] lines, string key)
    {
        var needle = $"value=\"{key}\"";
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].Contains(needle, StringComparison.Ordinal))
                return i + 1;
        return 0;
    }

    private static bool Selects(XmlDocument doc, string path)
    {
        try
        {
            return doc.SelectSingleNode(path) is { FirstChild: XmlText or XmlCDataSection };
        }
        catch (System.Xml.XPath.XPathException)
        {
            return false;
        }
    }

    /// <summary>A translation keeps every run of three or more spaces that its English text leaves for a glyph.</summary>
    private static void CheckGaps(LanguageFile english, LanguageFile file)
    {
        foreach (var (key, (text, _)) in english.Keys)
        {
            if (!file.Keys.TryGetValue(key, out var translated))
                continue;
            var wanted = SpaceRuns(text);
            if (wanted.Count > 0 && !wanted.SequenceEqual(SpaceRuns(translated.Text)))
                ContentErrors.Report(
                    file.Display,
                    translated.Line,
                    $"'{key}' must keep its runs of {string.Join(", ", wanted)} spaces for the button glyphs"
                );
        }
    }

    private static List<int> SpaceRuns(string text) => [.. SpaceRun().Matches(text).Select(m => m.Length).Order()];

    private static void CheckGlyphs(string code, LanguageFile file)
    {
        // Any text may name a language in its own script (the language menu does): a CJK character comes from the
        // CJK faces, which every face falls back on. The CJK faces fall back on each other and on the Latin ones.
        var cjkCode = code is "jp" or "smch";
        foreach (var face in FacesOf(code))
        {
            if (!ContentStore.Exists(face, ".yaml"))
            {
                ContentErrors.Report(file.Display, 0, $"its face {face} is missing");
                continue;
            }
            var font = ContentStore.Load<BitmapFont>(face);
            if (font is null)
                continue;
            var cjk = Faces(["Fonts/Japanese", "Fonts/JapaneseLarge", "Fonts/Chinese", "Fonts/ChineseLarge"]);
            var others = cjkCode ? [.. cjk, .. Faces(["Fonts/Small", "Fonts/Large"])] : new List<BitmapFont>();
            foreach (var (key, (text, line)) in file.Keys)
            {
                var missing = MissingGlyphs(font, text, cjk, others);
                if (missing.Length > 0)
                    ContentErrors.Report(file.Display, line, $"'{key}': {face} has no glyph for {missing}");
            }
        }
    }

    private static List<BitmapFont> Faces(string[] paths) =>
        [
            .. paths
                .Where(f => ContentStore.Exists(f, ".yaml"))
                .Select(ContentStore.Load<BitmapFont>)
                .OfType<BitmapFont>(),
        ];

    /// <summary>
    /// The characters of a text, and of its upper-case form, that a font would draw as boxes. A CJK character
    /// counts as drawn when one of <paramref name="cjkFaces"/> holds it, any character when one of
    /// <paramref name="otherFaces"/> does.
    /// </summary>
    public static string MissingGlyphs(
        BitmapFont font,
        string text,
        IReadOnlyList<BitmapFont>? cjkFaces = null,
        IReadOnlyList<BitmapFont>? otherFaces = null
    )
    {
        var missing = new SortedSet<int>();
        foreach (var rune in text.EnumerateRunes().SelectMany(r => new[] { r, Rune.ToUpperInvariant(r) }))
        {
            var cp = rune.Value;
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || font.HasGlyph(cp))
                continue;
            if (IsCjk(cp) && cjkFaces is not null && cjkFaces.Any(f => f.HasGlyph(cp)))
                continue;
            if (otherFaces is not null && otherFaces.Any(f => f.HasGlyph(cp)))
                continue;
            missing.Add(cp);
        }
        return string.Join(" ", missing.Select(cp => $"'{char.ConvertFromUtf32(cp)}' (U+{cp:X4})"));
    }

    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    /// <summary>Keys the code passes as literals, and keys that templates give their translated texts.</summary>
    private Dictionary<string, (string Where, int Line)> UsedKeys()
    {
        var keys = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        if (sourceFolder is { } source && Directory.Exists(source))
            foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories).Order())
            {
                var lines = File.ReadAllLines(file);
                var where = Path.GetRelativePath(Path.GetDirectoryName(source)!, file).Replace('\\', '/');
                for (var i = 0; i < lines.Length; i++)
                    foreach (Match m in CodeKey().Matches(lines[i]))
                        if (m.Groups[1].Value.Length > 0)
                            keys.TryAdd(Regex.Unescape(m.Groups[1].Value).ToLowerInvariant(), (where, i + 1));
                foreach (var (key, line) in NamedKeys(lines))
                    keys.TryAdd(key, (where, line));
            }
        foreach (var path in ContentStore.List("", ".yaml"))
        {
            if (ContentStore.Resolve(path, ".yaml") is not { } file)
                continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
                foreach (Match m in TemplateKey().Matches(lines[i]))
                    keys.TryAdd(
                        m.Groups[1].Value.Trim().Trim('"', '\'').ToLowerInvariant(),
                        (ContentStore.Describe(file), i + 1)
                    );
        }
        return keys;
    }

    /// <summary>
    /// Keys handed over by name: a constant or a list of keys declared in the same file and passed to the lookup,
    /// such as <c>Lang.Transl(Titles[i])</c> over <c>Titles = ["kills", "combo"]</c>.
    /// </summary>
    private static IEnumerable<(string Key, int Line)> NamedKeys(string[] lines)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in lines)
        foreach (Match m in NamedCodeKey().Matches(line))
            names.Add(m.Groups[1].Value);
        if (names.Count == 0)
            yield break;
        for (var i = 0; i < lines.Length; i++)
        {
            var declared = KeyDeclaration().Match(lines[i]);
            if (!declared.Success || !names.Contains(declared.Groups[1].Value))
                continue;
            // A list may run over several lines, up to the end of its statement.
            for (var j = i; j < lines.Length; j++)
            {
                var text = j == i ? lines[j][(declared.Index + declared.Length)..] : lines[j];
                foreach (Match literal in StringLiteral().Matches(text))
                    if (literal.Groups[1].Value.Length > 0)
                        yield return (Regex.Unescape(literal.Groups[1].Value).ToLowerInvariant(), j + 1);
                if (text.Contains(';'))
                    break;
            }
        }
    }

    /// <summary>The document paths that dialogue and cutscene trees look their texts up by.</summary>
    private static Dictionary<string, (string Where, int Line)> UsedPaths()
    {
        var paths = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        foreach (var path in ContentStore.List("", ".yaml"))
        {
            if (ContentStore.Resolve(path, ".yaml") is not { } file)
                continue;
            var text = File.ReadAllText(file);
            if (!text.Contains("CachedPath", StringComparison.Ordinal))
                continue;
            foreach (Match m in CachedPath().Matches(text))
            {
                var value = m.Groups["s"].Success
                    ? m.Groups["s"].Value.Replace("''", "'")
                    : Regex.Unescape(m.Groups["d"].Value);
                if (value.Length > 0)
                    paths.TryAdd(value, (ContentStore.Describe(file), text[..m.Index].Count(c => c == '\n') + 1));
            }
        }
        return paths;
    }

    [GeneratedRegex(@"(?:Lang\.Transl|Localisator\.TranslateString)\(\s*""((?:[^""\\]|\\.)*)""\s*\)")]
    private static partial Regex CodeKey();

    [GeneratedRegex(@"(?:Lang\.Transl|Localisator\.TranslateString)\(\s*([A-Za-z_][A-Za-z0-9_]*)\s*[\[)]")]
    private static partial Regex NamedCodeKey();

    [GeneratedRegex(@"\b(?:const\s+string|string\[\]|string)\s+([A-Za-z_][A-Za-z0-9_]*)\s*=")]
    private static partial Regex KeyDeclaration();

    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"TranslatedText:\s*\{\s*Key:\s*([^,}]+)")]
    private static partial Regex TemplateKey();

    [GeneratedRegex(@"CachedPath:\s*(?:'(?<s>(?:[^']|'')*)'|""(?<d>(?:[^""\\]|\\.)*)"")")]
    private static partial Regex CachedPath();

    [GeneratedRegex(" {3,}")]
    private static partial Regex SpaceRun();
}
