namespace Nightfray.Game.DevTools;

/// <summary>
/// Places the developer aids in every scene that loads once the developer switch is on: the persistent on-screen
/// log (once for the run), the frame-rate panel on the interface camera and the debug event keys. Without the
/// switch none of them exists, so no debug key acts.
/// </summary>
public static class DevAids
{
    public const string PanelTemplate = "FpsGUI";
    public const string InterfaceCamera = "GuiCamera";

    private static bool _enabled;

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
        var camera = GameObject.Find(InterfaceCamera);
        if (camera is not null && GameObject.Find(InterfaceCamera + "/" + PanelTemplate) is null)
        {
            var panel = Templates.Load(PanelTemplate) is { } template
                ? Instantiator.Instantiate(template)
                : new GameObject(PanelTemplate);
            panel.Name = PanelTemplate;
            panel.Transform.SetParent(camera.Transform, false);
            if (panel.GetComponent<FpsMeter>() is null && panel.GetComponent<FpsGuiController>() is null)
                panel.AddComponent<FpsGuiController>();
        }
    }
}
