using System.Globalization;

namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// One line of an art source: a command and its words, and the lines indented beneath it. A <c>#</c> starts a comment
/// except inside a grid, whose rows are read as they stand.
/// </summary>
public sealed class SourceLine(string file, int number, int indent, string text)
{
    public string File { get; } = file;
    public int Number { get; } = number;
    public int Indent { get; } = indent;

    /// <summary>The line without its indentation, for grid rows.</summary>
    public string Text { get; } = text;

    public string[] Words { get; } =
        (text.IndexOf('#') is var hash and >= 0 ? text[..hash] : text).Split(
            (char[])[' ', '\t'],
            StringSplitOptions.RemoveEmptyEntries
        );

    public List<SourceLine> Children { get; } = [];

    public string Command => Words.Length > 0 ? Words[0] : "";

    public override string ToString() => $"{File}:{Number}";
}

/// <summary>Fails a source line with a message; caught by the baker and reported as "file:line: message".</summary>
public sealed class SourceException(SourceLine line, string message) : Exception(message)
{
    public SourceLine Line { get; } = line;
}

/// <summary>Reads an art source into a tree of lines by indentation, and reads the words of a line.</summary>
public static class SourceFile
{
    public static List<SourceLine> Parse(string text, string file)
    {
        var roots = new List<SourceLine>();
        var open = new Stack<SourceLine>();
        var lines = text.Replace("\r", "").Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var raw = lines[n];
            if (raw.Contains('\t'))
                throw new SourceException(new SourceLine(file, n + 1, 0, raw), "indent with spaces, not tabs");
            var body = raw.TrimStart(' ');
            var indent = raw.Length - body.Length;
            body = body.TrimEnd();
            // Grid rows may begin with '#', so a parent that takes rows keeps every deeper line.
            var inRows = open.Count > 0 && open.Peek().Indent < indent && TakesRows(open.Peek());
            if (body.Length == 0 || (!inRows && body.StartsWith('#')))
                continue;
            while (open.Count > 0 && open.Peek().Indent >= indent)
                open.Pop();
            var line = new SourceLine(file, n + 1, indent, body);
            if (open.Count == 0)
                roots.Add(line);
            else
                open.Peek().Children.Add(line);
            if (!inRows)
                open.Push(line);
        }
        return roots;
    }

    private static readonly HashSet<string> RowCommands = ["grid", "part", "glyph", "mark"];

    private static bool TakesRows(SourceLine line) => RowCommands.Contains(line.Command);

    public static int Int(this SourceLine line, int index)
    {
        if (index >= line.Words.Length)
            throw new SourceException(line, $"'{line.Command}' needs more numbers");
        if (!int.TryParse(line.Words[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new SourceException(line, $"'{line.Words[index]}' is not a whole number");
        return v;
    }

    public static float Float(this SourceLine line, int index)
    {
        if (index >= line.Words.Length)
            throw new SourceException(line, $"'{line.Command}' needs more numbers");
        if (!float.TryParse(line.Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            throw new SourceException(line, $"'{line.Words[index]}' is not a number");
        return v;
    }

    public static string Word(this SourceLine line, int index) =>
        index < line.Words.Length
            ? line.Words[index]
            : throw new SourceException(line, $"'{line.Command}' needs more words");

    /// <summary>The number after a keyword ("pivot 4 0"), or null when the keyword is absent.</summary>
    public static int[]? Option(this SourceLine line, string keyword, int count)
    {
        var at = Array.IndexOf(line.Words, keyword);
        if (at < 0)
            return null;
        return [.. Enumerable.Range(at + 1, count).Select(line.Int)];
    }

    public static bool Flag(this SourceLine line, string keyword) => line.Words.Contains(keyword);
}
