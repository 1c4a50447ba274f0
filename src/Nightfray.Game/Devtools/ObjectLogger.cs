/*
 * Collects text lines in call order until ClearLog empties them; Lines is a live view, not a copy.
 */
namespace Nightfray.Game.Devtools;

/// <summary>A debug log on one object.</summary>
public sealed class ObjectLogger : Component
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void AddLog(string text) => _lines.Add(text);

    public int GetLogCount() => _lines.Count;

    public void ClearLog() => _lines.Clear();
}
