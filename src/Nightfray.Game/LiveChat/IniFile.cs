using System.Text;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// A plain settings file of sections and "key=value" lines in the data folder. It is clear text on disk, so it
/// holds nothing secret: the chat token lives only in the protected token store. Section and key names match
/// without regard to case; a rewrite keeps every other line as it was and replaces the file whole.
/// </summary>
public sealed class IniFile : Component
{
    public const string FileName = "twitch.ini";

    /// <summary>The longest value a read gives back.</summary>
    public const int MaxValueLength = 254;

    public static string path => DataFolder.Path + "/" + FileName;

    /// <summary>Writes a value under a key of a section, adding the file, the section or the key as needed.</summary>
    public static void IniWriteValue(string section, string key, string value)
    {
        CheckName(section, nameof(section), ']');
        CheckName(key, nameof(key), '=');
        if (value.AsSpan().IndexOfAny('\r', '\n') >= 0)
            throw new ArgumentException("A value is one line", nameof(value));
        var lines = ReadLines();
        var line = key + "=" + value;
        var (start, end) = FindSection(lines, section);
        if (start < 0)
        {
            if (lines.Count > 0 && lines[^1].Length > 0)
                lines.Add("");
            lines.Add("[" + section + "]");
            lines.Add(line);
        }
        else if (FindKey(lines, start, end, key) is var at and >= 0)
            lines[at] = lines[at][..(lines[at].IndexOf('=') + 1)] + value;
        else
        {
            // After the section's last setting, before any blank lines that part it from the next section.
            var insert = end;
            while (insert > start + 1 && lines[insert - 1].Trim().Length == 0)
                insert--;
            lines.Insert(insert, line);
        }
        var text = new StringBuilder();
        foreach (var l in lines)
            text.Append(l).Append('\n');
        if (!AtomicFile.Write(path, Encoding.UTF8.GetBytes(text.ToString())))
            Log.Warning("The settings file could not be written: " + FileName);
    }

    /// <summary>The value of a key of a section, cut to <see cref="MaxValueLength"/> characters; empty when missing.</summary>
    public static string IniReadValue(string section, string key)
    {
        var lines = ReadLines();
        var (start, end) = FindSection(lines, section);
        if (start < 0 || FindKey(lines, start, end, key) is not (var at and >= 0))
            return "";
        var value = lines[at][(lines[at].IndexOf('=') + 1)..].Trim();
        return value.Length > MaxValueLength ? value[..MaxValueLength] : value;
    }

    private static void CheckName(string name, string what, char closing)
    {
        if (name.Trim().Length == 0 || name.AsSpan().IndexOfAny('\r', '\n', closing) >= 0)
            throw new ArgumentException("Not a usable name: " + name, what);
    }

    private static List<string> ReadLines()
    {
        try
        {
            return File.Exists(path) ? [.. File.ReadAllLines(path)] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The settings file could not be read: " + e.Message);
            return [];
        }
    }

    /// <summary>The line of the section's header and the line after its last line; (-1, -1) without one.</summary>
    private static (int Start, int End) FindSection(List<string> lines, string section)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (SectionName(lines[i]) is not { } name || !Same(name, section))
                continue;
            var end = i + 1;
            while (end < lines.Count && SectionName(lines[end]) is null)
                end++;
            return (i, end);
        }
        return (-1, -1);
    }

    private static int FindKey(List<string> lines, int start, int end, string key)
    {
        for (var i = start + 1; i < end; i++)
        {
            var line = lines[i];
            var equals = line.IndexOf('=');
            if (equals > 0 && !line.TrimStart().StartsWith(';') && Same(line[..equals], key))
                return i;
        }
        return -1;
    }

    private static string? SectionName(string line)
    {
        var t = line.Trim();
        return t.Length >= 2 && t[0] == '[' && t[^1] == ']' ? t[1..^1] : null;
    }

    private static bool Same(string a, string b) =>
        string.Equals(a.Trim(), b.Trim(), StringComparison.OrdinalIgnoreCase);
}
