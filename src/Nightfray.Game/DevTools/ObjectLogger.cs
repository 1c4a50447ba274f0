using Nightfray.Game.Core;

namespace Nightfray.Game.DevTools;

/// <summary>A character's own debug lines, each stamped with its rendered frame; filled only while NPC logging is on.</summary>
public sealed class ObjectLogger : Component
{
    public readonly List<string> DebugList = [];

    public IReadOnlyList<string> Lines => DebugList;

    public void AddLog(string log)
    {
        if (EnterPoint.LogNpc)
            DebugList.Add(log + " Time:" + Time.FrameCount);
    }

    public int GetLogCount() => DebugList.Count;

    public void ClearLog() => DebugList.Clear();
}
