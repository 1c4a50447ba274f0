using Nightfray.Game.DevTools;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Core;

public partial class EnterPointMainMenu
{
    /// <summary>The working screen when <see cref="Override"/> is set.</summary>
    public Vector2 ScreenOverride { get; set; } = new(1280, 720);

    public bool Override { get; set; } = true;

    /// <summary>The level to start; 0 starts the one the save file holds.</summary>
    public LevelManager.Levels Level { get; set; }

    /// <summary>The language loaded before the options are read.</summary>
    public Localisator.LocalisationE Loclisation { get; set; }

    /// <summary>The touch layout of this start; set from the launch switch.</summary>
    public bool TouchControll { get; set; }

    /// <summary>The graphics-level component, found by name at each start and kept for the options.</summary>
    public static DeviceShaderManager? DeviceShaderManager;

    // Runs once the scene's objects all exist and have had their creation callback.
    protected override void Start()
    {
        GlobalScreenDebugger.Log("EnterPointMainMenu");
        TouchControll = GameLaunch.TouchLayout;
        // The control type depends on the layout, so the layout is known first.
        TouchController.TouchMobileMode = TouchControll;
        DeviceShaderManager = GameObject.Find(Core.DeviceShaderManager.ObjectName)?.GetComponent<DeviceShaderManager>();
        TouchControlsValue.Init();

        DeviceAchievementController = new GPAchievementsController();
        if (GetInitStatus())
            Log.Info("[Google] Init status was true");
        else
        {
            Log.Info("[Google] Try init");
            DeviceAchievementController.Init(null);
        }

        TouchController.TouchMobileMode = TouchControll;
        GUIDebug.Destruct();
        Time.TimeScale = 1;
        LogNpc = false;
        Localisator.Localisation = Loclisation;
        AppLoaderMainMenu.Init();
    }

    /// <summary>During play, losing the focus asks for the pause menu as the touch menu button does.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && GameController.Instance.LevelIsPlayable)
            KillerTouchGui.MenuPressed = true;
    }

    /// <summary>
    /// Loads a language by its options code. "platform" takes the system's language, or English when the game has
    /// none of it; any other unknown code leaves the language as it is.
    /// </summary>
    public static void SetLanguage(string code)
    {
        var at = code == "platform" ? Math.Max(0, IndexOfCode(SystemCode())) : IndexOfCode(code);
        if (at >= 0)
            Localisator.Localisation = (Localisator.LocalisationE)at;
    }

    public string GetLocalisationString() => "";

    private static int IndexOfCode(string code)
    {
        for (var i = 0; i < Localisator.Codes.Count; i++)
            if (Localisator.Codes[i] == code)
                return i;
        return -1;
    }

    // Portuguese and Chinese systems start in English; those two are only reached by choosing them.
    private static string SystemCode() =>
        Engine.Hosting.Platform.Current.SystemLanguage switch
        {
            "uk" => "ua",
            "ja" => "jp",
            "pt" or "zh" => "en",
            var other => other,
        };
}
