using System.Text;
using Nightfray.Engine.Widgets;

namespace Nightfray.Game.DevTools;

/// <summary>
/// Two debug labels of the frame-rate panel: a list of the latest lines, and a tally of how often each text was
/// counted. Every load of the menu scene starts them empty.
/// </summary>
public static class GUIDebug
{
    public const string LabelPath = "GuiCamera/FpsGUI/GUIDebug";
    public const string CountLabelPath = "GuiCamera/FpsGUI/GUIDebug_Update";

    private static Label? _label;
    private static Label? _labelUpdated;
    private static readonly List<string> _logs = [];
    private static readonly List<string> _countOrder = [];
    private static readonly Dictionary<string, uint> _logsCount = [];
    private static bool _isInited;

    public static IReadOnlyList<string> Lines => _logs;

    public static void Init()
    {
        if (_isInited)
            return;
        _isInited = true;
        _label = GameObject.Find(LabelPath)?.GetComponent<Label>();
        _labelUpdated = GameObject.Find(CountLabelPath)?.GetComponent<Label>();
        SetLabel(_label, "");
        SetLabel(_labelUpdated, "");
    }

    public static void Log(string log)
    {
        Init();
        _logs.Add(log);
        Show();
    }

    /// <summary>Drops the oldest lines down to 20 once more than 25 are held, then shows them.</summary>
    public static void Show()
    {
        if (_logs.Count > 25)
            _logs.RemoveRange(0, _logs.Count - 20);
        var text = new StringBuilder();
        foreach (var line in _logs)
            text.Append(line).Append('\n');
        SetLabel(_label, text.ToString());
    }

    /// <summary>Counts a text; its first appearance records it at 0.</summary>
    public static void CountLog(string log)
    {
        Init();
        if (_logsCount.TryGetValue(log, out var count))
            _logsCount[log] = count + 1;
        else
        {
            _logsCount[log] = 0;
            _countOrder.Add(log);
        }
        ShowCount();
    }

    public static void ShowCount() => SetLabel(_labelUpdated, CountText());

    public static string CountText()
    {
        var text = new StringBuilder();
        foreach (var log in _countOrder)
            text.Append(log).Append(": ").Append(_logsCount[log]).Append('\n');
        return text.ToString();
    }

    public static void Clear()
    {
        _logs.Clear();
        _logsCount.Clear();
        _countOrder.Clear();
        SetLabel(_label, "");
        SetLabel(_labelUpdated, "");
    }

    public static void Destruct()
    {
        Clear();
        _label = null;
        _labelUpdated = null;
        _isInited = false;
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label.Exists())
            label.Text = text;
    }
}
