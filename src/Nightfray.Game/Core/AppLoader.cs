using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Core;

/// <summary>Start-up of the level-test scene.</summary>
public static class AppLoader
{
    public static bool Init()
    {
        var entry = GameObject.Find("EnterPoint")?.GetComponent<EnterPoint>();
        GOManager.Init();
        FrameCreator.Init();
        InputButtonSignController.Instance.Init();
        var size = entry?.ScreenOverride ?? new Vector2(1280, 720);
        DisplayController.Init(entry?.Override ?? true, (int)size.X, (int)size.Y, 1);

        // The level speaks the language the player chose, as the menus do.
        var options = GameOptionsController.Instance;
        options.LoadGameOptions();
        EnterPointMainMenu.SetLanguage(options.Language);

        // The scene plays on a default record, which must never replace the player's progress.
        SaveGameController.Instance.SuspendWrites = true;

        // The touch switch holds here too, so that a level can be tried out in the touch layout.
        TouchController.TouchMobileMode = GameLaunch.TouchLayout;
        TouchControlsValue.Init();
        TouchController.Init();
        // No curtain opens this scene, so the touch camera eases in at once instead of when one lifts.
        if (TouchController.TouchMobileMode)
            TouchCameraController.SetCameraZoom(
                TouchCameraController.PlayZoom,
                shift: false,
                steps: TouchCameraController.PlayZoomSteps
            );

        ItemTemplateList.Instance.Create();
        var level = GameLaunch.TestLevel ?? entry?.Level ?? 0;
        // The level being tried out starts as a real one does, its own spawners and all.
        AppLoaderMainMenu.BindLevel((LevelManager.Levels)level, aligned: true);
        return true;
    }
}
