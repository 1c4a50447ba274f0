using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>The entry of the cutscene scene: the working screen it asks for, and which cutscene it plays.</summary>
public sealed class EnterPointCutscene : Component
{
    /// <summary>The working screen handed to the display set-up.</summary>
    public Vector2 ScreenOverride { get; set; } = new(640, 480);

    /// <summary>Use <see cref="ScreenOverride"/> instead of the real screen size.</summary>
    public bool Override { get; set; } = true;

    /// <summary>Characters' debug logs; always off in the built game.</summary>
    public static bool LogNpc { get; set; } = true;

    /// <summary>The cutscene to play; kept across scene loads.</summary>
    public static CutsceneController.CutscenesEn Cutscene { get; set; } = CutsceneController.CutscenesEn.Intro;

    protected override void Start()
    {
        Time.TimeScale = 1;
        LogNpc = false;
        AppLoaderCutscene.Init();
    }
}
