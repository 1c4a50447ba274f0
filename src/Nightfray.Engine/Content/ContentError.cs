namespace Nightfray.Engine.Content;

/// <summary>A fault in a content file, reported as "file:line: message".</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}

/// <summary>
/// Faults found while reading content. Each is logged once as an error; the content check lists them all and a
/// test can assert that a broken file was caught.
/// </summary>
public static class ContentErrors
{
    private static readonly List<ContentError> Found = [];
    private static readonly HashSet<string> Seen = [];

    public static IReadOnlyList<ContentError> All => Found;

    public static void Report(string file, int line, string message)
    {
        var e = new ContentError(file, line, message);
        if (!Seen.Add(e.ToString()))
            return;
        Found.Add(e);
        Log.Error(e.ToString());
    }

    public static void Clear()
    {
        Found.Clear();
        Seen.Clear();
    }
}

/// <summary>Thrown inside the readers to abandon one node; callers catch it and report it as a content error.</summary>
public sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;
    public int Line { get; } = line;

    public void Report() => ContentErrors.Report(File, Line, Message);
}
