using System.Text;
using Nightfray.Engine.Widgets;

namespace Nightfray.Game.DevTools;

/// <summary>
/// The developer's on-screen log: lines that start-up and the services leave behind, kept for the whole run. Its
/// object survives scene loads, so one debugger collects the lines of every scene.
/// </summary>
public sealed class GlobalScreenDebugger : Component
{
    private static readonly StringBuilder Lines = new();
    private static GlobalScreenDebugger? _instance;

    /// <summary>The text widget that shows the lines.</summary>
    public Label? text;

    /// <summary>The text collected so far.</summary>
    public static string Text => Lines.ToString();

    /// <summary>The debugger in use; the first one of the loaded scenes when none is remembered.</summary>
    public static GlobalScreenDebugger? Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = SceneManager.FindFirst<GlobalScreenDebugger>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        text ??= GetComponent<Label>();
        Show();
    }

    /// <summary>Appends a line; lines written before any debugger exists show once one does.</summary>
    public static void Log(string txt)
    {
        Lines.Append(txt).Append('\n');
        Instance?.Show();
    }

    private void Show()
    {
        if (text.Exists())
            text.Text = Lines.ToString();
    }
}
