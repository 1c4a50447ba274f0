using Nightfray.Engine.Widgets;
using Nightfray.Game.LiveChat;

namespace Nightfray.Game.DevTools;

/// <summary>
/// Places the developer aids in every scene that loads once the developer switch is on: the persistent on-screen
/// log (once for the run), the frame-rate panel on the interface camera, the debug event keys, the chat view beside
/// the chat client and the layout grid, which draws only while asked for. Without the switch none of them exists, so no debug key acts, and a sprite anchor tool
/// authored into content changes nothing.
/// </summary>
public static class DevAids
{
    public const string PanelTemplate = "FpsGUI";
    public const string InterfaceCamera = "GuiCamera";
    public const string ChatTemplate = "Gui/TwitchChat";

    /// <summary>The layer that the interface camera draws.</summary>
    public const int InterfaceLayer = 5;

    private static bool _enabled;

    public static bool Enabled => _enabled;

    public static void Enable()
    {
        if (_enabled)
            return;
        _enabled = true;
        SceneManager.SceneLoaded += Place;
    }

    /// <summary>Adds the aids to a scene that was just loaded.</summary>
    public static void Place(Scene scene)
    {
        if (GlobalScreenDebugger.Instance is null)
            new GameObject("GlobalScreenDebugger").AddComponent<GlobalScreenDebugger>();
        if (SceneManager.FindFirst<TestEventTrigger>() is null)
            new GameObject("TestEventTrigger").AddComponent<TestEventTrigger>();
        if (SceneManager.FindFirst<GridHelper>() is null)
        {
            var grid = new GameObject(nameof(GridHelper)).AddComponent<GridHelper>();
            (grid.ScreenWidth, grid.ScreenHeight) = ((int)Screen.Width, (int)Screen.Height);
        }
        var camera = GameObject.Find(InterfaceCamera);
        if (camera is not null && GameObject.Find(InterfaceCamera + "/" + PanelTemplate) is null)
        {
            var panel = Templates.Load(PanelTemplate) is { } template
                ? Instantiator.Instantiate(template)
                : new GameObject(PanelTemplate);
            panel.Name = PanelTemplate;
            // The panel is laid out in screen units; under the camera it keeps that place and is drawn by it.
            SetLayer(panel, InterfaceLayer);
            panel.Transform.Position = Vector3.Zero;
            panel.Transform.SetParent(camera.Transform, true);
            if (panel.GetComponent<FpsMeter>() is null && panel.GetComponent<FpsGuiController>() is null)
                panel.AddComponent<FpsGuiController>();
        }
        PlaceChatView(camera);
    }

    /// <summary>Puts the chat view beside the scene's chat client, with its box on the interface camera.</summary>
    private static void PlaceChatView(GameObject? camera)
    {
        var client = SceneManager.FindFirst<TwitchIRC>();
        if (client is null || camera is null || client.GetComponent<TwitchChatExample>() is not null)
            return;
        if (Templates.Load(ChatTemplate) is not { } template)
            return;
        var box = Instantiator.Instantiate(template);
        box.Name = "TwitchChat";
        box.Transform.Position = Vector3.Zero;
        box.Transform.SetParent(camera.Transform, true);
        var view = client.GameObject.AddComponent<TwitchChatExample>();
        view.box = box;
        view.chatBox = box.Transform.Find("Lines/Content");
        view.scrollRect = box.Transform.Find("Lines")?.GameObject.GetComponent<ScrollView>();
        view.inputField = box.Transform.Find("Input")?.GameObject.GetComponent<TextInput>();
        view.submitButton = box.Transform.Find("Send")?.GameObject.GetComponent<Button>();
        box.SetActive(false);
    }

    private static void SetLayer(GameObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
            SetLayer(child.GameObject, layer);
    }
}
