/*
 * Keeps recent messages in a static list and redraws the whole list into one text mesh whenever
 * Log or Clear changes it. Start looks up the mesh, while OnEnable and OnDisable switch a shared
 * flag. With that flag off, the static calls return without storing anything.
 */
using System.Text;
using Nightfray.Engine.Text;

namespace Nightfray.Game.DevTools;

/// <summary>An on-screen console of the latest lines, drawn while a console object is enabled.</summary>
public sealed class DebugConsole : Component
{
    public const int MaxLines = 30;

    private static readonly List<string> listLogs = [];
    private static TextMesh? txt_comp;
    private static bool _isEnable;

    public static IReadOnlyList<string> Lines => listLogs;

    protected override void Start()
    {
        txt_comp = GetComponent<TextMesh>();
        if (txt_comp.Exists())
        {
            txt_comp.Text = "";
            txt_comp.Commit();
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(0, 300, p.Z);
    }

    protected override void OnEnable() => _isEnable = true;

    protected override void OnDisable() => _isEnable = false;

    public static void Log(string message)
    {
        if (!_isEnable)
            return;
        listLogs.Add(message);
        // One line comes in per call, so dropping one holds the limit: the 31st message pushes out
        // the oldest.
        if (listLogs.Count > MaxLines)
            listLogs.RemoveAt(0);
        Show();
    }

    public static void Clear()
    {
        if (!_isEnable)
            return;
        listLogs.Clear();
        Show();
    }

    private static void Show()
    {
        // Without a mesh the list has still changed, and a later call draws it once a mesh exists.
        if (!txt_comp.Exists())
            return;
        var text = new StringBuilder();
        foreach (var line in listLogs)
            text.Append(line).Append('\n');
        txt_comp.Text = text.ToString();
        txt_comp.Commit();
    }
}
